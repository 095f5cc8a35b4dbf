using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Puts a dialog on the panel stack for as long as it shows, however it is opened or closed, so the
/// back key closes it before anything under it and it is drawn above everything opened earlier.
/// </summary>
public sealed class StackedPanel : Component
{
    public Func<bool>? close;
    private ClosePanelFunc? _entry;

    /// <summary>Makes <paramref name="panel"/> a stacked dialog that the back key closes with <paramref name="close"/>.</summary>
    public static Node On(Node panel, Action close) => On(panel, () =>
    {
        close();
        return true;
    });

    /// <summary>As <see cref="On(Node, Action)"/>, with a close that answers false while the panel can't close yet.</summary>
    public static Node On(Node panel, Func<bool> close)
    {
        panel.AddComponent(new StackedPanel { close = close });
        return panel;
    }

    protected override void OnEnable()
    {
        if (close != null && FrameworkInit.instance is { } init) _entry = init.addPanel(Node, close);
    }

    protected override void OnDisable()
    {
        if (_entry != null) FrameworkInit.instance?.Remove(_entry);
        _entry = null;
    }
}
