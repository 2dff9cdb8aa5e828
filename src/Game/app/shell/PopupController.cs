using Norva;

namespace Game.App;

/// <summary>
/// Builds system popups by key from the popup table "Xml/popups" and the five templates, read when the
/// controller is created.
/// </summary>
public sealed class PopupController : PersistentSingleton<PopupController>
{
    public const string POPUPS_TABLE = "popups";

    sealed class Statics
    {
        public Dictionary<string, PopupData> Configs = new();
        public readonly HashSet<string> FallbacksLogged = new();
    }

    /// <summary>
    /// The questions that guard leaving, in Korean and English, for when the table lacks them: without them the
    /// quit and home buttons would do nothing and a child could leave a content only by finishing it.
    /// </summary>
    static readonly Dictionary<string, (string Kor, string Eng)> s_leavingQuestions = new()
    {
        ["app_quit"] = ("게임을 종료할까요?", "Do you want to quit the game?"),
        ["game_quit"] = ("게임을 그만하고\n나갈까요?", "Do you want to stop\nand leave this game?"),
    };

    static readonly (string Kor, string Eng) s_yes = ("예", "Yes"), s_no = ("아니요", "No");

    /// <summary>Popup key to popup record (per world).</summary>
    public static Dictionary<string, PopupData> popupConfigs => WorldLocal<Statics>.Value.Configs;

    readonly Dictionary<EPopupModel, Popup> _templates = new();

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        XmlManager.ReadXmlToDic<PopupData>(POPUPS_TABLE, out var configs);
        WorldLocal<Statics>.Value.Configs = configs;
        foreach (var model in Enum.GetValues<EPopupModel>()) GetTemplate(model);
    }

    /// <summary>The template of a model, loaded on first need (templates registered later are found), or null.</summary>
    public Popup? GetTemplate(EPopupModel model)
    {
        if (_templates.TryGetValue(model, out var t) && t.IsAlive()) return t;
        var template = World.Resources.Load<Popup>(PopupData.TemplateName(model));
        if (!template.IsAlive()) return null;
        return _templates[model] = template!;
    }

    /// <summary>
    /// Copies the key's template into the current scene and fills its size, texts and captions. A key missing
    /// from the table, or a model without a template, is logged and gives null: callers check. The questions that
    /// guard leaving ("app_quit", "game_quit") are never missing: without a record they are asked with built-in
    /// texts, and that is logged once.
    /// </summary>
    public Popup? GetPopupByKey(string key)
    {
        if (string.IsNullOrEmpty(key) || !popupConfigs.TryGetValue(key, out var data))
        {
            if (key != null && s_leavingQuestions.TryGetValue(key, out var question)) return BuiltInQuestion(key, question);
            Log.Error($"popup key not found: '{key}'");
            return null;
        }
        var template = GetTemplate(data.popupModel);
        if (template == null)
        {
            Log.Error($"popup template missing: '{PopupData.TemplateName(data.popupModel)}' for '{key}'");
            return null;
        }
        var popup = World.Instantiate(template.GameObject).GetComponent<Popup>()!;
        if (data.popupSize != Vector2.Zero) popup.SetSize(data.popupSize);
        var language = GameManager.Language;
        if (!string.IsNullOrEmpty(data.mainWordKey)) popup.SetMainText(DataManager.GetWord(data.mainWordKey, language));
        if (data.mainFontSize != 0) popup.SetMainTextFontSize(data.mainFontSize);
        if (!string.IsNullOrEmpty(data.btn1WordKey)) popup.SetButtonText(0, DataManager.GetWord(data.btn1WordKey, language));
        if (!string.IsNullOrEmpty(data.btn2WordKey)) popup.SetButtonText(1, DataManager.GetWord(data.btn2WordKey, language));
        return popup;
    }

    /// <summary>A leaving question missing from the table, as a two-button popup with the built-in texts.</summary>
    Popup? BuiltInQuestion(string key, (string Kor, string Eng) question)
    {
        if (WorldLocal<Statics>.Value.FallbacksLogged.Add(key))
            Log.Error($"popup key not found: '{key}'; asking with the built-in text");
        var template = GetTemplate(EPopupModel.TwoButton);
        if (template == null)
        {
            Log.Error($"popup template missing: '{PopupData.TemplateName(EPopupModel.TwoButton)}' for '{key}'");
            return null;
        }
        var popup = World.Instantiate(template.GameObject).GetComponent<Popup>()!;
        var english = GameManager.Language == ELanguage.English;
        string Pick((string Kor, string Eng) text) => english ? text.Eng : text.Kor;
        popup.SetSize(600, 220);
        popup.SetMainText(Pick(question));
        popup.SetMainTextFontSize(40);
        popup.SetButtonText(0, Pick(s_yes));
        popup.SetButtonText(1, Pick(s_no));
        return popup;
    }
}
