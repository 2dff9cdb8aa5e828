namespace Norva;

/// <summary>
/// A component that can shut its object's tree to world touches: while <see cref="ShutsTouches"/> is true the
/// <see cref="InputManager"/> gives no press to a <see cref="UserInput"/> on that object or below it (a press
/// there goes to the topmost open target instead), and a press in progress on one is let go without its end
/// event, so nothing of the shut tree answers the finger any more.
/// </summary>
public interface ITouchGate
{
    bool ShutsTouches { get; }
}
