/*
 * Checks how a NorvaObject turns a role name such as "joy" into an effect by way of its
 * soundDataList. The nested Rig registers two tables with the SoundManager singleton, then builds
 * one object whose roles all point at the first table. Each test calls PlaySound or GetSound on
 * that object and reads back which effects the manager holds. No test runs a frame, so a sound
 * that started is still there when it is counted.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Norva;
using Norva.Module.Sound;

namespace Game.Tests.foundation.@object;

public class RoleSoundTests
{
    sealed class Rig : IDisposable
    {
        public readonly GameTestWorld T = new(0.25f);
        public readonly SoundSourceData Expression = new();
        public readonly SoundSourceData Other = new();
        public readonly NorvaObject Tavik;

        public Rig()
        {
            Add(Expression, "eff_tavik_joy");
            Add(Expression, "eff_tavik_eat");
            Add(Other, "eff_tavik_sad");
            // All tables are registered with the manager; a role still looks only into its own.
            SoundManager.Instance.InitSoundSourceData(new[] { Expression, Other });
            var go = new GameObject(World, "Tavik");
            // The object stays inactive until soundDataList is filled, because the role map exists
            // only while the object is enabled and is made from that list on activation.
            go.SetActive(false);
            Tavik = go.AddComponent<NorvaObject>();
            Tavik.soundDataList = new List<NorvaObject.SoundData>
            {
                new() { playKey = "joy", soundKey = "eff_tavik_joy", soundData = Expression },
                new() { playKey = "eat", soundKey = "eff_tavik_eat", soundData = Expression },
                new() { playKey = "sad", soundKey = "eff_tavik_sad", soundData = Expression }, // not in this table
            };
            go.SetActive(true);
        }

        static void Add(SoundSourceData table, string key) =>
            table.Add(new SoundSource(key, ESoundType.Effect, new AudiClipData("test/" + key, "")) { length = 1f });

        public World World => T.World;

        /// <summary>
        /// One entry per playing copy, so a key played twice over appears twice.
        /// </summary>
        public string[] Effects => SoundManager.Instance.GetSounds(EAudioType.Effect).Select(s => s.sourceData.key!).ToArray();

        public void Dispose() => T.Dispose();
    }

    [Theory]
    [InlineData("joy", 1, 2, new[] { "eff_tavik_joy" })]                     // at most one copy
    [InlineData("eat", -1, 2, new[] { "eff_tavik_eat", "eff_tavik_eat" })]   // any number
    [InlineData("cry", 1, 1, new string[0])]                                 // role not in the map
    [InlineData("sad", 1, 1, new string[0])]                                 // key not in the role's own table
    public void A_role_plays_its_key_from_its_own_table_as_an_effect(string role, int overlap, int times, string[] expected)
    {
        using var r = new Rig();

        for (var i = 0; i < times; i++) r.Tavik.PlaySound(role, overlap);

        Assert.Equal(expected, r.Effects);
        // An unknown role and a key absent from the role's table are both silent: any record that
        // is not Info fails the case.
        Assert.DoesNotContain(r.World.Log.Records, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Role_sounds_play_during_a_piece_change()
    {
        using var r = new Rig();
        // This flag makes SoundController refuse plays by key; a role sound has to start
        // regardless.
        GameManager.Instance.gameChanging = true;

        r.Tavik.PlaySound("joy");

        Assert.Equal(new[] { "eff_tavik_joy" }, r.Effects);
    }

    [Fact]
    public void The_role_map_exists_only_while_the_object_is_enabled()
    {
        using var r = new Rig();
        Assert.Equal("eff_tavik_joy", r.Tavik.GetSound("joy")!.soundKey);
        Assert.Null(r.Tavik.GetSound("cry"));

        r.Tavik.SetActive(false);
        r.Tavik.PlaySound("joy");
        var whileHidden = r.Tavik.GetSound("joy");
        // Effects is read only after this re-enable, so the test also shows that the play asked
        // for while hidden was dropped, not put off.
        r.Tavik.SetActive(true);

        Assert.Null(whileHidden);
        Assert.Empty(r.Effects);
        Assert.NotNull(r.Tavik.GetSound("joy"));
    }

    [Fact]
    public void A_repeated_role_keeps_its_first_entry()
    {
        using var r = new Rig();
        // Switching off and on rebuilds the map from the longer list. The second "joy" must
        // neither throw nor replace the first.
        r.Tavik.SetActive(false);
        r.Tavik.soundDataList!.Add(new NorvaObject.SoundData { playKey = "joy", soundKey = "eff_tavik_eat", soundData = r.Expression });
        r.Tavik.SetActive(true);

        Assert.Equal("eff_tavik_joy", r.Tavik.GetSound("joy")!.soundKey);
    }

    [Fact]
    public void A_copy_has_its_own_role_map_and_destroy_handlers()
    {
        using var r = new Rig();
        var announced = new List<string>();
        r.Tavik.OnDestroyEvent += o => announced.Add(o.GameObject.Name);
        var copy = r.World.Instantiate(r.Tavik.GameObject).GetComponent<NorvaObject>()!;

        // This empties the copy's role map. If the two objects shared one map, the original would
        // find no "joy" on the next line.
        copy.SetActive(false);
        r.Tavik.PlaySound("joy");
        r.World.DestroyImmediate(copy.GameObject);

        Assert.Equal(new[] { "eff_tavik_joy" }, r.Effects);
        Assert.Empty(announced);
    }
}
