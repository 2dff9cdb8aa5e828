using Engine.Scenes;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva.Module.Sound;

namespace Game.Contents.Special.Common;

/// <summary>
/// What every special topic scene is built from: the camera, the scene's sound controller over the common,
/// expression and topic sound tables, piece objects with their subtitle line and skip button, the content home
/// button (to the special hub) and the ending with its own skip button.
/// </summary>
public static class SituationSceneKit
{
    public static readonly Color Sky = new(0.8f, 0.9f, 0.97f);

    /// <summary>The camera and the sound controller of a topic scene whose sound table is <paramref name="soundTable"/>.</summary>
    public static SoundController Frame(World w, string soundTable, Color? background = null)
    {
        ContentSceneKit.Camera(w, background ?? Sky);
        return ContentSceneKit.Sound(w, soundTable);
    }

    /// <summary>A piece object (inactive) with a canvas holding the subtitle line and, with
    /// <paramref name="skip"/>, a skip button that the base shows once the piece has been cleared.</summary>
    public static T Piece<T>(World w, string name, SoundController sound, GameObject? next, bool skip = true) where T : GameBase, new()
        => ContentSceneKit.Piece<T>(w, name, sound, next, skip);

    /// <summary>An ending piece whose skip button leaves for its next scene at once.</summary>
    public static T Ending<T>(World w, string name, SoundController sound) where T : SituationEnding, new()
    {
        var ending = Piece<T>(w, name, sound, null, skip: false);
        ContentSceneKit.EndingSkipButton(w, ending, ending.OnButtonSkip);
        return ending;
    }

    /// <summary>The home button over every piece: it asks before leaving for the special hub.</summary>
    public static void HomeButton(World w)
        => ContentSceneKit.HomeButton(w, EScene.MainSpecial);

    /// <summary>A title board over a cut scene's backdrop.</summary>
    public static void Title(World w, Transform t, string wordKey, Color board)
    {
        ContentArt.Rect(w, "Backdrop", t, new Vector2(0, -2.6f), new Vector2(12.8f, 2.2f), board, order: -20);
        ContentArt.Label(w, t, ContentArt.Word(wordKey), new Vector2(0, 2.5f), 45, 44f);
    }
}
