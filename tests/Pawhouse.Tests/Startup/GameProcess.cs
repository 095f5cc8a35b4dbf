using System.Diagnostics;

namespace Pawhouse.Tests.Startup;

/// <summary>The real game as a child process: its exit code and what it wrote.</summary>
public static class GameProcess
{
    private static string BuiltApp => Path.Combine(AppContext.BaseDirectory, "Pawhouse.Desktop.dll");

    public static (int Code, string Out, string Error) Run(string args, string? appFolder = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(appFolder == null ? BuiltApp : Path.Combine(appFolder, "Pawhouse.Desktop.dll"));
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries)) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end: {args}");
        }
        return (process.ExitCode, output.Result, error.Result);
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
