/*
 * Tests the animator as a state machine that picks sprites and moves its object. Most tests share
 * the controller built by Drop and the object built by Make, then set parameters between frames
 * and read the state name or the sprite shown. A parameter set between two frames takes effect in
 * the next one. The motion test builds its own controller, because it checks position, rotation
 * and scale where the others check sprites.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Stands in for a renderer: the animator finds this target on its own object and writes the
    /// current sprite to it.
    /// </summary>
    sealed class SpriteHolder : Component, ISpriteTarget
    {
        public Sprite? Sprite { get; set; }
    }

    static Sprite S(string name) => Sprite.Placeholder(name, 10, 10);

    /// <summary>A falling drop that splashes when "hit" is set, then rests.</summary>
    static AnimatorController Drop()
    {
        var c = new AnimatorController()
            .AddParameter("hit", AnimatorParameterType.Bool)
            .AddParameter("tap", AnimatorParameterType.Trigger)
            .AddParameter("size", AnimatorParameterType.Int, 1);
        var fall = c.AddState("fall");
        fall.Frames.AddRange(new[] { S("drop_0"), S("drop_1") });
        var splash = c.AddState("splash");
        splash.Frames.AddRange(new[] { S("splash_0"), S("splash_1"), S("splash_2") });
        // Without looping the sequence ends on its last frame, which lets the exit-time transition
        // below fire.
        splash.Loop = false;
        c.AddState("gone");
        var pulse = c.AddState("pulse");
        pulse.Frames.Add(S("pulse"));
        c.AddTransition(new AnimatorTransition("fall", "splash", new AnimatorCondition("hit", AnimatorConditionMode.If)));
        c.AddTransition(new AnimatorTransition("splash", "gone") { HasExitTime = true });
        // An empty source name means the transition can fire from whichever state is current.
        c.AddTransition(new AnimatorTransition("", "pulse", new AnimatorCondition("tap", AnimatorConditionMode.If)));
        // Strictly greater: a size of 2 keeps the state, 3 leaves it.
        c.AddTransition(new AnimatorTransition("pulse", "fall", new AnimatorCondition("size", AnimatorConditionMode.Greater, 2)));
        return c;
    }

    static (TestWorld t, Animator animator, SpriteHolder holder) Make()
    {
        // One runner frame lasts 1/12 s, which moves the sequences on by exactly one sprite, so
        // the expected lists can be read frame by frame.
        var t = new TestWorld(1f / 12f);
        var go = new GameObject(t.World, "drop");
        var holder = go.AddComponent<SpriteHolder>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = Drop();
        return (t, animator, holder);
    }

    /// <summary>
    /// Runs the frames and notes the sprite after each one; "-" stands for no sprite set.
    /// </summary>
    List<string> Shown(TestWorld t, SpriteHolder holder, int frames)
    {
        var shown = new List<string>();
        for (var i = 0; i < frames; i++) { t.Runner.Frame(); shown.Add(holder.Sprite?.Name ?? "-"); }
        return shown;
    }

    [Fact]
    public void A_bool_switches_to_a_sequence_that_plays_once_and_then_exits()
    {
        var (t, animator, holder) = Make();
        using var _ = t;

        var falling = Shown(t, holder, 3);
        animator.SetBool("hit", true);
        var splashing = Shown(t, holder, 5);

        // Two falling sprites over three frames wrap round to the first.
        Assert.Equal(new[] { "drop_0", "drop_1", "drop_0" }, falling);
        // "gone" has no frames of its own: the last splash frame stays.
        Assert.Equal(new[] { "splash_0", "splash_1", "splash_2", "splash_2", "splash_2" }, splashing);
        Assert.Equal("gone", animator.CurrentStateName);
        // A bool keeps its value after the transition it caused, unlike a trigger.
        Assert.True(animator.GetBool("hit"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_it_fires_and_ints_compare()
    {
        var (t, animator, holder) = Make();
        using var _ = t;
        t.Runner.Frame();

        animator.SetTrigger("tap");
        t.Runner.Frame();
        Assert.Equal("pulse", animator.CurrentStateName);
        Assert.Equal("pulse", holder.Sprite!.Name);

        // Equal to the threshold, so three more frames must still leave the state at "pulse".
        animator.SetInteger("size", 2);
        t.Runner.RunFrames(3);
        Assert.Equal("pulse", animator.CurrentStateName);

        animator.SetInteger("size", 3);
        t.Runner.RunFrames(1);
        Assert.Equal("fall", animator.CurrentStateName);
        // Had the trigger not been consumed, the transition open to any state would pull the
        // animator back to "pulse" within these frames.
        t.Runner.RunFrames(3);
        Assert.Equal("fall", animator.CurrentStateName);
    }

    [Fact]
    public void Disabled_it_holds_its_frame_and_enabled_again_it_carries_on()
    {
        var (t, animator, holder) = Make();
        using var _ = t;
        // The second frame shows drop_1, the sprite that must stay while the animator is off.
        t.Runner.RunFrames(2);
        animator.Enabled = false;
        // Set while disabled: the value is kept, and the first frame after enabling starts the
        // splash.
        animator.SetBool("hit", true);

        var held = Shown(t, holder, 4);
        animator.Enabled = true;
        var resumed = Shown(t, holder, 2);

        Assert.All(held, s => Assert.Equal("drop_1", s));
        Assert.Equal(new[] { "splash_0", "splash_1" }, resumed);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_warn_and_change_nothing()
    {
        var (t, animator, _) = Make();
        using var __ = t;

        // The first name does not exist and the second belongs to a bool. Each call must only log
        // a warning, and the log must hold exactly these two messages in this order.
        animator.SetBool("bounce", true);
        animator.SetInteger("hit", 4);

        Assert.False(animator.GetBool("hit"));
        Assert.Equal(new[] { "Animator on 'drop' has no bool parameter 'bounce'", "Animator on 'drop' has no int parameter 'hit'" },
            t.World.Log.Records.Select(r => r.Message));
    }

    [Fact]
    public void A_motion_adds_to_other_moves_and_leaving_the_state_takes_it_back()
    {
        using var t = new TestWorld(0.1f);
        var go = new GameObject(t.World, "mat");
        var c = new AnimatorController().AddParameter("roll", AnimatorParameterType.Bool);
        c.AddState("rest");
        var roll = c.AddState("roll");
        roll.Loop = false;
        roll.Motion.Add(MotionKey.At(0));
        // After one second the motion has reached its end: one unit up, turned by 90 degrees and
        // twice as wide.
        roll.Motion.Add(MotionKey.At(1f, new Vector3(0, 1, 0), 90f, new Vector3(2, 1, 1)));
        c.AddTransition(new AnimatorTransition("rest", "roll", new AnimatorCondition("roll", AnimatorConditionMode.If)));
        c.AddTransition(new AnimatorTransition("roll", "rest", new AnimatorCondition("roll", AnimatorConditionMode.IfNot)));
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;
        var messages = new List<Sprite>();
        // Neither state has sprites, so the setter must never be called.
        animator.SpriteSetter = messages.Add;

        t.Runner.Frame();
        animator.SetBool("roll", true);
        // The first of the six frames enters the state at time 0 and the other five add 0.1 s
        // each. At 0.5 s, halfway between the keys, the height is 0.5.
        t.Runner.RunFrames(6);
        // Another mover pushes the object in the middle of the motion. Leaving the state must take
        // back the motion's own share only, so x = 5 remains while height, turn and width return.
        go.Transform.LocalPosition += new Vector3(5, 0, 0);
        var during = go.Transform.LocalPosition;
        animator.SetBool("roll", false);
        t.Runner.Frame();

        Assert.Equal(5f, during.X, 4);
        Assert.Equal(0.5f, during.Y, 4);
        Assert.Equal(new Vector3(5, 0, 0), go.Transform.LocalPosition);
        Assert.Equal(0f, go.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(1f, go.Transform.LocalScale.X, 4);
        Assert.Empty(messages);
    }

    [Fact]
    public void Sprites_go_to_a_setter_when_one_is_given()
    {
        var (t, animator, holder) = Make();
        using var _ = t;
        var seen = new List<string>();
        animator.SpriteSetter = s => seen.Add(s.Name);
        t.Runner.RunFrames(3);

        Assert.Equal(new[] { "drop_0", "drop_1", "drop_0" }, seen);
        // The setter replaces the component as the target, so the holder never receives a sprite.
        Assert.Null(holder.Sprite);
    }
}
