using System.Numerics;
using Engine.Core;
using Engine.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Turns the window's mouse and keys into engine input events once per frame. The mouse is touch 0, in
/// screen pixels of the design area with the origin at its bottom-left. Losing focus or being minimised sends the
/// game to the background (<see cref="AppBackground"/>), which cancels a held press.
/// </summary>
internal sealed class RaylibInput
{
    static readonly (KeyboardKey raylib, Key key)[] s_keys =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.F11, Key.F11), (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
    ];

    readonly World _world;
    readonly AppBackground _background;
    Vector2 _last = new(float.NaN);

    public RaylibInput(World world)
    {
        _world = world;
        _background = new AppBackground(world);
    }

    /// <summary>Off: pointer events come from a script, the mouse is ignored.</summary>
    public bool UseMouse { get; set; } = true;

    /// <summary>Reads this frame's window input; <paramref name="areaX"/>/<paramref name="areaY"/> is the design area's top-left.</summary>
    public void Poll(int areaX, int areaY, int areaHeight)
    {
        var input = _world.Input;
        _background.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());

        if (UseMouse)
        {
            var m = Raylib.GetMousePosition();
            var p = new Vector2(m.X - areaX, areaHeight - (m.Y - areaY));
            if (p != _last) { input.Enqueue(new InputEvent(InputEventKind.PointerMove, p)); _last = p; }
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
        }

        foreach (var (raylib, key) in s_keys)
        {
            if (Raylib.IsKeyPressed(raylib)) input.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
            if (Raylib.IsKeyReleased(raylib)) input.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));
        }
    }

    /// <summary>F11, or Enter while Alt is held.</summary>
    public static bool FullscreenToggleAsked() =>
        Raylib.IsKeyPressed(KeyboardKey.F11)
        || (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)));
}
