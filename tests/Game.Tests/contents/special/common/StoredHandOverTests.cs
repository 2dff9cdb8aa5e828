using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Diagnostics;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Winter;
using Game.Tests.Contents.Special.SummerTopic;
using Game.Tests.Contents.Special.WinterTopic;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

/// <summary>
/// A hand-over's value stored in its data file (the value a reader gets when its writer was skipped) reaches the
/// reading game as stored, and that game's own handling decides what a child sees; no range check turns it into
/// another value first.
/// </summary>
public class StoredHandOverTests
{
    /// <summary>Stores <paramref name="value"/> under <paramref name="field"/> in the shipped data file at <paramref name="path"/>.</summary>
    static Action<World> Stored(string path, string field, int value) => world =>
    {
        var json = JsonNode.Parse(DamagedAssets.ShippedText(path + ".json"))!;
        json[field] = value;
        world.Resources.RegisterText(path, json.ToJsonString());
    };

    static List<string> Warnings(SituationSceneFixture f, string asset) =>
        f.World.Log.Records.Where(r => r.Level == LogLevel.Warning && r.Message.Contains(asset)).Select(r => r.Message).ToList();

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(-1)]
    public void A_stored_snowman_the_path_has_not_got_reaches_the_icy_path_which_shows_none(int stored)
    {
        using var f = WinterSceneFixture.Open(before: Stored(WinterData.PATH, nameof(WinterData.Snowman), stored));

        var piece = f.Start<Winter3_1>();

        Assert.Equal(stored, piece.data!.Snowman);
        Assert.Empty(Warnings(f, nameof(WinterData)));
        Assert.All(piece.snowmans, s => Assert.False(s.ActiveSelf));
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(int.MaxValue, true)]
    [InlineData(-5, false)]
    public void A_stored_temperature_beyond_the_sheet_reaches_the_thermostat_at_the_nearest_bound(int stored, bool hot)
    {
        using var f = SummerSceneFixture.Open(before: Stored(SummerData.PATH, nameof(SummerData.CurrentTemperature), stored));
        var t = f.Get<Summer4_2>().data!.Sheet.temperature;

        var piece = f.Start<Summer4_2>();

        Assert.Equal(stored, piece.data!.CurrentTemperature);
        Assert.Empty(Warnings(f, nameof(SummerData)));
        Assert.Equal(hot ? t.temperature_max : t.temperature_min, piece.CurrentTemperature);
        Assert.Equal(hot ? Summer4_2.ETemperatureState.Hot : Summer4_2.ETemperatureState.Cold, piece.State);
    }
}
