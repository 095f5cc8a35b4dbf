namespace Pawhouse;

/// <summary>The process exit codes, as the README's options section lists them.</summary>
public static class ExitCode
{
    public const int Ok = 0;

    /// <summary>A script line failed (an expect that did not hold, a target not shown).</summary>
    public const int ScriptFailed = 1;

    /// <summary>An unknown option, a bad value or a bad script line; nothing ran.</summary>
    public const int BadCommandLine = 2;

    /// <summary>A configuration table is malformed or missing.</summary>
    public const int BadTable = 3;

    /// <summary>The save can't be opened or written: a folder in its place, no right to write, a full disk.</summary>
    public const int SaveUnusable = 4;

    /// <summary>The --stats file could not be written at exit.</summary>
    public const int StatsUnwritable = 5;

    /// <summary>No window can be opened: no display to open it on, or no X11 libraries.</summary>
    public const int NoWindow = 6;

    /// <summary>The game ran out of memory (a heap limit too small for it).</summary>
    public const int OutOfMemory = 7;
}
