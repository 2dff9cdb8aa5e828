using Engine.Resources;
using Engine.Tweening;
using Game.App;

namespace Game.Contents.House.Livingroom;

/// <summary>
/// The living-room topic's data asset: the ease of a closing drawer, one approach ease per fork level and the
/// fork game's sheet (gauge size and levels). Loaded from "assets/Data/LivingRoom/LivingRoomData.json"; the stored fields are
/// public and named as in that file, code reads them through the properties.
/// </summary>
public sealed class LivingRoomData : SheetAsset<LivingRoomData.SheetData>
{
    public const string PATH = "Data/LivingRoom/LivingRoomData";

    // Drawer game
    public EaseCurve drawerMoveCurve = new(new EaseKey(0, 0, 0, 2.2f), new EaseKey(0.8f, 1.04f, 0, 0), new EaseKey(1, 1, -0.4f, 0));

    // Fork game
    public EaseCurve[] appearForkCurves =
    {
        new(new EaseKey(0, 0, 0, 0.6f), new EaseKey(1, 1, 1.4f, 0)),
        new(new EaseKey(0, 0, 0, 1), new EaseKey(1, 1, 1, 0)),
    };

    public EaseCurve DrawerMoveCurve => drawerMoveCurve;
    public EaseCurve[] AppearForkCurves => appearForkCurves;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static LivingRoomData? Load(World world) => Load<LivingRoomData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new LivingRoomData();
        r.Ease(ref drawerMoveCurve, shipped.drawerMoveCurve);
        r.Rows(ref appearForkCurves, 1, 10, shipped.appearForkCurves);
        for (var i = 0; i < appearForkCurves.Length; i++)
            r.Ease(ref appearForkCurves[i], shipped.appearForkCurves[Math.Min(i, shipped.appearForkCurves.Length - 1)], $"appearForkCurves[{i}]");
        r.Count(ref sheet.fork_defence.gauge_max, 1, 30, shipped.sheet.fork_defence.gauge_max);
        r.Rows(ref sheet.fork_defence_levels, 1, 10, shipped.sheet.fork_defence_levels);
        r.Each(sheet.fork_defence_levels, shipped.sheet.fork_defence_levels, static (r, level, ship) =>
        {
            r.Number(ref level.gauge_ratio, 0f, 1f, ship.gauge_ratio);
            r.Positive(ref level.fork_appear_speed, 20f, ship.fork_appear_speed);
            r.Count(ref level.fork_return_speed, 1, 50, ship.fork_return_speed);
            r.Positive(ref level.wait_time_min, 10f, ship.wait_time_min);
            r.Positive(ref level.wait_time_max, 10f, ship.wait_time_max);
            r.Ordered(ref level.wait_time_min, ref level.wait_time_max, ship.wait_time_min, ship.wait_time_max);
        });
    }

    public sealed class SheetData
    {
        public ForkDefence fork_defence = new();
        public List<ForkDefenceLevel> fork_defence_levels = new()
        {
            new() { gauge_ratio = 0f, fork_appear_speed = 2.0f, fork_return_speed = 12, wait_time_min = 1.5f, wait_time_max = 2.5f },
            new() { gauge_ratio = 0.5f, fork_appear_speed = 2.6f, fork_return_speed = 14, wait_time_min = 1.0f, wait_time_max = 2.0f },
        };
    }

    public sealed class ForkDefence
    {
        public int gauge_max = 6;
    }

    public sealed class ForkDefenceLevel
    {
        public float gauge_ratio;
        public float fork_appear_speed = 2.5f;
        public int fork_return_speed = 12;
        public float wait_time_min = 1f;
        public float wait_time_max = 2f;
    }
}
