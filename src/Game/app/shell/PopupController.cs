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
    }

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
    /// from the table, or a model without a template, is logged and gives null: callers check.
    /// </summary>
    public Popup? GetPopupByKey(string key)
    {
        if (string.IsNullOrEmpty(key) || !popupConfigs.TryGetValue(key, out var data))
        {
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
}
