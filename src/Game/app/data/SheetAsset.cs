using Norva;
using Engine.Resources;

namespace Game.App;

/// <summary>
/// A data asset whose tuning is one sheet, stored under the JSON key "sheet" and replaced whole by a sheet read
/// (<see cref="Init"/>); code reads it through <see cref="Sheet"/>.
/// </summary>
public abstract class SheetAsset<TSheet> : ScriptableObjectBase where TSheet : class, new()
{
    /// <summary>Stored with the asset (JSON key "sheet").</summary>
    public TSheet sheet = new();

    public TSheet Sheet => sheet;

    /// <summary>Replaces the sheet from the sheet tool's text (keys it lacks take their shipped values) and
    /// checks it.</summary>
    public override void Init(string json)
    {
        sheet = JsonFill.FromJson<TSheet>(json, RunningWorld.Find()?.Log);
        AfterSheet();
    }
}
