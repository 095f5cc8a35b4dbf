using System.Diagnostics;
using System.Text;

namespace Pawhouse.Tests.Startup;

/// <summary>The real game as a child process: its exit code and what it wrote.</summary>
public static class GameProcess
{
    private static string BuiltApp => Path.Combine(AppContext.BaseDirectory, "Pawhouse.Desktop.dll");

    public static (int Code, string Out, string Error) Run(string args, string? appFolder = null) =>
        Run(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), appFolder: appFolder);

    /// <summary>Runs the game to its end; <paramref name="unset"/> names variables the game does not inherit.</summary>
    public static (int Code, string Out, string Error) Run(IReadOnlyList<string> args, IReadOnlyDictionary<string, string>? environment = null,
        string? appFolder = null, IEnumerable<string>? unset = null)
    {
        using var game = Start(args, environment, appFolder, unset);
        if (!game.Process.WaitForExit(60_000))
        {
            game.Process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end: {string.Join(' ', args)}");
        }
        game.Process.WaitForExit();
        return (game.Process.ExitCode, game.Out, game.Error);
    }

    /// <summary>Starts the game and leaves it running, for tests that wait on it or kill it themselves.</summary>
    public static RunningGame Start(IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null, string? appFolder = null,
        IEnumerable<string>? unset = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(appFolder == null ? BuiltApp : Path.Combine(appFolder, "Pawhouse.Desktop.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        foreach (var name in unset ?? []) start.Environment.Remove(name);
        return new RunningGame(Process.Start(start)!);
    }

    /// <summary>
    /// A copy of the built game in <paramref name="folder"/> whose data folder is the shipped one changed by
    /// <paramref name="change"/>; the native libraries are linked, not copied.
    /// </summary>
    public static string CopyWithData(string folder, Action<string> change)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory))
            if (file.EndsWith(".dll", StringComparison.Ordinal) || file.EndsWith(".json", StringComparison.Ordinal))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(folder, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "data")))
            File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        change(data);
        return folder;
    }
}

/// <summary>A started game whose console is read as it runs, so a chatty game never blocks on its pipes.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly StringBuilder _out = new(), _error = new();

    internal RunningGame(Process process)
    {
        Process = process;
        process.OutputDataReceived += (_, e) => Append(_out, e.Data);
        process.ErrorDataReceived += (_, e) => Append(_error, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public string Out => Read(_out);

    public string Error => Read(_error);

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.WaitForExit();
        Process.Dispose();
    }

    private static void Append(StringBuilder text, string? line)
    {
        if (line == null) return;
        lock (text) text.AppendLine(line);
    }

    private static string Read(StringBuilder text)
    {
        lock (text) return text.ToString();
    }
}
