using System.Diagnostics;
using System.Text;

namespace Pawhouse.Tests.Robustness;

/// <summary>The built game run headless as a child process, the way a player's machine runs it.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly StringBuilder _output = new();

    private GameProcess(Process process) => Process = process;

    public Process Process { get; }

    /// <summary>What the game wrote to its console so far (the last lines, for failure messages).</summary>
    public string Output
    {
        get
        {
            lock (_output)
            {
                var text = _output.ToString();
                return text.Length > 4000 ? text[^4000..] : text;
            }
        }
    }

    /// <summary>Starts the game's own assembly, copied beside the tests, headless with a script.</summary>
    public static GameProcess Start(string dataDir, string scriptFile, IEnumerable<string> options, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pawhouse.Desktop.dll"));
        foreach (var arg in new[] { "--headless", "--data-dir", dataDir, "--script", scriptFile }.Concat(options))
            info.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) info.Environment[name] = value;

        var game = new GameProcess(Process.Start(info)!);
        game.Process.OutputDataReceived += (_, e) => game.Append(e.Data);
        game.Process.ErrorDataReceived += (_, e) => game.Append(e.Data);
        game.Process.BeginOutputReadLine();
        game.Process.BeginErrorReadLine();
        return game;
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
        Process.Dispose();
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }
}
