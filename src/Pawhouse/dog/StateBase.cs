using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A named-animation state of a room; the base does nothing.</summary>
public class StateBase
{
    public Node? transform;

    public virtual void AnimatiorEnter(string AnimationName) { }
    public virtual void AnimatiorPlay(string AnimationName) { }
    public virtual void AnimatiorEnd(string AnimationName) { }
}
