namespace Game.App;

/// <summary>
/// Follows the app language: while enabled it listens to <see cref="GameManager.onLanguageChanged"/>, and on
/// enabling it shows the language of that moment.
/// </summary>
public abstract class ChangeByLanguage : Behaviour
{
    /// <summary>Word key (scene data), read by <see cref="TextByLanguage"/>.</summary>
    public string key = "";

    protected override void OnEnable()
    {
        GameManager.onLanguageChanged += UpdateByLanguage;
        UpdateByLanguage(GameManager.Language);
    }

    protected override void OnDisable() => GameManager.onLanguageChanged -= UpdateByLanguage;

    public abstract void UpdateByLanguage(ELanguage language);
}
