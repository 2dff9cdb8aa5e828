using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Dust;

/// <summary>
/// Dust game 1-1, the weather TV lesson: after the presenter's introduction the child presses the four air-grade
/// buttons strictly in the order good, normal, bad, very bad; each press plays that grade's clip. Only the due
/// button takes touches, and its pulse is the hint. 3 s after the very-bad clip the game hands over.
/// </summary>
public sealed class Dust1_1 : SituationGame
{
    public NorvaObject? buttonGood;
    public NorvaObject? buttonNormal;
    public NorvaObject? buttonBad;
    public NorvaObject? buttonVeryBad;
    public DustIntro? intro;
    public DustGood? good;
    public DustNormal? normal;
    public DustBad? bad;
    public DustVeryBad? verybad;

    /// <summary>The button whose turn it is, or none while a clip plays.</summary>
    public NorvaObject? Due { get; private set; }

    IEnumerable<NorvaObject?> Buttons => new[] { buttonGood, buttonNormal, buttonBad, buttonVeryBad };

    protected override void Awake()
    {
        base.Awake();
        foreach (var b in Buttons)
            if (b?.UserInput is { } input) input.Interatable = false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        buttonGood?.UserInput?.onClickStart.AddListener(OnButtonGood);
        buttonNormal?.UserInput?.onClickStart.AddListener(OnButtonNormal);
        buttonBad?.UserInput?.onClickStart.AddListener(OnButtonBad);
        buttonVeryBad?.UserInput?.onClickStart.AddListener(OnButtonVeryBad);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var b in Buttons) b?.UserInput?.RemoveAllListeners();
    }

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        soundController?.PlayBGMByKey("music_54");
        yield return WaitForSeconds.Pooled(1.5f);
        soundController?.PlayEffectByKey("eff_tvon");
        if (intro.IsAlive()) intro!.Play(AfterIntro);
        else AfterIntro();
    }

    void AfterIntro()
    {
        if (Leaving) return;
        Say("narr_dust_game1_02");
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        ButtonInduce(buttonGood);
    }

    /// <summary>Makes <paramref name="button"/> the due one: touchable, pulsing and blinking its lit look (not the
    /// "done" tick, which only a watched grade carries).</summary>
    public void ButtonInduce(NorvaObject? button)
    {
        Due = button;
        if (!button.IsAlive()) return;
        if (button!.UserInput is { } input) input.Interatable = true;
        button.Transform.ScaleTo(1.1f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetId(button);
        World.Tweens().Sequence()
            .AppendCallback(() => button.ShowImage("on"))
            .AppendInterval(0.6f)
            .AppendCallback(() => button.ShowImage("off"))
            .AppendInterval(0.6f)
            .SetLoops(-1)
            .SetId(button);
    }

    /// <summary>What every press does to its button: a pop, the "on" look, and no more touches.</summary>
    public void ButtonClicked(NorvaObject button)
    {
        Due = null;
        soundController?.PlayEffectByKey("eff_btn");
        soundController?.StopEffectLoopWithInterval("eff_scaling");
        World.Tweens().Kill(button);
        button.ShowImage("on");
        World.Tweens().Kill(button);
        button.Transform.LocalScale = Vector3.One;
        button.Transform.ScaleTo(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
        if (button.UserInput is { } input) input.Interatable = false;
    }

    public void OnButtonGood() => Press(buttonGood, intro, good, buttonNormal);
    public void OnButtonNormal() => Press(buttonNormal, good, normal, buttonBad);
    public void OnButtonBad() => Press(buttonBad, normal, bad, buttonVeryBad);
    public void OnButtonVeryBad() => Press(buttonVeryBad, bad, verybad, null);

    void Press(NorvaObject? button, WeatherTV? before, WeatherTV? clip, NorvaObject? next)
    {
        if (!button.IsAlive() || Leaving) return;
        ButtonClicked(button!);
        if (before.IsAlive()) before!.GameObject.SetActive(false);
        NorvaEffect.Instance.ShowBling(new Vector2(button!.Transform.Position.X, button.Transform.Position.Y));
        void Ended()
        {
            if (Leaving) return;
            button.ShowImage("done");
            if (next != null)
            {
                soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
                ButtonInduce(next);
                return;
            }
            NorvaEffect.Instance.ShowTwinkleOnScreen(1f, true);
            NextGame(3f);
        }
        if (clip.IsAlive()) clip!.Play(Ended);
        else Ended();
    }
}
