using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.App;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>A piece that has handed over answers no touch: the next piece's targets take what it would have.</summary>
public class HandOverTouchTests
{
    /// <summary>A prop of <paramref name="piece"/> at <paramref name="at"/> (radius 1) that can be tapped and
    /// dragged; its touch events go into <paramref name="journal"/> as "name:start", "name:drag", "name:end".</summary>
    static UserInput Prop(PieceFixture f, GameBase piece, string name, Vector2 at, List<string> journal)
    {
        var go = new GameObject(f.World, name, piece.Transform);
        go.SetActive(false);
        go.Transform.Position = new Vector3(at, 0);
        go.AddComponent<SpriteRenderer>().Sprite = Sprite.Placeholder(name, 100, 100);
        go.AddComponent<CircleCollider2D>().Radius = 1f;
        var input = go.AddComponent<UserInput>();
        input.useClick = true;
        input.useDrag = true;
        input.boundraryScreen = false;
        input.onClickStart.AddListener(() => journal.Add(name + ":start"));
        input.onDrag.AddListener(() => journal.Add(name + ":drag"));
        input.onClickEnd.AddListener(() => journal.Add(name + ":end"));
        go.SetActive(true);
        return input;
    }

    /// <summary>A 300 × 300 button in the middle of a canvas of <paramref name="piece"/>; its clicks go into the journal.</summary>
    static Button ButtonOf(PieceFixture f, GameBase piece, string name, List<string> journal)
    {
        var canvas = ShellUi.NewCanvas(f.World, name + "Canvas", 10, piece.Transform);
        var button = ShellUi.Button(f.World, name, canvas.Transform, Vector2.Zero, new Vector2(300, 300), Color.White);
        button.OnClick.AddListener(() => journal.Add(name + ":click"));
        return button;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    static Vector2 Centre(PieceFixture f) => new(f.World.Screen.Width / 2f, f.World.Screen.Height / 2f);

    static void PressScreen(PieceFixture f, Vector2 p)
    {
        f.T.Runner.PointerMoveScreen(p);
        f.T.Runner.PointerDownScreen(p);
        f.T.Runner.Frame();
    }

    static void ReleaseScreen(PieceFixture f, Vector2 p)
    {
        f.T.Runner.PointerUpScreen(p);
        f.T.Runner.Frame();
    }

    // The fading piece draws on the front layer over the next one, so before this its prop took the tap and
    // played its part over the next piece; in the delay before the dissolve nothing is there to take it.
    [Theory]
    [InlineData(0f, 0.3f, "B")]
    [InlineData(0f, 1.4f, "B")]
    [InlineData(1f, 0.5f, null)]
    public void A_tap_on_a_prop_of_a_piece_that_has_handed_over_goes_to_the_next_piece_or_to_nothing(
        float delay, float tapAfter, string? taker)
    {
        using var f = new PieceFixture();
        var journal = new List<string>();
        Prop(f, f.A, "A", Vector2.Zero, journal);
        Prop(f, f.B, "B", Vector2.Zero, journal);
        f.T.Runner.Frame();
        f.T.Runner.Tap(Vector2.Zero);
        Assert.Equal(new[] { "A:start", "A:end" }, journal);
        journal.Clear();

        f.A.NextGame(delay);
        f.T.Runner.RunSeconds(tapAfter);
        Assert.True(f.A.GameObject.ActiveSelf, "A still fades");
        f.T.Runner.Tap(Vector2.Zero);

        Assert.Equal(taker == null ? Array.Empty<string>() : new[] { taker + ":start", taker + ":end" }, journal);
    }

    // Skipped with a prop in the hand: the prop stays where it was let go, its release (where a drop would be
    // judged) never comes, and the finger moving on drags nothing of the next piece.
    [Fact]
    public void A_drag_on_a_piece_that_hands_over_is_let_go_without_a_drop()
    {
        using var f = new PieceFixture();
        var journal = new List<string>();
        var prop = Prop(f, f.A, "A", Vector2.Zero, journal);
        var next = Prop(f, f.B, "B", new Vector2(2f, 0), journal);
        f.T.Runner.Frame();
        f.T.Runner.PointerMove(Vector2.Zero);
        f.T.Runner.PointerDown(Vector2.Zero);
        f.T.Runner.Frame();
        f.T.Runner.PointerMove(new Vector2(1f, 0));
        f.T.Runner.Frame();
        Assert.True(prop.IsClicked);
        Assert.Equal(new[] { "A:start", "A:drag" }, journal);

        f.A.NextGame();
        f.T.Runner.Frame();
        Assert.False(prop.IsClicked, "let go at the hand-over");
        for (var x = 1.5f; x <= 3f; x += 0.5f)
        {
            f.T.Runner.PointerMove(new Vector2(x, 0));
            f.T.Runner.Frame();
        }
        f.T.Runner.PointerUp(new Vector2(3f, 0));
        f.T.Runner.Frame();

        Assert.Equal(new[] { "A:start", "A:drag" }, journal);
        Near(new Vector3(1f, 0, 0), prop.Transform.Position);
        Near(new Vector3(2f, 0, 0), next.Transform.Position);
        Assert.False(next.IsClicked);

        // The next piece's prop answers the next touch, also where the old one lies over it.
        Assert.True(f.A.GameObject.ActiveSelf, "A still fades");
        f.T.Runner.Tap(new Vector2(1.5f, 0));
        Assert.Equal(new[] { "A:start", "A:drag", "B:start", "B:end" }, journal);
    }

    // A press that the piece's own handler turns into its hand-over ends there: the move and release of the same
    // finger reach nothing of it.
    [Fact]
    public void A_press_that_hands_the_piece_over_gets_no_drag_and_no_release()
    {
        using var f = new PieceFixture();
        var journal = new List<string>();
        var prop = Prop(f, f.A, "A", Vector2.Zero, journal);
        prop.onClickStart.AddListener(() => f.A.NextGame(1f));
        f.T.Runner.Frame();

        f.T.Runner.Drag(Vector2.Zero, new Vector2(1f, 0), steps: 3);

        Assert.Equal(new[] { "A:start" }, journal);
        Near(Vector3.Zero, prop.Transform.Position);
    }

    // Its canvas also moves to the front layer for the fade; its buttons must let the press through to the next
    // piece's, and a press held on one across the hand-over clicks nothing. Shown again, the piece takes presses.
    [Fact]
    public void The_buttons_of_a_piece_that_has_handed_over_let_the_pointer_through_until_it_is_shown_again()
    {
        using var f = new PieceFixture();
        var journal = new List<string>();
        ButtonOf(f, f.A, "ButtonA", journal);
        ButtonOf(f, f.B, "ButtonB", journal);
        f.T.Runner.Frame();
        var centre = Centre(f);

        PressScreen(f, centre);
        f.A.NextGame();
        ReleaseScreen(f, centre);
        f.T.Runner.RunSeconds(0.3f);
        Assert.True(f.B.GameObject.ActiveSelf);
        Assert.Empty(journal);

        PressScreen(f, centre);
        ReleaseScreen(f, centre);
        Assert.Equal(new[] { "ButtonB:click" }, journal);

        f.T.Runner.RunSeconds(1.5f);
        Assert.False(f.A.GameObject.ActiveSelf);
        f.A.GameObject.SetActive(true);
        f.T.Runner.Frame();
        PressScreen(f, centre);
        ReleaseScreen(f, centre);
        Assert.Equal(new[] { "ButtonB:click", "ButtonA:click" }, journal);
    }
}
