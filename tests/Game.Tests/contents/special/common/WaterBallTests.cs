using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Contents.Special.Common;
using Game.Framework;
using Xunit;

namespace Game.Tests.Contents.Special.Common;

public class WaterBallTests
{
    [Theory]
    [InlineData(10, new[] { 1f, 0.778f, 0.556f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f }, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f })]
    [InlineData(3, new[] { 1f, 0.5f, 0.5f }, new[] { 0.333f, 0.667f, 1f })]
    [InlineData(1, new[] { 1f }, new[] { 1f })]
    [InlineData(0, new float[0], new float[0])]
    [InlineData(-2, new float[0], new float[0])]
    public void Bubble_tables_from_a_step_count(int n, float[] alphas, float[] scales)
    {
        var (a, s) = SoapBubble.Tables(n);
        Assert.Equal(alphas.Length, a.Length);
        for (var i = 0; i < alphas.Length; i++) Assert.Equal(alphas[i], a[i], 3);
        for (var i = 0; i < scales.Length; i++) Assert.Equal(scales[i], s[i], 3);
    }

    static SoapBubble Bubble(GameTestWorld t, int n)
    {
        var go = new GameObject(t.World, "Bubble") { Tag = WaterCollision.EFFECTS_TAG };
        var look = new GameObject(t.World, "Look", go.Transform);
        look.AddComponent<SpriteRenderer>().Sprite = ContentArt.Square();
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        circle.IsTrigger = true;
        var bubble = go.AddComponent<SoapBubble>();
        bubble.collisionCollider = circle;
        (bubble.alphas, bubble.scales) = SoapBubble.Tables(n);
        return bubble;
    }

    [Fact]
    public void A_bubble_grows_to_its_last_step_and_stays_there_and_pops_at_the_hit_after_its_last_fade_step_once()
    {
        using var t = new GameTestWorld();
        var bubble = Bubble(t, 10);
        var pops = 0;
        bubble.onPop.AddListener(() => pops++);
        bubble.BubbleSizeUp(2);
        t.Runner.RunSeconds(0.3f);
        Assert.Equal(0.3f, bubble.Transform.LocalScale.X, 3);
        for (var k = 0; k < 5; k++) bubble.BubbleSizeUp(2);
        Assert.Equal(9, bubble.ScaleStep);
        Assert.True(bubble.IsMaxSize());

        var look = bubble.Transform.Find("Look")!.GameObject.GetComponent<SpriteRenderer>()!;
        // Two hits inside one fade step count once.
        bubble.BubbleAlphaDown();
        bubble.BubbleAlphaDown();
        t.Runner.RunSeconds(0.3f);
        Assert.Equal(1, bubble.AlphaStep);
        Assert.Equal(0.778f, look.Color.A, 2);
        for (var k = 2; k <= 10; k++)
        {
            bubble.BubbleAlphaDown();
            t.Runner.RunSeconds(0.25f);
        }
        Assert.True(bubble.IsMaxBubbleAlphaDown());
        Assert.Equal(1, pops);
        Assert.Equal(0f, look.Color.A, 3);
        bubble.BubbleAlphaDown();
        t.Runner.RunSeconds(0.3f);
        Assert.Equal(1, pops);
    }

    [Fact]
    public void A_one_step_bubble_is_full_size_at_once_and_pops_at_the_first_hit()
    {
        using var t = new GameTestWorld();
        var bubble = Bubble(t, 1);
        bubble.BubbleSizeUp(2);
        Assert.True(bubble.IsMaxSize());
        var pops = 0;
        bubble.onPop.AddListener(() => pops++);
        bubble.BubbleAlphaDown();
        t.Runner.RunSeconds(0.3f);
        Assert.Equal(1, pops);
    }

    [Fact]
    public void A_bubble_with_nothing_drawn_still_steps_down_and_pops()
    {
        using var t = new GameTestWorld();
        var bubble = Bubble(t, 2);
        t.World.DestroyImmediate(bubble.Transform.Find("Look")!.GameObject);
        t.Runner.Frame();
        var pops = 0;
        bubble.onPop.AddListener(() => pops++);
        bubble.BubbleAlphaDown();
        bubble.BubbleAlphaDown();
        Assert.Equal(1, pops);
        Assert.True(bubble.IsMaxBubbleAlphaDown());
    }

    static Faucet Faucet(GameTestWorld t, float turn = 0f)
    {
        var w = t.World;
        var template = new GameObject(w, "Water");
        template.SetActive(false);
        template.AddComponent<SpriteRenderer>().Sprite = ContentArt.Square();
        var body = template.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        template.AddComponent<CircleCollider2D>().Radius = 0.1f;
        template.AddComponent<WaterCollision>();
        var go = new GameObject(w, "Faucet");
        go.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var faucet = go.AddComponent<Faucet>();
        faucet.waterTemplate = template;
        faucet.waterRoot = new GameObject(w, "WaterRoot");
        var spawn = new GameObject(w, "Spawn", go.Transform);
        faucet.genPositionList.Add(spawn);
        return faucet;
    }

    [Fact]
    public void A_faucet_emits_once_per_interval_at_most_once_a_frame_and_keeps_the_remainder()
    {
        using var t = new GameTestWorld(1f / 30f);
        var faucet = Faucet(t);
        faucet.Play();
        t.Runner.RunFrames(30);
        // One second at 30 frames: an emission every third frame or so, two balls each.
        Assert.InRange(faucet.waterRoot!.Transform.ChildCount, 18, 20);
        faucet.Stop();
        var before = faucet.waterRoot.Transform.ChildCount;
        t.Runner.Step = 0.3f;
        faucet.Play();
        t.Runner.Frame();
        Assert.Equal(before + 2, faucet.waterRoot.Transform.ChildCount);
        t.Runner.Step = 1f / 30f;
        t.Runner.Frame();
        // The remainder of the long frame gives one more burst at once.
        Assert.Equal(before + 4, faucet.waterRoot.Transform.ChildCount);
    }

    [Theory]
    [InlineData(0f, 0f, -5f)]
    [InlineData(40f, 3.214f, -3.830f)]
    [InlineData(-45f, -3.536f, -3.536f)]
    public void A_turned_faucet_launches_along_its_downward_axis(float turn, float vx, float vy)
    {
        using var t = new GameTestWorld();
        var v = Faucet(t, turn).LaunchVelocity();
        Assert.Equal(vx, v.X, 2);
        Assert.Equal(vy, v.Y, 2);
    }

    [Fact]
    public void A_ball_ends_on_a_solid_finish_a_trigger_finish_after_its_fade_and_otherwise_after_its_lifetime()
    {
        using var t = new GameTestWorld();
        var faucet = Faucet(t);
        faucet.waterTemplate!.GetComponent<Rigidbody2D>()!.GravityScale = 1f;
        var floor = new GameObject(t.World, "Floor") { Tag = WaterCollision.FINISH_TAG };
        floor.Transform.Position = new Vector3(0, -2f, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 0.5f);
        faucet.numOfWaterBall = 1;
        faucet.Play();
        t.Runner.Frame();
        t.Runner.RunFrames(3);
        faucet.Stop();
        var balls = faucet.waterRoot!.Transform.ChildCount;
        Assert.True(balls > 0);
        t.Runner.RunSeconds(1f);
        Assert.Equal(0, faucet.waterRoot.Transform.ChildCount);

        // Without a floor the balls fall for their lifetime only.
        floor.SetActive(false);
        faucet.waterLifeTime = 0.5f;
        faucet.Play();
        t.Runner.RunFrames(4);
        faucet.Stop();
        Assert.True(faucet.waterRoot.Transform.ChildCount > 0);
        t.Runner.RunSeconds(0.6f);
        Assert.Equal(0, faucet.waterRoot.Transform.ChildCount);
    }

    [Fact]
    public void Water_through_a_bubble_fades_it_and_flies_on()
    {
        using var t = new GameTestWorld();
        var faucet = Faucet(t);
        var bubble = Bubble(t, 3);
        bubble.Transform.Position = new Vector3(0, -1f, 0);
        faucet.numOfWaterBall = 1;
        faucet.Play();
        // One emission (the third frame reaches the interval).
        t.Runner.RunFrames(3);
        faucet.Stop();
        t.Runner.RunSeconds(0.5f);
        Assert.Equal(1, bubble.AlphaStep);
        Assert.True(faucet.waterRoot!.Transform.ChildCount > 0, "the ball stopped in the bubble");
    }
}
