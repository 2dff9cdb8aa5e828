using Engine.UI;
using Norva;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>
/// The home button of a content: pauses and asks "game_quit"; yes leaves for <see cref="scene"/> through the
/// loading cover and a 2 s fade, and closing the popup resumes.
/// </summary>
public sealed class ExitGameButton : Behaviour
{
    public const float FADE_LOBBY_TO_GAME_TIME = 2.0f;

    /// <summary>Where the button leads (the lobby by default, or a hub).</summary>
    public EScene scene = EScene.Lobby;

    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button.IsAlive()) button!.OnClick.AddListener(OnClick);
    }

    void OnClick()
    {
        var gm = GameManager.Instance;
        gm.Pause();
        if (InputManager.IsInstanceExist) InputManager.Instance.CancelInputTarget();
        var popup = PopupController.Instance.GetPopupByKey("game_quit");
        if (popup == null)
        {
            gm.Resume();
            return;
        }
        popup.onPopupDestroyed += gm.Resume;
        popup.SetButtonAction(0, Leave);
    }

    void Leave()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.StopAllEffect();
            sound.StopAllNarr();
            sound.StopAllBgm();
        }
        Loading.Show(World);
        SceneLoadManager.Instance.IsLoading = true;
        var target = scene;
        Util.Instance.FadeOut(FADE_LOBBY_TO_GAME_TIME, () =>
        {
            Util.Instance.FadeIn(FADE_LOBBY_TO_GAME_TIME);
            SceneLoadManager.Instance.LoadScene(target);
            SceneLoadManager.Instance.IsLoading = false;
        });
    }
}
