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
    public float _game1HalvoTracingSpeed = 3f;
    public float _game1GaugeMaxCount = 5f;
    public Game1BalanceData[] _game1BalanceData = Array.Empty<Game1BalanceData>();
    public float _game2GaugeSpeed = 0.5f;

    public float EndingDuration => _endingDuration;
    public float Game1HalvoTracingSpeed => _game1HalvoTracingSpeed;
    public float Game1GaugeMaxCount => _game1GaugeMaxCount;
    public Game1BalanceData[] Game1BalanceInfo => _game1BalanceData;
    public float Game2GaugeSpeed => _game2GaugeSpeed;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static LostChildData? Load(World world) => Load<LostChildData>(world, PATH);

    /// <summary>The sheet is read and dropped: the values in play are the stored ones.</summary>
    public override void Init(string json)
    {
        MartSheet.Read(json);
        SaveOnlyEditor();
    }
}
