using System.Numerics;
using Game.Contents.House.Kitchen;
using Xunit;

namespace Game.Tests.Contents.House.Kitchen;

public class Kitchen3_2Tests
{
    static Kitchen3_2 FloorLive(KitchenSceneFixture f, Action<Kitchen3_2>? setUp = null)
    {
        var game = f.Start(setUp);
        f.Until(() => KitchenSceneFixture.Touchable(game.screenInput), 5f, "the floor");
        return game;
    }

    static Vector2 Suction(Kitchen3_2 game) =>
        KitchenSceneFixture.At(game.cleaner!) - new Vector2(Kitchen3_2.CLEANER_OFFSET3D.X, Kitchen3_2.CLEANER_OFFSET3D.Y);

    [Fact]
    public void A_piece_takes_as_many_drag_events_over_it_as_its_hp_and_the_last_piece_ends_the_game_once()
    {
        using var f = new KitchenSceneFixture();
        var game = FloorLive(f);
        var r = f.T.Runner;
        var piece = game.glassPieceList.Single(p => p.hp == 3);
        var at = KitchenSceneFixture.At(piece);
        r.PointerMove(at);
        r.PointerDown(at);
        r.Frame();
        Assert.Contains("eff_kichen_game3_vacuum", game.soundController!.LoopingKeys);
        for (var i = 1; i <= 2; i++)
        {
            r.PointerMove(at + new Vector2(0.05f * i, 0));
            r.Frame();
            Assert.Equal(3 - i, piece.hp);
        }
        r.PointerMove(at);
        r.Frame();
        Assert.DoesNotContain(piece, game.glassPieceList);
        Assert.Equal("clean", game.cleaner!.CurrentAnimationName());
        r.PointerUp(at);
        r.Frame();
        Assert.DoesNotContain("eff_kichen_game3_vacuum", game.soundController.LoopingKeys);
        r.RunSeconds(0.3f);
        Assert.False(piece.GameObject.ActiveSelf);

        // The glass's word was there while its piece lay on the floor; it names nothing once all are gone.
        var glassWord = ContentArt.Word("kitchen_lbl_glass");
        bool GlassWordShown() => game.GetComponentsInChildren<Engine.Rendering.TextRenderer>().Any(l => l.Text == glassWord);
        Assert.True(GlassWordShown());
        KitchenHands.SweepGlass(r, game);
        Assert.Empty(game.glassPieceList);
        Assert.False(game.screenInput!.Interatable);
        r.RunSeconds(0.3f);
        Assert.False(GlassWordShown(), "the word glass is still on the swept floor");
        f.Until(() => f.Active<KitchenEnding>(), 10f, "the ending");
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_press_on_the_cabinet_starts_nothing_and_a_drag_into_it_stops_the_cleaner_at_its_edge_taking_no_glass_then_play_goes_on()
    {
        using var f = new KitchenSceneFixture();
        var game = FloorLive(f, g =>
        {
            // A piece just outside the cabinet's edge, where the stopped cleaner reaches it.
            g.glassPieceList[0].Transform.Position = new Vector3(-2.5f, -0.7f, 0);
        });
        var r = f.T.Runner;
        var cabinet = KitchenSceneFixture.At(game.inputBlock!);
        var rest = KitchenSceneFixture.At(game.cleaner!);
        r.PointerMove(cabinet);
        r.PointerDown(cabinet);
        r.Frame();
        Assert.Empty(game.soundController!.LoopingKeys);
        Assert.True(game.IsWaitingForGuide);
        Assert.Equal(rest, KitchenSceneFixture.At(game.cleaner!));
        r.PointerUp(cabinet);
        r.Frame();

        // From the floor into the cabinet's middle: the cleaner halts where the line from the world origin to
        // the finger meets the cabinet's edge.
        var hp = game.glassPieceList[0].hp;
        // The way in keeps well away from the piece; only the stopped cleaner comes near it.
        r.Drag(new Vector2(-2f, -2.6f), cabinet, 8);
        var expected = EdgeAlongRay(Vector2.Zero, cabinet, game);
        Assert.True(Vector2.Distance(expected, Suction(game)) < 0.01f, $"stopped at {Suction(game)}, edge at {expected}");
        Assert.Equal(hp, game.glassPieceList[0].hp);

        // Back on the floor the game goes on as before, to its end.
        KitchenHands.SweepGlass(r, game);
        Assert.Empty(game.glassPieceList);
        f.Until(() => f.Active<KitchenEnding>(), 10f, "the ending");
        Assert.Empty(f.Errors);
    }

    // The first point of the cabinet's box on the ray from start through the finger.
    static Vector2 EdgeAlongRay(Vector2 start, Vector2 finger, Kitchen3_2 game)
    {
        var b = game.inputBlock!.Bounds;
        var d = Vector2.Normalize(finger - start);
        // Entering the box: the later of the two slab entries (an axis the ray runs along does not limit it).
        var tx = MathF.Abs(d.X) < 1e-6f ? float.NegativeInfinity : d.X > 0 ? (b.Min.X - start.X) / d.X : (b.Max.X - start.X) / d.X;
        var ty = MathF.Abs(d.Y) < 1e-6f ? float.NegativeInfinity : d.Y > 0 ? (b.Min.Y - start.Y) / d.Y : (b.Max.Y - start.Y) / d.Y;
        return start + d * MathF.Max(tx, ty);
    }

    // The cabinet moved over the world origin (a ray from there would stop at once, and a finger on the origin
    // gives no direction): the cleaner halts on the cabinet's edge, on the line from the finger's last place
    // outside to the finger.
    [Theory]
    [InlineData(0.5f, -0.5f)]
    [InlineData(0f, 0f)]
    public void With_the_origin_inside_the_cabinet_the_cleaner_stops_where_the_finger_went_in(float x, float y)
    {
        using var f = new KitchenSceneFixture();
        var game = FloorLive(f, g => g.inputBlock!.Transform.Position = new Vector3(0f, -0.5f, 0));
        Assert.True(game.inputBlock!.OverlapPoint(Vector2.Zero));
        var r = f.T.Runner;
        // In from the right along y = -0.5, in steps of 0.2: the last place outside is x = 1.3.
        r.Drag(new Vector2(2.5f, -0.5f), new Vector2(1.1f, -0.5f), 7);
        Assert.True(Vector2.Distance(new Vector2(1.2f, -0.5f), Suction(game)) < 0.01f, $"stopped at {Suction(game)}");
        // A later press goes in and then jumps deeper, onto the given point.
        var r2 = f.T.Runner;
        r2.PointerMove(new Vector2(2.5f, -0.5f));
        r2.PointerDown(new Vector2(2.5f, -0.5f));
        r2.Frame();
        foreach (var px in new[] { 2.1f, 1.7f, 1.3f, 0.9f })
        {
            r2.PointerMove(new Vector2(px, -0.5f));
            r2.Frame();
        }
        r2.PointerMove(new Vector2(x, y));
        r2.Frame();
        var expected = EdgeAlongRay(new Vector2(1.3f, -0.5f), new Vector2(x, y), game);
        Assert.True(Vector2.Distance(expected, Suction(game)) < 0.01f, $"stopped at {Suction(game)}, edge at {expected}");
        r2.PointerUp(new Vector2(x, y));
        r2.Frame();
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Without_an_edge_to_meet_or_a_place_to_come_from_the_cleaner_stays_where_it_is()
    {
        using var f = new KitchenSceneFixture();
        var game = FloorLive(f, g =>
        {
            g.inputBlock!.Transform.Position = new Vector3(0f, -0.5f, 0);
            // Nothing on the edge layer: a ray meets no edge.
            g.inputBlock.GameObject.Layer = "Default";
        });
        var r = f.T.Runner;
        r.Drag(new Vector2(2.5f, -0.5f), new Vector2(0.3f, -0.5f), 11);
        var outside = Suction(game);
        Assert.True(outside.X > 1.2f, $"the cleaner entered the cabinet: {outside}");

        // Pressed inside the cabinet, which holds the origin: no place outside to start a ray from.
        game.inputBlock!.GameObject.Layer = Kitchen3_2.BLOCK_LAYER;
        r.Drag(new Vector2(0.2f, -0.4f), new Vector2(-0.4f, -0.6f), 4);
        Assert.Equal(outside, Suction(game));
        Assert.Null(game.BlockedStop(new Vector2(-0.4f, -0.6f)));
        Assert.Empty(f.Errors);
    }
}
