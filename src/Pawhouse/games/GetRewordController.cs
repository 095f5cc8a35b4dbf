using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A gem a shot-down enemy drops: it drifts left, is drawn in once the plane comes near, and the plane
/// catches it for points read from its name.
/// </summary>
public sealed class GetRewordController : ShooterPiece, ITriggerHandler2D
{
    private const float Speed = 20f;

    /// <summary>Points by what the gem's name contains.</summary>
    public static readonly (string Name, int Points)[] Values =
    [
        ("baoshi1", 1), ("baoshi2", 3), ("baoshi3", 5), ("baoshi4", 7), ("baoshi5", 10), ("baoshi6", 15),
    ];

    /// <summary>Every row whose name the gem's name contains adds its points.</summary>
    public static int PointsOf(string name)
    {
        var points = 0;
        foreach (var (part, value) in Values)
            if (name.Contains(part, StringComparison.Ordinal)) points += value;
        return points;
    }

    protected override void Update() => Fly(new Vector2(-Speed, 0) + (Game?.GemPull(Node.LocalPosition) ?? Vector2.Zero));

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Node.Tag != DaFeiJiController.PlayerTag || !Node.ActiveInHierarchy || Game is not { isBegin: true } game) return;
        MusicControl.instance?.playSound(SoundName.feiji_baoshi);
        game.AddPoints(PointsOf(Node.Name));
        Remove();
    }
}
