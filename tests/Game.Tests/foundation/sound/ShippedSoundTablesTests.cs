using Game.App;
using Norva.Module.Sound;
using Norva.Util.Sound;

namespace Game.Tests.foundation.sound;

/// <summary>The tables under assets/Sound load, and the shared ones never collide (a shared key would never play).</summary>
public class ShippedSoundTablesTests
{
    static readonly string[] s_cast = { "tavik", "bumo", "sarni", "velka", "fobi", "gundo" };

    [Fact]
    public void Common_and_expression_tables_load_with_distinct_keys_and_complete_rows()
    {
        using var t = new GameTestWorld();
        var common = SoundSourceData.Load(t.World, "Common");
        var expression = SoundSourceData.Load(t.World, "Expression");
        var sample = SoundSourceData.Load(t.World, "Sample");
        Assert.NotNull(common);
        Assert.NotNull(expression);
        Assert.NotNull(sample);
        Assert.False(t.World.Log.HasErrors, string.Join("\n", t.World.Log.Errors));

        var all = new[] { common!, expression!, sample! }.SelectMany(x => x.soundSourceList).ToList();
        Assert.Equal(all.Count, all.Select(r => r.key).Distinct(StringComparer.Ordinal).Count());
        Assert.All(all, r =>
        {
            Assert.NotEmpty(r.clipDatas);
            Assert.All(r.clipDatas, c => Assert.False(string.IsNullOrEmpty(c.kr), r.key));
        });

        foreach (var key in Enum.GetNames<CommonSound>().Append("eff_scaling"))
            Assert.NotNull(common!.Find(key));
        foreach (var c in s_cast)
        {
            Assert.NotNull(expression!.Find($"narr_{c}_cheer_01~04"));
            Assert.NotNull(expression.Find($"eff_{c}_sad_01~04"));
            Assert.Equal(4, expression.Find($"narr_{c}_cheer_01~04")!.clipDatas.Length);
        }
        Assert.Equal(3, expression!.Find("eff_velka_joy_01~03")!.clipDatas.Length);
        Assert.Equal(ESoundType.Narration, expression.Find("narr_bumo_cheer_01~04")!.soundType);
        Assert.False(string.IsNullOrEmpty(expression.Find("narr_bumo_cheer_01~04")!.clipDatas[0].en));
    }
}
