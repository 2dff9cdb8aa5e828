using Norva;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>
/// The splash: plays the loading narration and waits for the native layer's start-up to end; 2 s later it loads
/// the lobby in the background, fades out when it is ready, shows it and fades in after 0.1 s. A native layer
/// that never reports is given up on after <see cref="NATIVE_WAIT_LIMIT"/> (logged), so the app never hangs here.
/// </summary>
public sealed class SplashManager : Behaviour
{
    public const float SPLASH_DURATION = 2.0f;
    public const float FADE_SPLASH_TO_GAME_TIME = 2.0f;
    public const float FADE_SPLASH_TO_GAME_DELAY = 0.1f;
    /// <summary>Longest wait for the native start-up, seconds.</summary>
    public const float NATIVE_WAIT_LIMIT = 10f;

    public SoundController? soundController;

    bool _initEnded;

    protected override void Awake()
    {
        ShellServices.TouchNativeEvent();
        ShellServices.AddNativeInitEnded(InitEnded);
        Util.Instance.DelayCallback(NATIVE_WAIT_LIMIT, NativeTimedOut, this);
    }

    void NativeTimedOut()
    {
        if (_initEnded) return;
        Log.Warning($"native start-up has not ended after {NATIVE_WAIT_LIMIT} s; going on");
        InitEnded();
    }

    protected override void Start()
    {
        if (soundController.IsAlive()) soundController!.PlayNarrationByKey("narr_loading");
    }

    // The splash may end (a test, a quit) before the native layer answers.
    protected override void OnDestroy() => ShellServices.RemoveNativeInitEnded(InitEnded);

    void InitEnded()
    {
        if (_initEnded) return;
        _initEnded = true;
        ShellServices.RemoveNativeInitEnded(InitEnded);
        Util.Instance.DelayCallback(SPLASH_DURATION, PreloadLobby, this);
    }

    void PreloadLobby() =>
        SceneLoadManager.Instance.LoadSceneAsync(EScene.Lobby, false, () => Util.Instance.FadeOut(FADE_SPLASH_TO_GAME_TIME, ShowLobby));

    static void ShowLobby()
    {
        SceneLoadManager.Instance.ActiveScene();
        Util.Instance.DelayCallback(FADE_SPLASH_TO_GAME_DELAY, () => Util.Instance.FadeIn(FADE_SPLASH_TO_GAME_TIME));
    }
}
