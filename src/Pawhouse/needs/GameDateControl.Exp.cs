namespace Pawhouse;

public sealed partial class GameDateControl
{
    /// <summary>Raised by <see cref="UpdateExp"/> with 1 after a level-up and 0 for a plain refresh.</summary>
    public event Action<int>? ExpChanged;

    /// <summary>Refreshes the experience bar: 1 after a level-up, 0 for a plain refresh.</summary>
    public void UpdateExp(int isup) => ExpChanged?.Invoke(isup);
}
