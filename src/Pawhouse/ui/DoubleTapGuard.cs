using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Drops the second tap of a double tap once the first has put a different button under the pointer
/// (a dialog that opened over the tile, a list that re-sorted), so that tap never spends or leaves.
/// </summary>
public sealed class DoubleTapGuard
{
    public const double Seconds = 0.3;

    private double _armedAt = double.NegativeInfinity;

    /// <summary>The first tap has just changed what lies under the pointer.</summary>
    public void Arm(IClock clock) => _armedAt = clock.RealTime;

    /// <summary>True while a tap may still be the tail of that double tap.</summary>
    public bool Blocks(IClock clock) => clock.RealTime - _armedAt < Seconds;
}
