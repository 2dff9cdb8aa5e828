using Engine.UI;
using Norva;

namespace Game.App;

/// <summary>
/// Button-bound scene switcher; on the lobby and hub content buttons it only holds the button's target.
/// Acts once per instance: after the first change it refuses further ones.
/// </summary>
public sealed class ChangeScene : Behaviour
{
    public const float FADE_LOBBY_TO_GAME_TIME = 2.0f;
    public const float FADE_LOBBY_TO_GAME_DELAY = 0.1f;

    /// <summary>The target scene (scene data).</summary>
    public EScene scene;

    bool _loading;

    public void LoadScene()
    {
        if (_loading) return;
        _loading = true;
        SceneLoadManager.Instance.LoadScene(scene);
    }

    public void LoadSceneAsync()
    {
        if (_loading) return;
        _loading = true;
        SceneLoadManager.Instance.LoadSceneAsync(scene, true);
    }

    /// <summary>
    /// Locks the buttons, shows the loading cover and preloads <paramref name="changeScene"/>'s target; once it
    /// is ready: fade out over 2 s, hide the cover and show the scene, and 0.1 s later fade in over 2 s.
    /// A second call on this switcher does nothing (two presses would load the target twice).
    /// </summary>
    public void OnSelectScene(ChangeScene changeScene)
    {
        if (_loading || !changeScene.IsAlive()) return;
        _loading = true;
        SetTouchEnability(false);
        Loading.Show(World);
        var manager = SceneLoadManager.Instance;
        manager.LoadSceneAsync(changeScene.scene, false, () =>
            Util.Instance.FadeOut(FADE_LOBBY_TO_GAME_TIME, () =>
            {
                Loading.Hide();
                manager.ActiveScene();
                Util.Instance.DelayCallback(FADE_LOBBY_TO_GAME_DELAY, () => Util.Instance.FadeIn(FADE_LOBBY_TO_GAME_TIME));
            }));
    }

    /// <summary>Sets whether every active interface button of the loaded scenes can be pressed.</summary>
    public void SetTouchEnability(bool enabled)
    {
        // Active ones only: the inactive template store must keep its buttons as authored.
        foreach (var button in World.FindObjectsOfType<Button>()) button.Interactable = enabled;
    }
}
