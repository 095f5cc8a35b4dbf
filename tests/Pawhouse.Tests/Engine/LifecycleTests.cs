/*
 * Pins down what happens inside one world frame and in which order, by letting small components
 * record the hooks and resumes they receive. The tests build a world, add such a component, run
 * frames of 0.02 s and compare its journal or counters with the expected order. Activation takes
 * effect inside the SetActive call, while Start waits for a frame and destroys and scene loads
 * wait for a frame's end. A second class checks through the game harness how a button reacts to
 * being pressed, hidden or disabled.
 */
using System.Numerics;
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Engine;

/// <summary>The engine's frame contract: hook order, first activation, sequences, destroys and fixed steps.</summary>
public sealed class LifecycleTests
{
    /// <summary>
    /// As long as one fixed step at normal speed, since fifty of those run in a second.
    /// </summary>
    private const float Frame = 0.02f;

    /// <summary>Writes every hook it receives to a shared journal.</summary>
    private class Recorder : Component
    {
        /// <summary>
        /// Can be replaced at creation, so that several recorders write to one list and their order
        /// relative to each other shows; Name then tells them apart.
        /// </summary>
        public List<string> Journal = new();
        public string Name = "";

        protected void Note(string what) => Journal.Add(Name.Length == 0 ? what : $"{Name}.{what}");
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("LateUpdate");
        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void OnDisable() => Note("OnDisable");
        protected override void OnDestroy() => Note("OnDestroy");
    }

    /// <summary>Also runs a sequence for every kind of wait and a tween, noting each resume.</summary>
    private sealed class FrameRecorder : Recorder
    {
        protected override void Start()
        {
            base.Start();
            StartCoroutine(Resume("null", null));
            StartCoroutine(Resume("fixed", WaitForFixedUpdate.Instance));
            StartCoroutine(Resume("endOfFrame", WaitForEndOfFrame.Instance));
            // Swallows the setter's first call, so the frame that starts the tween shows none. The
            // tween lasts 10 s and so is still running in the next frame.
            var first = true;
            World.Tweens.To(() => 0f, _ => { if (!first) Note("tween"); first = false; }, 1f, 10f);
        }

        private IEnumerator<object?> Resume(string name, object? wait)
        {
            while (true)
            {
                yield return wait;
                Note(name);
            }
        }
    }

    private static World NewWorld() =>
        new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore()).FailOnException();

    private static void Run(World world, int frames, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++) world.Frame(seconds);
    }

    [Fact]
    public void A_frame_runs_fixed_steps_then_update_sequences_tweens_late_update_and_end_of_frame_last()
    {
        var world = NewWorld();
        var c = world.Persistent.Root.Add("n").AddComponent<FrameRecorder>();
        Assert.Equal(["Awake", "OnEnable"], c.Journal);

        c.Journal.Clear();
        // The sequences run up to their first wait inside Start, and only the end-of-frame one
        // resumes in this same frame. The others, and the fixed step, first appear in the second
        // frame.
        world.Frame(Frame);
        Assert.Equal(["Start", "Update", "LateUpdate", "endOfFrame"], c.Journal);

        c.Journal.Clear();
        world.Frame(Frame);
        Assert.Equal(["FixedUpdate", "fixed", "Update", "null", "tween", "LateUpdate", "endOfFrame"], c.Journal);
    }

    [Fact]
    public void Awake_and_OnEnable_wait_for_the_first_showing_and_Start_runs_once_before_the_next_update()
    {
        var world = NewWorld();
        var node = world.Persistent.Root.Add("hidden");
        node.SetActive(false);
        var c = node.AddComponent<Recorder>();
        Run(world, 2);
        Assert.Empty(c.Journal);

        // Awake and OnEnable run inside this call, before any frame.
        node.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], c.Journal);
        Run(world, 1);
        node.SetActive(false);
        node.SetActive(true);
        Run(world, 1);
        // The second showing repeats OnEnable but neither Awake nor Start. The frame that runs
        // Start has no FixedUpdate, although earlier frames have already passed.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate"], c.Journal);
    }

    /// <summary>
    /// No frame is run, so all six hooks come straight from the two SetActive calls.
    /// </summary>
    [Fact]
    public void A_child_shown_with_its_parent_wakes_after_it_and_is_hidden_before_it()
    {
        var world = NewWorld();
        var journal = new List<string>();
        var parent = world.Persistent.Root.Add("parent");
        parent.SetActive(false);
        parent.AddComponent(new Recorder { Journal = journal, Name = "parent" });
        parent.Add("child").AddComponent(new Recorder { Journal = journal, Name = "child" });

        parent.SetActive(true);
        parent.SetActive(false);
        Assert.Equal(["parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable", "child.OnDisable", "parent.OnDisable"], journal);
    }

    /// <summary>Starts a sequence and a delayed call at its start, counting what runs.</summary>
    private sealed class Timed : Component
    {
        /// <summary>
        /// The single call adds 1 and each repeat adds 10, so one number tells both apart: 31 means
        /// the single call and three repeats.
        /// </summary>
        public int Steps, Calls;

        protected override void Start()
        {
            StartCoroutine(Count());
            Invoke(() => Calls++, 0.1f);
            InvokeRepeating(() => Calls += 10, 0.1f, 0.1f);
        }

        private IEnumerator<object?> Count()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.05f);
                Steps++;
            }
        }
    }

    [Fact]
    public void Hiding_a_node_stops_its_sequences_and_delayed_calls_for_good()
    {
        var world = NewWorld();
        var node = world.Persistent.Root.Add("n");
        var timed = node.AddComponent<Timed>();
        // Start runs in the first frame at 0.02 s, so the first step is due at 0.07 s and comes in
        // the fourth frame. The delayed calls are due at 0.12 s and are still pending when the
        // node is hidden.
        Run(world, 4);
        Assert.Equal(1, timed.Steps);

        node.SetActive(false);
        Run(world, 20);
        // Start does not run again on a second showing, so nothing sets the sequence or the calls
        // going anew and the counters must stay as they were.
        node.SetActive(true);
        Run(world, 20);
        Assert.Equal((1, 0), (timed.Steps, timed.Calls));
        Assert.Equal(0, world.Coroutines.Count);
    }

    [Fact]
    public void Delayed_calls_run_once_or_repeat_until_cancelled()
    {
        var world = NewWorld();
        var timed = world.Persistent.Root.Add("n").AddComponent<Timed>();
        Run(world, 5);
        Assert.Equal(0, timed.Calls);
        // The sixth frame reaches 0.12 s, which is 0.1 s after Start, and both the single call and
        // the first repeat fall due in it. Ten more frames add the repeats at 0.22 and 0.32 s.
        Run(world, 1);
        Assert.Equal(1 + 10, timed.Calls);
        Run(world, 10);
        Assert.Equal(1 + 30, timed.Calls);
        timed.CancelInvoke();
        Run(world, 20);
        Assert.Equal(1 + 30, timed.Calls);
    }

    /// <summary>Runs one sequence that yields <see cref="Wait"/> once, noting the frame and phase it resumes in.</summary>
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Gets the component itself, so that a wait can read its Flag or start its Nested routine.
        /// </summary>
        public Func<Waiter, object?> Wait = _ => null;
        /// <summary>
        /// Holds the last hook that ran. A sequence resumed between Update and LateUpdate therefore
        /// reads "update", and one resumed at the end of the frame reads "late".
        /// </summary>
        public string Phase = "";
        public long ResumedFrame = -1;
        public string ResumedPhase = "";
        public bool Flag;

        protected override void Start() => StartCoroutine(Run());
        protected override void FixedUpdate() => Phase = "fixed";
        protected override void Update() => Phase = "update";
        protected override void LateUpdate() => Phase = "late";

        private IEnumerator<object?> Run()
        {
            yield return Wait(this);
            ResumedFrame = World.Clock.FrameCount;
            ResumedPhase = Phase;
        }

        public IEnumerator<object?> Nested()
        {
            yield return new WaitForSeconds(0.1f);
        }
    }

    /// <summary>
    /// Columns are the wait, the frame it resumes in and the phase seen then. A wait of 0.1 s begun
    /// at 0.02 s is due at 0.12 s, in frame 6. At half speed a frame is worth 0.01 s, so it begins
    /// at 0.01 s and ends at 0.11 s, in frame 11, while the realtime wait still ends in frame 6.
    /// </summary>
    public static TheoryData<string, long, string> Waits => new()
    {
        // Started in frame 1 (the component's Start).
        { "null", 2, "update" },
        { "seconds 0.1", 6, "update" },
        { "seconds 0.1 at half speed", 11, "update" },
        { "realtime 0.1 at half speed", 6, "update" },
        { "until flag (set in frame 4)", 4, "update" },
        { "end of frame", 1, "late" },
        { "fixed step", 2, "fixed" },
        { "nested routine of 0.1 s", 6, "update" },
        { "another sequence of 0.1 s", 6, "update" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Every_kind_of_wait_resumes_at_its_moment(string wait, long frame, string phase)
    {
        var world = NewWorld();
        if (wait.EndsWith("half speed", StringComparison.Ordinal)) world.Clock.TimeScale = 0.5f;
        var w = world.Persistent.Root.Add("n").AddComponent<Waiter>();
        // The last arm takes every name not listed above, so a new row in Waits needs an arm of
        // its own.
        w.Wait = wait switch
        {
            "null" => _ => null,
            "seconds 0.1" or "seconds 0.1 at half speed" => _ => new WaitForSeconds(0.1f),
            "realtime 0.1 at half speed" => _ => new WaitForSecondsRealtime(0.1f),
            "until flag (set in frame 4)" => x => new WaitUntil(() => x.Flag),
            "end of frame" => _ => WaitForEndOfFrame.Instance,
            "fixed step" => _ => WaitForFixedUpdate.Instance,
            "nested routine of 0.1 s" => x => x.Nested(),
            _ => x => x.StartCoroutine(x.Nested()),
        };
        // Stops after 12 frames, one more than the latest expected resume, so a wait that never
        // ends fails the comparison with -1 and does not hang.
        for (var f = 1; f <= 12 && w.ResumedFrame < 0; f++)
        {
            if (f == 4) w.Flag = true;
            world.Frame(Frame);
        }
        Assert.Equal((frame, phase), (w.ResumedFrame, w.ResumedPhase));
    }

    /// <summary>Destroys a node or loads a scene in its update, then notes what it sees later that frame.</summary>
    private sealed class Changer : Component
    {
        public Action<World> Change = _ => { };
        public bool Changed;
        public List<string> Seen = new();

        protected override void Update()
        {
            if (Changed) return;
            Changed = true;
            Change(World);
        }

        /// <summary>
        /// Runs after the change was asked for in Update, so it shows whether the old scene and the
        /// victim are still there later in that frame.
        /// </summary>
        protected override void LateUpdate() =>
            Seen.Add($"{World.ActiveScene?.Name}:{World.FindNode("victim")?.Name ?? "gone"}");
    }

    [Fact]
    public void Destroys_and_scene_changes_wait_for_the_end_of_the_frame()
    {
        var world = NewWorld();
        world.RegisterScene("a", s => s.Root.Add("victim").AddComponent(new Recorder()));
        world.RegisterScene("b", s => s.Root.Add("b-top"));
        world.LoadScene("a");
        // A scene load is put off; flushing applies it without running a frame, so the victim can
        // be found before any Update.
        world.Flush();
        var victim = world.FindNode("victim")!;
        var recorder = victim.GetComponent<Recorder>()!;
        // Sits on the persistent root, so it outlives scene "a" and can report again from "b".
        var changer = world.Persistent.Root.Add("changer").AddComponent<Changer>();
        changer.Change = w => { w.Destroy(victim); w.LoadScene("b"); };

        world.Frame(Frame);
        Assert.Equal(["a:victim"], changer.Seen);
        Assert.True(victim.IsDestroyed);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], recorder.Journal);
        Assert.Equal("b", world.ActiveScene!.Name);
        world.Frame(Frame);
        Assert.Equal(["a:victim", "b:gone"], changer.Seen);
    }

    /// <summary>
    /// The removed component still gets its LateUpdate in that frame, and only then OnDisable and
    /// OnDestroy. The node itself stays.
    /// </summary>
    [Fact]
    public void A_destroyed_component_leaves_its_node_at_the_end_of_the_frame()
    {
        var world = NewWorld();
        var node = world.Persistent.Root.Add("n");
        var recorder = node.AddComponent<Recorder>();
        var changer = node.AddComponent<Changer>();
        changer.Change = _ => recorder.Destroy();
        world.Frame(Frame);
        Assert.Null(node.GetComponent<Recorder>());
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], recorder.Journal);
    }

    /// <summary>
    /// Uneven frames must share out the same steps: frames of 0.05 s are worth two and a half steps
    /// each, while at 144 frames a second many frames bring none. Half speed halves the game time
    /// and so the count.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0.02f }, 50)]
    [InlineData(1f, new[] { 0.05f }, 50)]
    [InlineData(1f, new[] { 0.013f, 0.031f, 0.007f, 0.049f }, 50)]
    [InlineData(1f, new[] { 1f / 144 }, 50)]
    [InlineData(0.5f, new[] { 0.02f }, 25)]
    public void Fixed_steps_run_fifty_times_a_game_second_whatever_the_frame_rate(float timeScale, float[] frames, int expected)
    {
        var world = NewWorld();
        world.Clock.TimeScale = timeScale;
        var c = world.Persistent.Root.Add("n").AddComponent<Recorder>();
        // A frame of no length gets Start out of the way, so that the component is ready for fixed
        // steps before the measured second begins.
        world.Frame(0);
        c.Journal.Clear();
        var elapsed = 0.0;
        for (var i = 0; elapsed < 1 - 1e-6; i++)
        {
            var dt = frames[i % frames.Length];
            // Cuts the last frame short so that the total is one second whatever the frame
            // lengths.
            if (elapsed + dt > 1) dt = (float)(1 - elapsed);
            world.Frame(dt);
            elapsed += dt;
        }
        Assert.Equal(expected, c.Journal.Count(j => j == "FixedUpdate"));
    }
}

/// <summary>The press feedback of a real button of the game.</summary>
public sealed class ButtonPressTests
{
    private const string Returning = "--set isFirstGame=1 --set isDoGuide=1";

    [Fact]
    public void A_button_shrinks_while_held_and_comes_back_on_release_or_when_hidden()
    {
        var game = new GameHarness(Returning).Run("wait 0.3");
        var play = game.World.FindNode("click_GamePlay")!;
        var rest = play.LocalScale;

        game.Run("down click_GamePlay\nframes 1");
        Assert.Equal(rest * 0.94f, play.LocalScale);
        // Hidden while still held: the scale must come back without a release.
        play.SetActive(false);
        play.SetActive(true);
        Assert.Equal(rest, play.LocalScale);
        // Lets go away from the button, which ends the first press without clicking it, so that
        // the second press can test a release on it.
        game.Run("up @10,10\nframes 1");

        game.Run("down click_GamePlay\nframes 1");
        Assert.Equal(rest * 0.94f, play.LocalScale);
        game.Run("up click_GamePlay\nframes 1");
        Assert.Equal(rest, play.LocalScale);
    }

    [Fact]
    public void A_button_that_is_not_interactable_neither_shrinks_nor_clicks()
    {
        var game = new GameHarness(Returning).Run("wait 0.3");
        var play = game.World.FindNode("click_GamePlay")!;
        var rest = play.LocalScale;
        play.GetComponent<Button>()!.Interactable = false;
        game.Run("down click_GamePlay\nframes 1");
        Assert.Equal(rest, play.LocalScale);
        // Waits a second after the release, so that a click that did get through would have time
        // to leave the lobby.
        game.Run("up click_GamePlay\nwait 1\nexpect scene == 005-Lobby");
    }
}
