namespace Game.Tests.Contents;

/// <summary>Shared plays started side by side: a table whose rows each wait for a play of their own runs no longer
/// than its longest play.</summary>
static class SidePlays
{
    /// <summary>Runs the plays at once and waits for them. A play that fails is left for the test that reads it
    /// to report (the shared plays keep their exception).</summary>
    public static void Warm(IEnumerable<Action> plays) =>
        Parallel.ForEach(plays, play => { try { play(); } catch (Exception) { } });
}
