using Engine.Resources;
using Game.App;

namespace Game.Contents.Park.Bicycle;

/// <summary>
/// The bicycle topic's data asset: the route map's ride speed and the lane runner's tuning. Loaded from
/// "assets/Data/Bicycle/BicycleData.json"; the stored fields are public and named as in that file, code reads
/// them through the read-only properties. The program never writes them.
/// </summary>
public sealed class BicycleData : ScriptableObjectBase
{
    public const string PATH = "Data/Bicycle/BicycleData";

    /// <summary>One runner level.</summary>
    public sealed class Game3_3BalanceData
    {
        /// <summary>Wheels that fill the gauge at this level.</summary>
        public int maxPoint;
        /// <summary>Path speed, world units per second.</summary>
        public float defaultBgMoveSpeed;
        /// <summary>Path speed during this level's fever, world units per second.</summary>
        public float feverBgMoveSpeed;
    }

    public float _endingDuration;
    public float _game2GaugeSpeed;
    public float _game3_1MoveSpeed = 2.5f;
    public int _game3DefeatDuration = 3;
    public float _game3MoveSpeed = 6f;
    public Game3_3BalanceData[] _game3BalanceDatas =
    {
        new() { maxPoint = 3, defaultBgMoveSpeed = 3.5f, feverBgMoveSpeed = 7f },
        new() { maxPoint = 4, defaultBgMoveSpeed = 4f, feverBgMoveSpeed = 7.5f },
        new() { maxPoint = 5, defaultBgMoveSpeed = 4.5f, feverBgMoveSpeed = 8f },
    };
    public int _game3FeverBackgroundNum = 3;
    public float _game3EndingMoveDuration = 1f;

    public float EndingDuration => _endingDuration;
    /// <summary>Ride speed on the route map, world units per second.</summary>
    public float Game3_1MoveSpeed => _game3_1MoveSpeed;
    /// <summary>Blinks after the runner hits an obstacle.</summary>
    public int Game3DefeatDuration => _game3DefeatDuration;
    /// <summary>Lane-change speed of the runner, world units per second.</summary>
    public float Game3MoveSpeed => _game3MoveSpeed;
    /// <summary>One row per runner level, in level order (three at most).</summary>
    public Game3_3BalanceData[] Game3BalanceDatas => _game3BalanceDatas;
    /// <summary>Path tiles decorated after each fever start.</summary>
    public int Game3FeverBackgroundNum => _game3FeverBackgroundNum;
    /// <summary>Seconds of the runner's closing moves.</summary>
    public float Game3EndingMoveDuration => _game3EndingMoveDuration;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static BicycleData? Load(World world) => Load<BicycleData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new BicycleData();
        r.Positive(ref _game3_1MoveSpeed, 10f, shipped._game3_1MoveSpeed);
        r.Count(ref _game3DefeatDuration, 1, 10, shipped._game3DefeatDuration);
        r.Positive(ref _game3MoveSpeed, 20f, shipped._game3MoveSpeed);
        r.Rows(ref _game3BalanceDatas, 1, 3, shipped._game3BalanceDatas);
        r.Each(_game3BalanceDatas, shipped._game3BalanceDatas, static (r, row, ship) =>
        {
            r.Count(ref row.maxPoint, 1, 20, ship.maxPoint);
            r.Number(ref row.defaultBgMoveSpeed, 1f, 10f, ship.defaultBgMoveSpeed);
            r.Number(ref row.feverBgMoveSpeed, 1f, 15f, ship.feverBgMoveSpeed);
        });
        r.Count(ref _game3FeverBackgroundNum, 1, 10, shipped._game3FeverBackgroundNum);
        r.Positive(ref _game3EndingMoveDuration, 5f, shipped._game3EndingMoveDuration);
    }
}
