namespace Engine.Tests.Storage;

/// <summary>A theory about file permissions: root reads and writes whatever the modes say, so it is skipped there.</summary>
public sealed class NotRootTheoryAttribute : TheoryAttribute
{
    public NotRootTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Unix file modes";
        else if (Environment.UserName == "root") Skip = "root reads files whatever their mode";
    }
}
