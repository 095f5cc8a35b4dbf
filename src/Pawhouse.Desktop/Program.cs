using System.Globalization;
using Pawhouse;
using Pawhouse.Desktop;
using Pawhouse.Engine;

LaunchOptions options;
ScriptRunner? script = null;
try
{
    options = LaunchOptions.Parse(args);
    if (options.Script != null) script = ScriptRunner.FromFile(options.Script);
}
catch (Exception e) when (e is ArgumentException or FormatException or IOException)
{
    Console.Error.WriteLine("Pawhouse: " + e.Message);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

// The host is the one place that reads the machine's clock and locale; the game reads them from here.
var now = DateTime.Now;
var dataDir = options.DataDir ?? SqlitePreferenceStore.UserDataFolder();
using var store = SqlitePreferenceStore.Open(Path.Combine(dataDir, "save.db"), now);
if (store.Recovered is { } recovered)
{
    Console.Error.WriteLine("Pawhouse: " + recovered);
    GameApp.Notice = recovered;
}

using IPlatform platform = options.Headless ? new NullPlatform() : new RaylibPlatform("Pawhouse");
var app = new GameApp(options, platform, store, now, CultureInfo.CurrentUICulture.Name);
app.World.Log.Sink = line => Console.Error.WriteLine(line);
try
{
    app.Boot();
}
catch (TableFormatException e)
{
    var message = "Pawhouse can't start: " + e.Message;
    Console.Error.WriteLine(message);
    platform.ShowError(message);
    return 3;
}
return app.Run(script);
