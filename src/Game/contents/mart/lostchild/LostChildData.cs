using Engine.Resources;
using Game.App;

namespace Game.Contents.Mart.Lostchild;

/// <summary>
/// The lost-child topic's data asset: the games' gauges, Halvo's tracing speed, the calming game's balancing rows
/// and the endings' wait. Loaded from "assets/Data/LostChild/LostChildData.json"; the stored fields are public and
/// named as in that file, code reads them through the properties.
/// </summary>
public sealed class LostChildData : ScriptableObjectBase
{
    public const string PATH = "Data/LostChild/LostChildData";

    /// <summary>One balancing row of the calming game: from gauge ratio <see cref="criteria"/> on.</summary>
    public sealed class Game1BalanceData
    {
        public float criteria;
        public float friendGenInterval;
        public float friendMoveSpeed;
    }

    public float _endingDuration = 1.5f;
    public float _game1HalvoTracingSpeed = 6f;
    public float _game1GaugeMaxCount = 5f;
    public Game1BalanceData[] _game1BalanceData =
    {
        new() { criteria = 0f, friendGenInterval = 3f, friendMoveSpeed = 1.5f },
        new() { criteria = 0.5f, friendGenInterval = 2.5f, friendMoveSpeed = 2f },
    };
    public float _game2GaugeSpeed = 0.5f;

    public float EndingDuration => _endingDuration;
    public float Game1HalvoTracingSpeed => _game1HalvoTracingSpeed;
    public float Game1GaugeMaxCount => _game1GaugeMaxCount;
    public Game1BalanceData[] Game1BalanceInfo => _game1BalanceData;
    public float Game2GaugeSpeed => _game2GaugeSpeed;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static LostChildData? Load(World world) => Load<LostChildData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new LostChildData();
        r.Positive(ref _endingDuration, 10f, shipped._endingDuration);
        // Halvo must close in faster than a passer-by walks away (see the README), so both ranges go together.
        r.Number(ref _game1HalvoTracingSpeed, 6f, 20f, shipped._game1HalvoTracingSpeed);
        r.Number(ref _game1GaugeMaxCount, 1f, 20f, shipped._game1GaugeMaxCount);
        r.Rows(ref _game1BalanceData, 1, 10, shipped._game1BalanceData);
        r.Each(_game1BalanceData, shipped._game1BalanceData, static (r, row, ship) =>
        {
            r.Number(ref row.criteria, 0f, 1f, ship.criteria);
            r.Number(ref row.friendGenInterval, 0.5f, 10f, ship.friendGenInterval);
            r.Number(ref row.friendMoveSpeed, 0.3f, 2.5f, ship.friendMoveSpeed);
        });
        r.Number(ref _game2GaugeSpeed, 0.05f, 5f, shipped._game2GaugeSpeed);
    }
}
