using Engine.Resources;
using Game.App;

namespace Game.Contents.Park.Bug;

/// <summary>
/// The insect topic's data asset: the tuning of the falling-bugs and mosquito games. Loaded from
/// "assets/Data/Bug/BugData.json"; the stored fields are public and named as in that file, code reads them
/// through the read-only properties. The program never writes them.
/// </summary>
public sealed class BugData : ScriptableObjectBase
{
    public const string PATH = "Data/Bug/BugData";

    /// <summary>One difficulty row of the falling-bugs game.</summary>
    public sealed class BalanceData3
    {
        public int criteria;
        public float duration;
        public float durationDeviation;
        /// <summary>0 to 1.</summary>
        public float targetToSarniProbablity;
        public float defaultBugSpeed;
    }

    /// <summary>One difficulty row of the mosquito game.</summary>
    public sealed class BalanceData4
    {
        /// <summary>0 to 1.</summary>
        public float ratio;
        public float mosqGenDelayDeviation;
        public float mosqGenDelay;
        public float mosqMoveSpeed;
        public float mosqMovebackSpeed;
    }

    public float _endingDuration;
    public int _game3GaugeMaxCnt = 10;
    public BalanceData3[] _game3BalanceData =
    {
        new() { criteria = 0, duration = 2.5f, durationDeviation = 0.5f, targetToSarniProbablity = 0.3f, defaultBugSpeed = 1.5f },
        new() { criteria = 4, duration = 2f, durationDeviation = 0.5f, targetToSarniProbablity = 0.45f, defaultBugSpeed = 1.8f },
        new() { criteria = 7, duration = 1.6f, durationDeviation = 0.4f, targetToSarniProbablity = 0.6f, defaultBugSpeed = 2.1f },
    };
    public int _game4GaugeMaxCnt = 8;
    public BalanceData4[] _game4BalanceData =
    {
        new() { ratio = 0f, mosqGenDelayDeviation = 0.5f, mosqGenDelay = 2f, mosqMoveSpeed = 1.2f, mosqMovebackSpeed = 2.5f },
        new() { ratio = 0.5f, mosqGenDelayDeviation = 0.4f, mosqGenDelay = 1.6f, mosqMoveSpeed = 1.5f, mosqMovebackSpeed = 3f },
    };
    public float _edStartDelay;
    public float _edEndDelay;

    public float EndingDuration => _endingDuration;
    /// <summary>Insects that must reach the ground to fill the falling-bugs gauge (stored whole, read as float).</summary>
    public float Game3GaugeMaxCnt => _game3GaugeMaxCnt;
    public BalanceData3[] Game3BalanceData => _game3BalanceData;
    /// <summary>Mosquitoes to swat.</summary>
    public int Game4GaugeMaxCnt => _game4GaugeMaxCnt;
    public BalanceData4[] Game4BalanceData => _game4BalanceData;
    public float EdStartDelay => _edStartDelay;
    public float EdEndDelay => _edEndDelay;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static BugData? Load(World world) => Load<BugData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new BugData();
        r.Count(ref _game3GaugeMaxCnt, 1, 30, shipped._game3GaugeMaxCnt);
        r.Rows(ref _game3BalanceData, 1, 10, shipped._game3BalanceData);
        var landings = _game3GaugeMaxCnt;
        r.Each(_game3BalanceData, shipped._game3BalanceData, (r, row, ship) =>
        {
            r.Count(ref row.criteria, 0, landings, Math.Min(ship.criteria, landings));
            r.Positive(ref row.duration, 10f, ship.duration);
            r.Number(ref row.durationDeviation, 0f, 5f, ship.durationDeviation);
            r.Number(ref row.targetToSarniProbablity, 0f, 1f, ship.targetToSarniProbablity);
            r.Positive(ref row.defaultBugSpeed, 10f, ship.defaultBugSpeed);
        });
        r.Count(ref _game4GaugeMaxCnt, 1, 30, shipped._game4GaugeMaxCnt);
        r.Rows(ref _game4BalanceData, 1, 10, shipped._game4BalanceData);
        r.Each(_game4BalanceData, shipped._game4BalanceData, static (r, row, ship) =>
        {
            r.Number(ref row.ratio, 0f, 1f, ship.ratio);
            r.Number(ref row.mosqGenDelayDeviation, 0f, 5f, ship.mosqGenDelayDeviation);
            r.Positive(ref row.mosqGenDelay, 10f, ship.mosqGenDelay);
            r.Positive(ref row.mosqMoveSpeed, 10f, ship.mosqMoveSpeed);
            r.Positive(ref row.mosqMovebackSpeed, 20f, ship.mosqMovebackSpeed);
        });
    }
}
