using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Runtime;

public sealed class WorldOptions
{
    /// <summary>The program's name: its settings live in a folder of this name in the user's configuration
    /// folder (when <see cref="SettingsPath"/> is not given). A game passes its own.</summary>
    public string AppName { get; set; } = "App";
    /// <summary>The sorting layers, back to front; they must include "Default". Null: "Default" alone.</summary>
    public IReadOnlyList<string>? SortingLayers { get; set; }
    /// <summary>Settings file; null: the user's configuration folder.</summary>
    public string? SettingsPath { get; set; }
    /// <summary>Folder of art, sound and data files; null: the nearest "assets" folder above the program.</summary>
    public string? AssetRoot { get; set; }
    public Log? Log { get; set; }
    public IClock? Clock { get; set; }
    public bool CollectGarbageOnSceneLoad { get; set; } = true;
    /// <summary>Painted placeholder pictures shared with other worlds (tests give one to every world they make, so a
    /// picture is painted once a process); null: each world paints its own.</summary>
    public Rendering.PictureStore? Pictures { get; set; }
}
