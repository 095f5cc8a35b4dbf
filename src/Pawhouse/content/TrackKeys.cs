using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A key of a clip's track: seconds, value (a position, Euler degrees or a scale), the ease into it.</summary>
public readonly record struct TrackKey(float Time, Vector3 Value, Ease Ease = Ease.InOutSine);

/// <summary>Writes keys onto the tracks of a clip, the same for the rooms' props and the puppy's pivots.</summary>
internal static class TrackKeys
{
    internal static TrackKey K(float time, Vector3 value, Ease ease = Ease.InOutSine) => new(time, value, ease);

    /// <summary>Position keys on the node at <paramref name="path"/> below the animator.</summary>
    internal static void Move(AnimationClip clip, string path, TrackKey[] keys)
    {
        var track = clip.Track(path);
        foreach (var k in keys) track.Position(k.Time, k.Value, k.Ease);
    }

    /// <summary>Rotation keys in Euler degrees on the node at <paramref name="path"/>.</summary>
    internal static void Turn(AnimationClip clip, string path, TrackKey[] keys)
    {
        var track = clip.Track(path);
        foreach (var k in keys) track.Rotation(k.Time, k.Value, k.Ease);
    }

    /// <summary>Scale keys on the node at <paramref name="path"/>.</summary>
    internal static void Scale(AnimationClip clip, string path, TrackKey[] keys)
    {
        var track = clip.Track(path);
        foreach (var k in keys) track.Scale(k.Time, k.Value, k.Ease);
    }
}
