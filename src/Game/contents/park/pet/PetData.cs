using Engine.Resources;
using Game.App;

namespace Game.Contents.Park.Pet;

/// <summary>
/// The pet topic's data asset: the scale a walk item shrinks to in the bag and the fetch game's goal and level
/// rows. Loaded from "assets/Data/Pet/PetData.json"; the stored fields are public and named as in that file, code
/// reads them through the properties. The game never writes them.
/// </summary>
public sealed class PetData : ScriptableObjectBase
{
    public const string PATH = "Data/Pet/PetData";

    public float _endingDuration;
    public float _game1StickerEndScale = 0.4f;
    public int _game3MaxPoint = 6;
    public Game3BalanceData[] _game3BalanceDatas =
    {
        new() { ratio = 0, duration = 2.6f, interval = 3.8f },
        new() { ratio = 2, duration = 2.3f, interval = 3.4f },
        new() { ratio = 4, duration = 2.0f, interval = 3.0f },
    };

    /// <summary>Kept with the asset's format; nothing reads it.</summary>
    public float EndingDuration => _endingDuration;
    /// <summary>The uniform scale a walk item shrinks to while it jumps into the bag.</summary>
    public float Game1StickerEndScale => _game1StickerEndScale;
    /// <summary>Catches that fill the fetch gauge and end the fetch game.</summary>
    public int Game3MaxPoint => _game3MaxPoint;
    /// <summary>The fetch game's level rows, in order of rising <see cref="Game3BalanceData.ratio"/>.</summary>
    public Game3BalanceData[] Game3BalanceDatas => _game3BalanceDatas;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static PetData? Load(World world) => Load<PetData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new PetData();
        r.Number(ref _game1StickerEndScale, 0.1f, 1f, shipped._game1StickerEndScale);
        r.Count(ref _game3MaxPoint, 1, 20, shipped._game3MaxPoint);
        r.Rows(ref _game3BalanceDatas, 1, 10, shipped._game3BalanceDatas);
        var catches = _game3MaxPoint;
        r.Each(_game3BalanceDatas, shipped._game3BalanceDatas, (r, row, ship) =>
        {
            r.Count(ref row.ratio, 0, catches, Math.Min(ship.ratio, catches));
            r.Positive(ref row.duration, 10f, ship.duration);
            r.Positive(ref row.interval, 10f, ship.interval);
        });
        if (_game3BalanceDatas[0].ratio != 0)
        {
            r.Replaced("_game3BalanceDatas[0].ratio", _game3BalanceDatas[0].ratio.ToString(), "0: the first row plays from the first throw", "0");
            _game3BalanceDatas[0].ratio = 0;
        }
    }

    /// <summary>
    /// What is wrong with the fetch game's values, one line each (empty when they are fine): a goal below one
    /// catch never ends the game, a first row from above 0 catches leaves the first throws without flight time or
    /// interval, and a flight or interval of 0 or less throws every frame.
    /// </summary>
    public List<string> Game3Problems()
    {
        var problems = new List<string>();
        if (_game3MaxPoint < 1) problems.Add($"_game3MaxPoint is {_game3MaxPoint}; at least 1 catch is needed");
        var rows = _game3BalanceDatas ?? Array.Empty<Game3BalanceData>();
        if (rows.Length == 0) problems.Add("_game3BalanceDatas has no row");
        else if (rows[0] == null || rows[0].ratio != 0) problems.Add("the first row of _game3BalanceDatas must start at ratio 0");
        for (var i = 0; i < rows.Length; i++)
        {
            var r = rows[i];
            if (r == null) { problems.Add($"row {i} of _game3BalanceDatas is empty"); continue; }
            if (r.duration <= 0f || r.interval <= 0f) problems.Add($"row {i} of _game3BalanceDatas needs a duration and an interval above 0");
        }
        return problems;
    }

    /// <summary>One level of the fetch game.</summary>
    public sealed class Game3BalanceData
    {
        /// <summary>Catch count from which the row applies.</summary>
        public int ratio;
        /// <summary>Seconds of one ball's flight.</summary>
        public float duration = 2.4f;
        /// <summary>Seconds from one throw to the next.</summary>
        public float interval = 3.6f;
    }
}
