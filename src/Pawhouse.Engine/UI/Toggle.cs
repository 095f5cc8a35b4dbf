namespace Pawhouse.Engine;

/// <summary>An on/off switch; its <see cref="Checkmark"/> node is shown while on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    private bool _isOn;
    private readonly List<Action<bool>> _listeners = new();

    public bool Interactable { get; set; } = true;
    public Node? Checkmark { get; set; }
    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void AddListener(Action<bool> action) => _listeners.Add(action);

    /// <summary>Sets the state without calling listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!Interactable) return;
        // In a group that forbids all-off, pressing the shown toggle keeps it on.
        if (Group != null && _isOn && !Group.AllowSwitchOff) return;
        IsOn = !_isOn;
    }

    protected override void Awake() => Checkmark?.SetActive(_isOn);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) { Checkmark?.SetActive(value); return; }
        _isOn = value;
        Checkmark?.SetActive(value);
        if (value) Group?.NotifyOn(this);
        if (notify) foreach (var l in _listeners.ToArray()) l(value);
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();
    public bool AllowSwitchOff { get; set; }

    public void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
        toggle.Group = this;
    }

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in _toggles)
            if (t != on && t.IsOn) t.IsOn = false;
    }
}
