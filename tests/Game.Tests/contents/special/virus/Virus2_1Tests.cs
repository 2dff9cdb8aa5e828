using System.Numerics;
using Game.Contents.Special.Virus;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Xunit;
using VirusSprite = Game.Contents.Special.Virus.Virus;

namespace Game.Tests.Contents.Special.VirusTopic;

public class Virus2_1Tests
{
    /// <summary>Holds the finger down and chases the living viruses with it, one after another, as a child sprays.</summary>
    internal static void SprayUntil(SituationSceneFixture f, Virus2_1 piece, Func<bool> done, float seconds)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.screenInput), 3f, "the screen to spray on");
        var first = Aim(piece);
        f.T.Runner.PointerMove(first);
        f.T.Runner.PointerDown(first);
        f.T.Runner.Frame();
        Assert.True(piece.Cleaning);
        var end = f.World.Time.Time + seconds;
        while (!done() && f.World.Time.Time < end)
        {
            f.T.Runner.PointerMove(Aim(piece));
            f.T.Runner.Frame();
        }
        f.T.Runner.PointerUp(Aim(piece));
        f.T.Runner.Frame();
        Assert.True(done(), "the spraying did not get there in time");
    }

    static Vector2 Aim(Virus2_1 piece)
    {
        // A virus that wanders under the home or skip button is left for later: a press there is the button's.
        var live = piece.virusList.Where(v => v.NorvaObject is { hp: > 0 } n && n.IsActive()).ToList();
        var target = live.FirstOrDefault(v => !UnderAButton(SituationSceneFixture.At(v.NorvaObject!))) ?? live.FirstOrDefault();
        return target == null ? Vector2.Zero : SituationSceneFixture.At(target.NorvaObject!);
    }

    static bool UnderAButton(Vector2 p) => p.Y > 2.3f && MathF.Abs(p.X) > 4.7f;

    /// <summary>The point of a coarse grid over the screen that lies farthest from every virus.</summary>
    static Vector2 FarFromEveryVirus(Virus2_1 piece)
    {
        var best = Vector2.Zero;
        var bestDistance = -1f;
        for (var x = -6f; x <= 6f; x += 0.5f)
            for (var y = -3f; y <= 3f; y += 0.5f)
            {
                var p = new Vector2(x, y);
                if (UnderAButton(p)) continue;
                var nearest = piece.virusList.Select(v => Vector2.Distance(p, SituationSceneFixture.At(v.NorvaObject!))).DefaultIfEmpty(99f).Min();
                if (nearest > bestDistance) { bestDistance = nearest; best = p; }
            }
        return best;
    }

    [Fact]
    public void A_held_virus_loses_a_point_a_frame_a_boss_bursts_into_small_ones_and_the_thirty_second_kill_wins()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus2_1>();
        Assert.Equal(Virus2_1.TOTAL_VIRUS_COUNT, piece.KillGoal);
        var normal = piece.data!.Sheet.prevention.normal_virus_hp;
        Assert.All(piece.virusList.Where(v => v.GameObject.Tag != GameTag.Boss), v => Assert.Equal(normal, v.NorvaObject!.hp));

        // A press away from every virus sprays nothing.
        f.Until(() => SituationSceneFixture.Touchable(piece.screenInput), 3f, "the screen");
        // The viruses wander at random: press where none is near.
        var away = FarFromEveryVirus(piece);
        f.T.Runner.PointerMove(away);
        f.T.Runner.PointerDown(away);
        f.T.Runner.RunFrames(5);
        Assert.All(piece.virusList.Where(v => v.GameObject.Tag != GameTag.Boss), v => Assert.Equal(normal, v.NorvaObject!.hp));
        f.T.Runner.PointerUp(away);
        f.T.Runner.Frame();
        Assert.False(piece.Cleaning);

        var before = piece.virusList.Count;
        SprayUntil(f, piece, () => piece.BigVirusKill >= 1, 60f);
        f.Wait(0.1f);
        // The boss went and its small viruses came.
        Assert.True(piece.virusList.Count > before - piece.VirusKill, "no small viruses after the boss");
        SprayUntil(f, piece, () => piece.VirusKill >= piece.KillGoal, 120f);
        Assert.Equal(Virus2_1.TOTAL_VIRUS_COUNT, piece.VirusKill);
        Assert.Equal(3, piece.BigVirusKill);
        f.Until(() => piece.nextGame!.ActiveSelf, 10f, "the next piece");
        Assert.True(f.Errors.Count == 0, string.Join(" | ", f.Errors));
    }

    [Fact]
    public void A_scene_with_fewer_viruses_than_the_goal_ends_at_the_last_one_it_can_give()
    {
        using var f = VirusSceneFixture.Open();
        var piece = f.Start<Virus2_1>(p =>
        {
            // Only three small viruses left: nothing to split, three kills to win.
            foreach (var v in p.virusList.Skip(3).ToList())
            {
                v.GameObject.SetActive(false);
                p.virusList.Remove(v);
            }
        });
        Assert.Equal(3, piece.KillGoal);
        SprayUntil(f, piece, () => piece.VirusKill >= 3, 30f);
        f.Until(() => piece.nextGame!.ActiveSelf, 10f, "the next piece");
    }

    /// <summary>Starts the game and holds a finger at <paramref name="press"/>: the spray works right under it.</summary>
    static Virus2_1 SprayingAt(SituationSceneFixture f, Vector2 press)
    {
        var piece = f.Start<Virus2_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.screenInput), 3f, "the screen");
        f.T.Runner.PointerMove(press);
        f.T.Runner.PointerDown(press);
        f.T.Runner.Frame();
        var mist = piece.cleaner!.GetCollisionBounds().Center;
        Assert.Equal(press.X, mist.X, 2);
        Assert.Equal(press.Y, mist.Y, 2);
        return piece;
    }

    // Wherever the finger is, the spray works under it and the whole bottle stays on the screen beside it.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-2f, -1.8f)]
    [InlineData(3f, -3.2f)]
    [InlineData(6.1f, 2.8f)]
    [InlineData(-6f, 1.5f)]
    public void The_spray_bottle_stays_whole_on_the_screen_while_it_sprays_under_the_finger(float x, float y)
    {
        using var f = VirusSceneFixture.Open();
        var press = new Vector2(x, y);
        var piece = SprayingAt(f, press);
        // The bottle's body from its foot: 0.9 wide with its nozzle 0.65 to the left, 2.4 high.
        var foot = piece.cleaner!.Transform.Position;
        Assert.InRange(foot.X - 0.65f, -6.41f, 6.41f);
        Assert.InRange(foot.X + 0.45f, -6.41f, 6.41f);
        Assert.InRange(foot.Y, -3.61f, 3.61f);
        Assert.InRange(foot.Y + 2.4f, -3.61f, 3.61f);
        f.T.Runner.PointerUp(press);
        f.T.Runner.Frame();
    }

    [Fact]
    public void A_press_puts_the_spray_under_the_finger_and_a_drag_past_the_screen_edge_keeps_it_on_the_edge()
    {
        using var f = VirusSceneFixture.Open();
        var press = new Vector2(6.1f, 2.8f);
        var piece = SprayingAt(f, press);
        Assert.Equal("spray", piece.cleaner!.CurrentAnimationName());
        // Dragged off the top right: the spray stops at the screen box's corner.
        f.T.Runner.PointerMove(new Vector2(6.35f, 3.55f));
        f.T.Runner.Frame();
        var box = piece.screenInput!.TouchCollider!.Bounds;
        var mist = piece.cleaner.GetCollisionBounds().Center;
        Assert.Equal(box.Max.X, mist.X, 2);
        Assert.Equal(box.Max.Y, mist.Y, 2);
        f.T.Runner.PointerUp(new Vector2(6.35f, 3.55f));
        f.T.Runner.Frame();
        Assert.Equal("idle", piece.cleaner.CurrentAnimationName());
    }
}
