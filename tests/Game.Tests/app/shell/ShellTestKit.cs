using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.App;

namespace Game.Tests.App.Shell;

/// <summary>Helpers for driving the app's screens in a headless world.</summary>
static class ShellTestKit
{
    /// <summary>A world with every app scene and template registered, showing <paramref name="scene"/>.</summary>
    public static GameTestWorld Open(string scene)
    {
        var t = new GameTestWorld();
        GameBoot.Register(t.World);
        t.World.Scenes.LoadSceneImmediate(scene);
        t.Runner.Frame();
        return t;
    }

    /// <summary>The screen pixel at the centre of an interface object.</summary>
    public static Vector2 ScreenOf(GameObject go)
    {
        var canvas = go.GetComponentInParent<Canvas>()!.RootCanvas;
        var p = go.Transform.Position;
        return Vector2.Transform(new Vector2(p.X, p.Y), canvas.WorldToScreenMatrix);
    }

    /// <summary>Press on an object (one frame), and release inside it or, first moving away, outside.</summary>
    public static void Press(GameTestWorld t, GameObject go)
    {
        var at = ScreenOf(go);
        t.Runner.PointerMoveScreen(at);
        t.Runner.Frame();
        t.Runner.PointerDownScreen(at);
        t.Runner.Frame();
    }

    public static void Release(GameTestWorld t, GameObject go, bool inside = true)
    {
        var at = inside ? ScreenOf(go) : new Vector2(5, 5);
        if (!inside)
        {
            t.Runner.PointerMoveScreen(at);
            t.Runner.Frame();
        }
        t.Runner.PointerUpScreen(at);
        t.Runner.Frame();
    }
}
