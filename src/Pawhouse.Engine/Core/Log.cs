using System.Runtime.ExceptionServices;

namespace Pawhouse.Engine;

/// <summary>The engine's log: lines go to the sink (stderr by default) and are kept for tests.</summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    public Action<string>? Sink { get; set; } = line => Console.Error.WriteLine(line);
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>
    /// Told of every exception the game caught and carried on from, with its log line. A player's
    /// game goes on; a test sets this to fail where the game threw.
    /// </summary>
    public Action<string>? OnException { get; set; }

    public void Info(string message)
    {
        if (_lines.Count > 1000) _lines.RemoveAt(0);
        _lines.Add(message);
        Sink?.Invoke(message);
    }

    /// <summary>Logs an exception thrown in <paramref name="where"/>, which the frame then carries on past.</summary>
    public void Exception(string where, Exception e)
    {
        // Running out of memory is no one component's fault, and the frame can't carry on past it: the run ends on it.
        if (e is OutOfMemoryException) ExceptionDispatchInfo.Throw(e);
        var line = $"Exception in {where}: {e}";
        Info(line);
        OnException?.Invoke(line);
    }
}
