/*
 * Checks the trampoline game PlayGround5_1: stings, pops, jumps, the item list and the passage to
 * the ending. Data builds balance rows that make the random parts predictable, Ready starts the
 * piece with them and waits for an item, and IntoHead moves an item onto the jumper's head so that
 * a hit does not depend on flight or timing. Frames are then run one by one or until a condition
 * holds, and the piece's public state is read. Data has to be handed over at the start, before the
 * first item is made.
 */
using System.Numerics;
using Engine.Core;
using Game.Contents.Park.Playground;
using Xunit;

namespace Game.Tests.Contents.Park.Playground;

public class PlayGround5_1Tests
{
    /// <summary>
    /// A beeRatio of 1 yields only bees and 0 only balloons. Since 0 is a valid ratio, a negative
    /// nextBeeRatio is what means "no second row".
    /// </summary>
    static PlayGroundData Data(int gauge, float interval, float speed, float beeRatio, float nextBeeRatio = -1f)
    {
        var rows = new List<PlayGroundData.Game5BalanceData>
        {
            new() { itemGenerationInterval = interval, ballonSpeed = speed, beeSpeed = speed, beeRatio = beeRatio },
        };
        // A second row taken at the first pop or sting.
        if (nextBeeRatio >= 0f) rows.Add(new() { itemGenerationInterval = interval, ballonSpeed = speed, beeSpeed = speed, beeRatio = nextBeeRatio });
        return new() { _game5GaugeMaxCnt = gauge, _game5NoTouchDuration = 5, _game5BalanceDatas = rows.ToArray() };
    }

    /// <summary>
    /// The callback replaces the piece's data as it starts. The wait for a first item makes
    /// Items[0] valid for the callers.
    /// </summary>
    static PlayGround5_1 Ready(PlayGroundSceneFixture f, PlayGroundData data)
    {
        var piece = f.Start<PlayGround5_1>(p => p.data = data);
        f.Until(() => piece.GameStarted && piece.Items.Count > 0, 3f, "the first item");
        return piece;
    }

    /// <summary>Puts an item where the jumper's head is, as if it had flown there.</summary>
    static void IntoHead(PlayGround5_1 piece, PlayGround5_1_Item item)
    {
        var head = piece.HeadCollider!.Bounds.Center;
        // The collider's centre need not lie on the item's position. With the centre 0.5 above it
        // and the head at height 2, the item goes to 1.5 and its collider lands exactly on 2.
        var offset = item.collider!.Bounds.Center - item.Transform.Position;
        item.Transform.Position = head - offset;
    }

    [Fact]
    public void A_bee_stings_without_a_point_and_for_a_second_the_head_pops_nothing_then_a_balloon_pops_for_a_point()
    {
        using var f = new PlayGroundSceneFixture();
        // At speed 0.01 an item hardly moves, so it stays where IntoHead puts it. The first row
        // makes only bees, the second only balloons.
        var piece = Ready(f, Data(3, 0.5f, 0.01f, 1f, nextBeeRatio: 0f));
        var bee = piece.Items[0];
        Assert.IsType<PlayGround5_1_Bee>(bee);
        IntoHead(piece, bee);
        f.T.Runner.Frame();
        Assert.True(bee.die);
        Assert.False(bee.GameObject.ActiveSelf);
        Assert.True(piece.IsDefeat);
        Assert.Equal(0f, piece.slider!.Value(), 3);

        // The sting took the next row: balloons from now on. One in the head during the sting stays whole and
        // pops once the second is over.
        Assert.Equal(1, piece.BalanceDataIndex);
        PlayGround5_1_Item? balloon = null;
        f.Until(() => (balloon = piece.Items.FirstOrDefault(i => i is PlayGround5_1_Balloon)) != null, 1f, "a balloon");
        IntoHead(piece, balloon!);
        f.T.Runner.Frame();
        // The balloon overlaps the head and a frame has run, yet the sting still holds.
        Assert.False(balloon!.die);
        f.Until(() => balloon.die, 1.1f, "the pop");
        Assert.False(piece.IsDefeat);
        f.Wait(0.4f);
        Assert.Equal(1f, piece.slider.Value(), 3);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Items_that_left_the_screen_or_were_stung_away_are_dropped_from_the_list()
    {
        using var f = new PlayGroundSceneFixture();
        // Fast items, five a second: about fifty made in ten seconds, each gone within two.
        var piece = Ready(f, Data(100, 0.2f, 9f, 0.5f));
        f.Wait(10f);
        // Five items a second living under two seconds leave about ten at a time, so 15 gives some
        // room, while a list that never dropped any would hold about fifty.
        Assert.InRange(piece.Items.Count, 1, 15);
        // A dead item may stay while its object is still active; dead and hidden together means it
        // should have left the list.
        Assert.All(piece.Items, i => Assert.True(i.IsAlive() && (!i.die || i.GameObject.ActiveSelf)));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_full_gauge_while_in_the_air_lets_the_jump_land_without_taking_the_ending_pose_away()
    {
        using var f = new PlayGroundSceneFixture();
        // One point fills the gauge, and an interval of 100 s leaves a single item, a balloon, for
        // the whole test.
        var piece = Ready(f, Data(1, 100f, 0.01f, 0f));
        var jumper = piece.Jumper!;
        f.Tap(PlayGroundSceneFixture.Body(jumper));
        f.Until(() => piece.InTheAir, 1f, "the first jump");
        f.Tap(PlayGroundSceneFixture.Body(jumper));
        Assert.Equal("jump_2", jumper.CurrentAnimationName());
        IntoHead(piece, piece.Items[0]);
        f.T.Runner.Frame();
        Assert.True(piece.Items[0].die);
        f.Until(() => !piece.GameStarted, 1f, "the end");
        var poses = new List<string>();
        // The condition doubles as a recorder: each check stores the current pose before looking
        // for the ending.
        f.Until(() =>
        {
            poses.Add(jumper.CurrentAnimationName());
            return f.Get<PlayGroundEnding>().GameObject.ActiveSelf;
        }, 10f, "the ending");
        Assert.False(piece.InTheAir);
        var ending = poses.IndexOf("ending");
        Assert.True(ending >= 0, "no ending pose");
        // Everything from the first "ending" on must be "ending". A landing that set its own pose
        // afterwards would show up here as a different name.
        Assert.All(poses.Skip(ending), p => Assert.Equal("ending", p));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Only_the_drawn_jumper_shows_and_presses_count_until_the_second_jump()
    {
        using var f = new PlayGroundSceneFixture();
        var piece = Ready(f, Data(3, 100f, 0.01f, 0f));
        var shown = Enumerable.Range(0, piece.characters!.ChildCount).Select(i => piece.characters.GetChild(i)).Where(c => c.GameObject.ActiveSelf).ToList();
        // Compared as a whole list, so a second visible character fails as surely as a missing
        // one.
        Assert.Equal(new[] { piece.JumperRoot }, shown);
        // Taken once with the jumper on the ground and used again for the presses made in the air.
        var body = PlayGroundSceneFixture.Body(piece.Jumper!);
        // The second press falls in the trampoline's press (0.2 s): counted, no jump of its own.
        f.T.Runner.Tap(body);
        f.T.Runner.Tap(body);
        Assert.False(piece.InTheAir);
        Assert.Equal(2, piece.JumpCount);
        // The third starts the second jump; a press in the second jump is not counted.
        f.Until(() => piece.InTheAir, 1f, "the first jump");
        f.T.Runner.Tap(body);
        Assert.Equal("jump_2", piece.Jumper!.CurrentAnimationName());
        f.T.Runner.Tap(body);
        // Four presses, three counted: two before take-off and the one that started the second
        // jump.
        Assert.Equal(3, piece.JumpCount);
        Assert.Empty(f.Errors);
    }
}
