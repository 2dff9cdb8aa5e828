using System.Numerics;
using Game.Contents.Special.Dust;
using Game.Tests.Contents.Special.Common;
using Xunit;

namespace Game.Tests.Contents.Special.DustTopic;

public class Dust3_1Tests
{
    static Vector2 TavikBody(Dust3_1 piece) => DustScene.OnShowerTavik(new Vector2(0, 0.9f));

    // The opening shower, and the rinse at its two ends of the turn: every ball of water that comes down to his
    // chest height does so over Tavik's body.
    [Fact]
    public void The_shower_water_falls_on_Tavik_however_far_the_head_is_turned()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust3_1>();
        var chest = DustScene.OnShowerTavik(new Vector2(0f, 0.9f)).Y;
        var body = piece.tavik!.CollisionCollider!.Bounds;
        var water = piece.showerHead!.waterRoot!.Transform;
        var above = new Dictionary<Engine.Core.Transform, float>();
        var landed = new List<float>();
        for (var frame = 0; frame < 200; frame++)
        {
            f.T.Runner.Frame();
            foreach (var ball in water.Children)
            {
                var p = ball.Position;
                if (above.TryGetValue(ball, out var x) && p.Y <= chest && !float.IsNaN(x)) { landed.Add(p.X); above[ball] = float.NaN; }
                else if (p.Y > chest && !above.ContainsKey(ball)) above[ball] = p.X;
            }
        }
        Assert.True(landed.Count > 20, $"only {landed.Count} balls came down");
        Assert.All(landed, x => Assert.InRange(x, body.Min.X - 0.1f, body.Max.X + 0.1f));
    }

    static void Hold(SituationSceneFixture f, Vector2 at)
    {
        f.T.Runner.PointerMove(at);
        f.T.Runner.PointerDown(at);
        f.T.Runner.Frame();
    }

    static void Lift(SituationSceneFixture f, Vector2 at)
    {
        f.T.Runner.PointerUp(at);
        f.T.Runner.Frame();
    }

    internal static void RubEverySpot(SituationSceneFixture f, Dust3_1 piece)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.bodywashInputScreen), 15f, "the body-wash step");
        var start = SituationSceneFixture.At(piece.bodywash!);
        Hold(f, start);
        for (var i = 0; i < piece.washPointList.Count; i++)
        {
            var spot = SituationSceneFixture.At(piece.washPointList[i]);
            var n = i + 1;
            f.T.Runner.PointerMove(spot);
            f.Until(() => piece.BodywashCount >= n, 5f, $"spot {i} washed");
        }
        f.Until(() => piece.WashState == Dust3_1.EWashState.BathPouf, 5f, "the pouf step");
        Lift(f, start);
    }

    internal static void DabTheFoam(SituationSceneFixture f, Dust3_1 piece)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.bathpoufInputScreen), 5f, "the pouf step");
        var body = TavikBody(piece);
        Hold(f, body);
        for (var frames = 0; piece.WashState == Dust3_1.EWashState.BathPouf && frames < 600; frames++)
        {
            f.T.Runner.PointerMove(body + new Vector2(0.3f * MathF.Sin(frames / 4f), 0.3f * MathF.Cos(frames / 5f)));
            f.T.Runner.Frame();
        }
        Lift(f, body);
        Assert.Equal(Dust3_1.EWashState.Bubble, piece.WashState);
    }

    internal static void PopTheRisingBubbles(SituationSceneFixture f, Dust3_1 piece)
    {
        for (var k = 0; k < 60 && piece.WashState == Dust3_1.EWashState.Bubble; k++)
        {
            var visible = piece.MoveBubbles.FirstOrDefault(b => b.Transform.Position.Y > -3f && b.Transform.Position.Y < 3f);
            if (visible != null) f.Tap(SituationSceneFixture.At(visible));
            else f.Wait(0.2f);
        }
        Assert.Equal(Dust3_1.EWashState.Water, piece.WashState);
    }

    internal static void RinseTheFoam(SituationSceneFixture f, Dust3_1 piece)
    {
        var input = piece.showerHead!.norvaObject!.UserInput;
        f.Until(() => SituationSceneFixture.Touchable(input), 5f, "the shower head");
        var head = SituationSceneFixture.At(piece.showerHead);
        Hold(f, head);
        for (var frames = 0; piece.WashState == Dust3_1.EWashState.Water && frames < 1200; frames++)
        {
            // The finger sweeps below and to the right of the head, turning it through its whole range.
            var x = 1.6f + 1.6f * MathF.Sin(frames / 20f);
            f.T.Runner.PointerMove(head + new Vector2(x, -3f));
            f.T.Runner.Frame();
        }
        Lift(f, head);
        Assert.Equal(Dust3_1.EWashState.Towel, piece.WashState);
    }

    internal static void TowelHimDry(SituationSceneFixture f, Dust3_1 piece)
    {
        f.Until(() => SituationSceneFixture.Touchable(piece.towelInputScreen), 5f, "the towel step");
        var body = TavikBody(piece);
        Hold(f, body);
        for (var frames = 0; piece.WashState == Dust3_1.EWashState.Towel && frames < 600; frames++)
        {
            f.T.Runner.PointerMove(body + new Vector2(0.4f * MathF.Sin(frames / 3f), 0));
            f.T.Runner.Frame();
        }
        Lift(f, body);
        Assert.Equal(Dust3_1.EWashState.None, piece.WashState);
    }

    [Fact]
    public void Tavik_is_washed_step_by_step_and_the_game_hands_over()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust3_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.bodywashInputScreen), 15f, "the body-wash step");
        Assert.Equal(1f, piece.Wetness, 2);
        Assert.Equal(1f, piece.DustAlpha(0), 2);

        RubEverySpot(f, piece);
        f.Wait(1.1f);
        for (var i = 0; i < Dust3_1.SLOT_COUNT; i++)
        {
            Assert.Equal(0f, piece.DustAlpha(i), 2);
            Assert.Equal(1f, piece.WashAlpha(i), 2);
        }

        var points = piece.poufPointList.Count;
        DabTheFoam(f, piece);
        Assert.Equal(points, piece.BodyBubbles.Count);
        Assert.Equal(points, piece.BathpoufCount);
        Assert.Equal(0f, piece.WashAlpha(0), 2);
        // The pouf is home and no longer held.
        Assert.True(Vector3.Distance(piece.bathpouf!.Transform.Position, piece.bathpouf.StartPosition) < 0.01f);

        PopTheRisingBubbles(f, piece);
        RinseTheFoam(f, piece);
        Assert.All(piece.BodyBubbles, b => Assert.True(b.IsMaxBubbleAlphaDown()));
        TowelHimDry(f, piece);
        Assert.Equal(0f, piece.Wetness);
        f.Until(() => piece.nextGame!.ActiveSelf, 8f, "the next piece");
        Assert.True(f.Errors.Count == 0, string.Join("\n", f.Errors));
    }

    [Fact]
    public void A_body_wash_let_go_beside_the_spots_goes_home_and_the_step_waits_for_the_next_rub()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust3_1>();
        f.Until(() => SituationSceneFixture.Touchable(piece.bodywashInputScreen), 15f, "the body-wash step");
        var start = SituationSceneFixture.At(piece.bodywash!);
        Hold(f, start);
        f.T.Runner.PointerMove(new Vector2(4.5f, 2f));
        f.T.Runner.Frame();
        Assert.Equal(new Vector2(4.5f, 2f), SituationSceneFixture.At(piece.bodywash!));
        Lift(f, new Vector2(4.5f, 2f));
        Assert.Equal(0, piece.BodywashCount);
        Assert.True(Vector2.Distance(start, SituationSceneFixture.At(piece.bodywash!)) < 0.01f);
        Assert.Equal(Dust3_1.EWashState.BodyWash, piece.WashState);
        RubEverySpot(f, piece);
    }

    [Fact]
    public void A_pouf_held_on_Tavik_after_the_last_dab_goes_home_once_and_ends_its_step_while_still_held()
    {
        using var f = DustSceneFixture.Open();
        var piece = f.Start<Dust3_1>();
        RubEverySpot(f, piece);
        f.Until(() => SituationSceneFixture.Touchable(piece.bathpoufInputScreen), 5f, "the pouf step");
        var body = TavikBody(piece);
        Hold(f, body);
        f.Until(() => piece.poufPointList.Count == 0, 10f, "every dab");
        // Still held there: the pouf flies home in 0.2 s and the step is over.
        f.Until(() => piece.WashState == Dust3_1.EWashState.Bubble, 1.5f, "the pouf home");
        Assert.False(SituationSceneFixture.Touchable(piece.bathpoufInputScreen));
        Lift(f, body);
    }
}
