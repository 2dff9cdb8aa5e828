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
    public int _game3GaugeMaxCnt;
    public BalanceData3[] _game3BalanceData = Array.Empty<BalanceData3>();
    public int _game4GaugeMaxCnt;
    public BalanceData4[] _game4BalanceData = Array.Empty<BalanceData4>();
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
