namespace Norva;

/// <summary>
/// The one door from the game's static access points (single-instance managers, per-run state, static helpers
/// kept from the original API) to the world running on this thread. Components and scene objects reach their
/// world through <c>World</c> and never come here.
/// </summary>
public static class RunningWorld
{
    /// <summary>The world last created or stepped on this thread, or null.</summary>
    public static World? Find() => World.Current;

    /// <summary>The world running on this thread; throws when there is none (a static helper called off the game's thread).</summary>
    public static World Get() => World.Current ?? throw new InvalidOperationException("no world is running on this thread");
}
