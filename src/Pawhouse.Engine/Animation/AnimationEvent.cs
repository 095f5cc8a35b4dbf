namespace Pawhouse.Engine;

/// <summary>
/// A mark on a clip's timeline that calls the instance method <paramref name="Handler"/> on the animator's
/// receiver. A handler taking an int gets <paramref name="IntArgument"/>, one taking a string gets
/// <paramref name="StringArgument"/>; a handler returning a timed sequence is started as one.
/// </summary>
public readonly record struct AnimationEvent(float Time, string Handler, int IntArgument = 0, string? StringArgument = null);
