/*
 * Checks Skeleton and AnimationState directly, with no world or component around them. The
 * constructor builds both from one fixture, and Pose carries time from the state through the
 * skeleton's bones to their world positions. Tests change the skeleton by code, by skin or by
 * animation, then read bones, slots, bounds or recorded draw calls. The geometry behind the
 * numbers is in TestSkeletons.Json: the body bone at height 1 and the head at 2.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

public class SkeletonTests
{
    readonly Log _log = new() { WriteToConsole = false };
    readonly Skeleton _skeleton;
    readonly AnimationState _state;

    public SkeletonTests()
    {
        var data = TestSkeletons.Data(_log);
        _skeleton = new Skeleton(data, _log);
        _state = new AnimationState(data, _log);
    }

    Vector2 Head => _skeleton.FindBone("head")!.WorldPosition;

    /// <summary>
    /// The order matters: Update moves the time on, Apply writes the animation into the skeleton,
    /// and UpdateWorldTransform derives the world positions that Head reads. Pose(0f) applies the
    /// current state again without advancing it.
    /// </summary>
    void Pose(float seconds)
    {
        _state.Update(seconds);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    [Fact]
    public void Animations_add_to_the_base_pose_and_code_set_bone_scale_survives_them()
    {
        // Read before any Pose call: a new skeleton already has its world positions, here 1 + 1 up
        // the chain.
        Assert.Equal(new Vector2(0, 2), Head);

        var body = _skeleton.FindBone("body")!;
        body.ScaleX = 1.5f;
        _state.SetAnimation(0, "hop", true);
        Pose(0.5f);
        // At 0.5 s "hop" adds 1 to the body's own y of 1, and the head sits 1 above that: 3. The
        // animated scale multiplies the one set by code: 2 * 1.5 = 3.
        Assert.Equal(3f, Head.Y, 4);
        Assert.Equal(3f, body.AppliedScaleX, 4);

        // Without a track the animated part goes away, but the 1.5 set by code stays until
        // SetToSetupPose resets it to 1.
        _state.ClearTracks();
        Pose(0f);
        Assert.Equal(2f, Head.Y, 4);
        Assert.Equal(1.5f, body.AppliedScaleX, 4);

        _skeleton.SetToSetupPose();
        Pose(0f);
        Assert.Equal(1f, body.AppliedScaleX, 4);
    }

    [Fact]
    public void An_attachment_timeline_switches_its_slot_and_leaves_the_others_alone()
    {
        _skeleton.SetAttachment("hat", "cap");
        // "frown" has a key for the face slot alone, so the cap put on by code must outlast it.
        _state.SetAnimation(0, "frown", true);
        Pose(0.1f);

        Assert.Equal("face_sad", _skeleton.FindSlot("face")!.AttachmentName);
        Assert.Equal("cap", _skeleton.FindSlot("hat")!.AttachmentName);
    }

    [Fact]
    public void A_skin_replaces_the_attachments_it_has_and_the_default_skin_fills_in()
    {
        var defaultBody = _skeleton.FindSlot("body")!.Attachment;

        Assert.True(_skeleton.SetSkin("blue"));
        var body = (ShapeAttachment)_skeleton.FindSlot("body")!.Attachment!;
        Assert.Equal(new Color(0, 0, 1), body.Shapes[0].Color);
        // "blue" holds just a body, so the face has to come from the default skin.
        Assert.NotNull(_skeleton.FindSlot("face")!.Attachment);

        // An empty name counts as a valid choice and returns to the default skin alone, giving
        // back the very same attachment object.
        Assert.True(_skeleton.SetSkin(""));
        Assert.Same(defaultBody, _skeleton.FindSlot("body")!.Attachment);
        Assert.False(_log.HasErrors);
    }

    /// <summary>
    /// Each row pairs a call that must fail with the exact error it logs.
    /// </summary>
    public static TheoryData<Func<Skeleton, bool>, string> BadSkeletonCalls => new()
    {
        { s => s.SetSkin("gold"), "Skeleton 'Tester' has no skin 'gold'" },
        { s => s.SetAttachment("cape", "cap"), "Skeleton 'Tester' has no slot 'cape'" },
        { s => s.SetAttachment("hat", "crown"), "Skeleton 'Tester' has no attachment 'crown' for slot 'hat'" },
    };

    [Theory]
    [MemberData(nameof(BadSkeletonCalls))]
    public void Unknown_skins_slots_and_attachments_log_an_error_and_change_nothing(Func<Skeleton, bool> call, string message)
    {
        // Starting from a skin and a hat that differ from the setup makes a reset by a failed call
        // visible, not just a wrong new value.
        _skeleton.SetSkin("blue");
        _skeleton.SetAttachment("hat", "cap");

        Assert.False(call(_skeleton));
        Assert.Equal(message, Assert.Single(_log.Errors));
        Assert.Equal("blue", _skeleton.Skin!.Name);
        Assert.Equal("cap", _skeleton.FindSlot("hat")!.AttachmentName);
    }

    [Theory]
    [InlineData("cap", "cap")]
    [InlineData(null, null)]
    [InlineData("", null)]
    public void SetAttachment_puts_an_attachment_in_a_slot_or_empties_it(string? attachment, string? expected)
    {
        // The slot is filled first, so null and "" have something to remove; both leave the name
        // and the attachment null.
        _skeleton.SetAttachment("hat", "cap");
        Assert.True(_skeleton.SetAttachment("hat", attachment));
        Assert.Equal(expected, _skeleton.FindSlot("hat")!.AttachmentName);
        Assert.Equal(expected != null, _skeleton.FindSlot("hat")!.Attachment != null);
    }

    /// <summary>
    /// The empty part gives null, although each string contains the empty string.
    /// </summary>
    [Theory]
    [InlineData("shadow", "body_shadow")]
    [InlineData("face", "face")]
    [InlineData("cape", null)]
    [InlineData("", null)]
    public void FindSlotContaining_finds_the_first_slot_whose_name_holds_the_part(string part, string? expected) =>
        Assert.Equal(expected, _skeleton.FindSlotContaining(part)?.Name);

    [Fact]
    public void Bounds_cover_the_visible_attachments_of_the_current_pose()
    {
        var r = _skeleton.GetBounds();
        Assert.Equal(-0.5f, r.XMin, 4);
        Assert.Equal(0.5f, r.XMax, 4);
        // The shadow's lower edge, 0.1 below the root. The body is 2 high around y = 1 and starts
        // at 0; the face ends at 2 + 0.25.
        Assert.Equal(-0.1f, r.YMin, 4);
        Assert.Equal(2.25f, r.YMax, 4);

        // An invisible slot must drop out, or YMin would stay at -0.1. At 0.5 s of "hop" the body
        // is centred on y = 2 and covers 1 to 3, the face reaches 3.25, and the doubled width
        // gives -1 to 1.
        _skeleton.FindSlot("body_shadow")!.Alpha = 0f;
        _state.SetAnimation(0, "hop", true);
        Pose(0.5f);
        r = _skeleton.GetBounds();
        Assert.Equal(1f, r.YMin, 4);
        Assert.Equal(3.25f, r.YMax, 4);
        Assert.Equal(-1f, r.XMin, 4);
    }

    [Fact]
    public void The_puppet_draws_slots_in_order_tinted_by_slot_skeleton_and_caller()
    {
        _skeleton.Color = new Color(1, 1, 1, 0.5f);
        _skeleton.FindSlot("face")!.Color = new Color(1, 1, 1, 0.5f);
        _skeleton.FindSlot("body_shadow")!.Alpha = 0f;
        var g = new FillLog();

        SkeletonPuppet.Draw(g, _skeleton, Matrix3x2.CreateTranslation(10, 0), new Color(1, 1, 1, 0.5f));

        // The shadow is skipped for its zero alpha and the hat for having no attachment.
        Assert.Equal(new[] { "rect", "ellipse" }, g.Calls.Select(c => c.Kind));
        Assert.Equal(new Vector2(10, 1), g.Calls[0].Origin);
        // Skeleton and caller each halve the alpha, giving 0.25; the face slot halves it once
        // more, giving 0.125.
        Assert.Equal(new Color(1, 0, 0, 0.25f), g.Calls[0].Color);
        Assert.Equal(new Vector2(10, 2), g.Calls[1].Origin);
        Assert.Equal(0.125f, g.Calls[1].Color.A, 4);
    }

    [Fact]
    public void A_cloned_skeleton_is_independent()
    {
        _skeleton.SetSkin("blue");
        _skeleton.SetAttachment("hat", "cap");
        // Cloned after the skin and hat are set, so the copy must carry both; the changes that
        // follow are made to the copy alone.
        var copy = _skeleton.Clone();
        copy.SetAttachment("hat", null);
        copy.FindBone("body")!.ScaleY = 2f;

        Assert.Equal("blue", copy.Skin!.Name);
        Assert.Equal("cap", _skeleton.FindSlot("hat")!.AttachmentName);
        Assert.Equal(1f, _skeleton.FindBone("body")!.ScaleY);
    }
}
