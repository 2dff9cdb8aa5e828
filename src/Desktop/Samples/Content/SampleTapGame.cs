/*
 * Runs a tapping round that ends after three accepted presses on the star. Start plays the
 * instruction, and its callback opens input and arms the idle guide; each accepted star press then
 * stops the guide, counts, and either arms it again or schedules the next piece. Presses arrive
 * through listeners held only between OnEnable and OnDisable, so star and cloud must be assigned
 * before the piece is activated.
 */
using Engine.Core;
using Engine.Tweening;
using Game.Framework.Effects;
using Game.Framework.Kit;
using Norva;
using System.Numerics;

namespace Desktop.Samples.Content;

/// <summary>
/// Tap the star three times; the cloud is the wrong answer. Touch counts once the instruction narration has
/// ended; an idle child gets a tapping hand, a pulse of the star and a hint sound after 5 s. The piece has a
/// skip button, shown once it has been cleared.
/// </summary>
public sealed class SampleTapGame : GameBase
{
    public const int TAPS_TO_WIN = 3;

    public UserInput? star;
    public UserInput? cloud;
    public GameObject? hint;

    int _taps;

    public int Taps => _taps;

    protected override void Awake()
    {
        base.Awake();
        if (hint.IsAlive()) hint!.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (star.IsAlive()) star!.onClickStart.AddListener(OnStarPressed);
        if (cloud.IsAlive()) cloud!.onClickStart.AddListener(OnCloudPressed);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (star.IsAlive()) star!.onClickStart.RemoveListener(OnStarPressed);
        if (cloud.IsAlive()) cloud!.onClickStart.RemoveListener(OnCloudPressed);
    }

    protected internal override void Start()
    {
        ResetNarrationComplete();
        soundController?.PlayNarrationByKey("narr_sample_tap", () =>
        {
            OnNarrationComplete();
            StartWaitForGuide(ShowHint);
        });
        SampleUi.SetText(narrText, $"Tap the star {TAPS_TO_WIN} times");
    }

    void ShowHint()
    {
        if (hint.IsAlive()) hint!.SetActive(true);
        // The endless yoyo never finishes by itself, so it carries the star as its id for HideHint
        // to find and kill.
        if (star.IsAlive()) star!.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(star);
        soundController?.PlayEffectLoopWithInterval("eff_scaling");
    }

    void HideHint()
    {
        if (hint.IsAlive()) hint!.SetActive(false);
        if (star.IsAlive())
        {
            World.Tweens().Kill(star);
            // Killing the tween can leave the star anywhere between its normal size and 1.1, so
            // the scale is put back by hand.
            star!.Transform.LocalScale = Vector3.One;
        }
        soundController?.StopEffectLoopWithInterval("eff_scaling");
    }

    void OnStarPressed() => OnStar(star!);

    void OnCloudPressed() => OnCloud(cloud!);

    void OnStar(UserInput target)
    {
        // The count check also drops presses during the 1.5 s before the next piece, which would
        // otherwise raise the count to 4 and call NextGame again.
        if (!IsNarrationComplete || _taps >= TAPS_TO_WIN) return;
        StopWaitForGuide(HideHint);
        _taps++;
        var p = target.Transform.Position;
        soundController?.PlayEffectByKey("eff_click");
        NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
        if (Sign.CreateSignObject(SIGN_TYPE.Correct) is { } mark) mark.Transform.Position = p + new Vector3(0f, 1.2f, 0f);
        SampleUi.SetText(narrText, $"{_taps} / {TAPS_TO_WIN}");
        // Presses one and two arm the idle guide again and return; the third falls through to the
        // ending.
        if (_taps < TAPS_TO_WIN)
        {
            StartWaitForGuide(ShowHint);
            return;
        }
        target.Interatable = false;
        NorvaEffect.Instance.ShowTwinkleOnScreen();
        soundController?.PlayEffectByKey("eff_success");
        NextGame(1.5f);
    }

    void OnCloud(UserInput target)
    {
        // A wrong press leaves both the count and the running idle guide untouched.
        if (!IsNarrationComplete) return;
        soundController?.PlayEffectByKey("eff_fail");
        if (Sign.CreateSignObject(SIGN_TYPE.Wrong) is { } mark) mark.Transform.Position = target.Transform.Position;
    }
}
