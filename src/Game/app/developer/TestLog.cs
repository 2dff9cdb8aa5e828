using Engine.UI;
using Game.Contents.Street.Car;
using Norva;

namespace Game.App;

/// <summary>Developer log panel: shows the car data's gauge maximum every frame; other text can be set or added.</summary>
public sealed class TestLog : PersistentSingleton<TestLog>
{
    public Text? log;
    public CarData? data;

    protected override void Update()
    {
        if (!log.IsAlive() || data == null) return;
        log!.Value = string.Format("gauge_max:{0}", data.Sheet.drive_car.gauge_max);
    }

    public void SetText(string text)
    {
        if (log.IsAlive()) log!.Value = text;
    }

    public void AddText(string text)
    {
        if (log.IsAlive()) log!.Value += text;
    }
}
