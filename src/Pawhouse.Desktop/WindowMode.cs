using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// The window's place and full screen. The window opens at its remembered place when that lies whole
/// on a connected monitor; full screen is a borderless window over the whole monitor (no change of the
/// monitor's resolution), and leaving it gives back the last place the window had. The place is
/// looked at twice a second, not every frame, since asking the window system where it is costs a
/// round trip.
/// </summary>
internal sealed class WindowMode
{
    private const int FramesPerLook = 25;

    private readonly WindowMemory? _memory;
    private WindowPlace _windowed;
    private int _frames;

    /// <summary>Places the hidden window as <paramref name="start"/> says, then shows it.</summary>
    public WindowMode(WindowStart start, WindowMemory? memory)
    {
        _memory = memory;
        if (start.Place is { } place && OnAMonitor(place))
        {
            Raylib.SetWindowSize(place.Width, place.Height);
            Raylib.SetWindowPosition(place.X, place.Y);
        }
        _windowed = Current;
        _memory?.Start(_windowed);
        if (start.FullScreen) Enter();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public bool FullScreen { get; private set; }

    private static WindowPlace Current
    {
        get
        {
            var at = Raylib.GetWindowPosition();
            return new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Once a drawn frame: follows the game's full-screen wish, and now and then notes where the window is.</summary>
    public void Follow(bool fullScreen)
    {
        if (fullScreen != FullScreen)
        {
            if (fullScreen) Enter();
            else Leave();
        }
        if (FullScreen || ++_frames < FramesPerLook) return;
        _frames = 0;
        _windowed = Current;
        _memory?.Look(_windowed);
    }

    /// <summary>The window is closing: its last place is kept.</summary>
    public void Close() => _memory?.Keep(FullScreen || Raylib.IsWindowMinimized() ? _windowed : Current);

    private void Enter()
    {
        _windowed = Current;
        _memory?.Keep(_windowed);
        var monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
        Raylib.SetWindowPosition((int)at.X, (int)at.Y);
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        FullScreen = true;
    }

    private void Leave()
    {
        Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
        Raylib.SetWindowSize(_windowed.Width, _windowed.Height);
        Raylib.SetWindowPosition(_windowed.X, _windowed.Y);
        FullScreen = false;
        _frames = 0;
    }

    private static bool OnAMonitor(WindowPlace place)
    {
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            if (place.FitsOn((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i))) return true;
        }
        return false;
    }
}
