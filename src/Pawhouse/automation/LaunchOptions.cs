using System.Globalization;

namespace Pawhouse;

/// <summary>The command line: where the save lives, language, clock, seed, script and mode.</summary>
public sealed class LaunchOptions
{
    public string? DataDir { get; private set; }
    public int? Language { get; private set; }
    public List<(string Key, int? Int, string? Text)> Sets { get; } = new();
    public int? Seed { get; private set; }
    public DateTime? Now { get; private set; }
    public string? Script { get; private set; }
    public bool Headless { get; private set; }
    public string? Stats { get; private set; }
    public bool Fresh { get; private set; }
    public string GuideStep { get; private set; } = "";
    public bool Sandbox { get; private set; }

    public const string Usage =
        "options: --data-dir DIR  --lang zh|en  --set KEY=N  --set s:KEY=TEXT  --seed N  --now 2026-05-01T09:30:00\n" +
        "         --script FILE  --headless  --stats FILE  --fresh  --guide-step N  --services none|sandbox";

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> naming the bad one.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"option {a} needs a value");
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); break;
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
                    if (!DateTime.TryParseExact(now, new[] { "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-ddTHH:mm", "yyyy-MM-dd" },
                            CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
                        throw new ArgumentException($"--now takes a local time like 2026-05-01T09:30:00, not '{now}'");
                    o.Now = DateTime.SpecifyKind(t, DateTimeKind.Local);
                    break;
                case "--script": o.Script = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--stats": o.Stats = Value(); break;
                case "--fresh": o.Fresh = true; break;
                case "--guide-step": o.GuideStep = ParseInt(a, Value()).ToString(CultureInfo.InvariantCulture); break;
                case "--services":
                    o.Sandbox = Value() switch
                    {
                        "sandbox" => true,
                        "none" => false,
                        var v => throw new ArgumentException($"--services takes none or sandbox, not '{v}'"),
                    };
                    break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        if (o.Headless && o.Script == null) throw new ArgumentException("--headless needs --script");
        return o;
    }

    private static (string, int?, string?) ParseSet(string v)
    {
        var eq = v.IndexOf('=');
        if (eq <= 0) throw new ArgumentException($"--set takes KEY=N or s:KEY=TEXT, not '{v}'");
        var key = v[..eq];
        var value = v[(eq + 1)..];
        if (key.StartsWith("s:", StringComparison.Ordinal)) return (key[2..], null, value);
        return (key, ParseInt("--set " + key, value), null);
    }

    private static int ParseInt(string option, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ArgumentException($"{option} takes a whole number, not '{v}'");
}
