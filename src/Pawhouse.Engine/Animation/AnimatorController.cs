namespace Pawhouse.Engine;

/// <summary>
/// An animator graph on layer 0: named states with clips, integer parameters, and transitions that run
/// by themselves — at the end of a state's clip, or when an integer condition holds (from one state or
/// from any state). The first state added is the default. One controller may drive many animators;
/// each animator keeps its own current state and parameter values.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);
    // Each parameter's place in an animator's values, so a condition reads it without a lookup by name.
    private readonly Dictionary<string, int> _slots = new(StringComparer.Ordinal);

    public AnimatorController(string name = "Animator") => Name = name;

    public string Name { get; }
    public AnimatorState? DefaultState { get; private set; }
    public IReadOnlyDictionary<string, int> Integers => _integers;
    public int StateCount => _states.Count;
    internal List<AnimatorTransition> AnyStateTransitions { get; } = new();

    /// <summary>The place of parameter <paramref name="name"/> among an animator's values, or -1.</summary>
    internal int Slot(string name) => _slots.GetValueOrDefault(name, -1);

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    internal Dictionary<string, AnimatorState>.ValueCollection States => _states.Values;

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(speed >= 0f) || float.IsInfinity(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed must be finite and zero or more.");
        if (_states.ContainsKey(name)) throw new ArgumentException($"State '{name}' already exists in '{Name}'.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        _states.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorController AddInteger(string name, int defaultValue = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _integers[name] = defaultValue;
        _slots.TryAdd(name, _slots.Count);
        return this;
    }

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/> when the clip of <paramref name="from"/> reaches its end (after its first pass when it loops).</summary>
    public AnimatorController AddExitTransition(string from, string to, float crossFade = 0f)
    {
        var source = State(from);
        if (source.ExitTransition != null) throw new ArgumentException($"State '{from}' already has an exit transition.", nameof(from));
        source.ExitTransition = new AnimatorTransition(State(to), null, -1, CheckFade(crossFade));
        return this;
    }

    /// <summary>Moves from <paramref name="from"/> to <paramref name="to"/> as soon as <paramref name="when"/> holds.</summary>
    public AnimatorController AddTransition(string from, string to, IntCondition when, float crossFade = 0f)
    {
        State(from).Transitions.Add(new AnimatorTransition(State(to), Check(when), Slot(when.Parameter), CheckFade(crossFade)));
        return this;
    }

    /// <summary>Moves from whatever state is current (other than <paramref name="to"/>) to <paramref name="to"/> as soon as <paramref name="when"/> holds.</summary>
    public AnimatorController AddAnyStateTransition(string to, IntCondition when, float crossFade = 0f)
    {
        AnyStateTransitions.Add(new AnimatorTransition(State(to), Check(when), Slot(when.Parameter), CheckFade(crossFade)));
        return this;
    }

    private AnimatorState State(string name) =>
        _states.GetValueOrDefault(name) ?? throw new ArgumentException($"'{Name}' has no state '{name}'.", nameof(name));

    private IntCondition Check(IntCondition condition) =>
        _integers.ContainsKey(condition.Parameter)
            ? condition
            : throw new ArgumentException($"'{Name}' has no integer parameter '{condition.Parameter}'.", nameof(condition));

    private static float CheckFade(float seconds) =>
        seconds >= 0f && !float.IsInfinity(seconds) ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A crossfade must be finite and zero or more.");
}
