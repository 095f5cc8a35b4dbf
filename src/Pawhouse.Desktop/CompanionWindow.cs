using System.Numerics;
using System.Runtime.InteropServices;
using Pawhouse.Engine;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// The small companion window: borderless, on top of the other windows, 260 pixels a side, at the
/// place the game remembers (else the bottom-right corner of its monitor). Leaving it gives back the
/// full window's size, place and border. A press on it that moves drags the window along; a press
/// that stays put reaches the game as a tap when it ends, so the game never sees a drag as a touch.
/// </summary>
internal sealed class CompanionWindow(bool transparent)
{
    public const int Side = 260;
    // A press that strays further than this (screen pixels) is a drag.
    private const float DragFrom = 5f;
    private const int Margin = 48;
    private static readonly Raylib_cs.Color Backdrop = new(255, 244, 230, 235);

    private CompanionView? _view;
    private WindowPlace _full;
    private bool _wasUndecorated, _held, _dragging;
    private bool? _seeThrough;
    private Vector2 _pressOnScreen, _pressInWindow, _windowAtPress;

    /// <summary>The window was asked to be see-through where nothing is drawn; otherwise it gets a rounded backdrop.</summary>
    public bool Transparent { get; } = transparent;

    public CompanionView? View => _view;

    /// <summary>Once a frame: follows the game's wish for the companion window.</summary>
    public void Follow(CompanionView? view)
    {
        if (view == _view) return;
        if (_view != null) Leave();
        if (view != null) Enter(view);
    }

    /// <summary>The full window's place, whichever window shows now.</summary>
    public WindowPlace FullPlace(WindowPlace current) => _view == null ? current : _full;

    private void Enter(CompanionView view)
    {
        var at = Raylib.GetWindowPosition();
        _full = new WindowPlace((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _wasUndecorated = Raylib.IsWindowState(ConfigFlags.UndecoratedWindow);
        var monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        (int X, int Y) place = view.Place is { } kept && new WindowPlace(kept.X, kept.Y, Side, Side).FitsOn((int)origin.X, (int)origin.Y, width, height)
            ? kept
            : ((int)origin.X + width - Side - Margin, (int)origin.Y + height - Side - Margin);
        Raylib.SetWindowState(ConfigFlags.UndecoratedWindow | ConfigFlags.TopmostWindow);
        Raylib.SetWindowSize(Side, Side);
        Raylib.SetWindowPosition(place.X, place.Y);
        view.Place = place;
        _view = view;
        _held = _dragging = false;
    }

    private void Leave()
    {
        Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
        if (!_wasUndecorated) Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
        Raylib.SetWindowSize(_full.Width, _full.Height);
        Raylib.SetWindowPosition(_full.X, _full.Y);
        _view = null;
    }

    /// <summary>A press (true) or release of the button at <paramref name="onScreen"/>, <paramref name="inWindow"/> in the window.</summary>
    public void Edge(Input input, bool held, Vector2 onScreen, Vector2 inWindow)
    {
        if (held)
        {
            _held = true;
            _dragging = false;
            _pressOnScreen = onScreen;
            _pressInWindow = inWindow;
            _windowAtPress = Raylib.GetWindowPosition();
            return;
        }
        if (_held && !_dragging)
        {
            input.QueuePointer(_pressInWindow, true);
            input.QueuePointer(_pressInWindow, false);
        }
        _held = _dragging = false;
    }

    /// <summary>While the button is held: the window follows the pointer once it has strayed. True while dragging.</summary>
    public bool Drag(Vector2 pointerOnScreen)
    {
        if (!_held || _view == null) return false;
        var moved = pointerOnScreen - _pressOnScreen;
        if (!_dragging && moved.Length() <= DragFrom) return false;
        _dragging = true;
        var at = _windowAtPress + moved;
        Raylib.SetWindowPosition((int)at.X, (int)at.Y);
        _view.Place = ((int)at.X, (int)at.Y);
        return true;
    }

    /// <summary>Over the cleared window: the plain rounded backdrop, unless the window is truly see-through.</summary>
    public void DrawBackdrop()
    {
        _seeThrough ??= Transparent && ClearedToNothing();
        if (_seeThrough == true) return;
        Raylib.DrawRectangleRounded(new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), 0.22f, 12, Backdrop);
    }

    // A window system may not give a see-through window what was asked for (no visual with an alpha
    // channel): then the cleared frame reads back opaque, and the backdrop is drawn after all.
    private static bool ClearedToNothing()
    {
        var image = Raylib.LoadImageFromScreen();
        var corner = Raylib.GetImageColor(image, 0, 0);
        Raylib.UnloadImage(image);
        return corner.A == 0;
    }

    /// <summary>
    /// Whether windows can be see-through here: on X11 only while a compositing manager runs (it owns
    /// the screen's _NET_WM_CM_S selection); elsewhere the desktop always composites.
    /// </summary>
    public static bool CanBeTransparent()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return false;
            var atom = XInternAtom(display, "_NET_WM_CM_S" + XDefaultScreen(display), 0);
            var owned = atom != 0 && XGetSelectionOwner(display, atom) != 0;
            XCloseDisplay(display);
            return owned;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private const string X11 = "libX11.so.6";
    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern int XDefaultScreen(nint display);
    [DllImport(X11)] private static extern nint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport(X11)] private static extern nint XGetSelectionOwner(nint display, nint selection);
}
