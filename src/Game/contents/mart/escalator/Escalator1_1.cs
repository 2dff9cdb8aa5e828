using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// Game 1-1, the brush reveal: dirt covers the escalator; wherever the child rubs, the brush follows the finger
/// inside the safe frame. When the dirt is gone the escalator starts to move, Velka cheers and the game hands over.
/// </summary>
public sealed class Escalator1_1 : GameBase
{
    public EscalatorData? data;
    public SketchBook? sketchBook;
    public NorvaObject? velka;
    public NorvaObject? escalator;
    public NorvaObject? screenInput;
    public NorvaObject? brush;
    /// <summary>The "rub" word over the dirt, gone with the dirt.</summary>
    public GameObject? rubHint;

    /// <summary>Margin kept inside the safe frame.</summary>
    public float _burshPadding = 1f;
    /// <summary>The frame the brush stays in (x, y, width, height), world units.</summary>
    public (float x, float y, float width, float height) _safeRect = (-6.4f, -3.6f, 12.8f, 7.2f);
    /// <summary>The brush's offset from the finger.</summary>
    public static readonly Vector3 BRUSH_OFFSET = new(0.1f, -0.3f, 0f);

    float _sketchProgress;
    bool _isGameStart;

    public bool IsGameStart => _isGameStart;

    protected override void Awake()
    {
        base.Awake();
        InitGame();
    }

    /// <summary>Set-up at creation: the cover, the screen-wide touch target off, its handlers.</summary>
    public void InitGame()
    {
        sketchBook?.SketchInit();
        if (screenInput?.UserInput is { } input)
        {
            input.Interatable = false;
            input.onClickStart.AddListener(OnPressScreen);
            input.onClickEnd.AddListener(OnRelaseScreen);
            input.onDrag.AddListener(OnDragScreen);
        }
        if (brush.IsAlive()) brush!.SetActive(false);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        SoundManager.Instance.StopAllBgm();
        soundController?.PlayBGMByKey("music_2");
        yield return WaitForSeconds.Pooled(1.5f);
        var length = Say("mart_escalator_1_1", "narr_escalator_game1_01");
        StartGame();
        yield return WaitForSeconds.Pooled(length + 1f);
        Say(null, "narr_escalator_game1_02", OnNarrationComplete);
    }

    public void StartGame()
    {
        _isGameStart = true;
        sketchBook?.SketchStart();
        if (screenInput?.UserInput is { } input) input.Interatable = true;
        StartGuide();
    }

    public void StartGuide() => StartWaitForGuide(() =>
    {
        // The cheering voice waits for the instructions to end.
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_velka_cheer_01~04", 3f);
        if (velka.IsAlive() && velka!.CurrentAnimationName() == "idle") velka.PlayAnimation("cheer");
    }, 5f);

    public void StopGuide() => StopWaitForGuide(() =>
    {
        soundController?.StopAllEffectLoopWithInterval();
        if (velka.IsAlive() && velka!.CurrentAnimationName() == "cheer") velka.PlayAnimation("idle");
    });

    /// <summary>The point clamped into <paramref name="rect"/> less <paramref name="margin"/> on every side, z 0.</summary>
    public static Vector3 GetSafePoistion(Vector3 position, (float x, float y, float width, float height) rect, float margin) =>
        new(Math.Clamp(position.X, rect.x + margin, rect.x + rect.width - margin),
            Math.Clamp(position.Y, rect.y + margin, rect.y + rect.height - margin), 0f);

    Vector3 BrushPosition() => GetSafePoistion(InputManager.Instance.GetInputWorldPosition() + BRUSH_OFFSET, _safeRect, _burshPadding);

    public void OnPressScreen()
    {
        if (!_isGameStart) return;
        if (brush.IsAlive())
        {
            brush!.Transform.Position = BrushPosition();
            brush.SetActive(true);
        }
        StopGuide();
    }

    public void OnRelaseScreen()
    {
        if (!_isGameStart) return;
        if (brush.IsAlive()) brush!.SetActive(false);
        StartGuide();
    }

    public void OnDragScreen()
    {
        if (!_isGameStart) return;
        if (brush.IsAlive()) brush!.Transform.Position = BrushPosition();
        var progress = sketchBook?.eraseProgress ?? 0f;
        // The scrubbing sound and the brush's wiggle only while dirt actually comes off.
        if (progress.Equals(_sketchProgress)) return;
        soundController?.PlayEffectByKey("eff_sketch", 1);
        _sketchProgress = progress;
        if (brush.IsAlive() && brush!.CurrentAnimationName() == "idle") brush.PlayAnimation("run", "idle");
    }

    /// <summary>Bound to the cover's completion.</summary>
    public void OnSketchComplete() => StartCoroutine(CEndGame());

    IEnumerator CEndGame()
    {
        _isGameStart = false;
        StopGuide();
        if (screenInput?.UserInput is { } input) input.Interatable = false;
        if (brush.IsAlive()) brush!.SetActive(false);
        if (rubHint.IsAlive()) rubHint!.SetActive(false);
        yield return WaitForSeconds.Pooled(1f);

        escalator?.PlayAnimation("move");
        // Velka's cheer at the end is her "ending" animation.
        velka?.PlayAnimation("ending");
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        soundController?.PlayEffectByKey("eff_escalator_game1_ending");
        yield return SayAndWait("mart_escalator_1_1_clear", "narr_escalator_game1_03", 1f);
        MartArt.Clear(narrText);
        NextGame(0f);
    }
}
