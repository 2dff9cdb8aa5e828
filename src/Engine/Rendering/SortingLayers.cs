namespace Engine.Rendering;

/// <summary>The sorting layers, back to front. Unknown names sort as "Default".</summary>
public static class SortingLayers
{
    public static readonly IReadOnlyList<string> Names = new[] { "BackUI", "Default", "LocalUI", "WorldUI", "FrontUI" };

    public static int IndexOf(string? name)
    {
        for (var i = 0; i < Names.Count; i++) if (Names[i] == name) return i;
        return 1;
    }
}

/// <summary>How a renderer interacts with sprite masks.</summary>
public enum MaskInteraction { None, VisibleInsideMask, VisibleOutsideMask }
