/*
 * Takes a snapshot of the running game as a JSON tree, by walking the active nodes and reading the
 * audio log, the preference store and the game's static controls. Build makes a new tree at each
 * call and nothing is cached, so a result goes stale once the game runs on. Write saves such a
 * tree to a file, and Select picks one value out of it by path, which is how ScriptRunner's checks
 * read the game. Scripts address values by the key names used here, so renaming a key breaks them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The game's state as JSON for scripts: scene, window mode, room, dog, shown elements, toast, a mini-game's values, the away diary, music, sounds, prefs.</summary>
public static class StateDump
{
    /// <summary>
    /// A missing dog, diary or music gives a null under its key instead of an error, so a dump can
    /// be taken without them.
    /// </summary>
    public static JsonObject Build(World world)
    {
        var shown = new JsonArray();
        // A name shared by several nodes is listed once, at its first appearance.
        var seen = new HashSet<string>();
        // Stays null until an enabled mini-game component is met; should there be several, they
        // write into the same object.
        JsonObject? game = null;
        void Walk(Node n)
        {
            if (!n.ActiveInHierarchy) return;
            foreach (var c in n.Components)
                if (c is IMiniGameState mini && c.IsActiveAndEnabled) mini.DescribeTo(game ??= new JsonObject());
            // Plain nodes are left out, although ScriptRunner.FindShown can still find them by
            // name.
            if ((n.GetComponent<Landmark>() != null || n.GetComponent<Button>() != null || n.GetComponent<Toggle>() != null) &&
                seen.Add(Landmark.NameOf(n)))
                shown.Add(Landmark.NameOf(n));
            foreach (var c in n.Children) Walk(c);
        }
        // The companion window shows the puppy and its own canvas, nothing else.
        if (world.Companion is { } companion)
        {
            Walk(companion.Shows);
            if (companion.Canvas != null) Walk(companion.Canvas.Node);
        }
        else
        {
            foreach (var s in world.Scenes) Walk(s.Root);
            Walk(world.Persistent.Root);
        }

        var sounds = new JsonArray();
        var played = world.Audio.Played;
        // Only the last 20 sounds, oldest first: after 25 the list starts at index 5, so an early
        // sound drops out.
        for (var i = Math.Max(0, played.Count - 20); i < played.Count; i++) sounds.Add(played[i].Clip);

        var prefs = new JsonObject();
        // Only int values stay JSON numbers; the rest become text.
        foreach (var (key, value) in world.Store.Snapshot())
            prefs[key] = value is int i ? JsonValue.Create(i) : JsonValue.Create(value.ToString());

        var dogNode = world.FindNode("Dog");
        var animator = dogNode?.GetComponent<Animator>();
        return new JsonObject
        {
            ["scene"] = LoadSceneControl.sceneName,
            ["mode"] = world.Companion == null ? "full" : "companion",
            ["room"] = HomeRooms.CurrentRoomName,
            ["dog"] = new JsonObject
            {
                ["state"] = animator?.CurrentStateName,
                ["busy"] = HomeRooms.DogBusy,
            },
            ["shown"] = shown,
            ["toast"] = HomeRooms.ToastText,
            ["game"] = game,
            ["away"] = GameDateControl.instance?.awayDiary?.Describe(),
            ["music"] = MusicControl.instance?.CurrentMusic?.ToString(),
            ["sounds"] = sounds,
            ["prefs"] = prefs,
        };
    }

    public static void Write(World world, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        // Lets a script name a folder that doesn't exist yet.
        if (dir != null) Directory.CreateDirectory(dir);
        // Replaces an existing file. The relaxed encoder keeps Chinese text readable where the
        // default would write escape codes.
        File.WriteAllText(path, Build(world).ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }

    /// <summary>Reads a dotted path ("prefs.jiezhi", "dog.state") from the dump.</summary>
    public static JsonNode? Select(JsonNode? root, string path)
    {
        var node = root;
        foreach (var part in path.Split('.'))
        {
            // An object is entered by key and an array by index, so "sounds.0" is the oldest
            // listed sound. A bad index, or a step into a plain value, gives null.
            node = node switch
            {
                JsonObject o => o[part],
                JsonArray a when int.TryParse(part, out var i) && i >= 0 && i < a.Count => a[i],
                _ => null,
            };
            if (node == null) return null;
        }
        return node;
    }
}
