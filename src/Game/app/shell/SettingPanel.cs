/*
 * Handles the clicks of the settings panel that SettingsTemplate builds, with Start hooking up the
 * language and privacy buttons. A language click asks through a PopupController popup and switches
 * only on that popup's first button; a privacy click opens the policy address for the current
 * language. Close ends the panel's life and tells its opener through onClosed.
 */
using Engine.UI;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>The settings panel: language switch (with confirmation) and the privacy-policy link.</summary>
public sealed class SettingPanel : Behaviour
{
    public Button? languageBtn;
    public Button? privacyBtn;
    /// <summary>The common data asset (privacy-policy addresses).</summary>
    public CommonData? data;
    /// <summary>Called when the panel closes.</summary>
    public Action? onClosed;

    protected override void Start()
    {
        if (languageBtn.IsAlive()) languageBtn!.OnClick.AddListener(OnClickLanguage);
        if (privacyBtn.IsAlive()) privacyBtn!.OnClick.AddListener(OnClickPrivacy);
    }

    /// <summary>Plays the button sound, calls <see cref="onClosed"/> and destroys the panel.</summary>
    public void Close()
    {
        PlayUiSound();
        // Cleared before the call, so a callback that closes the panel again is not run twice.
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
        World.Destroy(GameObject);
    }

    void OnClickLanguage()
    {
        PlayUiSound();
        // English switches to Korean, any other language to English; the popup's button applies
        // this choice.
        var target = GameManager.Language == ELanguage.English ? ELanguage.Korean : ELanguage.English;
        var popup = PopupController.Instance.GetPopupByKey("confirm_change_language");
        if (popup == null) return;
        var gm = GameManager.Instance;
        popup.onPopupDestroyed += gm.Resume;
        popup.SetButtonAction(0, () => gm.SetLanguage(target));
    }

    void OnClickPrivacy()
    {
        PlayUiSound();
        data ??= CommonData.Load(World);
        var policy = data?.Sheet.privacy_policy;
        // A missing asset or policy gives null here and ends in the logged error.
        var url = GameManager.Language == ELanguage.English ? policy?.en : policy?.ko;
        if (string.IsNullOrEmpty(url))
        {
            Log.Error("privacy policy url is empty");
            return;
        }
        url = url.Trim();
        Log.Info("url : " + url);
        LobbyUtil.OpenURL(url);
    }

    static void PlayUiSound() => SoundManager.Instance?.PlayUIByKey("eff_ui_btn");
}
