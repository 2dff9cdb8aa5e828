/*
 * Tests the small interface components one at a time, without the app's scenes: pointer-driven
 * buttons, the back key, and the on and off displays. MakeButton puts the component under test on
 * a panel that the pointer can hit, and the runner then feeds it pointer events frame by frame.
 * Components that need no pointer are added to plain objects. Frames matter throughout, since
 * input takes effect only when a frame runs.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.App;

namespace Game.Tests.App.Shell;

public class UiKitTests
{
    /// <summary>
    /// MakeButton places its panel at offset zero on the canvas, which is this pixel; at 200 by 100
    /// the panel stays well clear of Outside.
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);
    static readonly Vector2 Outside = new(50, 50);

    /// <summary>
    /// The panel must accept raycasts, or no pointer event would reach the component added to it.
    /// </summary>
    static T MakeButton<T>(GameTestWorld t) where T : Behaviour, new()
    {
        var canvas = ShellUi.NewCanvas(t.World, "Canvas", 0);
        var image = ShellUi.Panel(t.World, "Button", canvas.Transform, Vector2.Zero, new Vector2(200, 100), Color.White, raycast: true);
        return image.GameObject.AddComponent<T>();
    }

    [Fact]
    public void Button_state_reports_each_change_once_while_sliding_off_and_on()
    {
        using var t = new GameTestWorld();
        var button = MakeButton<ButtonState>(t);
        var log = new List<string>();
        button.onStateChanged += (a, b) => log.Add($"{a}>{b}");
        t.Runner.Frame();

        // Moves queued after a press join its frame: step between them.
        foreach (var step in new Action[]
                 {
                     () => t.Runner.PointerMoveScreen(Centre), () => t.Runner.PointerDownScreen(Centre),
                     () => t.Runner.PointerMoveScreen(Outside), () => t.Runner.PointerMoveScreen(Centre),
                     () => t.Runner.PointerMoveScreen(Outside), () => t.Runner.PointerUpScreen(Outside),
                 })
        {
            step();
            t.Runner.Frame();
        }

        // Six steps give four records. Hovering before the press reports nothing, and neither does
        // lifting outside, because sliding off had already returned the state to Normal.
        Assert.Equal(new[] { "Normal>PressedWithHover", "PressedWithHover>Normal", "Normal>PressedWithHover", "PressedWithHover>Normal" }, log);
    }

    [Fact]
    public void Locked_state_event_button_ignores_the_pointer()
    {
        using var t = new GameTestWorld();
        var button = MakeButton<ButtonStateEvent>(t);
        // Debug mode logs the button's state changes, which gives a second way to see that a
        // locked button did nothing.
        button.isDebugMove = true;
        var calls = 0;
        button.AddPointerDown(_ => calls++);
        button.AddPointerUp(_ => calls++);
        button.Lock = true;

        t.Runner.PointerMoveScreen(Centre);
        t.Runner.PointerDownScreen(Centre);
        t.Runner.PointerUpScreen(Centre);
        t.Runner.RunFrames(4);

        Assert.Equal(0, calls);
        // The lock must keep the state flags clear as well, not just hold back the callbacks.
        Assert.False(button.Down || button.Up || button.Enter);
        Assert.DoesNotContain(t.World.Log.Records, r => r.Message.StartsWith("button state"));

        button.Lock = false;
        t.Runner.PointerDownScreen(Centre);
        t.Runner.PointerUpScreen(Centre);
        t.Runner.RunFrames(3);
        // One press and one release: each calls its own handler once, and the calls made while
        // locked are not delivered late.
        Assert.Equal(2, calls);
        Assert.True(button.Up && !button.Down);
        Assert.Contains(t.World.Log.Records, r => r.Message == "button state : OnPointerUp");
    }

    [Fact]
    public void Auto_scale_button_raises_its_end_only_after_a_full_hold()
    {
        using var t = new GameTestWorld();
        var button = MakeButton<AutoScaleButton>(t);
        var ends = 0;
        button.OnEndScale.AddListener(() => ends++);

        t.Runner.PointerMoveScreen(Centre);
        t.Runner.PointerDownScreen(Centre);
        t.Runner.Frame();
        t.Runner.PointerUpScreen(Centre); // lifted after one 1/30 s frame: growth cut short
        t.Runner.RunFrames(10);
        Assert.Equal(0, ends);
        // The growth that was cut short must also be undone, back to the starting scale.
        Assert.Equal(1f, button.Transform.LocalScale.X, 3);

        t.Runner.PointerDownScreen(Centre);
        // Ten frames, a third of a second, are enough to finish growing. The pointer is still
        // down, so the button stays at its full 1.2.
        t.Runner.RunFrames(10);
        Assert.Equal(1, ends);
        Assert.Equal(1.2f, button.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Back_key_goes_to_the_newest_element_and_returns_when_it_is_disabled()
    {
        using var t = new GameTestWorld();
        var log = new List<string>();
        var screen = new GameObject(t.World, "Screen").AddComponent<BackKey>();
        screen.action.AddListener(() => log.Add("screen"));
        // Created second, so it is the newest element and takes the back key before the screen
        // does.
        var popup = new GameObject(t.World, "Popup").AddComponent<BackKey>();
        popup.action.AddListener(() => log.Add("popup"));

        void Release()
        {
            t.Runner.KeyDown(Engine.Input.Key.Escape);
            t.Runner.KeyUp(Engine.Input.Key.Escape);
            t.Runner.RunFrames(3);
        }

        Release();
        popup.GameObject.SetActive(false);
        Release();
        // Disabling the component alone must count just as switching off the whole object did for
        // the popup; the third press then finds nobody to answer.
        screen.Enabled = false;
        Release();

        Assert.Equal(new[] { "popup", "screen" }, log);
        // The list is static and shared between worlds, so an element left behind could take the
        // key in a later test.
        Assert.Empty(BackKey.backKeys);
    }

    [Fact]
    public void On_off_switch_and_panel_show_the_right_objects()
    {
        using var t = new GameTestWorld();
        var sw = new GameObject(t.World, "Switch").AddComponent<OnOffSwitch>();
        sw.onObj = new GameObject(t.World, "On");
        sw.offObj = new GameObject(t.World, "Off");
        // A new switch starts off, so the first toggle turns it on and the second turns it off
        // again.
        sw.Toggle();
        Assert.True(sw.IsOn && sw.onObj.ActiveSelf && !sw.offObj.ActiveSelf);
        sw.Toggle();
        Assert.True(!sw.IsOn && !sw.onObj.ActiveSelf && sw.offObj.ActiveSelf);

        var panel = new GameObject(t.World, "Panel").AddComponent<OnOffPanel>();
        panel.useSuffle = true;
        var on = new GameObject(t.World, "on0");
        var off = new GameObject(t.World, "off0");
        // Both icons share one place and are the only pair, so shuffling has nowhere else to move
        // them and x must stay 3.
        on.Transform.Position = off.Transform.Position = new Vector3(3, 1, 0);
        panel.onIcons = new[] { new OnOffPanel.SpriteTag { name = "a", obj = on } };
        panel.offIcons = new[] { new OnOffPanel.SpriteTag { name = "a", obj = off } };
        t.Runner.Frame();
        Assert.Equal(3f, on.Transform.Position.X, 3);

        panel.IconOn("a");
        // Index 5 lies beyond the single icon and must be ignored, leaving the icon switched on by
        // name as it was.
        panel.IconOff(5);
        Assert.True(on.ActiveSelf && !off.ActiveSelf);
        // Index 0 is the same icon as the name "a", so the two ways of addressing it must agree.
        panel.IconOff(0);
        Assert.True(!on.ActiveSelf && off.ActiveSelf);
    }
}
