using Engine.Resources;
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

    public float _endingDuration = 3f;
    public int _game1NoTouchDuration = 5;
    public int _game2NoTouchDuration = 5;
    public int _game3GaugeMaxCnt = 5;
    public int _game4GaugeMaxCnt = 6;
    public int _game4NoTouchDuration = 5;
    public int _game5NoTouchDuration = 5;
    public int _game5GaugeMaxCnt = 5;
    public Game5BalanceData[] _game5BalanceDatas =
    {
        new() { guageRatio = 0f, itemGenerationInterval = 2.6f, itemGeneratetionDeviation = 0.8f, ballonSpeed = 2.0f, ballonSpeedDevication = 0.4f, beeRatio = 0f, beeSpeed = 2.2f, beeSpeedDevication = 0.3f },
        new() { guageRatio = 0.4f, itemGenerationInterval = 2.3f, itemGeneratetionDeviation = 0.7f, ballonSpeed = 2.3f, ballonSpeedDevication = 0.5f, beeRatio = 0.2f, beeSpeed = 2.4f, beeSpeedDevication = 0.4f },
        new() { guageRatio = 0.8f, itemGenerationInterval = 2.0f, itemGeneratetionDeviation = 0.6f, ballonSpeed = 2.6f, ballonSpeedDevication = 0.6f, beeRatio = 0.3f, beeSpeed = 2.6f, beeSpeedDevication = 0.5f },
    };
    public float _itemGenDelay = 2f;
    public float _itemGenDelayDeviation = 0.5f;
    public float _beeSpeed = 2.4f;
    public float _beeSpeedDeviation = 0.4f;
    public float _balloonSpeed = 2.2f;
    public float _balloonSpeedDeviation = 0.4f;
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

    /// <summary>Friends of the swing game (two swingers, two walkers): its joke order holds each once or twice.</summary>
    const int SWING_FRIENDS = 4;

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new PlayGroundData();
        r.Count(ref _game1NoTouchDuration, 1, 30, shipped._game1NoTouchDuration);
        r.Count(ref _game3GaugeMaxCnt, SWING_FRIENDS, 2 * SWING_FRIENDS, shipped._game3GaugeMaxCnt);
        r.Count(ref _game4GaugeMaxCnt, 1, 20, shipped._game4GaugeMaxCnt);
        r.Count(ref _game4NoTouchDuration, 1, 30, shipped._game4NoTouchDuration);
        r.Count(ref _game5NoTouchDuration, 1, 30, shipped._game5NoTouchDuration);
        r.Count(ref _game5GaugeMaxCnt, 1, 20, shipped._game5GaugeMaxCnt);
        r.Rows(ref _game5BalanceDatas, 1, 10, shipped._game5BalanceDatas);
        r.Each(_game5BalanceDatas, shipped._game5BalanceDatas, static (r, row, ship) =>
        {
            r.Number(ref row.guageRatio, 0f, 1f, ship.guageRatio);
            r.Positive(ref row.itemGenerationInterval, 10f, ship.itemGenerationInterval);
            r.Number(ref row.itemGeneratetionDeviation, 0f, 5f, ship.itemGeneratetionDeviation);
            r.Positive(ref row.ballonSpeed, 6f, ship.ballonSpeed);
            r.Number(ref row.ballonSpeedDevication, 0f, 2f, ship.ballonSpeedDevication);
            r.Number(ref row.beeRatio, 0f, 0.5f, ship.beeRatio);
            r.Positive(ref row.beeSpeed, 6f, ship.beeSpeed);
            r.Number(ref row.beeSpeedDevication, 0f, 2f, ship.beeSpeedDevication);
        });
    }
}
