using System.Text.Json;
using Engine.Tweening;
using Game.App;

namespace Game.Contents.Park.Playground;

/// <summary>
/// The playground topic's data asset: idle delays, gauge sizes and the trampoline game's level rows. Loaded from
/// "assets/Data/PlayGround/PlayGroundData.json"; the stored fields are public and named as in that file, code
/// reads them through the properties (the idle delays as float seconds). Never changed at run time.
/// </summary>
public sealed class PlayGroundData : ScriptableObjectBase
{
    public const string PATH = "Data/PlayGround/PlayGroundData";

    /// <summary>One level of the trampoline game; the field names are those of the data file.</summary>
    public sealed class Game5BalanceData
    {
        /// <summary>Shown gauge share (0 to 1) from which the row applies.</summary>
        public float guageRatio;
        public float itemGenerationInterval = 2f;
        public float itemGeneratetionDeviation;
        public float ballonSpeed = 2f;
        public float ballonSpeedDevication;
        /// <summary>Chance (0 to 1) that a new item is a bee.</summary>
        public float beeRatio;
        public float beeSpeed = 2f;
        public float beeSpeedDevication;
    }

    public float _endingDuration;
    public int _game1NoTouchDuration;
    public int _game2NoTouchDuration;
    public int _game3GaugeMaxCnt;
    public int _game4GaugeMaxCnt;
    public int _game4NoTouchDuration;
    public int _game5NoTouchDuration;
    public int _game5GaugeMaxCnt;
    public Game5BalanceData[] _game5BalanceDatas = Array.Empty<Game5BalanceData>();
    public float _itemGenDelay;
    public float _itemGenDelayDeviation;
    public float _beeSpeed;
    public float _beeSpeedDeviation;
    public float _balloonSpeed;
    public float _balloonSpeedDeviation;
    public Ease _jumpEaseType = Ease.OutQuad;

    public float EndingDuration => _endingDuration;
    public float Game1NoTouchDuration => _game1NoTouchDuration;
    public float Game2NoTouchDuration => _game2NoTouchDuration;
    public int Game3GaugeMaxCnt => _game3GaugeMaxCnt;
    public int Game4GaugeMaxCnt => _game4GaugeMaxCnt;
    public float Game4NoTouchDuration => _game4NoTouchDuration;
    public float Game5NoTouchDuration => _game5NoTouchDuration;
    public int Game5GaugeMaxCnt => _game5GaugeMaxCnt;
    public Game5BalanceData[] Game5BalanceDatas => _game5BalanceDatas;
    public float ItemGenDelay => _itemGenDelay;
    public float ItemGenDelayDeviation => _itemGenDelayDeviation;
    public float BeeSpeed => _beeSpeed;
    public float BeeSpeedDeviation => _beeSpeedDeviation;
    public float BalloonSpeed => _balloonSpeed;
    public float BalloonSpeedDeviation => _balloonSpeedDeviation;
    public Ease JumpEaseType => _jumpEaseType;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static PlayGroundData? Load(World world) => Load<PlayGroundData>(world, PATH);

    /// <summary>The sheet tool's entry: the text is only checked to be JSON; the asset keeps its stored values.</summary>
    public override void Init(string json)
    {
        try { using var _ = JsonDocument.Parse(json); }
        catch (JsonException e) { World.Current?.Log.Warning("PlayGroundData: " + e.Message); }
        SaveOnlyEditor();
    }
}
