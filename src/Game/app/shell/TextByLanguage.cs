using Engine.UI;

namespace Game.App;

/// <summary>Shows the word of <see cref="ChangeByLanguage.key"/> on the text of its object (interface or world text).</summary>
public sealed class TextByLanguage : ChangeByLanguage
{
    public ITextTarget? text;

    protected override void Awake() => text ??= (ITextTarget?)GetComponent<Text>() ?? GetComponent<TextRenderer>();

    public override void UpdateByLanguage(ELanguage language)
    {
        if (text is EngineObject o && !o.IsAlive()) return;
        if (text != null) text.Text = DataManager.GetWord(key, language);
    }
}
