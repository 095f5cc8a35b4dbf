namespace Pawhouse.Engine;

/// <summary>The engine's log: lines go to the sink (stderr by default) and are kept for tests.</summary>
public sealed class Log
{
    private readonly List<string> _lines = new();
    public Action<string>? Sink { get; set; } = line => Console.Error.WriteLine(line);
    public IReadOnlyList<string> Lines => _lines;

    public void Info(string message)
    {
        if (_lines.Count > 1000) _lines.RemoveAt(0);
        _lines.Add(message);
        Sink?.Invoke(message);
    }
}
