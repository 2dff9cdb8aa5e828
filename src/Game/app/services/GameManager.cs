using Norva;

namespace Game.App;

/// <summary>
/// Game-wide state: the language and its change event, the transition guard, the content scenes, and the
/// pause (see <see cref="Pause"/>). "Static" members are per world.
/// </summary>
public sealed partial class GameManager : PersistentSingleton<GameManager>
{
    sealed class Statics
    {
        public ELanguage Language = ELanguage.Korean;
        public Action<ELanguage>? LanguageChanged;
        public bool GameFirstStart;
    }

    static Statics S => WorldLocal<Statics>.Value;

    /// <summary>The current language. Setting it directly neither stores it nor raises the event.</summary>
    public static ELanguage Language { get => S.Language; set => S.Language = value; }

    public static event Action<ELanguage>? onLanguageChanged
    {
        add => S.LanguageChanged += value;
        remove => S.LanguageChanged -= value;
    }

    /// <summary>False at launch; the lobby does its first-visit work once per run.</summary>
    public static bool gameFirstStart { get => S.GameFirstStart; set => S.GameFirstStart = value; }

    /// <summary>True while a content piece or scene transition is under way.</summary>
    public bool gameChanging;

    readonly HashSet<EScene> _gameSceneSet = new();

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        for (var s = EScene.Livingroom; s <= EScene.Winter; s++) _gameSceneSet.Add(s);
    }

    /// <summary>Sets, stores and announces the language (announced even when unchanged).</summary>
    public void SetLanguage(ELanguage lang)
    {
        Language = lang;
        World.Settings.SetInt(PlayerPrefKeys.LANGUAGE, (int)lang);
        S.LanguageChanged?.Invoke(lang);
    }

    /// <summary>The stored language, else Korean on a Korean system and English otherwise.</summary>
    public void LoadPreviousLanguage()
    {
        if (World.Settings.HasKey(PlayerPrefKeys.LANGUAGE))
            SetLanguage(ELanguageExtensions.FromStored(World.Settings.GetInt(PlayerPrefKeys.LANGUAGE)));
        else
            SetLanguage(World.Application.SystemLanguage == "Korean" ? ELanguage.Korean : ELanguage.English);
    }

    public bool IsGameScene(EScene scene) => _gameSceneSet.Contains(scene);
}
