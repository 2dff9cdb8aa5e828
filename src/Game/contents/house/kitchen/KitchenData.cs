using Engine.Rendering;
using Engine.Resources;
using Game.App;

namespace Game.Contents.House.Kitchen;

/// <summary>
/// The kitchen topic's data asset: how far each valve must be turned, the steam's tint over the cooling of the
/// soup, and the sheet (puffs that cool the soup). Loaded from "assets/Data/Kitchen/KitchenData.json"; the stored
/// fields are public and named as in that file, code reads them through the properties.
/// </summary>
public sealed class KitchenData : ScriptableObjectBase
{
    public const string PATH = "Data/Kitchen/KitchenData";

    /// <summary>Degrees the fire valve must be turned clockwise.</summary>
    public float fireValveRotate = 150f;
    /// <summary>Degrees the gas valve must be turned counter-clockwise.</summary>
    public float gasValveRotate = 90f;
    /// <summary>Steam tint over the cooling ratio 0 (hot) to 1 (cool).</summary>
    public Gradient steamGradient = new();
    public SheetData sheet = new();

    public float FireValveRotate => fireValveRotate;
    public float GasValveRotate => gasValveRotate;
    public Gradient SteamGradient => steamGradient;
    public SheetData Sheet => sheet;

    /// <summary>The asset of a world, loaded on first use.</summary>
    public static KitchenData? Load(World world) => Load<KitchenData>(world, PATH);

    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<SheetData>(json, World.Current?.Log);
        SaveOnlyEditor();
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
