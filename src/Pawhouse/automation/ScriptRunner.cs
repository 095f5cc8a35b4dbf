/*
 * Turns a script's text into a checked list of commands, then plays them against a running world.
 * The constructor refuses a malformed script as a whole, so Steps can trust the shape of each
 * stored line. Steps is a lazy iterator: nothing happens until the host advances it, and each
 * yielded item hands control back for a frame or a screenshot. Targets become screen points fed to
 * the world's input, while expect and until read a fresh StateDump and compare it through Holds.
 * Failures gather as the run goes on, so ExitCode is final only once the iterator has ended.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Runs a script of player actions and checks, one command a line (see the README). Lines are
/// checked before anything runs; a failing line is reported with its number and the run goes on.
/// The first command runs once the first scene (the lobby) has loaded.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>
    /// Line is the 1-based number in the script. Text is kept beside Words because splitting loses
    /// the spacing that a message payload needs.
    /// </summary>
    private readonly List<(int Line, string[] Words, string Text)> _lines = new();
    private readonly List<string> _failures = new();
    /// <summary>
    /// The line number Fail puts in its report; it is still 0 while the first scene is awaited.
    /// </summary>
    private int _current;

    /// <summary>The longest a line may run the game: a week of game time, so a typo can't run for ever.</summary>
    public const float MaxSeconds = 7 * 24 * 3600;

    /// <summary>How long the first command waits for the first scene before the script fails.</summary>
    private const int SceneWaitFrames = 10 * 50;

    /// <summary>
    /// Check admits only these operators, and Holds answers false to one it doesn't know, so a new
    /// operator has to be added in both places.
    /// </summary>
    private static readonly string[] Comparisons = ["==", "!=", "<", "<=", ">", ">=", "has", "!has"];

    /// <summary>The keys <c>key</c> presses besides <c>back</c>, by the names a script gives them.</summary>
    private static readonly FrozenDictionary<string, Key> KeyNames = new Dictionary<string, Key>
    {
        ["1"] = Key.Digit1, ["2"] = Key.Digit2, ["3"] = Key.Digit3, ["4"] = Key.Digit4, ["5"] = Key.Digit5,
        ["p"] = Key.P, ["f11"] = Key.F11, ["tab"] = Key.Tab, ["enter"] = Key.Enter, ["left"] = Key.Left, ["right"] = Key.Right,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Throws FormatException at the first bad line, so a runner exists only for a script that
    /// passed Check throughout. A '#' cuts the line wherever it stands, even inside quotes.
    /// </summary>
    public ScriptRunner(string text, string baseDir = ".")
    {
        BaseDir = baseDir;
        var n = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so reported numbers match the
            // script as an editor shows it.
            n++;
            var line = raw.Trim();
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash].Trim();
            if (line.Length == 0) continue;
            // A null separator splits at any white space, and runs of it collapse into one break.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var error = Check(words);
            if (error != null) throw new FormatException($"script line {n}: {error}: '{line}'");
            _lines.Add((n, words, line));
        }
    }

    /// <summary>Reads a script file; a path that is no readable file is refused naming it.</summary>
    public static ScriptRunner FromFile(string path)
    {
        // Tested apart from the read so that a folder is named as one instead of getting the
        // general read error.
        if (Directory.Exists(path)) throw new ArgumentException($"--script {path}: is a folder, not a script file");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"--script {path}: can't be read ({e.Message})");
        }
        // The script's own folder becomes the base for its files. The path is made full first,
        // because a bare file name has an empty directory part.
        return new ScriptRunner(text, Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
    }

    public string BaseDir { get; }
    public IReadOnlyList<string> Failures => _failures;
    /// <summary>
    /// The constants are written with their namespace because the plain name would mean this
    /// property here.
    /// </summary>
    public int ExitCode => _failures.Count == 0 ? Pawhouse.ExitCode.Ok : Pawhouse.ExitCode.ScriptFailed;
    public Action<string> Report { get; set; } = Console.Error.WriteLine;

    /// <summary>
    /// Records and reports but doesn't stop anything; the command that failed has to leave its own
    /// case afterwards.
    /// </summary>
    public void Fail(string message)
    {
        var text = $"script line {_current}: {message}";
        _failures.Add(text);
        Report(text);
    }

    /// <summary>
    /// Returns null for a well-formed command, else the message. Steps parses the same words
    /// without testing the result, so loosening a rule here means handling the bad value there.
    /// </summary>
    private static string? Check(string[] w)
    {
        // Gives 0 when exactly n words follow the command and 1 for any other count.
        int Args(int n) => w.Length - 1 == n ? 0 : 1;
        switch (w[0])
        {
            case "wait": return Args(1) == 0 && Seconds(w[1], out _) ? null : $"wait takes a number of seconds from 0 to {MaxSeconds}";
            case "frames":
                // NumberStyles.None takes digits only, so a sign or a decimal point is refused.
                // The upper bound is 604,800 s at 50 frames each, which is 30,240,000 frames.
                return Args(1) == 0 && int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out var f) && f <= MaxSeconds * 50
                    ? null
                    : $"frames takes a whole number from 0 to {MaxSeconds * 50}";
            case "click": case "tap": case "down": case "move": case "up": case "state": case "screenshot":
                // Only the count is checked, since whether a target is shown can't be known before
                // the run reaches the line.
                return Args(1) == 0 ? null : $"{w[0]} takes one argument";
            case "drag": return Args(3) == 0 && Seconds(w[3], out _) ? null : "drag takes FROM TO SECONDS";
            case "key": return Args(1) == 0 && (w[1] == "back" || KeyNames.ContainsKey(w[1])) ? null : "key takes back, 1 to 5, p, f11, tab or enter";
            case "expect":
                // A lower bound only, because the value may be several words.
                if (w.Length < 4) return "expect takes PATH OP VALUE";
                return Comparisons.Contains(w[2]) ? null : $"unknown comparison '{w[2]}'";
            case "message":
                if (w.Length < 2) return "message takes METHOD PAYLOAD";
                return MetaBridge.MessageNames.Contains(w[1]) ? null : $"message: no such service message '{w[1]}' (one of {string.Join(", ", MetaBridge.MessageNames)})";
            case "until":
                // The last word is the time limit and the words between the operator and it are
                // the value: "until toast has Good dog 5" waits up to 5 seconds for "Good dog".
                if (w.Length < 5 || !Seconds(w[^1], out _)) return $"until takes PATH OP VALUE SECONDS (0 to {MaxSeconds})";
                return Comparisons.Contains(w[2]) ? null : $"unknown comparison '{w[2]}'";
            default: return $"unknown command '{w[0]}'";
        }
    }

    /// <summary>A finite number of seconds from 0 to <see cref="MaxSeconds"/>.</summary>
    private static bool Seconds(string s, out float v) => TryFloat(s, out v) && float.IsFinite(v) && v >= 0 && v <= MaxSeconds;

    /// <summary>
    /// The invariant culture makes "0.5" read the same whatever the machine's language.
    /// </summary>
    private static bool TryFloat(string s, out float v) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// Relative files belong to BaseDir, not to the process's working folder.
    /// </summary>
    private string PathOf(string file) => Path.IsPathRooted(file) ? file : Path.Combine(BaseDir, file);

    /// <summary>Drives the world: each item asks the host for one frame (null) or a screenshot (a path).</summary>
    public IEnumerable<string?> Steps(World world)
    {
        var input = world.Input;
        // The scene is tested before each frame, so one already loaded costs no wait. After 500
        // frames without it the script ends with none of its commands run.
        for (var i = 0; !FirstSceneLoaded(world); i++)
        {
            if (i == SceneWaitFrames) { Fail("the first scene did not load"); yield break; }
            yield return null;
        }
        foreach (var (line, w, text) in _lines)
        {
            // Set before the command runs, so that Fail names this line.
            _current = line;
            switch (w[0])
            {
                case "wait":
                    TryFloat(w[1], out var seconds);
                    // A second is 50 frames: "wait 1.5" runs 75, while "wait 0.005" rounds to 0
                    // and runs none.
                    for (var i = (int)Math.Round(seconds * 50); i > 0; i--) yield return null;
                    break;
                case "frames":
                    for (var i = int.Parse(w[1], CultureInfo.InvariantCulture); i > 0; i--) yield return null;
                    break;
                case "click":
                case "tap":
                {
                    // A tap looks for a tagged collider only; a click tries coordinates and names
                    // first, then the tag.
                    var at = w[0] == "tap" ? TagPoint(world, w[1]) : Target(world, w[1]);
                    if (at == null) { Fail($"{w[0]} {w[1]}: nothing {(w[0] == "tap" ? "tagged" : "named")} '{w[1]}' is shown"); break; }
                    // Press and release each get a frame of their own, so the game can see both.
                    // The point is found once, so a target that moves in between isn't followed.
                    input.SetPointer(at.Value, true);
                    yield return null;
                    input.SetPointer(at.Value, false);
                    yield return null;
                    break;
                }
                case "down":
                case "move":
                case "up":
                {
                    var at = Target(world, w[1]);
                    if (at == null) { Fail($"{w[0]} {w[1]}: no such target is shown"); break; }
                    // A move counts as pressed just like a down, so it drags the held pointer;
                    // only up lets go.
                    input.SetPointer(at.Value, w[0] != "up");
                    yield return null;
                    break;
                }
                case "drag":
                {
                    // Both ends are resolved before the press, so a missing target leaves the
                    // pointer untouched. If neither is shown, the message names the first.
                    var from = Target(world, w[1]);
                    var to = Target(world, w[2]);
                    if (from == null || to == null) { Fail($"drag: target '{(from == null ? w[1] : w[2])}' is not shown"); break; }
                    TryFloat(w[3], out var secs);
                    // At least one step, so a drag of 0 seconds still travels to its end. A drag
                    // of 0.2 s takes 10 steps, or 12 frames with the press and the release.
                    var steps = Math.Max(1, (int)Math.Round(secs * 50));
                    input.SetPointer(from.Value, true);
                    yield return null;
                    for (var i = 1; i <= steps; i++)
                    {
                        input.SetPointer(Vector2.Lerp(from.Value, to.Value, i / (float)steps), true);
                        yield return null;
                    }
                    input.SetPointer(to.Value, false);
                    yield return null;
                    break;
                }
                case "key":
                    // Check lets through only these names and "back", so a name missing from the
                    // table is the back key.
                    if (KeyNames.TryGetValue(w[1], out var key)) input.PressKey(key);
                    else input.PressBack();
                    yield return null;
                    break;
                case "state":
                    // Writing the state uses no frame: it shows the world as the last command left
                    // it.
                    if (Directory.Exists(PathOf(w[1]))) { Fail($"state {w[1]}: {PathOf(w[1])} is a folder, not a file"); break; }
                    try
                    {
                        StateDump.Write(world, PathOf(w[1]));
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        Fail($"state {w[1]}: can't write {PathOf(w[1])} ({e.Message})");
                    }
                    break;
                case "expect":
                    // The value's words are rejoined with single spaces, whatever spacing the
                    // script had.
                    Expect(world, w[1], w[2], string.Join(' ', w.Skip(3)));
                    break;
                case "until":
                {
                    var expected = string.Join(' ', w[3..^1]);
                    Seconds(w[^1], out var limit);
                    var frames = (int)Math.Round(limit * 50);
                    // Tests before it waits, so a condition that already holds uses no frame and a
                    // limit of 0 tests just once. A limit of 2 s allows 100 frames and 101 tests,
                    // each on a newly built dump.
                    for (var i = 0; ; i++)
                    {
                        var actual = StateDump.Select(StateDump.Build(world), w[1]);
                        if (Holds(actual, w[2], expected)) break;
                        if (i >= frames)
                        {
                            Fail($"until {w[1]} {w[2]} {expected}: still not so after {w[^1]} s; the value is {Json(actual)}");
                            break;
                        }
                        yield return null;
                    }
                    break;
                }
                case "screenshot":
                    yield return PathOf(w[1]);
                    break;
                case "message":
                    // Built from the line's text, not its words, so spaces inside the payload
                    // survive.
                    MetaBridge.Receive(w[1], Payload(text));
                    break;
            }
        }
    }

    /// <summary>A message line's payload: the rest of the line after the method, as written.</summary>
    private static string Payload(string line)
    {
        // The line 'message M {"a": 1}' leaves 'M {"a": 1}', and the cut at the first space or tab
        // gives '{"a": 1}'. With nothing after the method the payload is empty.
        var rest = line["message".Length..].TrimStart();
        var space = rest.IndexOfAny([' ', '\t']);
        return space < 0 ? "" : rest[(space + 1)..];
    }

    /// <summary>
    /// Tests once, at this moment, without running a frame; until is the command that waits.
    /// </summary>
    private void Expect(World world, string path, string op, string expected)
    {
        var actual = StateDump.Select(StateDump.Build(world), path);
        if (Holds(actual, op, expected)) return;
        Fail($"expect {path} {op} {expected}: the value is {Json(actual)}");
    }

    /// <summary>
    /// A path that leads nowhere and a JSON null both arrive as null and print alike.
    /// </summary>
    private static string Json(JsonNode? value) => value == null ? "null" : value.ToJsonString();

    // The start-up scene only sets things up; it hands over to the lobby at the end of its first frame.
    private static bool FirstSceneLoaded(World world) => world.ActiveScene is { } scene && scene.Name != SceneName.Start;

    /// <summary>Compares a dump value with the script's text: numbers as numbers, otherwise as text.</summary>
    public static bool Holds(JsonNode? actual, string op, string expected)
    {
        // One pair of surrounding quotes is dropped, which is how a script writes an empty value.
        var want = expected.Length >= 2 && expected[0] == '"' && expected[^1] == '"' ? expected[1..^1] : expected;
        // The exact opposite of has, so it holds for a missing value too.
        if (op == "!has") return !Holds(actual, "has", expected);
        if (op == "has")
        {
            // An array needs an equal element, an object a key and a single value a substring:
            // "Play" doesn't match the element "PlayButton" but is found in the text "Play now".
            return actual switch
            {
                JsonArray a => a.Any(x => x != null && Text(x) == want),
                JsonObject o => o.ContainsKey(want),
                JsonValue v => Text(v).Contains(want, StringComparison.Ordinal),
                _ => false,
            };
        }
        // Null can only be equal or unequal; the ordering operators fail against it.
        if (want == "null") return op == "==" ? actual == null : op == "!=" && actual != null;
        if (actual == null) return op == "!=";
        var text = Text(actual);
        // Both sides must parse as numbers. This makes 10 greater than 9, where a text comparison
        // would put "10" first.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var a1) &&
            double.TryParse(want, NumberStyles.Float, CultureInfo.InvariantCulture, out var b1))
        {
            return op switch
            {
                "==" => a1 == b1, "!=" => a1 != b1, "<" => a1 < b1, "<=" => a1 <= b1, ">" => a1 > b1, ">=" => a1 >= b1, _ => false,
            };
        }
        // Ordinal order goes by character code, the same in every culture, with capitals before
        // small letters.
        var cmp = string.CompareOrdinal(text, want);
        return op switch
        {
            "==" => cmp == 0, "!=" => cmp != 0, "<" => cmp < 0, "<=" => cmp <= 0, ">" => cmp > 0, ">=" => cmp >= 0, _ => false,
        };
    }

    /// <summary>
    /// A string comes without its JSON quotes; other values come as JSON, such as true or 12.
    /// </summary>
    private static string Text(JsonNode n) => n is JsonValue v && v.TryGetValue<string>(out var s) ? s : n.ToJsonString();

    /// <summary>Screen point of a target: "@x,y" in the 1920 x 1080 layout, a shown element's name or path, or a tag.</summary>
    public static Vector2? Target(World world, string target)
    {
        if (target.StartsWith('@'))
        {
            var parts = target[1..].Split(',');
            if (parts.Length == 2 && TryFloat(parts[0], out var x) && TryFloat(parts[1], out var y))
                return new Vector2(x / 1920f * world.ScreenSize.X, y / 1080f * world.ScreenSize.Y);
            // A malformed "@" target isn't tried as a name; the caller reports it as not shown.
            return null;
        }
        var node = FindShown(world, target);
        if (node != null) return ScreenPoint(world, node);
        return TagPoint(world, target);
    }

    /// <summary>
    /// Depth first, a parent before its children, and the first match wins. An inactive node hides
    /// its whole subtree, and a name with a slash is compared with the end of the node's path.
    /// </summary>
    public static Node? FindShown(World world, string name)
    {
        Node? found = null;
        void Walk(Node n)
        {
            if (found != null || !n.ActiveInHierarchy) return;
            if (n.Name == name || Landmark.NameOf(n) == name || (name.Contains('/') && n.Path.EndsWith(name, StringComparison.Ordinal)))
            {
                found = n;
                return;
            }
            foreach (var c in n.Children) Walk(c);
        }
        // The topmost canvases and the latest scenes first, as a player sees them.
        for (var i = world.Scenes.Count - 1; i >= 0 && found == null; i--) Walk(world.Scenes[i].Root);
        // The persistent nodes are searched only when no scene has a match, so a scene's element
        // wins over one of the same name here.
        if (found == null) Walk(world.Persistent.Root);
        return found;
    }

    private static Vector2? ScreenPoint(World world, Node node)
    {
        // An element on a canvas is placed by its layout, anything else through the main camera.
        // Without a camera there is no point, and the target counts as not shown.
        var canvas = node.GetComponentInParent<Canvas>();
        if (canvas != null && node.Rect != null) return canvas.ToScreen(UILayout.Resolve(node).Center);
        var camera = Camera.Main(world);
        return camera?.WorldToScreenPoint(node.Position, world.ScreenSize);
    }

    /// <summary>
    /// A screen point where a touch reaches a shown collider with <paramref name="tag"/>: its centre when
    /// nothing is in front of it, else the first point over its bounds that a ray hits it at.
    /// </summary>
    private static Vector2? TagPoint(World world, string tag)
    {
        var colliders = new List<Collider>();
        world.FindAll(colliders);
        var camera = Camera.Main(world);
        if (camera == null) return null;
        Vector2? fallback = null;
        foreach (var c in colliders)
        {
            if (c.Node.Tag != tag) continue;
            var bounds = c.Bounds;
            // Kept from the first collider with the tag and returned when no ray gets through, so
            // a covered target is still touched at its centre.
            fallback ??= camera.WorldToScreenPoint(bounds.Center, world.ScreenSize);
            // One try at the centre, then 6 x 6 x 6 grid points with x changing fastest. Dividing
            // by 5 spreads the grid from face to face: i = 8 gives (0.2, 0.2, 0).
            const int steps = 6;
            for (var i = 0; i <= steps * steps * steps; i++)
            {
                // The centre first, then a grid through the box.
                var t = i == 0 ? new Vector3(0.5f) : new Vector3((i - 1) % steps, (i - 1) / steps % steps, (i - 1) / (steps * steps)) / (steps - 1);
                var point = camera.WorldToScreenPoint(bounds.Min + (bounds.Max - bounds.Min) * t, world.ScreenSize);
                // The hit is judged by tag, so another collider with the same tag in front also
                // counts.
                if (world.Physics.Raycast(camera.ScreenPointToRay(point, world.ScreenSize), out var hit) && hit.Node.Tag == tag) return point;
            }
        }
        return fallback;
    }
}
