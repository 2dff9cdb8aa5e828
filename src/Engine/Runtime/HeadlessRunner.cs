using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.Runtime;

/// <summary>
/// Runs a world's frame loop with a fixed time step and no window. Tests and tools drive it: run for a time or
/// until a condition, and inject pointer and key events at world or screen points as a person would.
/// </summary>
public sealed class HeadlessRunner
{
    public HeadlessRunner(World world, float step = 1f / 30f)
    {
        World = world;
        Step = step;
        if (world.GetSystem<InputSystem>() == null) world.AddSystem(new InputSystem(world));
    }

    public World World { get; }

    /// <summary>Seconds of real time per frame.</summary>
    public float Step { get; set; }

    public int Frames { get; private set; }

    /// <summary>Raised after each frame the runner steps, outside the frame: a watcher may look at the world, and
    /// an exception thrown here leaves the scripted run that stepped the frame.</summary>
    public event Action? FrameStepped;

    public void Frame()
    {
        World.Step(Step);
        Frames++;
        FrameStepped?.Invoke();
    }

    public void RunFrames(int n) { for (var i = 0; i < n; i++) Frame(); }

    /// <summary>Runs for at least <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Step - 1e-6);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs until the condition holds (checked after each frame); false if it timed out.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        var frames = (int)Math.Ceiling(maxSeconds / Step);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var cam = World.MainCamera;
        if (cam == null) return world;
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public void PointerDownScreen(Vector2 screen) => World.Input.Enqueue(new InputEvent(InputEventKind.PointerDown, screen));
    public void PointerMoveScreen(Vector2 screen) => World.Input.Enqueue(new InputEvent(InputEventKind.PointerMove, screen));
    public void PointerUpScreen(Vector2 screen) => World.Input.Enqueue(new InputEvent(InputEventKind.PointerUp, screen));

    public void PointerDown(Vector2 world) => PointerDownScreen(WorldToScreen(world));
    public void PointerMove(Vector2 world) => PointerMoveScreen(WorldToScreen(world));
    public void PointerUp(Vector2 world) => PointerUpScreen(WorldToScreen(world));

    public void KeyDown(Key key) => World.Input.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
    public void KeyUp(Key key) => World.Input.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));

    /// <summary>Press and release at a world point, a frame apart, and run until both were seen.</summary>
    public void Tap(Vector2 world)
    {
        PointerMove(world);
        PointerDown(world);
        Frame();
        PointerUp(world);
        Frame();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerMove(from);
        PointerDown(from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        PointerUp(to);
        Frame();
    }
}
