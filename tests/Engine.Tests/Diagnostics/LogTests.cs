/*
 * Exercises Log through its public surface: which lines it stores, what it raises through Written,
 * how errors are remembered, and what reaches the console. Tests in LogTests build a log with
 * Quiet, write to it, then compare Records with what a Written listener collected. LogConsoleTests
 * swaps the process-wide Console writers, so it sits in a collection that does not run in parallel
 * with others.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public class LogTests
{
    /// <summary>
    /// Turns console echo off, so these tests can run in parallel without writing to the shared
    /// Console.
    /// </summary>
    private static Log Quiet() => new() { WriteToConsole = false };

    [Fact]
    public void Records_and_Written_see_every_line_in_order()
    {
        var log = Quiet();
        var seen = new List<LogRecord>();
        // Collects the same records through the event, so storage and notification can be checked
        // against one expected list.
        log.Written += seen.Add;

        log.Info("a");
        log.Warning("b");
        log.Error("c");

        LogRecord[] expected =
        [
            new(LogLevel.Info, "a"),
            new(LogLevel.Warning, "b"),
            new(LogLevel.Error, "c"),
        ];
        Assert.Equal(expected, log.Records);
        Assert.Equal(expected, seen);
        Assert.True(log.HasErrors);
        Assert.Equal(["c"], log.Errors);
    }

    [Theory]
    [InlineData(LogLevel.Info, new[] { "a", "b", "c" })]
    [InlineData(LogLevel.Warning, new[] { "b", "c" })]
    [InlineData(LogLevel.Error, new[] { "c" })]
    public void Lines_below_the_minimum_level_are_dropped_and_Keeps_says_so(LogLevel minimum, string[] kept)
    {
        var log = Quiet();
        log.MinimumLevel = minimum;
        var seen = new List<string>();
        log.Written += r => seen.Add(r.Message);

        log.Info("a");
        log.Warning("b");
        log.Error("c");

        Assert.Equal(kept, log.Records.Select(r => r.Message));
        Assert.Equal(kept, seen);
        // With the minimum at Warning or Error, "a" is dropped and Keeps(Info) must be false,
        // matching the missing line.
        Assert.Equal(minimum == LogLevel.Info, log.Keeps(LogLevel.Info));
        Assert.True(log.Keeps(LogLevel.Error));
    }

    [Fact]
    public void Keeps_the_newest_lines_and_remembers_a_dropped_error()
    {
        var log = Quiet();
        log.Error("first");
        for (int i = 1; i <= Log.Capacity; i++)
            log.Info("line " + i);

        var records = log.Records;
        Assert.Equal(Log.Capacity, records.Count);
        Assert.Equal("line 1", records[0].Message);
        Assert.Equal("line " + Log.Capacity, records[^1].Message);
        Assert.True(log.HasErrors);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Clear_forgets_lines_and_errors()
    {
        var log = Quiet();
        log.Error("x");
        log.Clear();

        Assert.Empty(log.Records);
        Assert.False(log.HasErrors);
    }

    [Fact]
    public void Exception_logs_an_error_with_context_message_and_stack()
    {
        var log = Quiet();
        // The exception has to be thrown, because one that is merely constructed has no stack
        // trace. The last assert finds this method's name in that trace.
        try { throw new InvalidOperationException("boom"); }
        catch (Exception ex) { log.Exception(ex, "loading sheet"); }

        var record = Assert.Single(log.Records);
        Assert.Equal(LogLevel.Error, record.Level);
        Assert.StartsWith("loading sheet: System.InvalidOperationException: boom", record.Message);
        Assert.Contains(nameof(Exception_logs_an_error_with_context_message_and_stack), record.Message);
    }

    [Fact]
    public void A_throwing_listener_does_not_stop_the_caller_or_other_listeners()
    {
        var log = Quiet();
        var seen = new List<string>();
        // Subscribed first on purpose: invoking the event as one delegate would stop at this
        // exception and the second listener would hear nothing.
        log.Written += _ => throw new InvalidOperationException("listener bug");
        log.Written += r => seen.Add(r.Message);

        log.Info("still here");

        Assert.Equal(["still here"], seen);
        Assert.Single(log.Records);
    }

    [Fact]
    public void Lines_from_many_threads_are_all_kept()
    {
        var log = Quiet();
        Parallel.For(0, 2000, i => log.Info("n" + i));

        // Counting distinct texts means a duplicated line cannot hide a lost one.
        var messages = log.Records.Select(r => r.Message).ToHashSet();
        Assert.Equal(2000, messages.Count);
    }
}

[CollectionDefinition(nameof(ConsoleCollection), DisableParallelization = true)]
public class ConsoleCollection;

[Collection(nameof(ConsoleCollection))]
public class LogConsoleTests
{
    [Theory]
    [InlineData(true, "hello\n", "[warn] careful\n[error] broken\n")]
    [InlineData(false, "", "")]
    public void Echo_goes_to_stdout_and_stderr_with_prefixes(bool echo, string expectedOut, string expectedErr)
    {
        var oldOut = Console.Out;
        var oldErr = Console.Error;
        // A fixed newline keeps the expected text equal on platforms whose default is "\r\n".
        var stdout = new StringWriter { NewLine = "\n" };
        var stderr = new StringWriter { NewLine = "\n" };
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            var log = new Log { WriteToConsole = echo };
            log.Info("hello");
            log.Warning("careful");
            log.Error("broken");
        }
        finally
        {
            // Restored before the asserts, so even a failing run leaves the real console writers
            // in place.
            Console.SetOut(oldOut);
            Console.SetError(oldErr);
        }

        Assert.Equal(expectedOut, stdout.ToString());
        Assert.Equal(expectedErr, stderr.ToString());
    }
}
