using System.Diagnostics;
using System.Numerics;
using Pawhouse.Content.Audio;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Boots the game on a platform and runs its frames: the start-up scene first, then the lobby.
/// Window mode runs on real time; scripts and headless runs step 50 frames per game second.
/// </summary>
public sealed class GameApp
{
    public const float ScriptFrame = 1f / 50f;

    private readonly IPlatform _platform;
    private readonly LaunchOptions _options;
    private readonly FrameStats? _stats;

    public GameApp(LaunchOptions options, IPlatform platform, IPreferenceStore store, DateTime now, string systemCulture)
    {
        _options = options;
        _platform = platform;
        if (options.Stats != null) _stats = new FrameStats();
        World = new World(new GameClock(options.Now ?? now), store, new GameRandom(options.Seed));
        World.ScreenSize = platform.ScreenSize;
        World.Audio.Device = platform.Audio;
        // Only a device plays samples: without one the clips are only written out, for their lengths, and never render.
        if (platform.Audio != null) SynthesisedAudio.RenderAhead();
        else SynthesisedAudio.WriteOutAhead();
        World.CaptureCamera = (camera, width, height) => platform.Capture(World, camera, width, height);
        World.EncodeJpeg = platform.EncodeJpeg;
        if (platform.HasWindow) World.DecodeImage = platform.Decode;
        SystemCulture = options.Language switch { 0 => "zh-CN", 1 => "en-US", _ => systemCulture };
    }

    public World World { get; }
    public string SystemCulture { get; }
    public LaunchOptions Options => _options;

    /// <summary>The folder of the save, the photos and the sandbox's analytics log.</summary>
    public string DataFolder => Path.GetFullPath(_options.DataDir ?? SqlitePreferenceStore.UserDataFolder());

    /// <summary>Where the tables' texts come from, when not the shipped files (tests).</summary>
    public Func<string, string>? TableSource { get; set; }

    /// <summary>A notice for the player raised before the lobby (a save set aside), shown by the lobby.</summary>
    public string? Notice { get; set; }

    /// <summary>Set with <see cref="Notice"/> when the game can't go on: closing the notice quits.</summary>
    public bool NoticeQuits { get; set; }

    /// <summary>The backups of the save on disk; null for a save that lives in memory only.</summary>
    public SaveBackups? Backups { get; set; }

    /// <summary>Runs at boot, once the game's statics and tables are fresh and before the first scene (the save's care at launch).</summary>
    public Action? Starting { get; set; }

    /// <summary>Asked after every frame: a message once the save can't be written any more, which ends the run.</summary>
    public Func<string?> SaveFault { get; set; } = static () => null;

    /// <summary>The message that ended the last <see cref="Run"/> early, if any.</summary>
    public string? Fault { get; private set; }

    /// <summary>Builds the start-up scene; a table or save fault stops here with a message.</summary>
    public void Boot()
    {
        GameSession.Begin(World);
        if (TableSource != null) GameData.TableSource = TableSource;
        Starting?.Invoke();
        Scenes.Register(World, this);
        World.LoadScene(SceneName.Start);
        World.Flush();
    }

    private void Screenshot(ScriptRunner script, string path)
    {
        if (!_platform.HasWindow) { script.Fail($"screenshot {path}: there is no window to capture"); return; }
        string? problem = null;
        try
        {
            if (!_platform.Screenshot(path)) problem = "the image could not be written";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem != null) script.Fail($"screenshot {path}: can't write {Path.GetFullPath(path)} ({problem})");
    }

    /// <summary>Runs until quit; returns the process exit code.</summary>
    public int Run(ScriptRunner? script)
    {
        var fixedStep = script != null || !_platform.HasWindow;
        var last = _platform.Seconds;
        using var steps = script?.Steps(World).GetEnumerator();
        using var sync = World.Sync.Use();
        var minimized = false;
        while (!World.QuitRequested && !_platform.CloseRequested)
        {
            if (steps != null)
            {
                if (!steps.MoveNext()) break;
                if (steps.Current is { } shot)
                {
                    Screenshot(script!, shot);
                    continue;
                }
            }
            else _platform.PollInput(World.Input);
            if (_platform.Minimized != minimized)
            {
                minimized = !minimized;
                FrameworkInit.instance?.OnApplicationPause(minimized);
            }

            World.ScreenSize = _platform.ScreenSize;
            var now = _platform.Seconds;
            var dt = fixedStep ? ScriptFrame : (float)Math.Clamp(now - last, 0.001, 0.1);
            last = now;

            var t0 = Stopwatch.GetTimestamp();
            World.Frame(dt);
            var t1 = Stopwatch.GetTimestamp();
            _platform.Render(World);
            _stats?.Add(t0, t1, Stopwatch.GetTimestamp(), _platform.LastDrawn);
            if (SaveFault() is { } fault)
            {
                Fault = fault;
                return ExitCode.SaveUnusable;
            }
            if (!fixedStep || _platform.HasWindow) _platform.Pace(World.TargetFrameRate);
        }
        // A normal quit (the window closed, the quit dialog, the script's end) pays what care still owes.
        PendingPayments.FinishAll();
        if (_stats != null && _options.Stats is { } stats)
        {
            try
            {
                _stats.Write(stats, World.Clock.FrameCount);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fault = $"Can't write the stats to {Path.GetFullPath(stats)} ({e.Message}).";
                return ExitCode.StatsUnwritable;
            }
        }
        return script == null ? ExitCode.Ok : script.ExitCode;
    }
}
