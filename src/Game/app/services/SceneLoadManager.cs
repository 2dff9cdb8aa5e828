using Engine.Scenes;
using Engine.Tweening;
using Norva;
using SoundManager = Norva.Module.Sound.SoundManager;

namespace Game.App;

/// <summary>
/// Every scene change of the app: the app's own scenes by name, the content scenes from their delivery packs
/// (at most one pack held at a time), and the <see cref="IsLoading"/> guard.
/// </summary>
public sealed class SceneLoadManager : PersistentSingleton<SceneLoadManager>
{
    public const float FADE_TIME = 2f;

    /// <summary>
    /// True while a scene change started by the lobby, a hub or the home button runs; cleared when the change
    /// loads its target (for a content, when the loader hands over). While set no sound starts and no second
    /// change is started.
    /// </summary>
    public bool IsLoading { get; set; }

    IContentPackService? _packService;
    ContentPack? _assetBundle;
    SceneLoadOperation? _asyncOperation;
    ContentPackRequest? _packRequest;
    bool _activateBeforeStart;
    bool _asyncStarting;

    /// <summary>Where content packs come from; by default the world's <see cref="LocalContentPackService"/>.</summary>
    public IContentPackService PackService
    {
        get => _packService ??= LocalContentPackService.Of(World);
        set => _packService = value;
    }

    /// <summary>The pack now held, or null.</summary>
    public ContentPack? HeldPack => _assetBundle;

    /// <summary>Holds <paramref name="pack"/> as a retrieval would, releasing the one held before.</summary>
    public void HoldPack(ContentPack pack)
    {
        if (_assetBundle != null && !ReferenceEquals(_assetBundle, pack)) _assetBundle.Release();
        _assetBundle = pack;
    }

    protected override void OnEnable() => World.Scenes.SceneLoaded += OnSceneLoaded;
    protected override void OnDisable() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene)
    {
        // The change has reached its target; the loader scene is only a stop on the way to a content.
        // (Unused assets are released and memory collected by the engine after every load.)
        if (scene.Name != nameof(EScene.LoadGame)) IsLoading = false;
    }

    /// <summary>Stops effects and narration, kills every tween and replaces the scene at the end of the frame.</summary>
    public void LoadScene(EScene scene)
    {
        World.Log.Info($"LoadScene : {scene}");
        StopForSceneChange();
        World.Scenes.LoadScene(scene.ToString());
    }

    /// <summary>
    /// Loads in the background, starting next frame. With <paramref name="allowAutoActive"/> the scene replaces
    /// the current one once ready and <paramref name="loadComplete"/> is never called; otherwise it waits,
    /// <paramref name="loadComplete"/> is called once when it is ready, and <see cref="ActiveScene"/> shows it.
    /// </summary>
    public void LoadSceneAsync(EScene scene, bool allowAutoActive, Action? loadComplete = null)
    {
        World.Log.Info($"LoadSceneAsync : {scene}");
        StopForSceneChange();
        _activateBeforeStart = false;
        _asyncStarting = true;
        StartCoroutine(CLoadSceneAsync(scene, allowAutoActive, loadComplete));
    }

    IEnumerator CLoadSceneAsync(EScene scene, bool allowAutoActive, Action? loadComplete)
    {
        yield return null;
        var op = World.Scenes.LoadSceneAsync(scene.ToString());
        _asyncOperation = op;
        _asyncStarting = false;
        op.AllowSceneActivation = allowAutoActive || _activateBeforeStart;
        _activateBeforeStart = false;
        while (!op.IsDone)
        {
            if (op.Progress >= 0.9f && !op.AllowSceneActivation)
            {
                loadComplete?.Invoke();
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>
    /// Lets the held background load show its scene. Asked before that load has started (it starts a frame
    /// after <see cref="LoadSceneAsync"/>), the permission is kept and given when it starts.
    /// </summary>
    public void ActiveScene()
    {
        if (_asyncStarting) { _activateBeforeStart = true; return; }
        if (_asyncOperation != null) _asyncOperation.AllowSceneActivation = true;
    }

    /// <summary>
    /// Retrieves the pack named after <paramref name="scene"/> in lower case and opens the last of its scenes whose
    /// path contains that name ("Lobby" when none does); <paramref name="cbEnded"/> runs just before that load.
    /// A failed request shows "internet_disconnected" (first button quits) and loads nothing.
    /// </summary>
    public void LoadBundleScene(EScene scene, Action? cbEnded) => StartCoroutine(CLoadBundleScene(scene, cbEnded));

    IEnumerator CLoadBundleScene(EScene scene, Action? cbEnded)
    {
        var packName = scene.PackName();
        if (_assetBundle != null)
        {
            _assetBundle.Release();
            _assetBundle = null;
        }

        var request = PackService.Request(packName);
        _packRequest = request;
        yield return request;
        if (!ReferenceEquals(_packRequest, request))
        {
            // A later request took over while this one ran: only the latest opens its scene.
            request.Pack?.Release();
            yield break;
        }
        _packRequest = null;

        if (request.Failed || request.Pack == null)
        {
            World.Log.Error($"___ LoadBundleScene failed : {packName} : {request.Error}");
            // The app offers only to quit, but nothing may stay flagged that would refuse a later attempt.
            IsLoading = false;
            if (GameManager.IsInstanceExist) GameManager.Instance.gameChanging = false;
            SystemPopups.ShowInternetDisconnected(World.Application.Quit);
            yield break;
        }

        var pack = request.Pack;
        _assetBundle = pack;
        var paths = pack.GetAllScenePaths();
        World.Log.Info($"___ bundleScene Count : {paths.Length}");
        foreach (var path in paths) World.Log.Info("___ bundleScene Path : " + path);

        var found = pack.ScenePathFor(packName);
        var success = found != null;
        var chosen = found ?? nameof(EScene.Lobby);
        World.Log.Info($"___ LoadBundleScene success : {success}");

        cbEnded?.Invoke();
        World.Scenes.LoadScene(success ? pack.GetScene(chosen)!.Name : chosen);
    }

    /// <summary>The active scene read back as an identifier; null (after the invalid-scene log) for other names.</summary>
    public EScene? GetCurEScene() =>
        ESceneExtensions.TryParseScene(World.Scenes.ActiveScene.Name, out var scene) ? scene : null;

    /// <summary>
    /// The launch pattern of the app's screens: refused (false) while <see cref="IsLoading"/> or
    /// <see cref="GameManager.gameChanging"/> is set. Otherwise sets the flag (<see cref="GameManager.gameChanging"/>
    /// when <paramref name="fromContent"/>, else <see cref="IsLoading"/>), shows the loading cover and fades out
    /// over 2 s; after <paramref name="delay"/> seconds a content scene is reached through the loader scene and any
    /// other scene is loaded directly after a 2 s fade-in has been started.
    /// </summary>
    public bool LaunchScene(EScene target, float delay, bool fromContent = false)
    {
        var gm = GameManager.Instance;
        if (IsLoading || gm.gameChanging) return false;
        if (fromContent) gm.gameChanging = true; else IsLoading = true;
        Loading.Show(World);
        Util.Instance.FadeOut(FADE_TIME);
        StartCoroutine(CLaunch(target, delay));
        return true;
    }

    IEnumerator CLaunch(EScene target, float delay)
    {
        yield return WaitForSeconds.Pooled(delay);
        if (GameManager.Instance.IsGameScene(target))
        {
            LoadGameScene.nextScene = target;
            LoadScene(EScene.LoadGame);
        }
        else
        {
            Util.Instance.FadeIn(FADE_TIME);
            LoadScene(target);
        }
    }

    void StopForSceneChange()
    {
        // Music plays on into the next scene; its own scene decides.
        if (SoundManager.Instance is { } sound)
        {
            sound.StopAllEffect();
            sound.StopAllNarr();
        }
        World.Tweens().KillAll();
    }
}
