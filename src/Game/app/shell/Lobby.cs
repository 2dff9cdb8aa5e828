using Engine.Physics;
using Engine.Tweening;
using Norva;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>
/// The main menu: drifting clouds, five category buttons that lead to the hubs, settings, quit question, more
/// apps and the video channel, and once per run the cross-promotion popup.
/// </summary>
public sealed class Lobby : Behaviour
{
    public const float FADE_LOBBY_TO_GAME_TIME = 2.0f;
    public const float CLOUD_MOVE_MIN_SPEED = 0.15f;
    public const float CLOUD_MOVE_MAX_SPEED = 0.2f;
    public const float GAME_BUTTON_SCALE_END_VALUE = 1.2f;
    public const float GAME_BUTTON_SCALE_DURATION = 0.2f;
    public const float LOBBY_FADE_IN_TIME = 1f;
    /// <summary>Wait before a hub loads when its narration could not play.</summary>
    public const float NO_NARRATION_WAIT = 4f;

    public SoundController? soundController;
    public List<LobbyButton> gameButtons = new();
    public BoxCollider2D? startArea;
    public BoxCollider2D? endArea;
    public List<GameObject> clouds = new();
    /// <summary>The cross-promotion popup template.</summary>
    public PopupAd? popupAdTemplate;

    readonly ButtonPressScale _pressScale = new();

    /// <summary>
    /// Set when a category button is released inside: from then on the quit, settings, more-apps and video
    /// buttons (and the back key) open nothing, since the launch will take every button away.
    /// </summary>
    public bool IsLaunching { get; private set; }

    /// <summary>Category effect and narration of each hub.</summary>
    public static bool TryGetCategorySounds(EScene hub, out string effect, out string narration)
    {
        (effect, narration) = hub switch
        {
            EScene.MainStreet => ("eff_main_road", "narr_main_road"),
            EScene.MainMart => ("eff_main_mart", "narr_main_mart"),
            EScene.MainSpecial => ("eff_main_special", "narr_main_special"),
            EScene.MainHouse => ("eff_main_house", "narr_main_house"),
            EScene.MainPark => ("eff_main_park", "narr_main_park"),
            _ => ("", ""),
        };
        return effect.Length > 0;
    }

    protected override void Awake()
    {
        GameManager.Instance.gameChanging = false;
        World.Input.MultiTouchEnabled = false;
        foreach (var button in gameButtons)
        {
            if (!button.IsAlive()) continue;
            _pressScale.Remember(button);
            button.OnPressEvent += OnPressButton;
            button.OnReleaseEvent += OnReleaseButton;
        }
    }

    protected override void OnEnable() => World.Application.PauseChanged += OnApplicationPause;
    protected override void OnDisable() => World.Application.PauseChanged -= OnApplicationPause;

    protected override void Start()
    {
        SoundManager.Instance?.StopAllBgm();
        if (soundController.IsAlive()) soundController!.PlayBGMByKey("music_43");
        Time.TimeScale = 1f;
        StartClouds();
        StartConnectivityCheck();
        if (!GameManager.gameFirstStart)
        {
            if (ShellServices.IsServerLoaded) TryCreatePopupAd();
            else ShellServices.AddServerLoadComplete(TryCreatePopupAd);
        }
        Util.Instance.FadeIn(LOBBY_FADE_IN_TIME);
        GameManager.gameFirstStart = true;
    }

    protected override void OnDestroy() => ShellServices.RemoveServerLoadComplete(TryCreatePopupAd);

    void StartConnectivityCheck()
    {
        // Without an address to ask there is nothing to learn: a desktop run without one must stay usable.
        if (string.IsNullOrEmpty(NetworkSettings.Current.ConnectivityUrl))
        {
            Log.Info("connectivity check skipped: no address to ask");
            return;
        }
        StartCoroutine(Util.CCheckInternetConnection(connected =>
        {
            if (!connected) PopupRegistration.ShowInternetDisconnected(World.Application.Quit);
        }));
    }

    void TryCreatePopupAd()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Info($"Fail Create PopupAd : lobby active {GameObject.ActiveInHierarchy}, enabled {Enabled}");
            return;
        }
        if (!popupAdTemplate.IsAlive() || !ShellServices.IsReadyToShowPopupAds)
        {
            Log.Info("Fail Create PopupAd");
            return;
        }
        Log.Info("Success Create PopupAd");
        World.Instantiate(popupAdTemplate!.GameObject);
    }

    // ---- clouds ---------------------------------------------------------------------------------------

    void StartClouds()
    {
        if (!startArea.IsAlive() || !endArea.IsAlive()) return;
        foreach (var cloud in clouds)
        {
            if (!cloud.IsAlive()) continue;
            var targetX = RandomPoint(endArea!).X;
            var speed = Random.Range(CLOUD_MOVE_MIN_SPEED, CLOUD_MOVE_MAX_SPEED);
            MoveCloud(cloud.Transform, targetX, speed);
        }
    }

    void MoveCloud(Transform cloud, float targetX, float speed)
    {
        cloud.MoveXTo(targetX, speed).SetSpeedBased().OnComplete(() =>
        {
            if (!cloud.IsAlive() || !startArea.IsAlive()) return;
            var start = RandomPoint(startArea!);
            cloud.Position = new Vector3(start, cloud.Position.Z);
            MoveCloud(cloud, targetX, speed);
        });
    }

    Vector2 RandomPoint(BoxCollider2D area)
    {
        var b = area.Bounds;
        return new Vector2(Random.Range(b.Min.X, b.Max.X), Random.Range(b.Min.Y, b.Max.Y));
    }

    // ---- category buttons -----------------------------------------------------------------------------

    void OnPressButton(LobbyButton button)
    {
        PlayEffect(nameof(CommonSound.eff_btn));
        _pressScale.Grow(button, GAME_BUTTON_SCALE_END_VALUE, GAME_BUTTON_SCALE_DURATION);
    }

    void OnReleaseButton(LobbyButton button, bool inside)
    {
        if (inside)
        {
            IsLaunching = true;
            foreach (var b in gameButtons)
                if (b.IsAlive()) b.Lock = true;
        }
        // The growth may still run: stop it so the way back ends at the remembered scale.
        _pressScale.Shrink(button, GAME_BUTTON_SCALE_DURATION).OnComplete(() =>
        {
            if (!inside || !button.IsAlive()) return;
            if (button.skelGraphic.IsAlive()) button.skelGraphic!.AnimationState.SetAnimation(0, "touch", false);
            var target = button.ChangeScene;
            if (target == null || !TryGetCategorySounds(target.scene, out var effect, out var narration))
            {
                Log.Error("잘못된 EScene 타입입니다.");
                // Nothing launches: keep the way out open.
                IsLaunching = false;
                return;
            }
            PlayEffect(nameof(CommonSound.eff_btn));
            PlayEffect(effect);
            StartCoroutine(CLaunchHub(target.scene, narration));
        });
    }

    IEnumerator CLaunchHub(EScene hub, string narration)
    {
        // A question that paused the game (raised in the very frame the shrink ended) keeps its buttons: taking
        // them and waiting on a fade that cannot advance at time scale 0 would leave nothing to press.
        while (GameManager.IsPause) yield return null;
        var length = soundController.IsAlive() ? soundController!.PlayNarrationByKey(narration).length : 0f;
        ShellUi.SetTouchEnability(World, false);
        Loading.Show(World);
        SceneLoadManager.Instance.IsLoading = true;
        Util.Instance.FadeOut(FADE_LOBBY_TO_GAME_TIME);
        yield return WaitForSeconds.Pooled(length < float.Epsilon ? NO_NARRATION_WAIT : length + FADE_LOBBY_TO_GAME_TIME);
        Util.Instance.FadeIn(FADE_LOBBY_TO_GAME_TIME);
        SceneLoadManager.Instance.LoadScene(hub);
        SceneLoadManager.Instance.IsLoading = false;
    }

    void PlayEffect(string key)
    {
        if (soundController.IsAlive()) soundController!.PlayEffectByKey(key);
    }

    void OnApplicationPause(bool paused)
    {
        if (paused) _pressScale.SnapBack();
    }

    // ---- scene-bound buttons --------------------------------------------------------------------------

    public void GotoMoreApp()
    {
        if (IsLaunching) return;
        LobbyUtil.GotoMoreApp(ShellServices.MoreAppPackage);
    }

    public void GotoYoutube()
    {
        if (IsLaunching) return;
        var (kind, key) = ShellServices.YoutubeInfo;
        LobbyUtil.GotoYoutube(kind, key);
    }

    public void OpenSettings()
    {
        if (IsLaunching) return;
        ShellUi.SetTouchEnability(World, false);
        var panel = LobbyUtil.OpenNorvaSettingUI();
        if (panel == null)
        {
            ShellUi.SetTouchEnability(World, true);
            return;
        }
        panel.onClosed = () => ShellUi.SetTouchEnability(World, true);
    }

    public void OpenExitAppPopup()
    {
        if (IsLaunching) return;
        LobbyUtil.OpenExitAppPopup();
    }
}
