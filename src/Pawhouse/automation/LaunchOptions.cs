/*
 * Turns the program's arguments into one options object, or throws an ArgumentException whose
 * message names what was wrong. Parse walks the arguments once from left to right, storing each
 * value through private setters, so callers can read the result but not reassign its properties.
 * ParseSet, ParseSize and ParseInt check single values as they are met; rules about options that
 * exclude or need each other run only after the loop, so the order of the arguments doesn't matter
 * to them. GameApp then reads the result for its clock, seed, language, data folder and stats.
 */
using System.Globalization;
using System.Reflection;

namespace Pawhouse;

/// <summary>The command line: where the save lives, language, clock, seed, script and mode.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Null when not given, and GameApp.DataFolder then falls back to the per-user folder. A
    /// relative path is kept as typed here and made absolute there.
    /// </summary>
    public string? DataDir { get; private set; }
    /// <summary>
    /// 0 is Chinese and 1 is English, the numbers GameApp turns into culture names; null leaves the
    /// system's culture in force.
    /// </summary>
    public int? Language { get; private set; }
    /// <summary>
    /// Exactly one of Int and Text is set in each entry, which is how a reader tells a number from
    /// a text. Entries keep the order of the command line, and a repeated key is added again, not
    /// merged.
    /// </summary>
    public List<(string Key, int? Int, string? Text)> Sets { get; } = new();
    public int? Seed { get; private set; }
    /// <summary>
    /// Null means GameApp uses the time passed to its constructor instead.
    /// </summary>
    public DateTime? Now { get; private set; }
    public string? Script { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Being non-null is also what makes GameApp collect frame statistics at all.
    /// </summary>
    public string? Stats { get; private set; }
    public bool Fresh { get; private set; }
    public string GuideStep { get; private set; } = "";
    public bool Sandbox { get; private set; }
    /// <summary>--export FILE: write the whole save to FILE and stop.</summary>
    public string? Export { get; private set; }
    /// <summary>--import FILE: put the save in FILE in the save's place (after a backup) and stop.</summary>
    public string? Import { get; private set; }
    /// <summary>--export-audio DIR: write every sound and tune as a WAV file into DIR and stop.</summary>
    public string? ExportAudio { get; private set; }
    /// <summary>--with-photos: the export carries the photos too.</summary>
    public bool WithPhotos { get; private set; }
    /// <summary>The window's size in pixels at start (it stays resizable).</summary>
    public (int Width, int Height) Window { get; private set; } = (1280, 720);
    /// <summary>--window was given: it wins over the window's remembered place.</summary>
    public bool WindowGiven { get; private set; }
    /// <summary>--fullscreen: the run starts full screen.</summary>
    public bool FullScreen { get; private set; }
    /// <summary>--companion: a returning player goes straight home, into the companion window.</summary>
    public bool Companion { get; private set; }

    /// <summary>
    /// ParseSize quotes these limits in its error, while the test itself is WindowPlace.Usable, so
    /// the two have to agree.
    /// </summary>
    public const int MinWindowSide = 200, MaxWindowSide = 8192;

    /// <summary>--help: print <see cref="Help"/> and stop.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>--version: print <see cref="VersionLine"/> and stop.</summary>
    public bool ShowVersion { get; private set; }

    /// <summary>
    /// Both years are accepted. DateTime ends with the year 9999, so the latest start leaves at
    /// least one full year to count into.
    /// </summary>
    public const int EarliestYear = 1970, LatestYear = 9998;

    /// <summary>--icons DIR: write the game's icon as PNG files there and stop.</summary>
    public string? Icons { get; private set; }

    /// <summary>
    /// A new option needs its case in Parse and a mention both here and in Help; nothing derives
    /// one from another.
    /// </summary>
    public const string Usage =
        "options: --data-dir DIR  --lang zh|en  --set KEY=N  --set s:KEY=TEXT  --seed N  --now 2026-05-01T09:30:00\n" +
        "         --script FILE  --headless  --stats FILE  --fresh  --guide-step N  --services none|sandbox  --window WxH\n" +
        "         --export FILE [--with-photos]  --import FILE  --export-audio DIR  --icons DIR  --fullscreen  --companion  --help  --version";

    /// <summary>
    /// The indentation of the closing quotes is cut from every line, so text may not start further
    /// left than they do. The exit codes at the end repeat the ExitCode constants by hand and must
    /// change with them.
    /// </summary>
    public const string Help = """
        Pawhouse, a puppy-care game.

        usage: Pawhouse [options]

          --data-dir DIR          the save (and photos) live here instead of the per-user data folder
          --lang zh|en            language instead of the system's
          --set KEY=N             write the int N under KEY into the save before it is read (repeatable)
          --set s:KEY=TEXT        the same with a text
          --seed N                seed of the game's random source
          --now 2026-05-01T09:30  local wall-clock time at start; the clock then runs with game time
          --script FILE           run the commands of FILE, then quit
          --headless              no window and no audio; frames run as fast as possible (needs --script)
          --services sandbox|none the local stand-in for the device service library, or none
          --stats FILE            at exit, write frame timings, GC counts and peak memory as JSON
          --fresh                 start from an empty save and the first-run guide
          --guide-step N          with --fresh, start the guide at step N
          --window WxH            the window's size at start, 1280x720 unless given (or remembered)
          --fullscreen            start full screen (F11 or Alt+Enter switches)
          --companion             go straight home into the small companion window (once the guide is done)
          --export FILE           write the whole save to FILE (a SQLite save file) and exit
          --with-photos           with --export, the photos go into the file too
          --import FILE           back the save up, put the save in FILE in its place and exit
          --export-audio DIR      write every sound and tune as a WAV file named by its sound name into DIR and exit
          --icons DIR             write the game's icon as PNG files (16 to 256 px) into DIR and exit
          --help                  print this and exit
          --version               print the game's version and exit

        exit codes: 0 done, 1 a script line failed, 2 bad option or script line, 3 bad table,
                    4 the save can't be used, an --import file was refused or --export-audio can't write, 5 the --stats file can't be written,
                    6 no window can be opened, 7 out of memory
        """;

    /// <summary>"Pawhouse 0.1.0", with the commit it was built from when known.</summary>
    public static string VersionLine
    {
        get
        {
            var version = typeof(LaunchOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
            // Build metadata follows the plus sign: "0.1.0+abcdef123456" has it at index 5 and
            // becomes "Pawhouse 0.1.0 (abcdef1)".
            var plus = version.IndexOf('+');
            // The Min keeps the slice inside the string when fewer than seven characters follow
            // the plus, since a range past the end throws.
            return plus < 0 ? $"Pawhouse {version}" : $"Pawhouse {version[..plus]} ({version[(plus + 1)..][..Math.Min(7, version.Length - plus - 1)]})";
        }
    }

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> naming the bad one.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Moves the loop's own index on, so the value isn't read again as an option. It takes
            // the next argument whatever it looks like, which lets "--seed -5" work; call it once
            // per value.
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"option {a} needs a value");
            switch (a)
            {
                case "--data-dir":
                    o.DataDir = Value();
                    // Blanks alone count as empty, but an accepted name is stored untrimmed.
                    if (o.DataDir.Trim().Length == 0) throw new ArgumentException("--data-dir needs a folder, not an empty name");
                    break;
                case "--lang":
                    o.Language = Value() switch
                    {
                        "zh" => 0,
                        "en" => 1,
                        var v => throw new ArgumentException($"--lang takes zh or en, not '{v}'"),
                    };
                    break;
                case "--set": o.Sets.Add(ParseSet(Value())); break;
                case "--seed": o.Seed = ParseInt(a, Value()); break;
                case "--now":
                    var now = Value();
                    // Only these three shapes pass, whatever the system's culture; a date alone
                    // means midnight, and a zone suffix or fractions of a second are refused.
                    if (!DateTime.TryParseExact(now, new[] { "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-ddTHH:mm", "yyyy-MM-dd" },
                            CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
                        throw new ArgumentException($"--now takes a local time like 2026-05-01T09:30:00, not '{now}'");
                    // The game counts days, hours and gift-box minutes on from now: a clock at the end of the
                    // calendar would have nowhere to count to.
                    if (t.Year is < EarliestYear or > LatestYear)
                        throw new ArgumentException($"--now takes a time from {EarliestYear} to {LatestYear}, not '{now}'");
                    // Parsing leaves the kind unspecified. This marks the time as local without
                    // shifting it, so 09:30 stays 09:30.
                    o.Now = DateTime.SpecifyKind(t, DateTimeKind.Local);
                    break;
                case "--script": o.Script = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--stats": o.Stats = Value(); break;
                case "--fresh": o.Fresh = true; break;
                // Parsed and written back, so the text is a plain whole number: "+07" becomes "7".
                case "--guide-step": o.GuideStep = ParseInt(a, Value()).ToString(CultureInfo.InvariantCulture); break;
                case "--services":
                    o.Sandbox = Value() switch
                    {
                        "sandbox" => true,
                        "none" => false,
                        var v => throw new ArgumentException($"--services takes none or sandbox, not '{v}'"),
                    };
                    break;
                case "--window":
                    o.Window = ParseSize(Value());
                    // Needed because the size alone can't tell an explicit 1280x720 from the
                    // default.
                    o.WindowGiven = true;
                    break;
                case "--fullscreen": o.FullScreen = true; break;
                case "--companion": o.Companion = true; break;
                case "--export": o.Export = Value(); break;
                case "--import": o.Import = Value(); break;
                case "--export-audio": o.ExportAudio = Value(); break;
                case "--with-photos": o.WithPhotos = true; break;
                case "--help": case "-h": o.ShowHelp = true; break;
                case "--version": o.ShowVersion = true; break;
                case "--icons": o.Icons = Value(); break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        // These runs skip the combination checks, so "--help --headless" is accepted. An unknown
        // option or bad value has already thrown in the loop, even beside --help.
        if (o.ShowHelp || o.ShowVersion || o.Icons != null) return o;
        // With no window to close, the script's last step is what normally ends the loop in
        // GameApp.Run.
        if (o.Headless && o.Script == null) throw new ArgumentException("--headless needs --script");
        if (o.Export != null && o.Import != null) throw new ArgumentException("--export and --import can't be given together");
        if (o.WithPhotos && o.Export == null) throw new ArgumentException("--with-photos goes with --export");
        // The coalesced value is non-null when either option was given; both together were ruled
        // out above.
        if ((o.Export ?? o.Import) != null && o.Script != null) throw new ArgumentException("--export and --import run no --script");
        if (o.ExportAudio != null && (o.Export ?? o.Import ?? o.Script) != null)
            throw new ArgumentException("--export-audio goes alone, with no --export, --import or --script");
        // Caught now because the file is written only at exit, after the whole run. A missing
        // parent folder is fine: FrameStats.Write creates it.
        if (o.Stats != null && Directory.Exists(o.Stats)) throw new ArgumentException($"--stats {o.Stats}: is a folder, not a file");
        return o;
    }

    /// <summary>
    /// Splits at the first equals sign, so a text may contain more: "s:name=a=b" gives ("name",
    /// null, "a=b"), and "gold=50" gives ("gold", 50, null). A text may be empty, a number may not.
    /// </summary>
    private static (string, int?, string?) ParseSet(string v)
    {
        var eq = v.IndexOf('=');
        // Covers both no equals sign (-1) and an empty key (0).
        if (eq <= 0) throw new ArgumentException($"--set takes KEY=N or s:KEY=TEXT, not '{v}'");
        var key = v[..eq];
        var value = v[(eq + 1)..];
        // The prefix is case-sensitive; "S:name=5" is a number stored under "S:name".
        if (key.StartsWith("s:", StringComparison.Ordinal))
            return key.Length > 2 ? (key[2..], null, value) : throw new ArgumentException($"--set takes s:KEY=TEXT with a key, not '{v}'");
        return (key, ParseInt("--set " + key, value), null);
    }

    private static (int, int) ParseSize(string v)
    {
        var parts = v.Split('x');
        // NumberStyles.None admits digits only, so signs and blanks fail. The separator is a
        // lower-case x, and "1024x768x2" fails by having three parts.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && WindowPlace.Usable(w, h))
            return (w, h);
        throw new ArgumentException($"--window takes a size like 1024x768 ({MinWindowSide} to {MaxWindowSide} pixels a side), not '{v}'");
    }

    /// <summary>
    /// Accepts a leading sign and surrounding blanks, but no decimals or digit grouping. A number
    /// beyond the int range, such as 3000000000, throws like any other bad text.
    /// </summary>
    private static int ParseInt(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ArgumentException($"{option} takes a whole number, not '{v}'");
}
