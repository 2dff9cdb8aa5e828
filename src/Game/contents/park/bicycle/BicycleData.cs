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
    public float _game3_1MoveSpeed;
    public int _game3DefeatDuration;
    public float _game3MoveSpeed;
    public Game3_3BalanceData[] _game3BalanceDatas = Array.Empty<Game3_3BalanceData>();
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

    /// <summary>The sheet tool's entry: the text is parsed and dropped; the stored values stay.</summary>
    public override void Init(string json)
    {
        try
        {
            using var _ = System.Text.Json.JsonDocument.Parse(json);
        }
        catch (System.Text.Json.JsonException e)
        {
            World.Current?.Log.Warning("sheet text is not JSON: " + e.Message);
        }
        SaveOnlyEditor();
    }
}
