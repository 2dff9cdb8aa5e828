using Engine.Diagnostics;
using Game.App;
using Game.Tests.Contents;

namespace Game.Tests.foundation.sound;

/// <summary>A scene's sound table cut short, as an interrupted copy leaves it: the file is named, and each key it
/// lost is told once however often the scene asks for it (the bus's idle effect asks every frame).</summary>
public class CutSoundTableTests
{
    [Fact]
    public void A_cut_table_is_named_and_each_missing_key_is_logged_once_over_a_minute_of_play()
    {
        const string table = "Sound/Bus.json";
        using var assets = new DamagedAssets(table, DamagedAssets.ShippedText(table)[..3000]);
        using var play = new ContentPlay(EScene.MainStreet, assets.Root);
        var errors = new List<string>();
        play.World.Log.Written += r => { if (r.Level == LogLevel.Error) errors.Add(r.Message); };

        play.Launch(EScene.Bus);
        play.UntilScene(EScene.Bus, 30f, "the bus");
        play.Wait(60f);

        var parse = Assert.Single(errors, e => e.StartsWith("json:", StringComparison.Ordinal));
        Assert.Contains(Path.Combine(assets.Root, "Sound", "Bus.json"), parse);
        var missing = errors.Where(e => e.EndsWith(" :: not exist key", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(missing);
        Assert.Equal(missing.Distinct(), missing);
        Assert.Equal(1 + missing.Count, errors.Count);
    }
}
