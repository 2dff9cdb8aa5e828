using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Runtime;

public sealed class WorldOptions
{
    public string AppName { get; set; } = "SafetyFriends";
    /// <summary>Settings file; null: the user's configuration folder.</summary>
    public string? SettingsPath { get; set; }
    /// <summary>Folder of art, sound and data files; null: the nearest "assets" folder above the program.</summary>
    public string? AssetRoot { get; set; }
    public Log? Log { get; set; }
    public IClock? Clock { get; set; }
    public bool CollectGarbageOnSceneLoad { get; set; } = true;
}
