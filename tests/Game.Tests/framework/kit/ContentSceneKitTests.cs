/*
 * Checks scenes put together by ContentSceneKit through what gets drawn and what a press on the
 * screen does. Frame builds two pieces that share one sound controller, the first handing over to
 * the second, and sends the drawing to a recorder. A test builds a Frame, may set the language,
 * then calls Show, which activates the first piece and runs a frame; the colours, text and button
 * are looked up after that. The last test needs no drawing and examines the sound controller
 * alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.App;
using Game.Tests.Contents;
using Xunit;

namespace Game.Tests.Framework;

/// <summary>A content scene's frame as the kit builds it, seen on the screen: the backdrop behind a piece, its
/// subtitle across the top, its skip button, and the hand-over to the next piece.</summary>
public class ContentSceneKitTests
{
    /// <summary>
    /// Owns the game world: disposing the Frame disposes it, so the tests hold a Frame in a using.
    /// </summary>
    sealed class Frame : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly RecordingGraphics Graphics = new();
        public readonly LoggingPiece Piece;
        public readonly LoggingPiece Next;

        public Frame(bool skip, bool cleared = false)
        {
            ContentSceneKit.Camera(World, Color.Black);
            World.AddSystem(new RenderSystem(World, Graphics));
            var sound = ContentSceneKit.Sound(World, "Common");
            // Next has to exist before Piece, which takes its object as the one to hand over to.
            // Next gets null in that place and has nothing after it.
            Next = ContentSceneKit.Piece<LoggingPiece>(World, "Next", sound, null, skip: false);
            Piece = ContentSceneKit.Piece<LoggingPiece>(World, "Piece", sound, Next.GameObject, skip,
                (w, parent) => ContentSceneKit.WallAndFloor(w, parent, Color.Red, Color.Blue));
            // The clear is stored while the piece has not been shown yet, so it counts as cleared
            // before when Show activates it.
            if (cleared) Piece.SaveClear();
        }

        public World World => T.World;

        public void Show()
        {
            Piece.GameObject.SetActive(true);
            T.Runner.Frame();
        }

        /// <summary>The screen point of a world point under the main camera.</summary>
        public Vector2 Screen(Vector2 world)
        {
            var s = World.MainCamera!.WorldToScreenPoint(new Vector3(world, 0));
            return new Vector2(s.X, s.Y);
        }

        /// <summary>
        /// Adds the design pixels to the screen centre unscaled, so the point is right only while
        /// one design pixel equals one screen pixel.
        /// </summary>
        public Vector2 FromCentre(Vector2 designPixels) => new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + designPixels;

        public void Dispose() => T.Dispose();
    }

    /// <summary>
    /// Compares red, green and blue within 0.05 each and ignores alpha: 0.96 passes for 1, 0.9 does
    /// not.
    /// </summary>
    static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.05f && MathF.Abs(a.G - b.G) < 0.05f && MathF.Abs(a.B - b.B) < 0.05f;

    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void A_piece_shows_its_backdrop_and_across_the_top_of_the_screen_its_subtitle_in_the_game_language(ELanguage language)
    {
        using var f = new Frame(skip: true);
        GameManager.Language = language;
        f.Show();
        Assert.True(Near(Color.Red, f.Graphics.ColorAt(f.Screen(new Vector2(0, 1.5f)))), "the wall behind the piece");
        Assert.True(Near(Color.Blue, f.Graphics.ColorAt(f.Screen(new Vector2(0, -3f)))), "the floor behind the piece");
        // Nothing has been said yet, so the top must be empty; otherwise the next check could pass
        // on text that was there already.
        Assert.Equal("", Subtitle.DrawnAtTheTop(f.World, f.T.Runner));

        ContentArt.Say(f.Piece.narrText, "living_1_4");
        var line = Subtitle.DrawnAtTheTop(f.World, f.T.Runner);
        // Spaces are dropped on both sides, so a difference in spacing between the drawn line and
        // its source does not count.
        Assert.Equal(f.Piece.narrText!.Value.Replace(" ", ""), line.Replace(" ", ""));
        // The range holds the Hangul syllables. Equality tests both ways: the Korean line needs at
        // least one, the English line must have none.
        Assert.Equal(language == ELanguage.Korean, line.Any(c => c >= '\uAC00' && c <= '\uD7A3'));
    }

    [Fact]
    public void As_a_piece_hands_over_only_the_next_pieces_line_is_drawn_and_the_first_has_its_own_again_when_it_comes_back()
    {
        using var f = new Frame(skip: false);
        f.Show();
        ContentArt.Say(f.Piece.narrText, "living_1_4");
        ContentArt.Say(f.Next.narrText, "living_1_2");
        var first = f.Piece.narrText!.Value.Replace(" ", "");
        var next = f.Next.narrText!.Value.Replace(" ", "");
        // Guards the checks below: with equal lines, or an empty second one, a match could not
        // tell which piece drew the text.
        Assert.NotEqual(first, next);
        Assert.NotEqual("", next);

        f.Piece.NextGame();
        f.T.Runner.Frame();
        // Half way through the dissolve: the old line is not fading under the new one.
        f.T.Runner.RunSeconds(GameBase.DISSOLVE_DURATITION / 2f);
        Assert.True(f.Next.GameObject.ActiveSelf);
        Assert.Equal(next, Subtitle.DrawnAtTheTop(f.World, f.T.Runner).Replace(" ", ""));

        // Half a dissolve has already run, so one more full length goes past its end before the
        // pieces are swapped back by hand.
        f.T.Runner.RunSeconds(GameBase.DISSOLVE_DURATITION);
        f.Next.GameObject.SetActive(false);
        f.Piece.GameObject.SetActive(true);
        Assert.Equal(first, Subtitle.DrawnAtTheTop(f.World, f.T.Runner).Replace(" ", ""));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_piece_offers_its_skip_button_only_when_built_with_one_and_cleared_before_and_it_hands_over_to_the_next(
        bool skip, bool cleared, bool shown)
    {
        using var f = new Frame(skip, cleared);
        f.Show();
        f.T.Runner.Frame();
        // One point serves both checks: a text whose transformed centre lies within 40 pixels of
        // it counts as the label, and the pointer presses there afterwards.
        var button = f.FromCentre(ContentArt.SkipButtonPosition);
        // Its label, drawn in the top right corner.
        var drawn = f.Graphics.Calls.Any(c => c.Kind == DrawKind.Text && Vector2.Distance(Vector2.Transform(c.Rect.Center, c.Matrix), button) < 40f);
        Assert.True(shown == drawn, shown ? "no skip button in the corner" : "a skip button in the corner");

        // A frame runs between press and release so that the button is seen held down. The press
        // is made without a button too, where it must change nothing. Two seconds outlast the
        // dissolve.
        f.T.Runner.PointerMoveScreen(button);
        f.T.Runner.PointerDownScreen(button);
        f.T.Runner.Frame();
        f.T.Runner.PointerUpScreen(button);
        f.T.Runner.RunSeconds(2f);
        Assert.True(shown == f.Next.GameObject.ActiveSelf, "the next piece shows");
        Assert.True(shown != f.Piece.GameObject.ActiveSelf, "the piece is gone");
    }

    [Fact]
    public void The_sound_controller_plays_from_the_common_the_expression_and_the_topic_table()
    {
        using var t = new GameTestWorld();
        var sound = ContentSceneKit.Sound(t.World, "LivingRoom");
        Assert.True(sound.GameObject.ActiveSelf);
        Assert.NotNull(sound.commonSoundData);
        Assert.NotNull(sound.expressionSoundData);
        Assert.NotNull(sound.gameSoundData);
        // Two tables that are not null could still be one table used twice, so the common and the
        // topic table must be different objects.
        Assert.NotSame(sound.commonSoundData, sound.gameSoundData);
    }
}
