using Engine.Resources;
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
    public Game3BalancingData[] _game3BalancingDatas =
    {
        new() { ratio = 0f, genCharacterCriteriaCount = 3, genCharacterCriteriaCountDeviation = 2 },
        new() { ratio = 0.39f, genCharacterCriteriaCount = 2, genCharacterCriteriaCountDeviation = 2 },
        new() { ratio = 0.79f, genCharacterCriteriaCount = 1, genCharacterCriteriaCountDeviation = 2 },
    };

    /// <summary>Pranks to stop; the gauge's maximum.</summary>
    public float Game3MaxCnt => _game3MaxCnt;
    /// <summary>A new rider pranks when the riders since the last prank, itself included, are more than this.</summary>
    public int Game3CharaacterJokeCritera => _game3CharaacterJokeCritera;
    /// <summary>Balancing rows in rising order of ratio.</summary>
    public Game3BalancingData[] Game3BalancingDatas => _game3BalancingDatas;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static EscalatorData? Load(World world) => Load<EscalatorData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new EscalatorData();
        r.Number(ref _game3MaxCnt, 1f, 20f, shipped._game3MaxCnt);
        if (_game3MaxCnt != MathF.Round(_game3MaxCnt))
        {
            r.Replaced(nameof(_game3MaxCnt), _game3MaxCnt.ToString(System.Globalization.CultureInfo.InvariantCulture), "a whole number",
                MathF.Round(_game3MaxCnt).ToString(System.Globalization.CultureInfo.InvariantCulture));
            _game3MaxCnt = MathF.Round(_game3MaxCnt);
        }
        r.Count(ref _game3CharaacterJokeCritera, 0, 10, shipped._game3CharaacterJokeCritera);
        r.Rows(ref _game3BalancingDatas, 1, 10, shipped._game3BalancingDatas);
        r.Each(_game3BalancingDatas, shipped._game3BalancingDatas, static (r, row, ship) =>
        {
            r.Number(ref row.ratio, 0f, 1f, ship.ratio);
            r.Count(ref row.genCharacterCriteriaCount, 0, 10, ship.genCharacterCriteriaCount);
            r.Count(ref row.genCharacterCriteriaCountDeviation, 0, 10, ship.genCharacterCriteriaCountDeviation);
        });
    }
}
