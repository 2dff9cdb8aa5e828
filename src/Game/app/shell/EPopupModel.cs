namespace Game.App;

/// <summary>The popup templates, by model; <see cref="PopupData.TemplateName"/> gives each one's resource.</summary>
public enum EPopupModel
{
    OneButton = 0,
    TwoButton = 1,
    InternetDisconnect = 2,
    Score = 3,
    ScoreAgain = 4,
}
