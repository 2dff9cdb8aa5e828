using Engine.Rendering;
using Engine.Tweening;
using Norva.Module.Sound;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The pedestrian light of the crossing: from its start it cycles by itself, green 13 s, blinking green 4 s, red
/// 7 s; exactly one of <see cref="IsGreen"/>, <see cref="IsBlink"/>, <see cref="IsRed"/> holds once it runs. The
/// light sound marks each change to red and each return to green.
/// </summary>
public sealed class Bicycle3_2_TrafficLight : Behaviour
{
    public const string BLINK_TWEEN_ID = "greenBlink";
    public const string BLINK_SOUND_KEY = "eff_bicycle_game3_trafficlight_greenblink";

    public SoundController? soundController;
    public GameObject? greenLightObj;
    public GameObject? redLightObj;

    public float _greenLightDuration = 13f;
    public float _greenLightBlinkDuration = 4f;
    public float _redLightDuration = 7f;

    bool _isGreen = true;
    bool _isBlink;
    bool _isRed;
    Coroutine? _cPlayAutoChangeLight;
    Color _greenColor = Color.White;

    public bool IsGreen => _isGreen;
    public bool IsBlink => _isBlink;
    public bool IsRed => _isRed;

    // The lamp's own colour, put back at each green to undo the blink's last value.
    protected override void Awake()
    {
        if (greenLightObj?.GetComponent<SpriteRenderer>() is { } sr) _greenColor = sr.Color.WithAlpha(1f);
    }

    protected override void Start() => StartTrafficLight();

    // The blink's sound loop runs on the scene's controller: it must not outlive the light.
    protected override void OnDisable() => StopTrafficLight();

    /// <summary>Starts a cycle from green (ending the one running).</summary>
    public void StartTrafficLight()
    {
        StopTrafficLight();
        _cPlayAutoChangeLight = StartCoroutine(CPlayAutoChangeLight());
    }

    /// <summary>Stops the cycle; the light keeps its present lamp.</summary>
    public void StopTrafficLight()
    {
        if (_cPlayAutoChangeLight != null) StopCoroutine(_cPlayAutoChangeLight);
        _cPlayAutoChangeLight = null;
        soundController?.StopEffectLoopWithInterval(BLINK_SOUND_KEY);
    }

    IEnumerator CPlayAutoChangeLight()
    {
        while (true)
        {
            if (greenLightObj.IsAlive())
            {
                greenLightObj!.SetActive(true);
                if (greenLightObj.GetComponent<SpriteRenderer>() is { } sr) sr.Color = _greenColor;
            }
            redLightObj?.SetActive(false);
            Set(green: true);
            yield return WaitForSeconds.Pooled(_greenLightDuration);

            soundController?.PlayEffectLoopWithInterval(BLINK_SOUND_KEY, 1f);
            World.Tweens().Play(BLINK_TWEEN_ID);
            Set(blink: true);
            yield return WaitForSeconds.Pooled(_greenLightBlinkDuration);

            soundController?.StopEffectLoopWithInterval(BLINK_SOUND_KEY);
            World.Tweens().Pause(BLINK_TWEEN_ID);
            greenLightObj?.SetActive(false);
            redLightObj?.SetActive(true);
            Set(red: true);
            ParkArt.EffectDirect("eff_bicycle_game3_trafficlight");
            yield return WaitForSeconds.Pooled(_redLightDuration);
            ParkArt.EffectDirect("eff_bicycle_game3_trafficlight");
        }
    }

    void Set(bool green = false, bool blink = false, bool red = false)
    {
        _isGreen = green;
        _isBlink = blink;
        _isRed = red;
    }
}
