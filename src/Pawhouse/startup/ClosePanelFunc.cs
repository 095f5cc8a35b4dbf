using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>One entry of the panel stack: a panel and the operation that closes it.</summary>
public sealed class ClosePanelFunc
{
    public ClosePanelFunc(Node? panel, Func<bool>? close)
    {
        p_panel = panel;
        closeW = close;
    }

    public Node? p_panel { get; }
    public Func<bool>? closeW { get; }

    /// <summary>The close operation's method name, which identifies the entry.</summary>
    public string? MethodName => closeW?.Method.Name;

    /// <summary>True when the panel has closed; false when it refuses or has no close operation.</summary>
    public bool closeWindow() => closeW != null && closeW();
}
