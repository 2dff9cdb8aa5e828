/*
 * Drives TweenAnimation components, which turn fields set in a scene into tweens, and checks them
 * by id and through the component. LoadBarScene builds a world whose bar moves from y -4 to y -2
 * in 0.2 s, so at the fixed 0.1 s step it stands at -3 after one frame and arrives on the second.
 * A Receiver on another object logs scene events with their frame number, and the tests compare
 * that log and the bar's height.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenAnimationTests
{
    /// <summary>
    /// The events reach these methods by name through AddPersistentListener. FrameCount already
    /// includes the frame being run, so a 0.2 s tween playing from frame 1 logs 2.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();
        public void BarShown() => Calls.Add($"shown@{World.Time.FrameCount}");
        public void Stepped() => Calls.Add($"step@{World.Time.FrameCount}");
    }

    /// <summary>
    /// The caller has to dispose the returned world. The receiver is set when the scene builder
    /// runs, which LoadSceneImmediate does before it returns, so it is not null in the tuple.
    /// </summary>
    static (TestWorld t, Receiver receiver) LoadBarScene(bool autoPlay, int loops = 1, LoopType loopType = LoopType.Restart, bool autoKill = true)
    {
        var t = new TestWorld(0.1f);
        Receiver receiver = null!;
        t.World.Scenes.Register("Bicycle", scene =>
        {
            var game = new GameObject(t.World, "game");
            receiver = game.AddComponent<Receiver>();
            var bar = new GameObject(t.World, "stickerBar");
            bar.Transform.LocalPosition = new Vector3(0, -4, 0);
            var anim = bar.AddComponent<TweenAnimation>();
            anim.AnimationType = TweenAnimationType.LocalMove;
            anim.EndVector = new Vector3(0, -2, 0);
            anim.Duration = 0.2f;
            anim.Ease = Ease.Linear;
            anim.Id = "showBar";
            anim.AutoPlay = autoPlay;
            anim.AutoKill = autoKill;
            anim.Loops = loops;
            anim.LoopType = loopType;
            anim.OnComplete.AddPersistentListener(receiver, nameof(Receiver.BarShown));
            anim.OnStepComplete.AddPersistentListener(receiver, nameof(Receiver.Stepped));
        });
        t.World.Scenes.LoadSceneImmediate("Bicycle");
        return (t, receiver);
    }

    static Transform Bar(TestWorld t) => t.World.Find("stickerBar")!.Transform;

    [Fact]
    public void A_scene_tween_that_does_not_auto_play_waits_for_play_by_id_and_calls_its_scene_events()
    {
        var (t, receiver) = LoadBarScene(autoPlay: false);
        using var _ = t;
        t.Runner.RunFrames(3);
        Assert.Equal(-4f, Bar(t).LocalPosition.Y, 4);
        Assert.True(t.World.Tweens().IsTweening("showBar"));
        // Frames 4 and 5 use up the 0.2 s. The step event comes before the completion event, and
        // the finished tween then drops out of the id lookup.
        Assert.Equal(1, t.World.Tweens().Play("showBar"));
        t.Runner.RunFrames(3);
        Assert.Equal(-2f, Bar(t).LocalPosition.Y, 4);
        Assert.Equal(new[] { "step@5", "shown@5" }, receiver.Calls);
        Assert.False(t.World.Tweens().IsTweening("showBar"));
    }

    [Fact]
    public void An_endless_yoyo_scene_tween_raises_its_step_event_per_loop_and_pauses_and_restarts_by_id()
    {
        var (t, receiver) = LoadBarScene(autoPlay: true, loops: -1, loopType: LoopType.Yoyo);
        using var _ = t;
        var tw = t.World.Tweens();
        t.Runner.RunFrames(4);
        Assert.Equal(new[] { "step@2", "step@4" }, receiver.Calls);
        // Frame 5 is halfway through the third loop, at -3, and the pause holds it there. Restart
        // both rewinds to -4 inside the call and sets the paused tween running again.
        t.Runner.Frame();
        tw.Pause("showBar");
        t.Runner.RunFrames(3);
        Assert.Equal(-3f, Bar(t).LocalPosition.Y, 4);
        tw.Restart("showBar");
        Assert.Equal(-4f, Bar(t).LocalPosition.Y, 4);
        t.Runner.Frame();
        Assert.Equal(-3f, Bar(t).LocalPosition.Y, 4);
    }

    /// <summary>
    /// Turning autoKill off keeps the tween after it ends on frame 2. Restart comes after frame 3,
    /// so the second run ends on frame 5.
    /// </summary>
    [Fact]
    public void A_kept_scene_tween_can_be_restarted_after_it_completed()
    {
        var (t, receiver) = LoadBarScene(autoPlay: true, autoKill: false);
        using var _ = t;
        var anim = Bar(t).GameObject.GetComponent<TweenAnimation>()!;
        t.Runner.RunFrames(3);
        anim.Restart();
        Assert.Equal(-4f, Bar(t).LocalPosition.Y, 4);
        t.Runner.RunFrames(2);
        Assert.Equal(new[] { "step@2", "shown@2", "step@5", "shown@5" }, receiver.Calls);
        Assert.True(anim.Tween.IsComplete());
    }

    [Fact]
    public void A_copy_makes_its_own_tween_and_destroying_the_component_kills_it()
    {
        var (t, receiver) = LoadBarScene(autoPlay: false);
        using var _ = t;
        var original = Bar(t).GameObject.GetComponent<TweenAnimation>()!;
        var copy = t.World.Instantiate(original.GameObject).GetComponent<TweenAnimation>()!;
        Assert.True(copy.Tween.IsActive());
        Assert.NotEqual(original.Tween, copy.Tween);
        copy.Play();
        t.Runner.RunFrames(2);
        Assert.Equal(-2f, copy.Transform.LocalPosition.Y, 4);
        Assert.Equal(-4f, Bar(t).LocalPosition.Y, 4);
        Assert.Equal(new[] { "step@2", "shown@2" }, receiver.Calls); // the copy's events still reach the game object
        t.World.DestroyImmediate(original);
        Assert.False(original.Tween.IsActive());
        // Nothing answers to the id any more: the copy's tween ended by itself and the original's
        // went with its component.
        Assert.Equal(0, t.World.Tweens().Play("showBar"));
    }

    [Fact]
    public void A_scene_fade_finds_the_objects_colour_target()
    {
        using var t = new TestWorld(0.1f);
        var go = new GameObject(t.World, "light");
        var lamp = go.AddComponent<Lamp>();
        var anim = go.AddComponent<TweenAnimation>(); // added from code: woken before its fields are set
        // Drops whatever the component made on waking, so that only the tween from CreateTween
        // below runs.
        anim.Kill();
        anim.AnimationType = TweenAnimationType.Fade;
        anim.EndFloat = 0f;
        anim.Duration = 0.1f;
        anim.Id = "greenBlink";
        anim.CreateTween();
        t.Runner.Frame();
        Assert.Equal(0f, lamp.Color.A, 4);
    }

    sealed class Lamp : Behaviour, Engine.Rendering.IColorTarget
    {
        public Engine.Mathematics.Color Color { get; set; } = Engine.Mathematics.Color.White;
    }
}
