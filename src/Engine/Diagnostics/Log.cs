namespace Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogRecord(LogLevel Level, string Message);

/// <summary>
/// The log of one world. Every line is kept in <see cref="Records"/> (the newest
/// <see cref="Capacity"/> lines since creation or <see cref="Clear"/>) and, when
/// <see cref="WriteToConsole"/> is set, echoed: Info to stdout, Warning and Error to stderr
/// prefixed "[warn] " / "[error] ".
/// Safe to call from any thread: asynchronous web and file code logs from the thread pool.
/// Logging never throws; an exception thrown by a <see cref="Written"/> handler is swallowed
/// (the log cannot report a failure of its own listeners through itself).
/// </summary>
public sealed class Log
{
    /// <summary>Most lines kept in <see cref="Records"/>; older ones are dropped first.</summary>
    public const int Capacity = 10_000;

    private readonly object _gate = new();
    // Grows on demand: most worlds (tests) log a handful of lines.
    private readonly Queue<LogRecord> _records = new();
    private int _errorCount;

    /// <summary>Lines below this level are dropped: not kept, echoed or raised. Info (everything) by default.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether a line of <paramref name="level"/> would be kept: test it before building a line that
    /// costs something to make (a frequent Info line), so a dropped line costs nothing.</summary>
    public bool Keeps(LogLevel level) => level >= MinimumLevel;

    /// <summary>Echo lines to the console. Default true; tests usually turn it off.</summary>
    public bool WriteToConsole { get; set; } = true;

    /// <summary>Raised after each line is stored, on the thread that logged it.</summary>
    public event Action<LogRecord>? Written;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an Error line with the exception's type, message and stack (inner ones too),
    /// after <paramref name="context"/> and ": " when a context is given.</summary>
    public void Exception(Exception ex, string? context = null)
    {
        string text = ex?.ToString() ?? "(null exception)";
        Write(LogLevel.Error, string.IsNullOrEmpty(context) ? text : context + ": " + text);
    }

    /// <summary>A snapshot of the kept lines, oldest first.</summary>
    public IReadOnlyList<LogRecord> Records
    {
        get
        {
            lock (_gate)
            {
                return _records.ToArray();
            }
        }
    }

    /// <summary>True when an Error was logged since creation or <see cref="Clear"/>,
    /// even if that line has since been dropped from <see cref="Records"/>.</summary>
    public bool HasErrors
    {
        get { lock (_gate) return _errorCount > 0; }
    }

    /// <summary>The messages of the kept Error lines, oldest first (a snapshot).</summary>
    public IEnumerable<string> Errors
    {
        get
        {
            var errors = new List<string>();
            foreach (var record in Records)
                if (record.Level == LogLevel.Error)
                    errors.Add(record.Message);
            return errors;
        }
    }

    /// <summary>Forgets every kept line and the error flag.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _records.Clear();
            _errorCount = 0;
        }
    }

    private void Write(LogLevel level, string? message)
    {
        if (level < MinimumLevel)
            return;
        var record = new LogRecord(level, message ?? "");
        lock (_gate)
        {
            if (_records.Count == Capacity)
                _records.Dequeue();
            _records.Enqueue(record);
            if (level == LogLevel.Error)
                _errorCount++;
        }

        if (WriteToConsole)
            Echo(record);

        // Raised outside the lock so a handler that logs again cannot deadlock.
        var handlers = Written;
        if (handlers == null)
            return;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try { handler(record); }
            catch { /* a broken listener must not break the caller that logged */ }
        }
    }

    private static void Echo(LogRecord record)
    {
        try
        {
            switch (record.Level)
            {
                case LogLevel.Info: Console.Out.WriteLine(record.Message); break;
                case LogLevel.Warning: Console.Error.WriteLine("[warn] " + record.Message); break;
                default: Console.Error.WriteLine("[error] " + record.Message); break;
            }
        }
        catch (IOException)
        {
            // A closed console (detached process) is no reason to fail.
        }
    }
}
