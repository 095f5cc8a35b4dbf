namespace Pawhouse.Desktop;

/// <summary>
/// Keeps the window's place in the save when it changes: once a new place has held still between two
/// looks (so a drag or a resize writes once, at its end), and when the window closes.
/// </summary>
internal sealed class WindowMemory(Action<WindowPlace> keep)
{
    private WindowPlace _kept, _lastLook;

    /// <summary>The place the window opened at: nothing is written until it moves from there.</summary>
    public void Start(WindowPlace place) => _kept = _lastLook = place;

    public void Look(WindowPlace place)
    {
        if (place == _lastLook) Keep(place);
        _lastLook = place;
    }

    public void Keep(WindowPlace place)
    {
        if (place == _kept) return;
        _kept = place;
        keep(place);
    }
}
