using System.Globalization;
using Pawhouse;
using Pawhouse.Desktop;
using Pawhouse.Engine;

LaunchOptions options;
ScriptRunner? script = null;
try
{
    options = LaunchOptions.Parse(args);
    if (options.ShowHelp || options.ShowVersion)
    {
        Console.WriteLine(options.ShowHelp ? LaunchOptions.Help : LaunchOptions.VersionLine);
        return ExitCode.Ok;
    }
    if (options.Icons != null)
    {
        // Drawn as the window draws its sprites, so a window (or a virtual screen) is needed.
        using var window = new RaylibPlatform("Pawhouse", 256, 256);
        if (window.WriteIcons(options.Icons)) return ExitCode.Ok;
        Console.Error.WriteLine($"Pawhouse: the icons could not be written to {options.Icons}");
        return ExitCode.ScriptFailed;
    }
    if (options.Script != null) script = ScriptRunner.FromFile(options.Script);
}
catch (Exception e) when (e is ArgumentException or FormatException or IOException)
{
    Console.Error.WriteLine("Pawhouse: " + e.Message);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return ExitCode.BadCommandLine;
}

// The host is the one place that reads the machine's clock and locale; the game reads them from here.
var now = DateTime.Now;
var savePath = Path.GetFullPath(Path.Combine(options.DataDir ?? SqlitePreferenceStore.UserDataFolder(), SqlitePreferenceStore.FileName));
using var store = OpenSave(savePath, now, out var saveProblem);
if (saveProblem != null)
{
    Console.Error.WriteLine(SaveMessage(saveProblem));
    if (options.Headless) return ExitCode.SaveUnusable;
}

using IPlatform platform = options.Headless
    ? new NullPlatform(new System.Numerics.Vector2(options.Window.Width, options.Window.Height))
    : new RaylibPlatform("Pawhouse", options.Window.Width, options.Window.Height);
// A save that can't be used is told in the lobby, over a game that keeps nothing; closing the notice quits.
var app = new GameApp(options, platform, (IPreferenceStore?)store ?? new MemoryPreferenceStore(), now, CultureInfo.CurrentUICulture.Name);
if (saveProblem != null)
{
    app.Notice = SaveMessage(saveProblem);
    app.NoticeQuits = true;
}
else if (store!.Recovered is { } recovered)
{
    Console.Error.WriteLine("Pawhouse: " + recovered);
    app.Notice = recovered;
}
app.World.Log.Sink = line => Console.Error.WriteLine(line);
app.SaveFault = () => store?.Fault;
int code;
try
{
    app.Boot();
    code = app.Run(script);
}
catch (TableFormatException e)
{
    return Stop("Pawhouse can't start: " + e.Message, ExitCode.BadTable);
}
// A write that fails where no component catches it (a scene being built) ends the run here.
catch (Exception) when (store?.Fault is { } fault)
{
    return Stop(SaveMessage(fault), ExitCode.SaveUnusable);
}
if (saveProblem != null) return ExitCode.SaveUnusable;
if (code == ExitCode.SaveUnusable && app.Fault is { } ended) return Stop(SaveMessage(ended), code);
if (app.Fault is { } other) Console.Error.WriteLine("Pawhouse: " + other);
return code;

int Stop(string message, int exitCode)
{
    Console.Error.WriteLine(message);
    platform.ShowError(message);
    return exitCode;
}

static string SaveMessage(string problem) =>
    $"Pawhouse can't use its save. {problem} Nothing was written over; put this right and start the game again.";

static SqlitePreferenceStore? OpenSave(string path, DateTime now, out string? problem)
{
    problem = SavePlace.Problem(path);
    if (problem != null) return null;
    try
    {
        return SqlitePreferenceStore.Open(path, now);
    }
    catch (Exception e) when (SavePlace.Describe(e, path) is { } fault)
    {
        problem = fault;
        return null;
    }
}
