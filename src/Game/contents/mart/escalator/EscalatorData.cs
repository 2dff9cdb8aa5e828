using Game.App;

namespace Game.Contents.Mart.Escalator;

/// <summary>
/// The escalator topic's data asset: the prank game's gauge size, prank cadence and balancing rows. Loaded from
/// "assets/Data/Escalator/EscalatorData.json"; the stored fields are public and named as in that file, code reads
/// them through the properties.
/// </summary>
public sealed class EscalatorData : ScriptableObjectBase
{
    public const string PATH = "Data/Escalator/EscalatorData";

    /// <summary>One balancing row: from gauge ratio <see cref="ratio"/> on, riders come every
    /// <see cref="genCharacterCriteriaCount"/> + [0, <see cref="genCharacterCriteriaCountDeviation"/>) riderless stairs.</summary>
    public sealed class Game3BalancingData
    {
        public float ratio;
        public int genCharacterCriteriaCount;
        public int genCharacterCriteriaCountDeviation;
    }

    public float _game3MaxCnt = 5f;
    public int _game3CharaacterJokeCritera = 2;
    public Game3BalancingData[] _game3BalancingDatas = Array.Empty<Game3BalancingData>();

    /// <summary>Pranks to stop; the gauge's maximum.</summary>
    public float Game3MaxCnt => _game3MaxCnt;
    /// <summary>A new rider pranks when the riders since the last prank, itself included, are more than this.</summary>
    public int Game3CharaacterJokeCritera => _game3CharaacterJokeCritera;
    /// <summary>Balancing rows in rising order of ratio.</summary>
    public Game3BalancingData[] Game3BalancingDatas => _game3BalancingDatas;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static EscalatorData? Load(World world) => Load<EscalatorData>(world, PATH);

    /// <summary>The sheet is read and dropped: the values in play are the stored ones.</summary>
    public override void Init(string json)
    {
        MartSheet.Read(json);
        SaveOnlyEditor();
    }
}
