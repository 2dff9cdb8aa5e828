using Engine.Rendering;
using Engine.Resources;
using Game.App;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// The kitchen topic's data asset: how far each valve must be turned, the steam's tint over the cooling of the
/// soup, and the sheet (puffs that cool the soup). Loaded from "assets/Data/Kitchen/KitchenData.json"; the stored
/// fields are public and named as in that file, code reads them through the properties.
/// </summary>
public sealed class KitchenData : SheetAsset<KitchenData.SheetData>
{
    public const string PATH = "Data/Kitchen/KitchenData";

    /// <summary>Degrees the fire valve must be turned clockwise.</summary>
    public float fireValveRotate = 150f;
    /// <summary>Degrees the gas valve must be turned counter-clockwise.</summary>
    public float gasValveRotate = 90f;
    /// <summary>Steam tint over the cooling ratio 0 (hot) to 1 (cool).</summary>
    public Gradient steamGradient = ShippedSteam();

    public float FireValveRotate => fireValveRotate;
    public float GasValveRotate => gasValveRotate;
    public Gradient SteamGradient => steamGradient;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static KitchenData? Load(World world) => Load<KitchenData>(world, PATH);

    /// <summary>The ranges of the README beside the data.</summary>
    protected override void CheckRanges(DataRanges r)
    {
        var shipped = new KitchenData();
        r.Number(ref fireValveRotate, 30f, 340f, shipped.fireValveRotate);
        r.Number(ref gasValveRotate, 30f, 340f, shipped.gasValveRotate);
        r.Count(ref sheet.soup.blow_count, 1, 20, shipped.sheet.soup.blow_count);
        static bool Unit(float v) => v >= 0f && v <= 1f;
        var colours = steamGradient?.ColorKeys;
        var alphas = steamGradient?.AlphaKeys;
        if (colours is not { Length: > 0 } || alphas is not { Length: > 0 }
            || !colours.All(k => Unit(k.Time) && Unit(k.Color.R) && Unit(k.Color.G) && Unit(k.Color.B) && Unit(k.Color.A))
            || !alphas.All(k => Unit(k.Time) && Unit(k.Alpha)))
        {
            r.Replaced(nameof(steamGradient), $"{colours?.Length ?? 0} colour and {alphas?.Length ?? 0} alpha keys",
                "at least one key of each, times and colours 0 to 1", "the shipped gradient");
            steamGradient = shipped.steamGradient;
        }
    }

    /// <summary>Hot red-orange, warm pale orange half-way, cool light blue.</summary>
    static Gradient ShippedSteam()
    {
        var g = new Gradient();
        g.SetKeys([new(new Color(1f, 0.42f, 0.25f, 1f), 0f), new(new Color(1f, 0.8f, 0.55f, 1f), 0.5f), new(new Color(0.75f, 0.88f, 1f, 1f), 1f)],
            [new(0.95f, 0f), new(0.6f, 1f)]);
        return g;
    }

    public sealed class SheetData
    {
        public Soup soup = new();
    }

    public sealed class Soup
    {
        /// <summary>Wind puffs that cool the soup.</summary>
        public int blow_count = 5;
    }
}
