using Engine.UI;

namespace Game.Framework.Timing;

/// <summary>Shows the observed timer's time left as minutes and seconds ("mm:ss", seconds not rounded up:
/// 9.7 s shows 00:09) every frame once a timer is set.</summary>
public class TimerUI : Behaviour
{
    public Text? timerText;

    Timer? _timer;

    public void SetTimer(Timer timer) => _timer = timer;

    protected override void Update()
    {
        if (!_timer.IsAlive() || !timerText.IsAlive()) return;
        timerText!.Value = Format(_timer!.CurTime);
    }

    /// <summary>The text shown for <paramref name="seconds"/> left (negative times show 00:00).</summary>
    public static string Format(float seconds) =>
        TimeSpan.FromSeconds(MathF.Max(0f, seconds)).ToString(@"mm\:ss");
}
