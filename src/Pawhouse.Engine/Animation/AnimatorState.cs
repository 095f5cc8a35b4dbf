namespace Pawhouse.Engine;

/// <summary>A state of an animator graph: a clip played at a speed, and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }
    internal AnimatorTransition? ExitTransition { get; set; }
    internal List<AnimatorTransition> Transitions { get; } = new();
}

/// <summary>
/// A move to <see cref="To"/>: on a condition on the parameter in <see cref="Slot"/>, or at the end of
/// the clip when there is none.
/// </summary>
internal sealed record AnimatorTransition(AnimatorState To, IntCondition? Condition, int Slot, float CrossFade);

public enum IntComparison { Equal, NotEqual, Greater, Less }

/// <summary>A test of an integer parameter, for example <c>new IntCondition("bengchuang", IntComparison.Equal, 3)</c>.</summary>
public readonly record struct IntCondition(string Parameter, IntComparison Comparison, int Value)
{
    public bool Holds(int value) => Comparison switch
    {
        IntComparison.Equal => value == Value,
        IntComparison.NotEqual => value != Value,
        IntComparison.Greater => value > Value,
        IntComparison.Less => value < Value,
        _ => false,
    };
}
