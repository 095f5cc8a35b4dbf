using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>A pressable UI element; shrinks a little while held, calls its listeners on release over it.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<Action> _listeners = new();
    private Vector3 _restScale = Vector3.One;
    private bool _held;

    public bool Interactable { get; set; } = true;

    public void AddListener(Action action) => _listeners.Add(action);

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable || _held) return;
        _held = true;
        _restScale = Node.LocalScale;
        Node.LocalScale = _restScale * 0.94f;
    }

    public void OnPointerUp(PointerEvent e) => Release();

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) Click();
    }

    /// <summary>Runs the listeners as a click would.</summary>
    public void Click()
    {
        foreach (var l in _listeners.ToArray()) l();
    }

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!_held) return;
        _held = false;
        Node.LocalScale = _restScale;
    }
}
