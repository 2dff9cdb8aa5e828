/*
 * Checks a button that sits on top of a UserInput target, relays its press and release as
 * OnTouchStart and OnTouchEnd, and changes the sprite's tint or image to match its state. The
 * Button helper builds one with known colours and sprites, and Look turns the renderer's state
 * into a short text to compare. Relayed events go into the scene's journal beside its "touch:"
 * entries, so their order is checked too. A change to interactable reaches the target and the
 * looks with the next frame, so the tests run one before checking.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Norva;
using Norva.UI;

namespace Game.Tests.foundation.input;

public class NorvaButtonTests
{
    /// <summary>
    /// These tints must stay different from one another, because Look recognises a state by
    /// comparing colours for equality.
    /// </summary>
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    static readonly Color Dark = new(0.2f, 0.2f, 0.2f, 1);
    static readonly Color Faded = new(1, 1, 1, 0.3f);
    static readonly Sprite Normal = Sprite.Placeholder("normal", 100, 100);
    static readonly Sprite Pressed = Sprite.Placeholder("pressed", 100, 100);
    static readonly Sprite Disabled = Sprite.Placeholder("disabled", 100, 100);

    /// <summary>A button at the origin whose relayed events and looks are journalled ("OnTouchStart", "OnTouchEnd").</summary>
    static NorvaButton Button(TouchScene s, NorvaButton.ETransitionType type, Sprite? disabled = null)
    {
        var go = new GameObject(s.World, "Button");
        // The object stays inactive while it is put together, so the transition type, looks and
        // listeners are in place when the button is first enabled. The frame after activation lets
        // it settle before a test touches it.
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        // The helper gives this colour to the renderer and leaves the button's normalColor alone,
        // so a test can show that the button picks it up from there.
        sprite.Color = Grey;
        sprite.Sprite = Normal;
        go.AddComponent<Engine.Physics.CircleCollider2D>();
        go.AddComponent<UserInput>().useClick = true;
        var button = go.AddComponent<NorvaButton>();
        button.eTransitionType = type;
        button.pressedColor = Dark;
        button.disableColor = Faded;
        button.pressedSprite = Pressed;
        button.disableSprite = disabled;
        button.OnTouchStart.AddPersistentListener(() => s.Journal.Add("OnTouchStart"));
        button.OnTouchEnd.AddPersistentListener(() => s.Journal.Add("OnTouchEnd"));
        go.SetActive(true);
        s.Runner.Frame();
        return button;
    }

    /// <summary>
    /// Gives "tint/sprite", such as "dark/normal" for a pressed tinted button. An unexpected colour
    /// is printed in full so that a failure shows it, and a missing sprite leaves the part after
    /// the slash empty.
    /// </summary>
    static string Look(NorvaButton b)
    {
        var r = b.GetComponent<SpriteRenderer>()!;
        var c = r.Color;
        var tint = c.Equals(Grey) ? "grey" : c.Equals(Dark) ? "dark" : c.Equals(Faded) ? "faded" : c.ToString();
        return $"{tint}/{r.Sprite?.Name}";
    }

    [Fact]
    public void A_tinted_button_takes_its_normal_colour_from_the_scene_and_shows_pressed_and_normal_looks()
    {
        using var s = new TouchScene();
        var b = Button(s, NorvaButton.ETransitionType.ColorTint);
        var looks = new List<string> { Look(b) };

        s.Runner.PointerDown(Vector2.Zero);
        s.Runner.Frame();
        looks.Add(Look(b));
        s.Runner.PointerUp(new Vector2(3, 0)); // lifted outside: still a release
        s.Runner.Frame();
        looks.Add(Look(b));

        Assert.Equal(Grey, b.normalColor);
        Assert.Equal(new[] { "grey/normal", "dark/normal", "grey/normal" }, looks);
        Assert.Equal(new[] { "OnTouchStart", "touch:UserInput", "OnTouchEnd" }, s.Journal);
    }

    [Theory]
    [InlineData(NorvaButton.ETransitionType.ColorTint, true, "faded/normal")]
    [InlineData(NorvaButton.ETransitionType.SpriteSwap, true, "grey/disabled")]
    [InlineData(NorvaButton.ETransitionType.SpriteSwap, false, "grey/normal")]   // no disabled sprite: the normal one
    [InlineData(NorvaButton.ETransitionType.None, true, "grey/normal")]
    public void Switched_off_mid_press_the_next_frame_drops_the_press_and_shows_the_disabled_look(
        NorvaButton.ETransitionType type, bool hasDisabledSprite, string disabledLook)
    {
        using var s = new TouchScene();
        var b = Button(s, type, hasDisabledSprite ? Disabled : null);
        s.Runner.PointerDown(Vector2.Zero);
        s.Runner.Frame();

        b.interactable = false;
        // Read before the frame runs, this shows that setting interactable doesn't switch the
        // target off at once; the button passes it on during the frame.
        var stillOnBeforeTheFrame = b.GetComponent<UserInput>()!.Interatable;
        s.Runner.Frame();
        var look = Look(b);
        s.Runner.PointerUp(Vector2.Zero);
        s.Runner.Frame();
        s.Runner.Tap(Vector2.Zero);

        Assert.True(stillOnBeforeTheFrame);
        Assert.Equal(disabledLook, look);
        // The release adds nothing, since the press was dropped without OnTouchEnd. The closing
        // "touch:None" comes from the tap afterwards, which no longer finds the target.
        Assert.Equal(new[] { "OnTouchStart", "touch:UserInput", "touch:None" }, s.Journal);
        Assert.False(b.GetComponent<UserInput>()!.Interatable);
    }

    [Fact]
    public void Switched_on_again_it_shows_the_normal_look_and_takes_presses()
    {
        using var s = new TouchScene();
        var b = Button(s, NorvaButton.ETransitionType.SpriteSwap, Disabled);
        b.interactable = false;
        s.Runner.Frame();
        b.interactable = true;
        s.Runner.Frame();
        var look = Look(b);

        s.Runner.Tap(Vector2.Zero);

        Assert.Equal("grey/normal", look);
        Assert.Equal(new[] { "OnTouchStart", "touch:UserInput", "OnTouchEnd" }, s.Journal);
    }

    [Fact]
    public void Disabling_and_enabling_the_button_sets_the_relays_up_once_again_and_drops_others_listeners_on_the_target()
    {
        using var s = new TouchScene();
        var b = Button(s, NorvaButton.ETransitionType.ColorTint);
        // This listener sits on the target's event, not on the button's. Enabling the button again
        // clears that event before adding its relay, so "other" disappears and OnTouchStart
        // appears once rather than twice. Code that needs to outlast this should listen to the
        // button's own events, whose listeners survive here.
        b.GetComponent<UserInput>()!.onClickStart.AddListener(() => s.Journal.Add("other"));

        b.GameObject.SetActive(false);
        b.GameObject.SetActive(true);
        s.Runner.Tap(Vector2.Zero);

        Assert.Equal(new[] { "OnTouchStart", "touch:UserInput", "OnTouchEnd" }, s.Journal);
        Assert.Equal("grey/normal", Look(b));
    }

    [Fact]
    public void With_debugging_on_each_relay_is_logged()
    {
        using var s = new TouchScene();
        var b = Button(s, NorvaButton.ETransitionType.None);
        // Debugging is turned on after the button is set up and still takes effect, so the flag is
        // looked at when an event is relayed.
        b.OnDebug = true;

        s.Runner.Tap(Vector2.Zero);

        // Filtering by the prefix keeps log lines from other sources out of the comparison, while
        // the order of the button's own lines is still checked.
        var lines = s.World.Log.Records.Select(r => r.Message).Where(m => m.StartsWith("NorvaButton")).ToArray();
        Assert.Equal(new[]
        {
            "NorvaButton Event Debug : called touch event about [Pressed]",
            "NorvaButton Event Debug : called touch event about [Release]",
        }, lines);
    }
}
