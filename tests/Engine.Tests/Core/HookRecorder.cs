using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes each hook it receives into a shared log as "name:Hook".</summary>
public class HookRecorder : Behaviour
{
    // Picked up by the constructor, so even the hooks that run inside AddComponent are journalled.
    [ThreadStatic] public static List<string>? NextJournal;
    [ThreadStatic] public static string? NextLabel;

    public List<string> Journal = NextJournal ?? new();
    public string Label = NextLabel ?? "";
    public Action<HookRecorder, string>? OnHook;

    void Note(string hook)
    {
        Journal.Add($"{Label}:{hook}");
        OnHook?.Invoke(this, hook);
    }

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
