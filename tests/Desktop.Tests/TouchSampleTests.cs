/*
 * Drives the touch sample with one drag and a series of taps at 0.1 s per frame, then checks
 * everything at the end. The sample's driver keeps a journal of events, which proves both their
 * order and that nothing follows the lock. State that later gestures could change is copied into
 * locals right after the gesture that causes it.
 */
using System.Numerics;
using Desktop.Samples;
using Engine.Core;
using Engine.Runtime;
using Norva;
using Norva.Module.Sound;

namespace Desktop.Tests;

public class TouchSampleTests
{
    [Fact]
    public void Tavik_drags_the_box_plays_touch_with_its_sound_and_the_studio_buttons_blink_and_lock()
    {
        var dir = Path.Combine(Path.GetTempPath(), "touch-sample-" + Guid.NewGuid().ToString("N"));
        var world = new World(Game.App.GameBoot.ForThisGame(new WorldOptions { SettingsPath = Path.Combine(dir, "s.json") }));
        world.Log.WriteToConsole = false;
        world.Scenes.Register(new TouchSample());
        world.Scenes.LoadSceneImmediate("TouchSample");
        var run = new HeadlessRunner(world, 0.1f);
        run.RunFrames(2);
        var driver = world.FindObjectOfType<TouchSample.TouchSampleDriver>()!;
        // Each call reads the effect sounds the manager holds at that moment, so it must be called
        // before the next gesture.
        var effects = () => SoundManager.Instance.GetSounds(EAudioType.Effect).Select(s => s.sourceData.key!).ToList();

        // Grabs Tavik 0.8 above its position and lets go 0.8 above the target height, so keeping
        // the grip offset puts it at x = -1 with its height unchanged.
        run.Drag(TouchSample.TavikAt + new Vector2(0, 0.8f), new Vector2(-1, TouchSample.TavikAt.Y + 0.8f), steps: 4);
        var tavikAt = driver.Tavik!.Transform.Position;
        var tavikSound = effects();
        run.Tap(TouchSample.PropAt + new Vector2(0, 0.6f));
        var propAnimation = driver.Prop!.CurrentAnimationName();
        var propSound = effects();
        run.Tap(TouchSample.BlinkButtonAt);
        var blinking = driver.Tavik.Blinking;
        // Once locked, the two taps that follow must do nothing: the journal ends at "Lock:on",
        // with no second "Blink:start" or "Box:touch".
        run.Tap(TouchSample.LockButtonAt);
        run.Tap(TouchSample.BlinkButtonAt);
        run.Tap(TouchSample.PropAt + new Vector2(0, 0.6f));

        Assert.Equal(new[] { "Tavik:start", "Tavik:drag", "Tavik:end", "Box:touch", "Blink:start", "Blink:end", "Lock:on" }, driver.Journal);
        Assert.True(Vector3.Distance(new Vector3(-1, TouchSample.TavikAt.Y, 0), tavikAt) < 1e-3f, $"Tavik at {tavikAt}");
        Assert.Contains("eff_tavik_joy_01~04", tavikSound);
        Assert.Equal("touch", propAnimation);
        Assert.Contains("eff_sample_pop", propSound);
        Assert.True(blinking);
        // The lock shows on the button itself as well: its input component no longer accepts
        // touches.
        Assert.False(driver.BlinkButton!.GetComponent<UserInput>()!.Interatable);
        Assert.DoesNotContain(world.Log.Records, r => r.Level == Engine.Diagnostics.LogLevel.Error);
        world.Shutdown();
    }
}
