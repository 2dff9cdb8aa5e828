using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Norva.Module.Sound;

namespace Game.Contents.Special.Dust;

/// <summary>
/// One clip of the weather TV: <see cref="Play"/> shows its skeleton and plays its animations; its start routine
/// (run once, on first activation) plays its sounds, waits the narration plus <see cref="NEXTGAME_DELAY"/> and
/// reports its end. Effect chains go link by link, each started when the one before has ended.
/// </summary>
public abstract class WeatherTV : Behaviour
{
    public const float NEXTGAME_DELAY = 1.0f;

    public SoundController? soundController;
    /// <summary>The lesson's subtitle line, where the clip's narration is written out.</summary>
    public Text? narrText;

    protected Action? _cbEnded;

    public bool Played { get; private set; }
    public bool Ended { get; private set; }

    /// <summary>Shows the clip and plays it; <paramref name="cbEnded"/> runs once its narration is over.</summary>
    public virtual void Play(Action? cbEnded)
    {
        Played = true;
        _cbEnded = cbEnded;
        GameObject.SetActive(true);
        PlayAnimations();
    }

    protected abstract void PlayAnimations();

    /// <summary>The clip's sounds in order; returns the narration's length.</summary>
    protected abstract float PlaySounds();

    protected override void Start() => StartCoroutine(CStart());

    IEnumerator CStart()
    {
        var length = PlaySounds();
        yield return WaitForSeconds.Pooled(length + NEXTGAME_DELAY);
        Ended = true;
        _cbEnded?.Invoke();
    }

    protected float Narrate(string key)
    {
        ContentArt.Say(narrText, key);
        return soundController?.PlayNarrationByKey(key).length ?? 0f;
    }

    protected void Effect(string key, int overlap = -1) => soundController?.PlayEffectByKey(key, overlap);

    /// <summary>Plays the links one after another. A link that does not sound (blocked, missing, already playing)
    /// never reports an end, so the next one starts at once instead of the chain going quiet.</summary>
    protected void PlayChain(params (string key, int overlap)[] links) => PlayLink(links, 0);

    void PlayLink((string key, int overlap)[] links, int i)
    {
        if (i >= links.Length || soundController == null) return;
        var ended = false;
        void Next()
        {
            if (ended) return;
            ended = true;
            PlayLink(links, i + 1);
        }
        var played = soundController.PlayEffectByKey(links[i].key, links[i].overlap, Next);
        if (played.length <= 0f) Next();
    }

    protected static void Show(NorvaObject? clip, string first, string second)
    {
        if (!clip.IsAlive()) return;
        clip!.SetActive(true);
        clip.PlayAnimation(first, second, 0, true);
    }
}

/// <summary>The presenter's introduction, in the child's language.</summary>
public sealed class DustIntro : WeatherTV
{
    public NorvaObject? intro;

    public static string Prefix(ELanguage language) => language == ELanguage.Korean ? "intro_k" : "intro_e";

    protected override void PlayAnimations()
    {
        var prefix = Prefix(GameManager.Language);
        Show(intro, prefix + "/intro", prefix + "/intro_idle");
    }

    protected override float PlaySounds()
    {
        Effect("eff_dust_game1_intro");
        return Narrate("narr_dust_game1_01");
    }
}

/// <summary>Good air.</summary>
public sealed class DustGood : WeatherTV
{
    public NorvaObject? good;

    protected override void PlayAnimations() => Show(good, "finedust1", "finedust1_idle");

    protected override float PlaySounds()
    {
        var length = Narrate("narr_dust_game1_03");
        PlayEffects();
        return length;
    }

    public void PlayEffects() =>
        PlayChain(("eff_dust_game1_good_01", 1), ("eff_dust_game1_good_02", 1), ("eff_dust_game1_good_03", -1));
}

/// <summary>Normal air.</summary>
public sealed class DustNormal : WeatherTV
{
    public NorvaObject? normal;

    protected override void PlayAnimations() => Show(normal, "finedust2", "finedust2_idle");

    protected override float PlaySounds()
    {
        var length = Narrate("narr_dust_game1_04");
        PlayEffects();
        return length;
    }

    public void PlayEffects()
    {
        Effect("eff_dust_game1_moderate_02");
        PlayChain(("eff_dust_game1_moderate_01", 1), ("eff_dust_game1_moderate_03", -1));
    }
}

/// <summary>Bad air, in two parts: the second skeleton takes over once the first has shown its idle once.</summary>
public sealed class DustBad : WeatherTV
{
    public NorvaObject? bad1;
    public NorvaObject? bad2;

    protected override void PlayAnimations()
    {
        if (bad2.IsAlive()) bad2!.SetActive(false);
        if (!bad1.IsAlive()) { SecondPart(); return; }
        bad1!.SetActive(true);
        var (_, idle) = bad1.PlayAnimation("finedust3_1", "finedust3_1_idle", 0, false);
        if (idle != null) idle.Complete += _ => SecondPart();
        else SecondPart();
    }

    void SecondPart()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (bad1.IsAlive()) bad1!.SetActive(false);
        Show(bad2, "finedust3_2", "finedust3_2_idle");
    }

    protected override float PlaySounds()
    {
        var length = Narrate("narr_dust_game1_05");
        PlayEffects();
        return length;
    }

    public void PlayEffects() =>
        PlayChain(("eff_dust_game1_unhealthyfor_01", 1), ("eff_dust_game1_unhealthyfor_02", 1), ("eff_dust_game1_unhealthyfor_03", -1));
}

/// <summary>Very bad air.</summary>
public sealed class DustVeryBad : WeatherTV
{
    public NorvaObject? verybad;

    protected override void PlayAnimations() => Show(verybad, "finedust4_1", "finedust4_1_idle");

    protected override float PlaySounds()
    {
        Effect("eff_dust_game1_unhealthy");
        return Narrate("narr_dust_game1_06");
    }
}
