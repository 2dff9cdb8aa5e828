/*
 * Checks what surrounds the games of the special topics: openings, endings, the heater step and
 * the data assets that carry values from one game to another. Tests that load a scene by its
 * registered name build a Boot, tests that work on a single piece use SituationSceneFixture, and
 * the data tests need only a bare GameTestWorld. Time is simulated, so a test runs one frame to
 * let the pieces start and then advances by seconds to just before or just after the expected
 * moment.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.Special.Common;
using Game.Contents.Special.Dust;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Water;
using Game.Contents.Special.Winter;
using Game.Contents.Special.Virus;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

public class SituationFrameTests
{
    /// <summary>
    /// A world with the registrations of GameBoot and ContentSceneLaunchers, so a test can load a
    /// topic by name without passing a build method. It owns the GameTestWorld and disposes it.
    /// </summary>
    sealed class Boot : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly List<string> Errors = new();
        public readonly List<string> Loaded = new();

        public Boot()
        {
            // Subscribed before the registrations, so an error logged while they run is collected
            // too.
            World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
            GameBoot.Register(World);
            ContentSceneLaunchers.Register(World);
            World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        }

        public World World => T.World;
        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_dust_and_water_openings_walk_their_hero_in_from_beside_its_place_while_the_narration_plays()
    {
        using var b = new Boot();
        b.World.Scenes.LoadSceneImmediate("Dust");
        var tavik = b.World.FindObjectsOfType<DustOpening>(true).Single().tavik!;
        b.T.Runner.Frame();
        // StartPosition is the place the hero walks to, not where the walk begins: he is more than
        // 3.5 units right of it now and within 0.01 of it after 2.1 s.
        var place = tavik.StartPosition;
        Assert.True(tavik.Transform.Position.X > place.X + 3.5f, "Tavik starts right of his place");
        Assert.False(string.IsNullOrEmpty(b.World.FindObjectsOfType<DustOpening>(true).Single().narrText!.Value));
        b.T.Runner.RunSeconds(2.1f);
        Assert.True(Vector3.Distance(place, tavik.Transform.Position) < 0.01f);
        Assert.Equal("idle", tavik.CurrentAnimationName());

        b.World.Scenes.LoadSceneImmediate("Water");
        var sarni = b.World.FindObjectsOfType<WaterOpening>(true).Single().sarni!;
        b.T.Runner.Frame();
        Assert.True(sarni.Transform.Position.X < sarni.StartPosition.X - 3.5f, "Sarni starts left of her place");
        b.T.Runner.RunSeconds(1.1f);
        Assert.True(Vector3.Distance(sarni.StartPosition, sarni.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Without_sound_an_opening_hands_over_after_1_s_and_an_ending_leaves_after_2_5_s()
    {
        using var b = new Boot();
        b.World.Scenes.LoadSceneImmediate("Winter");
        var opening = b.World.FindObjectsOfType<WinterOpening>(true).Single();
        var ending = b.World.FindObjectsOfType<WinterEnding>(true).Single();
        var first = opening.nextGame!;
        // With no clips in the table only the fixed waits are left to measure. It is emptied
        // before the first frame, so the opening cannot start a narration from it.
        opening.soundController!.gameSoundData!.Clear();
        b.T.Runner.Frame();
        b.T.Runner.RunSeconds(0.9f);
        Assert.False(first.ActiveSelf);
        // Together with the check at 0.9 s this places the hand-over between about 0.9 and 1.2 s.
        Assert.True(b.T.Runner.RunUntil(() => first.ActiveSelf, 0.3f), "the first game 1 s after the start");
        // The ending on its own, as the last game hands over to it.
        b.T.Runner.RunSeconds(1.6f);
        first.SetActive(false);
        ending.GameObject.SetActive(true);
        b.T.Runner.Frame();
        // Taken after the ending's first frame, so the window of 2.4 to 2.7 s leaves room for
        // frame steps around the 2.5 s wait.
        var start = b.World.Time.Time;
        Assert.True(b.T.Runner.RunUntil(() => GameManager.Instance.gameChanging, 3f), "the scene change");
        Assert.InRange(b.World.Time.Time - start, 2.4f, 2.7f);
    }

    [Fact]
    public void The_summer_ending_sets_both_animations_before_its_wait()
    {
        using var b = new Boot();
        b.World.Scenes.LoadSceneImmediate("Summer");
        var opening = b.World.FindObjectsOfType<SummerOpening>(true).Single();
        var ending = b.World.FindObjectsOfType<SummerEnding>(true).Single();
        b.T.Runner.Frame();
        Assert.Equal("idle", opening.velka!.CurrentAnimationName());
        opening.GameObject.SetActive(false);
        ending.GameObject.SetActive(true);
        b.T.Runner.Frame();
        // Only one frame has run since the ending became active, so both names are right only if
        // they are set before the wait.
        Assert.Equal("idle_1", ending.velka!.CurrentAnimationName());
        Assert.Equal("idle_1", ending.airConditioner!.CurrentAnimationName());
        Assert.Empty(b.Errors);
    }

    [Fact]
    public void The_winter_heater_step_hands_over_2_2_s_after_its_start_without_sound()
    {
        using var f = new SituationSceneFixture("Winter", WinterScene.Build);
        var piece = f.Get<WinterEnding>();
        // A stand-alone step in front of the ending, as the heater part will place it.
        var step = ContentSceneKit.Piece<Winter4_Opening>(f.World, "Winter4_Opening", piece.soundController!, piece.GameObject, skip: false);
        // Both sound tables are emptied before the step becomes active, so no clip adds to its 2.2
        // s: it still waits at 2.1 s and must be over about 0.3 s later.
        step.soundController!.gameSoundData!.Clear();
        step.soundController.expressionSoundData!.Clear();
        step.GameObject.SetActive(true);
        f.T.Runner.Frame();
        f.Wait(2.1f);
        Assert.False(piece.GameObject.ActiveSelf);
        f.Until(() => piece.GameObject.ActiveSelf, 0.3f, "the next piece");
    }

    [Fact]
    public void The_virus_opening_wanders_each_virus_at_its_sheet_speed_and_uses_no_more_speeds_than_viruses()
    {
        using var f = new SituationSceneFixture(VirusScene.SCENE_NAME, VirusScene.Build, keepOpening: true);
        var opening = f.Get<VirusOpening>();
        // The data and the shortened array go in while the opening is inactive and before the test
        // runs a frame, so its start works from them.
        opening.GameObject.SetActive(false);
        opening.data = new VirusData();
        opening.data.sheet.opening = new VirusData.Opening { pink_virus_speed = 1, blue_virus_speed = 2, yellow_virus_speed = 3, purple_virus_speed = 4, red_virus_speed = 5 };
        var red = opening.virusMoves[4];
        // Four viruses against five speeds: indexes 0 to 3 get 1 to 4, and the fifth speed must
        // not reach past the array. The red virus is kept in a variable to check that it stays
        // still.
        opening.virusMoves = opening.virusMoves.Take(4).ToArray();
        opening.GameObject.SetActive(true);
        f.T.Runner.Frame();
        Assert.Equal(new[] { 1f, 2f, 3f, 4f }, opening.virusMoves.Select(m => m.moveSpeed));
        Assert.All(opening.virusMoves, m => Assert.True(m.IsPlaying));
        Assert.False(red.IsPlaying);
    }

    [Fact]
    public void A_hand_over_written_in_one_visit_is_kept_for_the_rest_of_the_run()
    {
        // Each visit of a scene loads its asset again: a later visit that skips the writing game reads the
        // value written before.
        using var t = new GameTestWorld();
        var water = WaterData.Load(t.World)!;
        // Picks a value other than the loaded one (1 gives 2, anything else gives 1), so reading
        // it back proves the write was kept.
        var chosen = water.WearIndex == 1 ? 2 : 1;
        water.WearIndex = chosen;
        Assert.Same(water, WaterData.Load(t.World));
        Assert.Equal(chosen, water.WearIndex);

        var summer = SummerData.Load(t.World)!;
        summer.CurrentTemperature = 29;
        Assert.Equal(29, SummerData.Load(t.World)!.CurrentTemperature);

        var winter = WinterData.Load(t.World)!;
        var built = winter.Snowman == 2 ? 1 : 2;
        winter.Snowman = built;
        Assert.Equal(built, WinterData.Load(t.World)!.Snowman);
    }

    [Fact]
    public void The_five_data_assets_load_every_stored_value_by_its_name()
    {
        // The expected numbers repeat what the stored assets hold, so changing one of them in an
        // asset needs the same change here. A third argument to Equal is the number of decimals
        // compared.
        using var t = new GameTestWorld();
        var virus = VirusData.Load(t.World)!;
        Assert.Equal(2, virus.Sheet.opening.yellow_virus_speed);
        Assert.Equal(15, virus.Sheet.prevention.normal_virus_hp);
        Assert.Equal(6, virus.Sheet.hand_wash.bubble_hp);
        var dust = DustData.Load(t.World)!;
        Assert.Equal(3, dust.Sheet.drying.dry_duration);
        Assert.Equal(0.9f, dust.CloseWindowAnimCurve.Evaluate(0.7f), 3);
        var water = WaterData.Load(t.World)!;
        Assert.Equal(47f, water.SwimDistanceGoal, 3);
        Assert.Equal(2, water.Sheet.swim.decel);
        var summer = SummerData.Load(t.World)!;
        Assert.Equal(26, summer.Sheet.temperature.temperature_proper);
        Assert.Equal(3, summer.DrinkWaterAlphaLevel.Length);
        var winter = WinterData.Load(t.World)!;
        Assert.Equal(2, winter.Sheet.snowball_levels.Count);
        Assert.Equal(0.5f, winter.Sheet.snowball_levels[1].gauge_ratio, 3);
        Assert.Equal(0.75f, winter.SnowGetPArticleColor.R, 3);
    }
}
