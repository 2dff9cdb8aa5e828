/*
 * Boots the whole app in a test world, opens a street scene directly and runs one chosen piece of
 * it, to check when and how openings and endings hand over. Frame does the shared preparation in
 * its constructor: it boots, loads, switches the pieces off, applies the test's changes and only
 * then activates the chosen piece and runs a frame. The tests move time on through the runner or
 * UntilHandOver, then read the piece's state, the loaded scenes and the logged errors. GameManager
 * and SoundManager are reached through static instances, so a test that needs two frames disposes
 * the first before making the second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App;
using Game.Contents.Street;
using Game.Contents.Street.Bus;
using Game.Contents.Street.Car;
using Game.Contents.Street.Crosswalk;
using Game.Framework;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.Street;

/// <summary>The openings and endings of the three street scenes, each run in the whole app as it boots.</summary>
public class StreetFrameTests
{
    /// <summary>
    /// One booted app with a single piece running. It owns the test world and has to be disposed
    /// with it; Started marks the moment of activation, from which Elapsed is counted.
    /// </summary>
    sealed class Frame : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly List<string> Loaded = new();
        public readonly List<string> Errors = new();

        public Frame(string scene, Type piece, bool cleared = false, Action<Frame>? setUp = null)
        {
            // Subscribed before the boot, so that errors logged while registering and loading are
            // collected as well as those of the piece.
            World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
            GameBoot.Register(World);
            World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
            // The scene opened directly, as its pack would after the loader scene.
            World.Scenes.Register(scene, Builds[scene]);
            World.Scenes.LoadSceneImmediate(scene);
            // The argument true takes in inactive pieces, which is how an ending is found while
            // the scene stands at its opening.
            var pieces = World.FindObjectsOfType<GameBase>(true);
            // The opening goes off too, before a frame has run, so that no other piece plays
            // beside the chosen one.
            foreach (var p in pieces) p.GameObject.SetActive(false);
            // Single compares exact types and throws when the scene holds no such piece or two of
            // them; a derived type does not match.
            Piece = pieces.Single(p => p.GetType() == piece);
            // ClearKey belongs to the piece, so the flag can be written only once the piece is
            // found, and it has to be there before the piece is activated and decides about its
            // skip button.
            if (cleared) World.Settings.SetInt(Piece.ClearKey, 1);
            setUp?.Invoke(this);
            // Drops the direct load above, so that Loaded lists just the scenes reached after
            // activation. Without this the single-load check of the skip test would count the
            // starting scene too.
            Loaded.Clear();
            // Taken before activation, so Elapsed includes the first frame run below.
            Started = World.Time.Time;
            Piece.GameObject.SetActive(true);
            T.Runner.Frame();
        }

        public World World => T.World;
        public GameBase Piece { get; }
        public float Started { get; }
        public float Elapsed => World.Time.Time - Started;
        public SoundController Sound => World.FindObjectsOfType<SoundController>().Single();

        /// <summary>Runs until the piece starts handing over (to the next piece or scene); the seconds it took.</summary>
        public float UntilHandOver(float seconds)
        {
            // A hand-over shows in one of two ways: gameChanging is set, or the piece has been
            // switched off. Elapsed is counted from activation and not from this call, so time a
            // test ran beforehand is part of the result.
            Assert.True(T.Runner.RunUntil(() => GameManager.Instance.gameChanging || !Piece.GameObject.ActiveSelf, seconds), "no hand-over");
            return Elapsed;
        }

        /// <summary>
        /// Presses and releases at an offset in screen units from the middle of the screen. The
        /// frame between down and up lets the app see them as two separate steps; a call costs two
        /// frames.
        /// </summary>
        public void PressScreen(Vector2 fromCentre)
        {
            var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre;
            T.Runner.PointerMoveScreen(p);
            T.Runner.PointerDownScreen(p);
            T.Runner.Frame();
            T.Runner.PointerUpScreen(p);
            T.Runner.Frame();
        }

        public void Dispose() => T.Dispose();
    }

    /// <summary>
    /// Scene name to build method, looked up by Frame; a name missing here throws when the frame is
    /// made.
    /// </summary>
    static readonly Dictionary<string, Action<Scene>> Builds = new()
    {
        [CarScene.SCENE_NAME] = CarScene.Build,
        [BusScene.SCENE_NAME] = BusScene.Build,
        [CrosswalkScene.SCENE_NAME] = CrosswalkScene.Build,
    };

    /// <summary>
    /// Scene, its ending and the scene that must follow. The rows form a chain: car to bus, bus to
    /// crosswalk, crosswalk back to the street hub.
    /// </summary>
    public static TheoryData<string, Type, string> Endings => new()
    {
        { CarScene.SCENE_NAME, typeof(CarEnding), nameof(EScene.Bus) },
        { BusScene.SCENE_NAME, typeof(BusEnding), nameof(EScene.Crosswalk) },
        { CrosswalkScene.SCENE_NAME, typeof(CrosswalkEnding), nameof(EScene.MainStreet) },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_ending_leads_on_by_itself_and_once_cleared_its_skip_leads_to_the_same_scene_once(string scene, Type ending, string next)
    {
        // First run, with nothing cleared: the skip button stays hidden, and playing to the end
        // must store 1 under ClearKey, the same flag the second run sets beforehand.
        using (var f = new Frame(scene, ending))
        {
            Assert.False(f.Piece.skipButton!.GameObject.ActiveSelf);
            Assert.True(f.T.Runner.RunUntil(() => f.World.Scenes.ActiveScene.Name == next, 30f), $"{next} not reached");
            Assert.Equal(1, f.World.Settings.GetInt(f.Piece.ClearKey, 0));
            Assert.Empty(f.Errors);
        }
        using (var f = new Frame(scene, ending, cleared: true))
        {
            Assert.True(f.Piece.skipButton!.GameObject.ActiveSelf);
            f.PressScreen(ContentArt.SkipButtonPosition);
            // A second press and the ending's own routine afterwards change nothing.
            f.PressScreen(ContentArt.SkipButtonPosition);
            Assert.True(f.T.Runner.RunUntil(() => f.World.Scenes.ActiveScene.Name == next, 15f), $"{next} not reached");
            // The limit covers the time from activation, both presses included.
            Assert.True(f.Elapsed < 6f, $"skip took {f.Elapsed:0.0} s");
            // Ten more seconds leave room for a late second hand-over, which would add an entry to
            // Loaded and fail the single-load check.
            f.T.Runner.RunSeconds(10f);
            Assert.Equal(next, f.World.Scenes.ActiveScene.Name);
            Assert.Single(f.Loaded, next);
            Assert.Empty(f.Errors);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void The_crosswalk_ending_leaves_after_both_its_wait_and_its_narration_and_one_second_more(int wait)
    {
        var narration = 0f;
        // The inner f is the frame still under construction. Its Piece is already set but not yet
        // active, so the changed duration is in place when the ending starts.
        using var f = new Frame(CrosswalkScene.SCENE_NAME, typeof(CrosswalkEnding), setUp: f =>
        {
            ((CrosswalkEnding)f.Piece).data!.Sheet.ending.crosswalk_duration = wait;
            narration = Spoken.Length("narr_crosswalk_ed");
        });
        var ending = (CrosswalkEnding)f.Piece;
        // A lead of 1.5 s, then the longer of wait and narration, then 1 s. With a narration of 4
        // s, for example, a wait of 2 gives 1.5 + 4 + 1 = 6.5 s and a wait of 7 gives 1.5 + 7 + 1
        // = 9.5 s.
        var expected = 1.5f + MathF.Max(wait, narration) + 1f;
        var left = f.UntilHandOver(20f);
        Assert.True(left >= expected - 0.05f && left < expected + 0.2f, $"left after {left:0.00} s, expected {expected:0.00}");
        Assert.True(ending.NarrationDone);
        // The three friends have crossed to their places, at full size.
        Assert.True(Vector3.Distance(ending.tavik!.Transform.Position, ending.tavikTo!.Position) < 0.01f);
        Assert.Equal(1f, ending.fobi!.Transform.LocalScale.X, 3);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void The_crosswalk_ending_goes_on_when_its_narration_is_cut_off_and_no_end_comes()
    {
        using var f = new Frame(CrosswalkScene.SCENE_NAME, typeof(CrosswalkEnding));
        var ending = (CrosswalkEnding)f.Piece;
        var narration = Spoken.Length("narr_crosswalk_ed");
        // Two seconds is past the 1.5 s lead used in the expected time, so the cut falls after
        // that lead.
        f.T.Runner.RunSeconds(2f);
        SoundManager.Instance.StopAllNarr();
        var left = f.UntilHandOver(20f);
        // Still false at the hand-over, which shows that the ending left without the narration's
        // end being reported.
        Assert.False(ending.NarrationDone);
        var expected = 1.5f + MathF.Max(ending.data!.Sheet.ending.crosswalk_duration, narration) + 1f;
        // The 2 s already run are in this figure. Just the upper bound is checked: a cut narration
        // must not hold the ending longer than a complete one would.
        Assert.True(left < expected + 0.2f, $"left after {left:0.00} s");
        Assert.True(f.T.Runner.RunUntil(() => f.World.Scenes.ActiveScene.Name == nameof(EScene.MainStreet), 10f));
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// Scene, piece and the key of a narration that piece plays; the key is both what gets removed
    /// and what the logged error must name.
    /// </summary>
    public static TheoryData<string, Type, string> Narrated => new()
    {
        { CarScene.SCENE_NAME, typeof(CarOpening), "narr_car_op_01" },
        { BusScene.SCENE_NAME, typeof(BusOpening), "narr_bus_op" },
        { CrosswalkScene.SCENE_NAME, typeof(CrosswalkOpening), "narr_crosswalk_op_01" },
        { CrosswalkScene.SCENE_NAME, typeof(CrosswalkEnding), "narr_crosswalk_ed" },
        { CarScene.SCENE_NAME, typeof(CarEnding), "narr_car_ed" },
    };

    [Theory]
    [MemberData(nameof(Narrated))]
    public void A_piece_whose_narration_cannot_play_still_hands_over(string scene, Type piece, string key)
    {
        // The sound entry is removed before activation, so the piece finds nothing to play under
        // that key.
        using var f = new Frame(scene, piece, setUp: f => f.Sound.gameSoundData!.soundSourceList.RemoveAll(r => r.key == key));
        f.UntilHandOver(15f);
        Assert.Contains(f.Errors, e => e.Contains(key));
    }

    [Fact]
    public void The_bus_opening_hands_over_after_its_narration_while_Tavik_may_still_be_walking_who_walks_on_under_the_fade()
    {
        // Without its narration the opening waits 1 s only; Tavik's 7-unit walk at 3 units a second takes longer.
        using var f = new Frame(BusScene.SCENE_NAME, typeof(BusOpening), setUp: f => f.Sound.gameSoundData!.soundSourceList.RemoveAll(r => r.key == "narr_bus_op"));
        var opening = (BusOpening)f.Piece;
        var left = f.UntilHandOver(10f);
        // The 7-unit walk at 3 units a second takes about 2.3 s. A hand-over before 1.5 s leaves
        // Tavik at most 4.5 units along, hence the walk animation expected next.
        Assert.True(left < 1.5f, $"left after {left:0.00} s");
        Assert.Equal("walk", opening.tavik!.CurrentAnimationName(0));
        Assert.True(f.T.Runner.RunUntil(() => f.World.FindObjectsOfType<Bus1_1>().Any(), 5f));
        // Under the fade the walk goes on to its end, but the handed-over opening answers nothing any more: its
        // completion (back to "idle") does not run.
        f.T.Runner.RunSeconds(2f);
        Assert.Equal(BusScene.TavikStartAt.X + BusOpening.WALK_DISTANCE, opening.tavik.Transform.Position.X, 3);
        Assert.Equal("walk", opening.tavik.CurrentAnimationName(0));
    }

    [Fact]
    public void The_crosswalk_opening_brings_Fobi_and_the_car_together_and_the_car_brakes()
    {
        using var f = new Frame(CrosswalkScene.SCENE_NAME, typeof(CrosswalkOpening));
        var opening = (CrosswalkOpening)f.Piece;
        var duration = opening.data!.Sheet.opening.crosswalk_duration;
        // Fobi and the car are both due at their targets after this one duration; the extra 0.1 s
        // absorbs frame steps.
        f.T.Runner.RunSeconds(duration + 0.1f);
        Assert.True(Vector3.Distance(opening.fobi!.Transform.Position, opening.fobiTo!.Position) < 0.01f);
        Assert.True(Vector3.Distance(opening.car!.Transform.Position, opening.carTo!.Position) < 0.01f);
        Assert.Equal("brake", opening.car.CurrentAnimationName(0));
        Assert.Equal("idle", opening.fobi.CurrentAnimationName(0));
        f.UntilHandOver(10f);
        Assert.True(f.T.Runner.RunUntil(() => f.World.FindObjectsOfType<Crosswalk1_1>().Any(), 5f));
        Assert.Empty(f.Errors);
    }
}
