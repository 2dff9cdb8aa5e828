/*
 * Tests NorvaObject: playing, chaining, pausing and stopping skeleton animations, relaying their
 * ends, blinking, pulsing in scale, flipping, and finding the collider and touch target on the
 * same object. The animation tests use Rig, which owns a world stepped at 0.25 s, registers the
 * puppet skeleton in its constructor and logs animation starts with their frame. The other tests
 * create a GameTestWorld directly, some with a step chosen to suit the effect. Time moves only
 * when a test calls Frame or RunFrames, so what is read before and after such a call matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.App;
using Game.Tests.foundation.input;
using Norva;
using Norva.Module.Sound;

namespace Game.Tests.foundation.@object;

public class NorvaObjectTests
{
    // Durations exact in binary, stepped at 0.25 s, so chain hand-overs land on known frames.
    const string PuppetJson = """
    { "bones": [ { "name": "root" }, { "name": "body", "parent": "root" } ],
      "slots": [ { "name": "body", "bone": "body" } ],
      "animations": {
        "idle":  { "duration": 1.0,  "bones": { "body": { "y": [[0, 0], [1.0, 0]] } } },
        "walk":  { "duration": 1.0,  "bones": { "body": { "x": [[0, 1], [1.0, 1]] } } },
        "joy":   { "duration": 0.5,  "bones": { "body": { "y": [[0, 0], [0.5, 0]] } } },
        "wave":  { "duration": 0.25, "bones": { "body": { "y": [[0, 0], [0.25, 0]] } } },
        "cheer": { "duration": 0.75, "bones": { "body": { "y": [[0, 0], [0.75, 0]] } } } } }
    """;

    sealed class Rig : IDisposable
    {
        public readonly GameTestWorld T = new(0.25f);
        public readonly List<string> Started = new();

        public Rig()
        {
            // The skeleton data is stored per world, so a new Rig registers it again, under the
            // name that Puppet later gives to SkeletonDataName.
            SkeletonDataStore.Of(World).Register(SkeletonJson.Read("Puppet", PuppetJson, World.Log)!);
        }

        public World World => T.World;

        /// <summary>A NorvaObject with the puppet skeleton; each animation start is logged as "name@frame".</summary>
        public NorvaObject Puppet(bool useSpine = false)
        {
            var go = new GameObject(World, "Puppet");
            // Kept inactive while it is put together, so that the skeleton name and useSpine are
            // set before activation.
            go.SetActive(false);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonDataName = "Puppet";
            var n = go.AddComponent<NorvaObject>();
            n.useSpine = useSpine;
            go.SetActive(true);
            skeleton.AnimationState.Start += e => Started.Add($"{e.AnimationName}@{T.Runner.Frames + 1}");
            return n;
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void One_name_replaces_what_plays_on_the_track_at_once()
    {
        using var r = new Rig();
        var n = r.Puppet();
        n.PlayAnimation("walk");
        r.T.Runner.RunFrames(2);

        // Walk lasts 1 s and only 0.5 s has passed, so idle showing at once means it replaced walk
        // and was not queued behind it.
        var entry = n.PlayAnimation("idle");

        Assert.Equal("idle", n.CurrentAnimationName());
        Assert.Equal("idle", entry!.AnimationName);
        Assert.True(entry.Loop);
        Assert.Contains(r.World.Log.Records, l => l.Message == "idle");
    }

    /// <summary>
    /// Start frames follow from the durations at 0.25 s a frame, with the hand-over in the frame
    /// that reaches the end. Cheer lasts 0.75 s, three frames, so joy starts in frame 3; joy's 0.5
    /// s add two, so wave starts in 5; wave's 0.25 s add one, so idle starts in 6.
    /// </summary>
    public static TheoryData<string[], string[]> Chains => new()
    {
        // names given, then each start with the frame it happened in; the last name loops on
        { new[] { "joy", "idle" }, new[] { "joy@1", "idle@2" } },
        { new[] { "joy", "wave", "idle" }, new[] { "joy@1", "wave@2", "idle@3" } },
        { new[] { "cheer", "joy", "wave", "idle" }, new[] { "cheer@1", "joy@3", "wave@5", "idle@6" } },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void A_chain_plays_each_name_once_in_turn_with_no_gap_and_loops_the_last(string[] names, string[] starts)
    {
        using var r = new Rig();
        var n = r.Puppet();
        // The number of names picks the overload. A row of another length would play nothing and
        // fail on the list of starts.
        switch (names.Length)
        {
            case 2: n.PlayAnimation(names[0], names[1]); break;
            case 3: n.PlayAnimation(names[0], names[1], names[2]); break;
            case 4: n.PlayAnimation(names[0], names[1], names[2], names[3]); break;
        }

        r.T.Runner.RunFrames(12);

        Assert.Equal(starts, r.Started);
        Assert.Equal("idle", n.CurrentAnimationName());
        var last = n.Anim!.AnimationState.GetCurrent(0)!;
        Assert.True(last.Loop);
        // In the longest chain idle starts in frame 6, which leaves six frames, or 1.5 s, for its
        // loop of 1 s.
        Assert.True(last.CompletedLoops >= 1);
    }

    [Fact]
    public void The_chain_returns_its_entries_in_order_with_only_the_last_looping()
    {
        using var r = new Rig();
        var n = r.Puppet();

        // The loop argument goes to the last entry. The earlier names play once in any case, so
        // false gives three entries that do not loop.
        var (a, b, c) = n.PlayAnimation("joy", "wave", "idle", loop: false);

        Assert.Equal(new[] { "joy", "wave", "idle" }, new[] { a!.AnimationName, b!.AnimationName, c!.AnimationName });
        Assert.Equal(new[] { false, false, false }, new[] { a.Loop, b.Loop, c.Loop });
    }

    [Fact]
    public void Current_name_is_empty_for_an_empty_or_missing_track_and_without_a_skeleton()
    {
        using var r = new Rig();
        var n = r.Puppet();
        var bare = new GameObject(r.World, "Bare").AddComponent<NorvaObject>();
        n.PlayAnimation("idle");
        // Playing first and then clearing gives a track that was used and is now empty, unlike
        // track 3, which was never used.
        n.ClearAnimation();

        Assert.Equal("", n.CurrentAnimationName());
        Assert.Equal("", n.CurrentAnimationName(3));
        Assert.Equal("", bare.CurrentAnimationName());
    }

    [Fact]
    public void An_unknown_name_changes_nothing_and_is_logged_as_an_error()
    {
        using var r = new Rig();
        var n = r.Puppet();
        n.PlayAnimation("walk");

        // The failed call returns null and leaves the track alone, so walk is still the current
        // name below.
        Assert.Null(n.PlayAnimation("fly"));

        Assert.Equal("walk", n.CurrentAnimationName());
        Assert.Contains(r.World.Log.Records, l => l.Level == Engine.Diagnostics.LogLevel.Error && l.Message.Contains("fly"));
    }

    [Fact]
    public void Stop_clears_the_tracks_and_returns_the_skeleton_to_its_set_up_pose()
    {
        using var r = new Rig();
        var n = r.Puppet();
        var body = n.Anim!.Skeleton.FindBone("body")!;
        body.X = 2; // moved by code
        n.PlayAnimation("walk");
        r.T.Runner.RunFrames(2);
        // Walk holds x at 1, and this is added to the bone's own 2, which makes 3.
        Assert.Equal(3f, body.AppliedX, 3);

        n.StopAnimation();
        // Read before the next frame, because the pose must be back at once and not only after an
        // update. The result is 0 and not 2, so the value set by code is gone as well.
        var atStop = body.AppliedX;
        r.T.Runner.Frame();

        Assert.Equal("", n.CurrentAnimationName());
        Assert.Equal(0f, atStop, 3);
        Assert.Equal(0f, body.AppliedX, 3);
    }

    [Theory]
    [InlineData(0, 1f)]   // never paused: resume gives 1
    [InlineData(1, 1f)]
    [InlineData(2, 0f)]   // the second pause saved the 0 of the first
    public void Resume_gives_back_the_time_scale_saved_by_the_last_pause(int pauses, float expected)
    {
        using var r = new Rig();
        var n = r.Puppet();
        // A pause saves the current time scale and then sets it to 0. The first saves 1; a second
        // finds 0 and saves that, so the resume gives 0 and the animation stays still.
        for (var i = 0; i < pauses; i++) n.PauseAnimation();
        if (pauses > 0) Assert.Equal(0f, n.Anim!.TimeScale);

        n.ResumeAnimation();

        Assert.Equal(expected, n.Anim!.TimeScale, 3);
    }

    [Fact]
    public void Track_ends_are_relayed_only_with_useSpine_and_only_while_enabled()
    {
        using var r = new Rig();
        var relayed = r.Puppet(useSpine: true);
        var silent = r.Puppet(useSpine: false);
        var ended = new List<string>();
        relayed.onAnimationEnd = e => ended.Add("relayed:" + e.AnimationName);
        silent.onAnimationEnd = e => ended.Add("silent:" + e.AnimationName);

        relayed.PlayAnimation("joy", "idle");
        silent.PlayAnimation("joy", "idle");
        // Joy reaches its end in the second frame, so its hand-over to idle has been relayed by
        // now.
        r.T.Runner.RunFrames(3);
        relayed.SetActive(false);
        // Walk ends idle while the object is inactive, so that end is not relayed. After
        // activation idle ends walk, and this one is; hence the list holds joy and walk but no
        // idle.
        relayed.PlayAnimation("walk");
        relayed.SetActive(true);
        relayed.PlayAnimation("idle");

        Assert.Equal(new[] { "relayed:joy", "relayed:walk" }, ended);
    }

    [Fact]
    public void Blink_flashes_three_times_at_the_defaults_and_ends_visible_after_0_6_s()
    {
        // A step of 0.05 s puts two frames into an interval of 0.1 s. Three flashes are six
        // intervals, half and full alpha in turn, which makes 0.6 s.
        using var t = new GameTestWorld(0.05f);
        var go = new GameObject(t.World, "Prop");
        var sprite = go.AddComponent<SpriteRenderer>();
        // A renderer on a child object, to show that the blink reaches below the object itself.
        var child = new GameObject(t.World, "Part", go.Transform).AddComponent<SpriteRenderer>();
        var n = go.AddComponent<NorvaObject>();
        var log = new List<string>();

        // The callback logs Blinking to show that the flag is already false when the callback
        // runs.
        n.Blink(OnEndCallback: () => log.Add($"end blinking={n.Blinking}"));
        Assert.True(n.Blinking);
        // Fourteen frames are 0.7 s, which is past the end. Frames 1 to 11 sample the six
        // intervals, and frame 13, at 0.65 s, samples the state afterwards.
        for (var frame = 1; frame <= 14; frame++)
        {
            t.Runner.Frame();
            // Odd frames sit half-way into an interval, clear of the switches.
            if (frame % 2 == 1) log.Add($"{sprite.Color.A:0.0}/{child.Color.A:0.0} {(n.Blinking ? "on" : "off")}");
        }

        Assert.Equal(new[]
        {
            "0.5/0.5 on", "1.0/1.0 on", "0.5/0.5 on", "1.0/1.0 on", "0.5/0.5 on", "1.0/1.0 on",
            "end blinking=False", "1.0/1.0 off",
        }, log);
    }

    [Fact]
    public void A_blinking_object_destroyed_mid_blink_stops_quietly()
    {
        using var t = new GameTestWorld(0.05f);
        var go = new GameObject(t.World, "Prop");
        go.AddComponent<SpriteRenderer>();
        var n = go.AddComponent<NorvaObject>();
        var ended = false;
        n.Blink(OnEndCallback: () => ended = true);
        // Three frames are 0.15 s, so the blink of 0.6 s is still under way when the object is
        // destroyed.
        t.Runner.RunFrames(3);

        t.World.Destroy(go);
        // One more second goes well past the time at which the callback would have come, so a
        // blink still running would be noticed.
        t.Runner.RunFrames(20);

        Assert.False(ended);
        Assert.DoesNotContain(t.World.Log.Records, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void The_scale_pulse_runs_until_stopped_and_stopping_sets_scale_1_whatever_it_was()
    {
        using var t = new GameTestWorld(0.1f);
        var go = new GameObject(t.World, "Prop");
        // Starting at 0.8 tells setting the scale to 1 apart from giving back the earlier scale.
        go.Transform.LocalScale = new Vector3(0.8f);
        var n = go.AddComponent<NorvaObject>();

        n.PlayScaleLoop();
        // Six frames are 0.6 s, at which the pulse stands at its upper value of 1.1.
        t.Runner.RunFrames(6);
        var atTop = go.Transform.LocalScale.X;
        n.StopScaleLoop();
        // A pulse that was still running would move the scale away from 1 during these frames.
        t.Runner.RunFrames(3);

        Assert.Equal(1.1f, atTop, 2);
        TouchScene.Near(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void Flip_turns_about_y_and_back()
    {
        using var t = new GameTestWorld();
        var n = new GameObject(t.World, "Prop").AddComponent<NorvaObject>();

        n.FlipAxisY(true);
        var flipped = n.Transform.LocalEulerAngles;
        n.FlipAxisY(false);

        TouchScene.Near(new Vector3(0, 180, 0), flipped);
        TouchScene.Near(Vector3.Zero, n.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Destruction_is_announced_with_the_object_and_parts_are_found_on_the_object()
    {
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Prop");
        go.Transform.Position = new Vector3(2, 0, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 1);
        var input = go.AddComponent<UserInput>();
        var n = go.AddComponent<NorvaObject>();
        NorvaObject? announced = null;
        n.OnDestroyEvent += o => announced = o;

        Assert.Same(input, n.UserInput);
        Assert.Same(box, n.CollisionCollider);
        // The box is 2 × 1 around (2, 0), so its lower corner is (2 - 1, 0 - 0.5).
        TouchScene.Near(new Vector3(1, -0.5f, 0), n.GetCollisionBounds().Min);
        Assert.True(n.IsActive());
        // The object already stood at (2, 0, 0) when the component was added, yet the start
        // position reads zero until SaveStartPosition is called. UserInput differs: it takes its
        // start position at creation.
        Assert.Equal(Vector3.Zero, n.StartPosition);
        n.SaveStartPosition();
        TouchScene.Near(new Vector3(2, 0, 0), n.StartPosition);

        // Destroys within the call, so the event must have been raised by the next line without a
        // frame.
        t.World.DestroyImmediate(go);
        Assert.Same(n, announced);
    }

    [Fact]
    public void Without_a_touch_target_UserInput_is_null_and_one_added_later_is_found()
    {
        // A prop the scene left without a touch target: games read null and must not act on it; the scene
        // gives a touch target to every character a game makes touchable.
        using var t = new GameTestWorld();
        var go = new GameObject(t.World, "Prop");
        go.AddComponent<BoxCollider2D>();
        var n = go.AddComponent<NorvaObject>();
        Assert.Null(n.UserInput);

        var input = go.AddComponent<UserInput>();
        // The null read above must not be remembered, or a touch target added later would stay
        // unseen.
        Assert.Same(input, n.UserInput);
        Assert.Same(n.UserInput, n.UserInput);
        // The collider found is kept in the scene field.
        Assert.Same(n.CollisionCollider, n.collisionCollider);
    }
}
