/*
 * Checks what surrounds the elevator games: the opening that draws a destination, the ending that
 * shows it, and the hand-over to the next topic. Run holds a booted world with the elevator scene
 * registered and records error messages and loaded scene names. The opening draws on the first
 * frame after loading, so anything a test alters must be set between the load and that frame,
 * which is what Open's callback is for. The destination itself travels in the data object reached
 * through the opening.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.Mart.Elevator;
using Norva.Module.Sound;
using Xunit;

namespace Game.Tests.Contents.Mart.Elevator;

public class ElevatorFrameTests
{
    /// <summary>
    /// Unlike ElevatorSceneFixture, this leaves the opening running, so the destination is drawn by
    /// the game and not set by the test.
    /// </summary>
    sealed class Run : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly List<string> Errors = new();
        public readonly List<string> Loaded = new();

        public Run()
        {
            // Attached before GameBoot.Register, so errors logged while booting count as well.
            World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
            GameBoot.Register(World);
            World.Scenes.Register(ElevatorScene.SCENE_NAME, ElevatorScene.Build);
            World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        }

        public World World => T.World;

        /// <summary>
        /// setUp runs on the loaded opening before its first frame, early enough to change the
        /// sprite lists or the next game.
        /// </summary>
        public void Open(Action<ElevatorOpening>? setUp = null)
        {
            World.Scenes.LoadSceneImmediate(ElevatorScene.SCENE_NAME);
            setUp?.Invoke(Opening);
            T.Runner.Frame();
        }

        /// <summary>
        /// Looked up on every access because each load builds a new opening. Inactive objects are
        /// included, and Single throws unless exactly one exists.
        /// </summary>
        public ElevatorOpening Opening => World.FindObjectsOfType<ElevatorOpening>(true).Single();
        public ElevatorEnding Ending => World.FindObjectsOfType<ElevatorEnding>(true).Single();

        public void Until(Func<bool> condition, float seconds, string what) =>
            Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_ending_shows_the_destination_the_opening_drew_and_a_second_run_starts_afresh()
    {
        using var run = new Run();
        for (var visit = 0; visit < 2; visit++)
        {
            run.World.Scenes.LoadSceneImmediate(ElevatorScene.SCENE_NAME);
            var data = run.Opening.data!;
            // Left over from an earlier run, the destination does not outlive the scene's start.
            Assert.Equal(default, data.elevatorInfo);
            // This frame draws the destination; before it the data still holds the default.
            run.T.Runner.Frame();
            var drawn = data.elevatorInfo;
            Assert.Same(run.Opening.iconSprs[drawn.iconSprIdx], run.Opening.iconSRr!.Sprite);
            Assert.Same(run.Opening.numSprs[drawn.numSprIdx], run.Opening.numSRr!.Sprite);
            Assert.Contains("eff_escalator_op", SoundManager.Instance.GetSounds(EAudioType.Effect).Select(s => s.sourceData.key));

            // Through the three games, which all read the same destination.
            ElevatorPlaythroughTests.PlayEveryPiece(run.T);
            run.Until(() => run.Ending.GameObject.ActiveSelf, 30f, "the ending");
            run.T.Runner.Frame();
            // IndexOf gives -1 for a sprite that is not in the list, so a wrong picture fails here
            // as surely as a wrong index.
            Assert.Equal(drawn.iconSprIdx, run.Ending.iconSprites.IndexOf(run.Ending.iconSRr!.Sprite!));
            Assert.Equal(drawn.numSprIdx, run.Ending.numSprites.IndexOf(run.Ending.numSRr!.Sprite!));
            // Leaves a value behind on purpose, so that the next visit's check for the default
            // proves the scene start resets it.
            data.elevatorInfo = new ElevatorInfo(3, 3);
            // Played again as the first time, without the skip buttons the clear has earned.
            run.World.Settings.DeleteAll();
        }
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void With_one_icon_and_one_floor_the_destination_is_always_the_first()
    {
        using var run = new Run();
        run.Open(o =>
        {
            // With one entry in each list, index 0 is the only one that can be drawn.
            o.iconSprs = o.iconSprs.Take(1).ToList();
            o.numSprs = o.numSprs.Take(1).ToList();
        });
        Assert.Equal(new ElevatorInfo(0, 0), run.Opening.data!.elevatorInfo);
    }

    [Fact]
    public void The_ending_skip_leads_to_the_lost_child_once_and_its_own_hand_over_then_does_nothing()
    {
        using var run = new Run();
        // The frame alone: the opening hands straight over to the ending.
        run.Open(o => o.nextGame = run.Ending.GameObject);
        run.Until(() => run.Ending.GameObject.ActiveSelf, 10f, "the ending");
        run.T.Runner.Frame();
        // Forgets the elevator scene's own load, so the list compared below holds only what the
        // skip caused.
        run.Loaded.Clear();
        run.Ending.OnButtonSkip();
        run.Ending.OnButtonSkip();
        run.Until(() => run.World.Scenes.ActiveScene.Name == nameof(EScene.Lostchild), 20f, "the lost child");
        // Gives the ending's own hand-over time to come due; a second scene change would show as
        // an extra name in Loaded.
        run.T.Runner.RunSeconds(8f);
        Assert.Equal(new[] { nameof(EScene.LoadGame), nameof(EScene.Lostchild) }, run.Loaded);
        Assert.Empty(run.Errors);
    }
}
