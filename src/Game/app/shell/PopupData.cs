using System.Globalization;
using System.Xml;

namespace Game.App;

/// <summary>One popup of the popup table: which template, its text-area size, its texts by word key.</summary>
public sealed class PopupData : IXmlReadableData
{
    public string key = "";
    public EPopupModel popupModel = EPopupModel.OneButton;
    /// <summary>Width and height of the text area in interface units; (0, 0) keeps the template's.</summary>
    public Vector2 popupSize;
    public string mainWordKey = "";
    /// <summary>0 keeps the template's size.</summary>
    public int mainFontSize;
    public string btn1WordKey = "";
    public string btn2WordKey = "";

    public void Initialize(XmlAttributeCollection attributes)
    {
        key = A(attributes, "key") ?? "";
        popupModel = ParseModel(A(attributes, "popupModel"));
        popupSize = ParseSize(A(attributes, "popupSize"));
        mainWordKey = A(attributes, "mainWordKey") ?? "";
        mainFontSize = int.TryParse(A(attributes, "mainFontSize"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var size) ? size : 0;
        btn1WordKey = A(attributes, "btn1WordKey") ?? "";
        btn2WordKey = A(attributes, "btn2WordKey") ?? "";
    }

    static string? A(XmlAttributeCollection attributes, string name) => attributes[name]?.Value;

    /// <summary>A model by name or number; anything unreadable is <see cref="EPopupModel.OneButton"/>.</summary>
    public static EPopupModel ParseModel(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return EPopupModel.OneButton;
        if (Enum.TryParse<EPopupModel>(value.Trim(), false, out var model) && Enum.IsDefined(model)) return model;
        return EPopupModel.OneButton;
    }

    /// <summary>"w/h"; an unreadable number gives 0 for it; absent gives (0, 0).</summary>
    public static Vector2 ParseSize(string? value)
    {
        if (string.IsNullOrEmpty(value)) return Vector2.Zero;
        var parts = value.Split('/');
        return new Vector2(Number(parts, 0), Number(parts, 1));
    }

    static float Number(string[] parts, int i) =>
        i < parts.Length && float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : 0f;

    /// <summary>The template resource each model copies.</summary>
    public static string TemplateName(EPopupModel model) => model switch
    {
        EPopupModel.TwoButton => "TwoButtonPopup",
        EPopupModel.InternetDisconnect => "InternetPopup",
        EPopupModel.Score => "ScorePopup",
        EPopupModel.ScoreAgain => "ScoreAgainPopup",
        _ => "OneButtonPopup",
    };
}
