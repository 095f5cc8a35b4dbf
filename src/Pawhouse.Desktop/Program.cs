using System.Globalization;
using Pawhouse;
using Pawhouse.Desktop;
using Pawhouse.Engine;

// Out of memory on any thread ends the run with a message, not a stack trace; a constant, since
// building the message then might fail too.
const string OutOfMemoryMessage =
    "Pawhouse ran out of memory and has stopped. Close other programs, or raise the memory limit it runs under, and start it again.";
AppDomain.CurrentDomain.UnhandledException += (_, e) =>
{
    if (e.ExceptionObject is not OutOfMemoryException) return;
    Console.Error.WriteLine(OutOfMemoryMessage);
    Environment.Exit(ExitCode.OutOfMemory);
};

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
    if (options.ExportAudio is { } audioFolder) return Pawhouse.Content.Audio.AudioExport.Run(audioFolder, Console.Out, Console.Error);
    if (options.Script != null) script = ScriptRunner.FromFile(options.Script);
}
catch (Exception e) when (e is ArgumentException or FormatException or IOException)
{
    Console.Error.WriteLine("Pawhouse: " + e.Message);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return ExitCode.BadCommandLine;
}

if (SaveCommand.Refused(options, Console.Error) is { } refused) return refused;

// Without a display raylib would crash opening its window; nothing has been touched yet.
if (!options.Headless && !SaveCommand.Wanted(options) && DisplayCheck.Problem() is { } noDisplay)
{
    Console.Error.WriteLine(WindowMessage(noDisplay));
    return ExitCode.NoWindow;
}

// The host is the one place that reads the machine's clock and locale; the game reads them from here.
var now = DateTime.Now;
var savePath = Path.GetFullPath(Path.Combine(options.DataDir ?? SqlitePreferenceStore.UserDataFolder(), SqlitePreferenceStore.FileName));
using var saveLock = LockSave(savePath, out var saveProblem);
using var store = saveProblem == null ? OpenSave(savePath, now, out saveProblem) : null;
if (saveProblem != null)
{
    Console.Error.WriteLine(SaveMessage(saveProblem));
    if (options.Headless) return ExitCode.SaveUnusable;
}
if (SaveCommand.Wanted(options))
    return store == null ? ExitCode.SaveUnusable : SaveCommand.Run(options, store, options.Now ?? now, Console.Out, Console.Error);
// The methods this launch compiles first are listed beside the save as it ends, and the next launch
// compiles them ahead on another core while this thread starts the game.
if (store != null)
{
    System.Runtime.ProfileOptimization.SetProfileRoot(Path.GetDirectoryName(savePath)!);
    System.Runtime.ProfileOptimization.StartProfile("start.jitprofile");
}

using var platform = OpenPlatform(options, store, out var windowProblem);
if (platform == null)
{
    Console.Error.WriteLine(WindowMessage(windowProblem!));
    return ExitCode.NoWindow;
}
// A save that can't be used is told in the lobby, over a game that keeps nothing; closing the notice quits.
var app = new GameApp(options, platform, (IPreferenceStore?)store ?? new MemoryPreferenceStore(), now, CultureInfo.CurrentUICulture.Name);
if (saveProblem != null)
{
    app.Notice = SaveMessage(saveProblem);
    app.NoticeQuits = true;
}
// A damaged save comes back from its newest sound backup; the launch's backup is taken.
else app.Starting = () => SaveLaunch.Run(app, store!, Console.Error.WriteLine);
// Once the save can't be written, the errors that follow are that one fault, told once as the run ends.
app.World.Log.Sink = line =>
{
    if (store?.Fault == null) Console.Error.WriteLine(line);
};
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
catch (OutOfMemoryException)
{
    return Stop(OutOfMemoryMessage, ExitCode.OutOfMemory);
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

// Uses `platform`, so it can only be called once that exists and before it is disposed.
int Stop(string message, int exitCode)
{
    Console.Error.WriteLine(message);
    platform.ShowError(message);
    return exitCode;
}

// The window opens as the save last left it; without a usable save, at the defaults, remembering nothing.
static IPlatform? OpenPlatform(LaunchOptions options, SqlitePreferenceStore? store, out string? problem)
{
    problem = null;
    if (options.Headless) return new NullPlatform(new System.Numerics.Vector2(options.Window.Width, options.Window.Height));
    try
    {
        return store == null
            ? new RaylibPlatform("Pawhouse", options.Window.Width, options.Window.Height)
            : new RaylibPlatform("Pawhouse", options.Window.Width, options.Window.Height, start: WindowPrefs.Read(store, options), memory: place => KeepPlace(store, place),
                transparent: options.Companion);
    }
    catch (InvalidOperationException e)
    {
        problem = e.Message;
        return null;
    }
}

// A save that has failed ends the run after this frame with its message; the place is not worth another.
static void KeepPlace(SqlitePreferenceStore store, WindowPlace place)
{
    if (store.Fault != null) return;
    try
    {
        WindowPrefs.Keep(store, place);
    }
    catch (Exception) when (store.Fault != null)
    {
    }
}

static string WindowMessage(string problem) =>
    $"Pawhouse can't open its window. {problem} Run it on a desktop, or with --headless and a --script.";

static string SaveMessage(string problem) =>
    $"Pawhouse can't use its save. {problem} Nothing was written over; put this right and start the game again.";

// The folder is checked first: a lock file can't be made where the folder can't be used.
static SaveLock? LockSave(string path, out string? problem)
{
    problem = SavePlace.Problem(path);
    return problem == null ? SaveLock.Take(Path.GetDirectoryName(path)!, out problem) : null;
}

static SqlitePreferenceStore? OpenSave(string path, DateTime now, out string? problem)
{
    problem = null;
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
