/*
 * Plays the hub scenes through simulated frames and input: a character that answers a touch, a
 * bicycle and a car that move by themselves, and the home button inside a content. The first three
 * open a real hub scene with ShellTestKit, while the home button tests build a small scene of
 * their own. Expected times are taken from the components' own speeds and durations where they
 * have them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.App;
using Norva;

namespace Game.Tests.App.Shell;

public class HubTests
{
    [Fact]
    public void Touching_a_background_character_plays_touch_then_idle_and_a_touch_meanwhile_is_ignored()
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainHouse));
        var main = t.World.FindObjectOfType<ContentsMain>()!;
        var tavik = main.bgInterObj.Single(o => o.GameObject.Name == "Tavik");
        // The pointer is aimed 0.9 units above the character's origin.
        var at = new Vector2(tavik.Transform.Position.X, tavik.Transform.Position.Y + 0.9f);

        t.Runner.PointerDown(at);
        t.Runner.Frame();
        t.Runner.PointerUp(at);
        t.Runner.Frame();
        Assert.Equal("touch", tavik.CurrentAnimationName(0));
        // The first tap is already counted here. A tap during the animation is still logged, so
        // the count grows by one although the animation stays on touch.
        var touches = t.World.Log.Records.Count(r => r.Message == "touch");

        t.Runner.PointerDown(at);
        t.Runner.Frame();
        t.Runner.PointerUp(at);
        t.Runner.Frame();
        Assert.Equal(touches + 1, t.World.Log.Records.Count(r => r.Message == "touch"));
        Assert.Equal("touch", tavik.CurrentAnimationName(0));

        t.Runner.RunSeconds(3f);
        Assert.Equal("idle", tavik.CurrentAnimationName(0));
    }

    [Fact]
    public void Bicycle_rides_between_its_spots_and_turns_at_each_end()
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainPark));
        var bike = t.World.FindObjectOfType<ContentsBicycle>()!;
        // One frame has run since the scene started there.
        Assert.InRange(bike.Transform.Position.X - bike.leftPosSpot!.Position.X, 0f, bike.moveSpeed / 15f);
        // Seconds needed for one crossing from the left spot to the right one.
        var leg = (bike.rightPosSpot!.Position.X - bike.leftPosSpot.Position.X) / bike.moveSpeed;

        // The extra 0.2 s carries the bike past the turn, so it already faces left and has moved
        // off the right spot. One more crossing then takes it past the left end, where the scale
        // is positive again.
        t.Runner.RunSeconds(leg + 0.2f);
        Assert.True(bike.Transform.LocalScale.X < 0);
        Assert.True(bike.Transform.Position.X < bike.rightPosSpot.Position.X);
        t.Runner.RunSeconds(leg);
        Assert.True(bike.Transform.LocalScale.X > 0);
    }

    [Fact]
    public void Car_waits_then_drives_off_and_comes_back_to_its_start()
    {
        using var t = ShellTestKit.Open(nameof(EScene.MainStreet));
        var car = t.World.FindObjectOfType<ContentsCar>()!;
        var start = car.Transform.LocalPosition.X;
        // Just under 3 s, and the car must not have moved yet.
        t.Runner.RunSeconds(2.9f);
        Assert.Equal(start, car.Transform.LocalPosition.X, 3);
        // Leave room for the frames the start and the tween's first update take; it then rests at least 5 s.
        t.Runner.RunSeconds(car.moveDuration + car.moveDurationDeviation + 0.5f);
        Assert.Equal(ContentsCar.END_X, car.Transform.LocalPosition.X, 2);
        // It rests 5 to 7 s, then jumps back to its start and drives again.
        var back = t.Runner.RunUntil(() => car.Transform.LocalPosition.X < ContentsCar.END_X - 0.01f, 8f);
        // RunUntil gives false when its limit passes first; 8 s is longer than the longest rest of
        // 7 s.
        Assert.True(back, "the car never came back");
        var x = car.Transform.LocalPosition.X;
        // The car may already have driven a little when the jump is noticed, so it is only
        // required to be nearer its start than its end.
        Assert.True(MathF.Abs(x - start) < MathF.Abs(x - ContentsCar.END_X), $"expected the car near its start, at {x}");
    }

    /// <summary>
    /// Builds a scene holding just a canvas and a home button that leads to MainPark. The world is
    /// handed over undisposed, so the caller must dispose of it.
    /// </summary>
    static (GameTestWorld t, ExitGameButton exit) ContentWithHomeButton()
    {
        var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.Register("Content", scene =>
        {
            var canvas = ShellSceneKit.Canvas(scene);
            var button = ShellUi.Button(scene.World, "Home", canvas, Vector2.Zero, new Vector2(100, 100), Color.White);
            button.GameObject.AddComponent<ExitGameButton>().scene = EScene.MainPark;
        });
        t.World.Scenes.LoadSceneImmediate("Content");
        t.Runner.Frame();
        return (t, t.World.FindObjectOfType<ExitGameButton>()!);
    }

    [Fact]
    public void Home_button_in_a_content_pauses_and_no_resumes()
    {
        var (t, exit) = ContentWithHomeButton();
        // A deconstructed tuple cannot be declared with using, so this second variable takes on
        // disposing of the world.
        using var _ = t;
        exit.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        Assert.True(GameManager.IsPause);
        Assert.Equal(0f, t.World.Time.TimeScale);

        // Button 1 of the popup is no and button 0 is yes.
        t.World.FindObjectOfType<Popup>()!.ClickButton(1);
        t.Runner.Frame();
        Assert.False(GameManager.IsPause);
        Assert.Equal(1f, t.World.Time.TimeScale);
        // Leaving takes about 2 s, so a departure started by mistake would show within these
        // three.
        t.Runner.RunSeconds(3f);
        Assert.Equal("Content", t.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Home_button_yes_leaves_for_its_scene_after_the_fade()
    {
        var (t, exit) = ContentWithHomeButton();
        using var _ = t;
        exit.GetComponent<Button>()!.OnClick.Invoke();
        t.Runner.Frame();
        t.World.FindObjectOfType<Popup>()!.ClickButton(0);
        var at = t.World.Time.Time;
        // Loading must be flagged by the click itself, before another frame runs.
        Assert.True(SceneLoadManager.Instance.IsLoading);
        t.Runner.RunUntil(() => t.World.Scenes.ActiveScene.Name == nameof(EScene.MainPark), 5f);
        Assert.InRange(t.World.Time.Time - at, 1.9f, 2.3f);
        Assert.False(SceneLoadManager.Instance.IsLoading);
    }
}
