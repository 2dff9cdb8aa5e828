using Engine.Tweening;
using Norva;
using Norva.Module.Sound;

namespace Game.App;

/// <summary>
/// A category hub: its music, the content buttons that launch a content through the loader scene, touchable
/// background objects and the home button.
/// </summary>
public sealed class ContentsMain : Behaviour
{
    public const float FADE_LOBBY_TO_GAME_TIME = 2.0f;
    public const float GAME_BUTTON_SCALE_END_VALUE = 1.1f;
    public const float GAME_BUTTON_SCALE_DURATION = 0.2f;
    /// <summary>Wait before the loader scene when the content's name could not be spoken.</summary>
    public const float NO_NARRATION_WAIT = 4f;
    public const string TOUCH = "touch";
    public const string IDLE = "idle";

    public SoundController? soundController;
    public List<NorvaObject> bgInterObj = new();
    public List<LobbyButton> gameButtons = new();

    readonly ButtonPressScale _pressScale = new();

    /// <summary>
    /// Set when a content button is released inside or home is chosen: the hub is on its way out, and the other
    /// way out is closed (two launches would load two scenes, one over the other).
    /// </summary>
    public bool IsLeaving { get; private set; }

    static readonly Dictionary<EScene, string> s_music = new()
    {
        [EScene.MainStreet] = "music_34",
        [EScene.MainMart] = "music_40",
        [EScene.MainSpecial] = "music_8",
        [EScene.MainHouse] = "music_49",
        [EScene.MainPark] = "music_36",
    };

    static readonly Dictionary<EScene, string> s_narration = new()
    {
        [EScene.Livingroom] = "narr_contents_house_01",
        [EScene.Bathroom] = "narr_contents_house_02",
        [EScene.Kitchen] = "narr_contents_house_03",
        [EScene.Entrance] = "narr_contents_house_04",
        [EScene.Floornoise] = "narr_contents_house_05",
        [EScene.Bicycle] = "narr_contents_park_01",
        [EScene.Pet] = "narr_contents_park_02",
        [EScene.Playground] = "narr_contents_park_03",
        [EScene.Bug] = "narr_contents_park_04",
        [EScene.Car] = "narr_contents_road_01",
        [EScene.Bus] = "narr_contents_road_02",
        [EScene.Crosswalk] = "narr_contents_road_03",
        [EScene.Escalator] = "narr_contents_mart_01",
        [EScene.Elevator] = "narr_contents_mart_02",
        [EScene.Lostchild] = "narr_contents_mart_03",
        [EScene.Virus] = "narr_contents_special_01",
        [EScene.Dust] = "narr_contents_special_02",
        [EScene.Water] = "narr_contents_special_03",
        [EScene.Summer] = "narr_contents_special_04",
        [EScene.Winter] = "narr_contents_special_05",
    };

    /// <summary>The music key of a hub, or null.</summary>
    public static string? MusicOf(EScene hub) => s_music.GetValueOrDefault(hub);

    /// <summary>The name narration of a content, or null.</summary>
    public static string? NarrationOf(EScene content) => s_narration.GetValueOrDefault(content);

    protected override void Awake()
    {
        GameManager.Instance.gameChanging = false;
        World.Input.MultiTouchEnabled = false;
        var sound = SoundManager.Instance;
        if (sound != null && !sound.Init)
        {
            Log.Info("load");
            if (soundController.IsAlive()) soundController!.Init();
        }
        sound?.StopAllBgm();
        foreach (var obj in bgInterObj)
        {
            var target = obj;
            if (target.IsAlive() && target.UserInput is { } input) input.onClickStart.AddListener(() => OnTouchBgObject(target));
        }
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

    protected override void Start() => PlayBgm();

    /// <summary>Plays the music of the active hub; another scene logs an error and plays nothing.</summary>
    public void PlayBgm()
    {
        var scene = SceneLoadManager.Instance.GetCurEScene();
        var key = scene is { } s ? MusicOf(s) : null;
        if (key == null)
        {
            Log.Error("잘못된 EScene 타입입니다.");
            return;
        }
        if (soundController.IsAlive()) soundController!.PlayBGMByKey(key);
    }

    /// <summary>Speaks the content's name; returns its length, 0 when nothing played.</summary>
    public float PlayButtonNarr(EScene scene)
    {
        var key = NarrationOf(scene);
        if (key == null)
        {
            Log.Error("해당 게임의 입장 사운드 나레이션 키를 찾을 수 없습니다.");
            return 0f;
        }
        return soundController.IsAlive() ? soundController!.PlayNarrationByKey(key).length : 0f;
    }

    /// <summary>Sets whether every interface button of the scene can be pressed.</summary>
    public void SetTouchEnability(bool enabled) => ShellUi.SetTouchEnability(World, enabled);

    /// <summary>A background object was touched: unless already in its touch animation, sound and animate it.</summary>
    public void OnTouchBgObject(NorvaObject norvaObj)
    {
        Log.Info("touch");
        if (!norvaObj.IsAlive() || norvaObj.CurrentAnimationName(0) == TOUCH) return;
        norvaObj.GetComponent<SoundEffect>()?.Play();
        foreach (var obj in norvaObj.GetComponentsInChildren<NorvaObject>())
            obj.PlayAnimation(TOUCH, IDLE, 0, true);
    }

    void OnPressButton(LobbyButton button)
    {
        PlayEffect(nameof(CommonSound.eff_btn));
        button.Transform.SetAsLastSibling();
        _pressScale.Grow(button, GAME_BUTTON_SCALE_END_VALUE, GAME_BUTTON_SCALE_DURATION);
    }

    void OnReleaseButton(LobbyButton button, bool inside)
    {
        // Home already chosen (the back key while the button was held): only scale back.
        if (IsLeaving) inside = false;
        if (inside)
        {
            IsLeaving = true;
            foreach (var b in gameButtons)
                if (b.IsAlive()) b.Lock = true;
        }
        // Shrinking from "scale now / 1.1" while the growth still ran left the button smaller after each early
        // release: stop the growth and return to the scale it had before the press.
        _pressScale.Shrink(button, GAME_BUTTON_SCALE_DURATION).OnComplete(() =>
        {
            if (!inside || !button.IsAlive()) return;
            if (button.skelGraphic.IsAlive()) button.skelGraphic!.AnimationState.SetAnimation(0, "touch", false);
            if (button.Transform.ChildCount > 0) button.Transform.GetChild(0).GameObject.SetActive(true);
            var target = button.ChangeScene;
            if (target.IsAlive()) OnSelectGame(target!);
            else IsLeaving = false; // nothing launches: keep the way home open
        });
    }

    /// <summary>Launches the button's content: narration, cover, fade-out, then the loader scene.</summary>
    public void OnSelectGame(ChangeScene changeScene)
    {
        SetTouchEnability(false);
        var target = changeScene.scene;
        var length = PlayButtonNarr(target);
        Loading.Show(World);
        SceneLoadManager.Instance.IsLoading = true;
        Util.Instance.FadeOut(FADE_LOBBY_TO_GAME_TIME);
        StartCoroutine(CLoadGame(target, length < float.Epsilon ? NO_NARRATION_WAIT : length + FADE_LOBBY_TO_GAME_TIME));
    }

    IEnumerator CLoadGame(EScene target, float wait)
    {
        yield return WaitForSeconds.Pooled(wait);
        LoadGameScene.nextScene = target;
        SceneLoadManager.Instance.LoadScene(EScene.LoadGame);
    }

    /// <summary>Back to the lobby: cover, 2 s fade-out, then the lobby with a 2 s fade-in.</summary>
    public void OnSelectHome()
    {
        if (IsLeaving) return;
        IsLeaving = true;
        SetTouchEnability(false);
        Loading.Show(World);
        SceneLoadManager.Instance.IsLoading = true;
        Util.Instance.FadeOut(FADE_LOBBY_TO_GAME_TIME);
        StartCoroutine(CGoHome());
    }

    IEnumerator CGoHome()
    {
        yield return WaitForSeconds.Pooled(FADE_LOBBY_TO_GAME_TIME);
        Util.Instance.FadeIn(FADE_LOBBY_TO_GAME_TIME);
        SceneLoadManager.Instance.LoadScene(EScene.Lobby);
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
}
