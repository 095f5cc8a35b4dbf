/*
 * Checks that a game's state belongs to a session bound to one thread. The first tests play real
 * games through the harnesses: a new session starts empty, another thread can't read this one's
 * game or disturb it, and an await resumes on the game thread. The rest use reflection on the
 * built assemblies, looking for static fields that would outlive a session and for async tests
 * that reach the game. That last search reads the methods' IL with GameCode, which follows calls
 * into test helpers.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Pawhouse.Engine;
using Pawhouse.Tests.House;

namespace Pawhouse.Tests.State;

/// <summary>A game's state lives in its session, on its own thread; a new game is a new session.</summary>
public sealed class GameSessionTests
{
    /// <summary>
    /// The game, the engine and the desktop platform, whose static fields are searched for
    /// changeable state.
    /// </summary>
    private static readonly Assembly[] Shipped = [typeof(GameSession).Assembly, typeof(World).Assembly, typeof(Pawhouse.Desktop.RaylibPlatform).Assembly];

    [Fact]
    public void A_new_game_starts_with_every_singleton_empty_and_the_player_state_at_its_start()
    {
        var game = HomeHarness.Arrive();
        game.Run("click Btn_EatRoom\nwait 1");
        Assert.NotNull(GameControl.instance);
        // The sum is non-zero if play has moved at least one of the two, so the zeros checked
        // later come from the new session.
        Assert.NotEqual(0, GuideManange.guideIndex + GameBean.switchDogID);

        var fresh = GameSession.Begin();

        Assert.Same(fresh, GameSession.Current);
        Assert.Null(GameControl.instance);
        Assert.Null(AnimController.instance);
        Assert.Equal(0, GuideManange.guideIndex);
        Assert.Empty(GameData.jingyanDataList);
        Assert.Equal((0, 1, "", 0), (GameBean.playerGolds, GameBean.isSoundOn, GameBean.dogName, GameBean.switchDogID));
        // The new session has not been launched, so there is no loaded player state to open a
        // transaction on.
        Assert.Throws<InvalidOperationException>(() => GameBean.Transaction());
    }

    [Fact]
    public void Reading_the_game_off_its_thread_fails_loudly()
    {
        var game = HomeHarness.Arrive("--set playerGolds=500");
        Assert.Equal(500, GameBean.playerGolds);
        Assert.Same(game.World.Session, GameSession.Current);

        // A thread of its own: in this process pool threads may have run other tests' games.
        var failures = new List<Exception>();
        // An exception that escapes a thread ends the whole process, so failures are gathered in a
        // list and asserted after Join, on the test's own thread.
        var other = new Thread(() =>
        {
            foreach (var read in new Func<object?>[] { () => GameBean.playerGolds, () => GameControl.instance })
            {
                // Each read has its own try, so the first failure doesn't keep the second from
                // being attempted.
                try { read(); }
                catch (Exception e) { failures.Add(e); }
            }
        });
        other.Start();
        other.Join();
        Assert.Equal(2, failures.Count);
        Assert.All(failures, e => Assert.Contains("runs no game", Assert.IsType<OffTheGameThreadException>(e).Message));
    }

    [Fact]
    public void A_game_on_another_thread_leaves_this_threads_game_alone()
    {
        HomeHarness.Arrive("--set playerGolds=500");
        var mine = GameSession.Current;
        Exception? failed = null;
        var other = new Thread(() =>
        {
            // The other game sets a different gold, 7 against 500, so any state shared between the
            // threads would show in the assertions below.
            try { HomeHarness.Arrive("--set playerGolds=7"); }
            catch (Exception e) { failed = e; }
        });
        other.Start();
        other.Join();
        Assert.Null(failed);
        Assert.Same(mine, GameSession.Current);
        Assert.Equal(500, GameBean.playerGolds);
        Assert.NotNull(GameControl.instance);
    }

    [Fact]
    public void An_await_in_the_game_comes_back_to_the_game_thread_at_a_later_frame()
    {
        var game = new Scenes.GameHarness("--set playerGolds=321");
        var probe = game.World.Persistent.Root.Add("probe").AddComponent<AwaitingProbe>();
        // Twenty frames leave room for the release at frame 5 and the resumption at frame 6.
        var script = new ScriptRunner("frames 20") { Report = _ => { } };

        Assert.Equal(0, game.App.Run(script));

        Assert.Equal((321, Environment.CurrentManagedThreadId), (probe.GoldAfterAwait, probe.ThreadAfterAwait));
        // The continuation runs before Update has counted its frame: _frames is still 5, so
        // ResumedAt becomes 5 + 1 = 6.
        Assert.Equal(AwaitingProbe.ReleasedAt + 1, probe.ResumedAt);
    }

    /// <summary>Awaits work on a pool thread that it lets finish at frame 5, then reads the gold.</summary>
    private sealed class AwaitingProbe : Component
    {
        public const int ReleasedAt = 5;
        /// <summary>
        /// Minus one means the continuation never got there, which no assertion accepts.
        /// </summary>
        public int GoldAfterAwait = -1, ThreadAfterAwait = -1, ResumedAt = -1;
        private readonly ManualResetEventSlim _release = new();
        private Task? _work;
        private int _frames;

        /// <summary>
        /// The task is discarded, so a failure inside Probe shows only through fields left at -1.
        /// </summary>
        protected override void Start() => _ = Probe();

        protected override void Update()
        {
            if (++_frames != ReleasedAt) return;
            _release.Set();
            // Finished before the frame ends, so its continuation is waiting at the next frame's start.
            Assert.True(SpinWait.SpinUntil(() => _work!.IsCompleted, 10_000));
            // A task reports itself completed before its continuations are run, so the pool thread
            // gets a moment to hand this one over to the game thread.
            Thread.Sleep(20);
        }

        private async Task Probe()
        {
            _work = Task.Run(() => _release.Wait());
            // The await captures the context of the game thread, where Start runs, and the rest of
            // the method goes back through it.
            await _work;
            ResumedAt = _frames + 1;
            ThreadAfterAwait = Environment.CurrentManagedThreadId;
            GoldAfterAwait = GameBean.playerGolds;
        }
    }

    /// <summary>The window's one GL context is the process's: its patched entry points and their counts are shared by nature.</summary>
    private static readonly string[] OneGlContext = ["DrawCounter", "SpriteAtlas"];

    [Fact]
    public void No_changeable_static_lives_outside_the_session()
    {
        // This field ties a thread to its session, so it can't live inside one. It is found by
        // name, and the NotNull below keeps the exemption from pointing at nothing.
        var bound = typeof(Session).GetField("_onThisThread", BindingFlags.Static | BindingFlags.NonPublic);
        // Constants and readonly fields can't be reassigned and are passed over here; readonly
        // collections have the next test.
        var shared = Shipped.SelectMany(StaticFields)
            .Where(f => !f.IsLiteral && !f.IsInitOnly && f != bound && !OneGlContext.Contains(f.DeclaringType!.Name))
            .Select(Name).ToList();
        Assert.True(!shared.Any(), string.Join(", ", shared));
        Assert.NotNull(bound);
    }

    [Fact]
    public void No_readonly_static_holds_a_collection_that_grows()
    {
        Type[] growing = [typeof(List<>), typeof(HashSet<>), typeof(Dictionary<,>), typeof(Queue<>), typeof(Stack<>)];
        // The field's declared type is reduced to its open form before comparing, so a
        // Dictionary<string, int> matches Dictionary<,>.
        var grows = StaticFields(typeof(GameSession).Assembly)
            .Where(f => f.IsInitOnly && f.FieldType.IsGenericType && growing.Contains(f.FieldType.GetGenericTypeDefinition()))
            .Select(Name);
        Assert.Empty(grows);
    }

    /// <summary>
    /// An awaiting test would go on on a pool thread, where the game's state can't be read; a test of the
    /// game runs its frames itself instead. Awaiting tests of child processes or of the engine alone are fine.
    /// </summary>
    [Fact]
    public void No_awaiting_test_touches_the_game()
    {
        // Theories are found too, since TheoryAttribute derives from FactAttribute.
        var tests = typeof(GameSessionTests).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(typeof(FactAttribute), true))
            .ToList();
        var awaiting = tests.Where(m => m.GetCustomAttribute<AsyncStateMachineAttribute>() is not null).ToList();
        Assert.NotEmpty(tests);
        // An async method's own body only starts its state machine; the statements written in it
        // run in MoveNext, so that is what gets scanned.
        var touching = awaiting.Where(m => GameCode.Touches(m.GetCustomAttribute<AsyncStateMachineAttribute>()!.StateMachineType.GetMethod(
            "MoveNext", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!)).Select(m => $"{m.DeclaringType!.Name}.{m.Name}");
        Assert.Empty(touching);
        // A scanner that finds nothing would pass the check above, so it must also recognise a
        // test that plainly uses the game.
        Assert.True(GameCode.Touches(typeof(GameSessionTests).GetMethod(nameof(Reading_the_game_off_its_thread_fails_loudly))!));
    }

    /// <summary>
    /// Generated types are left out, since their static caches of lambdas are not state the code
    /// declares. DeclaredOnly lists a field once, under the type that declares it.
    /// </summary>
    private static IEnumerable<FieldInfo> StaticFields(Assembly assembly) => assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));

    /// <summary>
    /// Turns an auto-property's field back into the property's name: "&lt;Gold&gt;k__BackingField"
    /// becomes "&lt;Gold&gt;", then "Gold".
    /// </summary>
    private static string Name(FieldInfo f) => $"{f.DeclaringType!.Name}.{f.Name.Replace("k__BackingField", "").Trim('<', '>')}";

    /// <summary>Whether a method, or a test helper it calls, reaches into the game's code.</summary>
    private static class GameCode
    {
        /// <summary>
        /// Instructions by their numeric value. Two-byte ones have negative keys, since 0xFE01 as a
        /// short is -511.
        /// </summary>
        private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(c => c.Value);

        public static bool Touches(MethodBase method) => Touches(method, new HashSet<MethodBase>());

        private static bool Touches(MethodBase method, HashSet<MethodBase> seen)
        {
            // A method already visited answers false, which ends recursion between helpers that
            // call each other; a true answer found earlier has already gone straight up to the
            // caller. Methods without a body have nothing to scan.
            if (!seen.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } il) return false;
            for (var i = 0; i < il.Length;)
            {
                // The byte 0xFE announces a two-byte instruction, so the next byte is joined to it
                // for the lookup.
                var code = il[i] == 0xFE ? Codes[(short)(0xFE00 | il[i + 1])] : Codes[il[i]];
                i += code.Size;
                if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
                {
                    // After the step past the instruction, i stands on its operand, which for
                    // these four kinds is a four-byte metadata token.
                    var member = Resolve(method, BitConverter.ToInt32(il, i));
                    if (member?.DeclaringType?.Assembly == typeof(GameSession).Assembly || member is Type t && t.Assembly == typeof(GameSession).Assembly) return true;
                    // Only methods of the test assembly are followed, so the search stays out of
                    // the engine and the framework.
                    if (member is MethodBase called && called.DeclaringType?.Assembly == typeof(GameSessionTests).Assembly && Touches(called, seen)) return true;
                }
                i += OperandSize(code, il, i);
            }
            return false;
        }

        private static MemberInfo? Resolve(MethodBase method, int token)
        {
            try
            {
                // The generic arguments are needed for tokens that mention a type parameter of the
                // method or its class.
                return method.Module.ResolveMember(token, method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
            }
            catch (ArgumentException) { return null; }
        }

        /// <summary>
        /// The operand's length in bytes, by which the scan steps to the next instruction; a wrong
        /// length would make it read operands as instructions. A switch holds a count and then four
        /// bytes per target, so three targets take 4 + 4 * 3 = 16.
        /// </summary>
        private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
            _ => 4,
        };
    }
}
