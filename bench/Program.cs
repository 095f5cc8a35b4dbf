using System.Diagnostics;
using Pawhouse;
using Pawhouse.Desktop;
using Pawhouse.Engine;

// Benchmarks: headless speed on the lobby, at home with the needs clock running and in the plane shooter, time to the
// first lobby frame, store write latency, peak memory. `--window` also times the first frame and the
// frame cost in a real window, in the lobby and in each room of the house. `--only ROW,...` runs only the rows
// named (first, lobby, home, bath, start, cold, shooter, store; with `--window`, rooms for the arrival and the
// rooms), for A/B runs of one figure.
var window = args.Contains("--window");
var only = args.SkipWhile(a => a != "--only").Skip(1).FirstOrDefault()?.Split(',');
bool Runs(string row) => only == null || only.Contains(row);
var start = new DateTime(2026, 5, 1, 9, 30, 0, DateTimeKind.Local);

if (Runs("first")) Console.WriteLine($"first lobby frame (headless): {FirstLobbyFrame(new NullPlatform()):F0} ms");
if (window)
{
    using var platform = new RaylibPlatform("Pawhouse bench");
    if (Runs("first")) Console.WriteLine($"first lobby frame (window):   {FirstLobbyFrame(platform):F0} ms");
    if (Runs("lobby") || Runs("rooms")) WindowFrames(platform);
    if (Runs("rooms")) HomeWindowFrames(platform);
    if (Runs("shooter")) ShooterWindowFrames(platform);
}
if (Runs("lobby")) HeadlessSpeed();
var homeFramesPerSecond = Runs("home") || Runs("cold") ? HomeHeadlessSpeed() : 0;
if (Runs("bath")) BathHeadlessSpeed();
if (Runs("start")) HeadlessStart();
if (Runs("cold")) ColdHourAtHome(homeFramesPerSecond);
if (Runs("shooter")) ShooterHeadlessSpeed();
if (Runs("store")) StoreWrites();
using (var p = Process.GetCurrentProcess())
    Console.WriteLine($"peak memory: {p.PeakWorkingSet64 / (1024.0 * 1024.0):F0} MB");

double FirstLobbyFrame(IPlatform platform)
{
    // Started before the GameApp is built, so construction, boot and each frame up to the lobby
    // count. Creating the platform doesn't, as the caller has already done it.
    var watch = Stopwatch.StartNew();
    var app = new GameApp(LaunchOptions.Parse(Array.Empty<string>()), platform, new MemoryPreferenceStore(), start, "en-US");
    app.World.Log.Sink = null;
    app.Boot();
    while (app.World.ActiveScene?.Name != SceneName.Lobby) app.World.Frame(0.02f);
    // The loop stops as soon as the lobby is active, so this gives the lobby one more update
    // before it is drawn.
    app.World.Frame(0.02f);
    platform.Render(app.World);
    return watch.Elapsed.TotalMilliseconds;
}

void WindowFrames(RaylibPlatform platform)
{
    var app = new GameApp(LaunchOptions.Parse(Array.Empty<string>()), platform, new MemoryPreferenceStore(), start, "en-US");
    app.World.Log.Sink = null;
    app.Boot();
    Console.WriteLine("window frames (CPU ms: software GL here, so draw calls and triangles are the figures that hold on a GPU):");
    Console.WriteLine($"  {"",-12} {"CPU p50",8} {"p99",7} {"max",7} {"draws p50",10} {"p99",5} {"max",5} {"tris p50",9} {"p99",7} {"max",7}");
    WindowRow(platform, app, "lobby", 400, 50);
}

// Frames of update and draw in the window, after some to settle; one table row.
void WindowRow(RaylibPlatform platform, GameApp app, string name, int frames, int settle)
{
    var times = new List<double>();
    var draws = new List<int>();
    var triangles = new List<int>();
    for (var i = 0; i < frames; i++)
    {
        // Settling frames run in full, drawing included; only their figures are dropped.
        var t0 = Stopwatch.GetTimestamp();
        app.World.Frame(0.02f);
        platform.Render(app.World);
        if (i < settle) continue;
        times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        draws.Add(platform.LastDrawn.DrawCalls);
        triangles.Add(platform.LastDrawn.Triangles);
    }
    static T[] Quantiles<T>(List<T> values)
    {
        // Each column is sorted by itself, so one row can mix figures of different frames. With
        // 400 frames and 50 to settle, 350 values remain and indices 175, 346 and 349 are read.
        // `frames` must exceed `settle`, or there is nothing to index.
        values.Sort();
        return [values[values.Count / 2], values[(int)(values.Count * 0.99)], values[^1]];
    }
    var (t, d, g) = (Quantiles(times), Quantiles(draws), Quantiles(triangles));
    Console.WriteLine($"  {name,-12} {t[0],8:F2} {t[1],7:F2} {t[2],7:F2} {d[0],10} {d[1],5} {d[2],5} {g[0],9} {g[1],7} {g[2],7}");
}

// The save of a player coming back later the same day, as real play leaves it: the guide done, today's
// sign-in taken, the needs where care left them and the last launch and heartbeat ten minutes ago.
string[] Arrival()
{
    var earlier = start.AddMinutes(-10).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
    return ["--set", "isFirstGame=1", "--set", "isDoGuide=1", "--set", "switchDogID=1", "--seed", "3",
        "--set", "isSignToDay=1", "--set", "signDay=1", "--set", "s:signTime=" + earlier, "--set", "s:time_ad=" + earlier,
        "--set", "s:ExitTime=" + earlier, "--set", "s:loginGameTime=" + earlier, "--set", "s:firstGameTime=" + earlier,
        "--set", "xinqingzhi=80", "--set", "jiezhi=75", "--set", "WCzhi=70", "--set", "qingjiezhi=85", "--set", "jinglizhi=90"];
}

GameApp Home(IPlatform platform, bool draw = false, IPreferenceStore? store = null)
{
    var options = LaunchOptions.Parse(Arrival());
    var app = new GameApp(options, platform, store ?? new MemoryPreferenceStore(), start, "en-US");
    app.World.Log.Sink = null;
    app.Boot();
    var script = new ScriptRunner("wait 0.3\nclick click_GamePlay\nwait 4") { Report = _ => { } };
    var most = default(DrawCounts);
    var built = default(DrawCounts);
    DrawCounts? firstHome = null;
    foreach (var step in script.Steps(app.World))
    {
        if (step != null) continue;
        app.World.Frame(GameApp.ScriptFrame);
        if (!draw) continue;
        platform.Render(app.World);
        if (platform.LastDrawn.DrawCalls > most.DrawCalls) most = platform.LastDrawn;
        if (platform is not RaylibPlatform window) continue;
        if (window.LastBuilt.DrawCalls > built.DrawCalls) built = window.LastBuilt;
        if (firstHome == null && app.World.ActiveScene?.Name == SceneName.Game) firstHome = window.LastBuilt;
    }
    if (app.World.ActiveScene?.Name != SceneName.Game) throw new InvalidOperationException("The bench didn't reach the home scene.");
    if (draw) Console.WriteLine($"  arrival: the frame with the most draws, lobby to home: {most.DrawCalls} draws, {most.Triangles} triangles");
    if (draw) Console.WriteLine($"  arrival: the most draws into sprite textures being built in one frame: {built.DrawCalls} draws, {built.Triangles} triangles; " +
                                $"in the first home frame: {firstHome?.DrawCalls} draws");
    return app;
}

double HomeHeadlessSpeed()
{
    var framesPerSecond = Steady(Home(new NullPlatform()), "headless home (needs clock running)", 500);
    // The same with the save in its SQLite file, as a player's is.
    var dir = Path.Combine(Path.GetTempPath(), "pawhouse-bench-" + Guid.NewGuid().ToString("N"));
    using (var store = SqlitePreferenceStore.Open(Path.Combine(dir, "save.db"), start))
        Steady(Home(new NullPlatform(), store: store), "headless home, SQLite save", 500);
    Directory.Delete(dir, true);
    return framesPerSecond;
}

// The bathroom shows the foam patches on the puppy, each a trigger tested every fixed step.
void BathHeadlessSpeed()
{
    var app = Home(new NullPlatform());
    GameControl.instance!.OnClick_ShowerRoom();
    Steady(app, "headless bath (foam patches shown)", 500);
}

void HomeWindowFrames(RaylibPlatform platform)
{
    var app = Home(platform, draw: true);
    var home = GameControl.instance!;
    var rooms = new (string Name, Action Enter)[]
    {
        ("living room", home.OnClick_LivingRoom), ("food room", home.OnClick_EatRoom), ("toilet room", home.OnClick_WCRoom),
        ("bathroom", home.OnClick_ShowerRoom), ("bedroom", home.OnClick_SleepRoom), ("wardrobe", home.OnClick_ClothesRoom),
        ("play room", home.OnClick_GameRoom),
    };
    foreach (var (name, enter) in rooms)
    {
        AnimController.instance!.isAnim_state = false;
        enter();
        WindowRow(platform, app, name, 300, 30);
        // Each room is entered from the living room, its panels put away first, as a player goes round.
        for (var i = 0; i < 5 && home.CurrentRoom != home.LivingRoom; i++)
        {
            app.World.Input.PressBack();
            for (var f = 0; f < 25; f++) app.World.Frame(0.02f);
        }
    }
}

// One hour of home play in a fresh process, over the same script without the hour: what a cold
// process (start-up, first calls compiled) spends on the play itself. It runs the game's build as
// `dotnet run` does, with its compilation settings. Its floor is the
// same hour's frames warm, at the steady home rate measured in this run.
void ColdHourAtHome(double warmFramesPerSecond)
{
    var dir = Path.Combine(Path.GetTempPath(), "pawhouse-bench-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(dir);
    double Run(string wait)
    {
        var script = Path.Combine(dir, "hour.txt");
        File.WriteAllText(script, "wait 0.3\nclick click_GamePlay\nwait 4\nexpect scene == 002-Game\n" + wait);
        return FastestRun(3, dir, "--headless", "--data-dir", dir, "--seed", "3", "--set", "isFirstGame=1", "--set", "isDoGuide=1",
                          "--set", "switchDogID=1", "--now", "2026-05-01T09:30:00", "--script", script);
    }
    var startUp = Run("");
    var hour = Run("wait 3600");
    var warm = 3600 * 50 / warmFramesPerSecond;
    Console.WriteLine($"cold process, one hour at home: {hour - startUp:F2} s over its start-up ({startUp:F2} s); " +
                      $"{hour - startUp - warm:F2} s over the hour's frames warm ({warm:F2} s)");
    Directory.Delete(dir, true);
}

// A headless start to the lobby and out, against the runtime's own start: the game printing its version.
void HeadlessStart()
{
    var dir = Path.Combine(Path.GetTempPath(), "pawhouse-bench-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(dir);
    var script = Path.Combine(dir, "lobby.txt");
    File.WriteAllText(script, "frames 1\n");
    var runtime = FastestRun(7, dir, "--version");
    // The first start in a new data folder has no list yet of the code to compile ahead; the later ones do.
    var first = double.MaxValue;
    for (var i = 0; i < 5; i++)
    {
        File.Delete(Path.Combine(dir, "start.jitprofile"));
        first = Math.Min(first, FastestRun(1, dir, "--headless", "--data-dir", dir, "--script", script));
    }
    var lobby = FastestRun(7, dir, "--headless", "--data-dir", dir, "--script", script);
    Console.WriteLine($"headless start, lobby and out: {lobby:F3} s = {lobby / runtime:F1}x the runtime's own start ({runtime:F3} s); " +
                      $"the first in a new data folder: {first:F3} s = {first / runtime:F1}x");
    Directory.Delete(dir, true);
}

// The fastest of some runs of the built game in fresh processes, each from an empty save in the folder given.
double FastestRun(int runs, string dir, params string[] args)
{
    var game = Path.Combine(AppContext.BaseDirectory, "Pawhouse.Desktop.dll");
    var best = double.MaxValue;
    for (var i = 0; i < runs; i++)
    {
        File.Delete(Path.Combine(dir, "save.db"));
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(game);
        foreach (var a in args) info.ArgumentList.Add(a);
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"The game failed ({p.ExitCode}): {string.Join(' ', args)}");
        best = Math.Min(best, watch.Elapsed.TotalSeconds);
    }
    return best;
}

// The plane shooter from the lobby, past its countdown, with an untouchable plane so the play never ends early.
GameApp Shooter(IPlatform platform)
{
    var options = LaunchOptions.Parse(new[] { "--set", "isFirstGame=1", "--set", "isDoGuide=1", "--seed", "3" });
    var app = new GameApp(options, platform, new MemoryPreferenceStore(), start, "en-US");
    app.World.Log.Sink = null;
    app.Boot();
    var script = new ScriptRunner("wait 0.3\nclick PlayDaFeiJi\nuntil game.running == true 8") { Report = _ => { } };
    foreach (var step in script.Steps(app.World))
        if (step == null) app.World.Frame(GameApp.ScriptFrame);
    // Matches only when the controller exists and its game has begun, so the countdown is never
    // timed.
    if (DaFeiJiController.instances is not { isBegin: true } game) throw new InvalidOperationException("The bench didn't reach the shooter.");
    game.player.Find(DaFeiJiController.Hitbox)!.SetActive(false);
    return app;
}

// A whole first game grows the pools; the timed frames are those of a second game.
void ShooterHeadlessSpeed()
{
    var app = Shooter(new NullPlatform());
    // 6000 frames are 120 s of play. Warm-up and timing below take 5200, so the second game stays
    // shorter than the one that grew the pools.
    for (var i = 0; i < 6000; i++) app.World.Frame(0.02f);
    DaFeiJiController.instances!.Init();
    Steady(app, "headless shooter (steady play)", 200, 5000);
}

void ShooterWindowFrames(RaylibPlatform platform)
{
    // No first game is played here, so pool growth can fall inside the timed frames, unlike in the
    // headless run.
    var app = Shooter(platform);
    var times = new List<double>();
    for (var i = 0; i < 1500; i++)
    {
        var t0 = Stopwatch.GetTimestamp();
        app.World.Frame(0.02f);
        platform.Render(app.World);
        // Skips frames 0 to 100 and leaves 1399 samples, of which 699, 1385 and 1398 are printed
        // after sorting.
        if (i > 100) times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }
    times.Sort();
    Console.WriteLine($"window shooter CPU ms/frame: p50 {times[times.Count / 2]:F2}  p99 {times[(int)(times.Count * 0.99)]:F2}  max {times[^1]:F2}");
}

void HeadlessSpeed()
{
    var app = new GameApp(LaunchOptions.Parse(Array.Empty<string>()), new NullPlatform(), new MemoryPreferenceStore(), start, "en-US");
    app.World.Log.Sink = null;
    app.Boot();
    Steady(app, "headless lobby", 200);
}

// Runs warm-up frames, then times the frames (20000 unless told) and counts what they allocate; returns frames a second.
double Steady(GameApp app, string name, int warmUp, int frames = 20000)
{
    for (var i = 0; i < warmUp; i++) app.World.Frame(0.02f);
    var gc0 = GC.CollectionCount(0);
    var before = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    for (var i = 0; i < frames; i++) app.World.Frame(0.02f);
    var seconds = watch.Elapsed.TotalSeconds;
    var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"{name}: {frames / seconds:F0} frames/s = {frames / seconds / 50:F0}x real time; " +
                      $"{allocated / (double)frames:F0} bytes allocated per frame, {GC.CollectionCount(0) - gc0} gen0 GCs");
    return frames / seconds;
}

void StoreWrites()
{
    var dir = Path.Combine(Path.GetTempPath(), "pawhouse-bench-" + Guid.NewGuid().ToString("N"));
    Directory.CreateDirectory(dir);
    // The store is closed at the end of this block, before its folder is deleted.
    using (var store = SqlitePreferenceStore.Open(Path.Combine(dir, "save.db"), start))
    {
        // Untimed writes to another key take the cost of first calls out of the samples.
        for (var i = 0; i < 200; i++) store.SetInt("warm", i);
        var times = new double[3000];
        for (var i = 0; i < times.Length; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            // The value changes on each pass, so no write repeats the one before it.
            store.SetInt("playerGolds", i);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"store single-key write: median {times[times.Length / 2]:F3} ms, p99 {times[(int)(times.Length * 0.99)]:F3} ms");
    }
    Directory.Delete(dir, true);
}
