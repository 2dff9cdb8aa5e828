using Engine.Core;

namespace Desktop;

/// <summary>
/// The desktop's "app to background": the window losing focus (Alt+Tab, a click elsewhere) or being minimised is
/// what a phone's home button is to the game. Going to the background cancels a held press, reports the focus
/// loss and pauses the application; coming back (focused and not minimised) reports both the other way. Fed once
/// a frame with what the window says.
/// </summary>
public sealed class AppBackground
{
    readonly World _world;
    bool _everFocused;
    bool _inBackground;

    public AppBackground(World world) => _world = world;

    public bool InBackground => _inBackground;

    public void Update(bool focused, bool minimized)
    {
        // Without a window manager (a virtual display) the window never gets focus: that is no loss of it.
        if (focused) _everFocused = true;
        var background = minimized || (_everFocused && !focused);
        if (background == _inBackground) return;
        _inBackground = background;
        var app = _world.Application;
        if (background)
        {
            _world.Input.CancelPointer();
            app.RaiseFocus(false);
            app.RaisePause(true);
        }
        else
        {
            app.RaiseFocus(true);
            app.RaisePause(false);
        }
    }
}
