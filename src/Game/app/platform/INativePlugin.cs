namespace Game.App;

/// <summary>
/// A native plug-in instance, reached by method name. Arguments are plain values (text, numbers, the activity
/// object). A plug-in answers a call either by its result or later by a message to the scene object
/// "AndroidManager" (see <see cref="NativeMessageQueue"/>).
/// </summary>
public interface INativePlugin
{
    /// <summary>Calls a method that returns nothing.</summary>
    void Call(string method, params object?[] args);

    /// <summary>Calls a method and returns its result; the default of <typeparamref name="T"/> for a method it
    /// does not know.</summary>
    T? Call<T>(string method, params object?[] args);
}
