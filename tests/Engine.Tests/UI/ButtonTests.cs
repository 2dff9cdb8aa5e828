/*
 * Tests a button by sending pointer input through a UiScene and reading a journal of strings.
 * Setup puts a 200 by 80 button in the middle of the canvas with two click listeners: one bound by
 * method name, as a scene sets it, and one added from code. Both write to the same journal, which
 * shows which ran and in what order. The caller of Setup disposes the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A scene-side target for persistent listeners.</summary>
public sealed class ClickTarget : Behaviour
{
    public List<string> Journal = new();
    public void Clicked() => Journal.Add("scene");
}

public class ButtonTests
{
    static (UiScene s, Button button, ClickTarget target) Setup()
    {
        var s = new UiScene();
        // log: false keeps the box itself out of the journal, so the entries come from the two
        // listeners.
        var image = s.Box("Button", s.Canvas.Transform, Vector2.Zero, new(200, 80), log: false);
        var button = image.GameObject.AddComponent<Button>();
        var target = image.GameObject.AddComponent<ClickTarget>();
        target.Journal = s.Journal;
        button.OnClick.AddPersistentListener(target, nameof(ClickTarget.Clicked));
        button.OnClick.AddListener(() => s.Journal.Add("code"));
        return (s, button, target);
    }

    [Fact]
    public void A_click_runs_scene_listeners_then_code_listeners()
    {
        var (s, _, _) = Setup();
        using var _s = s;
        s.Click(UiScene.Screen(Vector2.Zero));
        Assert.Equal(new[] { "scene", "code" }, s.Journal);
    }

    [Fact]
    public void Remove_all_listeners_keeps_the_scene_set_ones()
    {
        var (s, button, _) = Setup();
        using var _s = s;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => s.Journal.Add("code again"));

        s.Click(UiScene.Screen(Vector2.Zero));
        // Invoke needs no pointer input and runs the same listeners in the same order, so the
        // expected list holds two equal rounds.
        button.OnClick.Invoke(); // what a popup's "click this button" does

        Assert.Equal(new[] { "scene", "code again", "scene", "code again" }, s.Journal);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]  // button switched off
    [InlineData(true, false, false)]  // a group above switched off
    public void Only_an_interactable_button_clicks(bool interactable, bool groupInteractable, bool clicks)
    {
        var (s, button, _) = Setup();
        using var _s = s;
        button.Interactable = interactable;
        // The group sits on the canvas, above the button, so its flag reaches the button through
        // the hierarchy and IsInteractable gives the combined answer.
        s.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = groupInteractable;

        s.Click(UiScene.Screen(Vector2.Zero));

        Assert.Equal(clicks ? new[] { "scene", "code" } : Array.Empty<string>(), s.Journal);
        Assert.Equal(clicks, button.IsInteractable());
    }

    [Fact]
    public void A_non_interactable_button_still_blocks_what_lies_under_it()
    {
        var (s, button, _) = Setup();
        using var _s = s;
        var under = s.Box("Under", s.Canvas.Transform, Vector2.Zero, new(400, 400));
        // The first sibling is drawn first and so lies beneath the button. This larger box would
        // log the click if the disabled button let it through.
        under.Transform.SetAsFirstSibling();
        button.Interactable = false;

        s.Click(UiScene.Screen(Vector2.Zero));

        Assert.Empty(s.Journal);
    }

    [Fact]
    public void The_tint_shows_the_state()
    {
        var (s, button, _) = Setup();
        using var _s = s;
        var image = button.GetComponent<Image>()!;
        var states = new List<SelectionState>();
        var tints = new List<Color>();
        void Note() { states.Add(button.CurrentSelectionState); tints.Add(image.TransitionTint); }

        s.Move(UiScene.Screen(Vector2.Zero)); Note();
        s.T.Runner.PointerDownScreen(UiScene.Screen(Vector2.Zero)); s.T.Runner.Frame(); Note();
        // Releasing at (5, 5), off the button, leaves it Normal rather than Highlighted.
        s.Up(new Vector2(5, 5)); Note();
        button.Interactable = false; s.T.Runner.Frame(); Note();

        Assert.Equal(new[] { SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Normal, SelectionState.Disabled }, states);
        var c = button.Colors;
        Assert.Equal(new[] { c.HighlightedColor, c.PressedColor, c.NormalColor, c.DisabledColor }, tints);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_scene_target()
    {
        var (s, button, target) = Setup();
        using var _s = s;
        // The target sits on the copied object, so the copied listener points to the copy's own
        // ClickTarget. The fresh journal below shows which of the two was called.
        var copy = s.World.Instantiate(button.GameObject, s.Canvas.Transform);
        var copyTarget = copy.GetComponent<ClickTarget>()!;
        copyTarget.Journal = new List<string>();

        copy.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(new[] { "scene" }, copyTarget.Journal);
        Assert.DoesNotContain("scene", s.Journal);
        Assert.NotSame(target, copyTarget);
    }
}
