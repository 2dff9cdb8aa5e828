namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// The crosswalk's picture colours: a dark lamp keeps a dim tint of its own colour, as an unlit traffic lamp
/// does, so a child still sees which one is the red and which the green.
/// </summary>
public static class CrosswalkPictures
{
    /// <summary>The lamp's colour when it is off.</summary>
    public static Color Dim(Color lamp) => Color.Lerp(CrosswalkArt.DarkLamp, lamp, 0.32f);
}
