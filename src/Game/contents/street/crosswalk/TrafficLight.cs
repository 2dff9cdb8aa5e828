using Engine.Tweening;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// A pedestrian light that cycles green, blinking green and red for as long as it plays, reporting each phase to
/// its callback as it starts. A lamp is lit when drawn white and dark when drawn clear; a blinking phase toggles
/// the green lamp <see cref="BLINK_COUNT"/> times off and on, the last time lighting it half a toggle before the
/// phase ends.
/// </summary>
public sealed class TrafficLight : Behaviour
{
    public enum EState { Green = 0, Red = 1, Blink = 2 }

    public const int BLINK_COUNT = 4;

    public SpriteRenderer? greenLight;
    public SpriteRenderer? redLight;

    float greenLightDuration = 1f;
    float redLightDuration = 1f;
    float blinkLightDuration = 1f;
    Action<int, EState>? onChangeLight;
    int index;
    Coroutine? _cycle;

    public EState State { get; private set; } = EState.Green;
    public int Index => index;

    protected override void Awake()
    {
        Lamp(greenLight, true);
        Lamp(redLight, false);
    }

    public void Init(int index, float greenLightTime, float redLightTime, float blinkLightTime, Action<int, EState>? cbChangeLight)
    {
        this.index = index;
        greenLightDuration = greenLightTime;
        redLightDuration = redLightTime;
        blinkLightDuration = blinkLightTime;
        onChangeLight = cbChangeLight;
    }

    /// <summary>Starts the cycle from green.</summary>
    public void Play()
    {
        Stop();
        _cycle = StartCoroutine(CCycle());
    }

    /// <summary>Ends the cycle; the lamps keep what they show (a blink run already started finishes).</summary>
    public void Stop()
    {
        if (_cycle != null) StopCoroutine(_cycle);
        _cycle = null;
    }

    IEnumerator CCycle()
    {
        while (true)
        {
            Lamp(greenLight, true);
            Lamp(redLight, false);
            State = EState.Green;
            onChangeLight?.Invoke(index, EState.Green);
            yield return WaitForSeconds.Pooled(greenLightDuration);

            StartBlink();
            State = EState.Blink;
            onChangeLight?.Invoke(index, EState.Blink);
            yield return WaitForSeconds.Pooled(blinkLightDuration);

            Lamp(greenLight, false);
            Lamp(redLight, true);
            State = EState.Red;
            onChangeLight?.Invoke(index, EState.Red);
            yield return WaitForSeconds.Pooled(redLightDuration);
        }
    }

    void StartBlink()
    {
        var half = blinkLightDuration / (2f * BLINK_COUNT);
        World.Tweens().Sequence()
            .AppendCallback(() => Lamp(greenLight, false))
            .AppendInterval(half)
            .AppendCallback(() => Lamp(greenLight, true))
            .AppendInterval(half)
            .SetLoops(BLINK_COUNT)
            .SetTarget(this);
    }

    static void Lamp(SpriteRenderer? lamp, bool lit)
    {
        if (lamp.IsAlive()) lamp!.Color = lit ? Color.White : Color.Clear;
    }
}
