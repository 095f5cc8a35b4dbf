namespace Pawhouse.Engine;

/// <summary>
/// Trigger contacts of the 3D colliders on this component's node, reported each fixed step for every
/// overlapping pair in which at least one collider is a trigger.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>The step the overlap with <paramref name="other"/> begins.</summary>
    void OnTriggerEnter(Collider other);
    /// <summary>Every later step the overlap lasts.</summary>
    void OnTriggerStay(Collider other) { }
    /// <summary>The first step the overlap is gone (also when <paramref name="other"/> was hidden or destroyed).</summary>
    void OnTriggerExit(Collider other) { }
}

/// <summary>Trigger contacts of the 2D colliders on this component's node; the same rules as <see cref="ITriggerHandler"/>.</summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other);
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
