/*
 * Checks the drawing helpers of ContentArt: arrows and their words, text outlines, skeleton
 * puppets and the drag-in-place target. The arrow head is judged by its pixels, by rendering a
 * frame into a RecordingGraphics and asking for the colour at chosen points. The other tests read
 * the components the helpers created, and need no frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Framework;

public class ContentArtTests
{
    // However the arrow is turned, its head reads as one: a point at the tip and a wide base across the shaft
    // (a turned square, once the arrow was turned too, read as a block at the end of a bar).
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(-45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    public void An_arrow_head_is_a_point_at_the_tip_whichever_way_the_arrow_is_turned(float rotation)
    {
        using var t = new GameTestWorld();
        // At() projects through the world's main camera, so a camera has to exist before anything
        // is sampled.
        ContentSceneKit.Camera(t.World, Color.Black);
        var graphics = new RecordingGraphics();
        t.World.AddSystem(new RenderSystem(t.World, graphics));
        ContentArt.Arrow(t.World, "Arrow", null, Vector2.Zero, "", rotation: rotation);
        t.Runner.Frame();
        var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f);
        // Takes a point relative to the tip of an unturned arrow, turns it as the arrow is turned
        // and projects it to the screen. The tip lies at the world origin, so no offset is needed
        // and the same points serve all rotations.
        Color At(Vector2 local)
        {
            var s = t.World.MainCamera!.WorldToScreenPoint(new Vector3(Vector2.Transform(local, turn), 0));
            return graphics.ColorAt(new Vector2(s.X, s.Y));
        }
        // Compares each channel with a tolerance of 0.1, so small colour differences do not
        // matter.
        static bool IsHint(Color c) => MathF.Abs(c.R - ContentArt.Hint.R) < 0.1f && MathF.Abs(c.G - ContentArt.Hint.G) < 0.1f && MathF.Abs(c.B - ContentArt.Hint.B) < 0.1f;
        Assert.True(IsHint(At(new Vector2(0f, 0.1f))), "the head just behind the tip");
        // Unturned, the shaft runs up from the tip. At 0.1 behind the tip the head is narrower
        // than 0.2 to either side, at 0.45 it reaches at least 0.22, and at 0.65 it has ended,
        // which together describe a triangle.
        foreach (var side in new[] { -1f, 1f })
        {
            Assert.False(IsHint(At(new Vector2(side * 0.2f, 0.1f))), $"the head {side * 0.2f} beside the tip");
            Assert.True(IsHint(At(new Vector2(side * 0.22f, 0.45f))), $"the head's base {side * 0.22f} across the shaft");
            Assert.False(IsHint(At(new Vector2(side * 0.22f, 0.65f))), $"past the base, {side * 0.22f} beside the shaft");
        }
    }

    [Theory]
    [InlineData(0f, 0f, 1.35f)]
    [InlineData(-90f, 0.75f, 0.55f)]
    [InlineData(90f, -0.75f, 0.55f)]
    public void An_arrow_word_sits_past_an_upright_tail_or_above_a_sideways_shaft_and_stays_upright(float rotation, float dx, float dy)
    {
        using var t = new GameTestWorld();
        var tip = new Vector2(2f, -1f);
        // A rotation of -90 swings the tail from above the tip to its right, so the arrow points
        // left and the word moves by +0.75 in x; +90 mirrors that.
        var arrow = ContentArt.Arrow(t.World, "Arrow", null, tip, "push left", rotation: rotation);
        var word = arrow.GetComponentInChildren<TextRenderer>()!;
        var at = word.Transform.Position;
        Assert.Equal(tip.X + dx, at.X, 3);
        Assert.Equal(tip.Y + dy, at.Y, 3);
        // An upright word may read just above 0 or just below 360 degrees, so both ends are
        // accepted.
        var turn = word.Transform.EulerAngles.Z % 360f;
        Assert.True(MathF.Abs(turn) < 0.01f || MathF.Abs(turn - 360f) < 0.01f, $"the word is turned {turn} degrees");
    }

    /// <summary>
    /// Each row pairs a letter colour with whether its ring must be light: true for the dark
    /// letters, false for the light ones.
    /// </summary>
    public static TheoryData<string, bool> TextColours() => new()
    {
        { "ink", true }, { "hint", false }, { "safe", false }, { "danger", true }, { "white", false },
    };

    /// <summary>
    /// Any name not listed gives white, which is how the "white" row gets its colour.
    /// </summary>
    static Color Named(string name) => name switch
    {
        "ink" => ContentArt.Ink, "hint" => ContentArt.Hint, "safe" => ContentArt.Safe, "danger" => ContentArt.Danger, _ => Color.White,
    };

    [Theory]
    [MemberData(nameof(TextColours))]
    public void World_labels_and_interface_texts_are_ringed_light_round_dark_letters_and_dark_round_light_ones(string colour, bool lightRing)
    {
        using var t = new GameTestWorld();
        var color = Named(colour);
        var label = ContentArt.Label(t.World, new GameObject(t.World, "Parent").Transform, "word", Vector2.Zero, 1, 30f, color);
        var canvas = ContentArt.Canvas(t.World, new GameObject(t.World, "Piece").Transform);
        var caption = ContentArt.UiText(t.World, canvas.Transform, "Caption", "word", 34, Vector2.Zero, new Vector2(300, 50), color);

        foreach (var (ring, width) in new[] { (label.OutlineColor, label.OutlineWidth), (caption.OutlineColor, caption.OutlineWidth) })
        {
            Assert.True(width >= 2f, $"ring {width} px");
            // Weighted brightness of the ring, 0 for black and 1 for white since the weights add
            // up to 1; 0.5 separates light from dark.
            var luma = 0.2126f * ring.R + 0.7152f * ring.G + 0.0722f * ring.B;
            Assert.Equal(lightRing, luma > 0.5f);
            Assert.True(ring.A >= 0.8f);
        }
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("Mop", "blue")]
    public void A_puppet_plays_its_skeleton_without_a_touch_target_and_labels_itself_just_above_its_order(string? label, string? skin)
    {
        using var t = new GameTestWorld();
        var puppet = ContentArt.Puppet(t.World, "Prop", "PropSkeleton", null, new Vector2(1f, 2f), 30, label, new Vector2(0f, -0.5f), "boil", skin);
        var skeleton = puppet.GetComponent<SkeletonAnimation>()!;
        Assert.Equal("PropSkeleton", skeleton.SkeletonDataName);
        Assert.Equal("boil", skeleton.AnimationName);
        Assert.Equal(30, skeleton.SortingOrder);
        // The row without a skin makes no claim about the initial skin name.
        if (skin != null) Assert.Equal(skin, skeleton.InitialSkinName);
        Assert.Null(puppet.GetComponent<UserInput>());
        var text = puppet.GetComponentInChildren<TextRenderer>();
        Assert.Equal(label != null, text != null);
        // Without a label there is no text to inspect; the line above has already confirmed that
        // it is missing.
        if (text == null) return;
        Assert.Equal(label, text.Text);
        // One above the puppet's order of 30, so the label is drawn over its own puppet.
        Assert.Equal(31, text.SortingOrder);
        // The label's offset counts from the puppet: 2 - 0.5 = 1.5.
        Assert.Equal(1.5f, text.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_drag_in_place_target_reports_drags_but_stays_put()
    {
        using var t = new GameTestWorld();
        var input = ContentArt.DragInPlace(new GameObject(t.World, "Knob"), new Vector2(1f, 1f));
        // Dragging is on while both axes are barred, so drags are reported and the object does not
        // follow them.
        Assert.True(input.useDrag);
        Assert.False(input.allowXAxis);
        Assert.False(input.allowYAxis);
        Assert.False(input.boundraryScreen);
    }
}
