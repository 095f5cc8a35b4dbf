namespace Pawhouse.Tests.Startup;

/// <summary>
/// A theory that leans on Unix (file modes, /dev/null as an empty script, symbolic links): skipped on
/// Windows. Its method also carries [UnsupportedOSPlatform("windows")], which the platform analyzer reads.
/// </summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows()) Skip = "Needs Unix file modes and /dev/null.";
    }
}
