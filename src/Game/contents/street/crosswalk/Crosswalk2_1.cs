using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// Game 2 of the crosswalk: the child paints the crosswalk by rubbing over it. A brush follows the finger inside
/// the painting area while the sketch book rubs its cover away; when the book reports the painting complete
/// (<see cref="OnDrawComplete"/>, bound in the scene) the piece hands over.
/// </summary>
public sealed class Crosswalk2_1 : GameBase
{
    /// <summary>The brush is drawn this far right of the finger, so the child sees the paint under it.</summary>
    public static readonly Vector3 BRUSH_OFFSET = new(0.1f, 0f, 0f);

    public NorvaObject? fobi;
    public NorvaObject? brush;
    public SketchBook? sketchBook;
    public UserInput? screenInput;

    float _sketchProgress;
    bool _drawn;

    public float SketchProgress => _sketchProgress;

    protected override void Awake()
    {
        base.Awake();
        sketchBook?.SketchInit();
        if (screenInput.IsAlive()) screenInput!.Interatable = false;
        brush?.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!screenInput.IsAlive()) return;
        screenInput!.onClickStart.AddListener(OnClickStartScreen);
        screenInput.onClickEnd.AddListener(OnClickEndScreen);
        screenInput.onDrag.AddListener(OnDragScreen);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!screenInput.IsAlive()) return;
        screenInput!.onClickStart.RemoveListener(OnClickStartScreen);
        screenInput.onClickEnd.RemoveListener(OnClickEndScreen);
        screenInput.onDrag.RemoveListener(OnDragScreen);
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_8");
        yield return WaitForSeconds.Pooled(1.5f);
        sketchBook?.SketchStart();
        if (screenInput.IsAlive()) screenInput!.Interatable = true;
        StartWaitForGuide(InduceDragCrosswalk);
        yield return SayAndWait("crosswalk_2_1_paint", "narr_crosswalk_game2_01", 0.5f);
        Say("crosswalk_2_1_rub", "narr_crosswalk_game2_02", OnNarrationComplete);
    }

    void InduceDragCrosswalk()
    {
        if (IsNarrationComplete) soundController?.PlayEffectLoopWithInterval("narr_fobi_cheer_01~04", 3f);
        fobi?.PlayAnimation("cheer");
    }

    void CancelHint()
    {
        soundController?.StopAllEffectLoopWithInterval();
        fobi?.PlayAnimation("idle");
    }

    void OnClickStartScreen()
    {
        StopWaitForGuide(CancelHint);
        if (!brush.IsAlive()) return;
        brush!.SetActive(true);
        brush.PlayAnimation("idle");
        brush.Transform.Position = InputManager.Instance.GetInputWorldPosition() + BRUSH_OFFSET;
    }

    void OnDragScreen()
    {
        var finger = InputManager.Instance.GetInputWorldPosition();
        if (screenInput?.TouchCollider is { } area) finger = Util.InBoundaryPosition(finger, area.Bounds);
        if (brush.IsAlive()) brush!.Transform.Position = finger + BRUSH_OFFSET;

        // Only strokes that paint something new make the brush sound and move.
        var progress = sketchBook?.eraseProgress ?? _sketchProgress;
        if (progress == _sketchProgress) return;
        soundController?.PlayEffectByKey("eff_sketch", 1);
        _sketchProgress = progress;
        if (brush.IsAlive() && brush!.CurrentAnimationName(0) == "idle") brush.PlayAnimation("run", "idle");
    }

    void OnClickEndScreen()
    {
        brush?.SetActive(false);
        if (screenInput.IsAlive() && screenInput!.Interatable) StartWaitForGuide(InduceDragCrosswalk);
    }

    /// <summary>Bound to the sketch book's completion: the crosswalk is painted.</summary>
    public void OnDrawComplete()
    {
        if (_drawn) return;
        _drawn = true;
        if (screenInput.IsAlive()) screenInput!.Interatable = false;
        soundController?.StopAllEffectLoopWithInterval();
        brush?.GameObject.FadeChildren(0f, 1f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
        fobi?.PlayAnimation("ending");
        soundController?.PlayEffectByKey("eff_crosswalk_game1_ending");
        StartCoroutine(CPraise());
    }

    // Painted while the instruction is still said: the praise follows it.
    IEnumerator CPraise()
    {
        yield return UntilQuiet();
        var length = Say("crosswalk_2_1_done", "narr_crosswalk_game2_03");
        NextGame(length + 1f);
    }
}
