using System.Numerics;
using System.Runtime.InteropServices;

namespace Pawhouse.Desktop;

/// <summary>
/// Every press and release of the left button, in order, from X11's raw input events on a connection
/// of our own. The window library only reports the button's state once per frame, so a tap whose press
/// and release arrive between two frames would leave no trace there. Raw events reach every client
/// that asks for them without taking them from the window. They carry no position, so the same
/// connection also follows the pointer's motion over our window: a press is placed where the pointer
/// was when it went down, not where a fast drag has taken it by the next frame. Null where there is no
/// X11 display with XInput 2 (Wayland, Windows, macOS): there the polled state is all there is.
/// </summary>
internal sealed unsafe class RawButtons : IDisposable
{
    private const int GenericEvent = 35, XIRawButtonPress = 15, XIRawButtonRelease = 16;
    private const int MotionNotify = 6, EnterNotify = 7, LeaveNotify = 8;
    private const long EnterWindowMask = 1 << 4, LeaveWindowMask = 1 << 5, PointerMotionMask = 1 << 6;
    private const int XIAllMasterDevices = 1, LeftButton = 1;
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";

    private readonly nint _display;
    private readonly int _opcode;
    private bool _disposed;
    // Where the pointer last moved over our window; null while it is elsewhere or not yet seen.
    private Vector2? _seen;

    private RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static RawButtons? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            // From 2.1 on, raw events arrive even while another client holds the pointer grab that a press starts.
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[4];
            mask[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            mask[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var selection = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = mask };
            var root = XDefaultRootWindow(display);
            XISelectEvents(display, root, &selection, 1);
            FollowPointer(display, root);
            XFlush(display);
            return new RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Appends the presses (true) and releases (false) since the last call, each with the pointer's
    /// place on the screen: where it went down for a press, where it is now for a release (while the
    /// button is held its motion goes to the window library alone).
    /// </summary>
    public void Drain(List<(bool Held, Vector2 OnScreen)> into)
    {
        var buffer = stackalloc byte[XEventSize];
        var cookie = (XGenericEventCookie*)buffer;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, buffer);
            var pointer = (XPointerEvent*)buffer;
            if (pointer->Type is MotionNotify or EnterNotify) _seen = new Vector2(pointer->RootX, pointer->RootY);
            else if (pointer->Type == LeaveNotify) _seen = null;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            var raw = (XIRawEvent*)cookie->Data;
            if (raw->Detail == LeftButton && cookie->EvType is XIRawButtonPress or XIRawButtonRelease)
            {
                var press = cookie->EvType == XIRawButtonPress;
                into.Add((press, press && _seen is { } seen ? seen : PointerOnScreen()));
            }
            XFreeEventData(_display, cookie);
        }
    }

    // Motion is not exclusive like presses are: selecting it takes nothing from the window library.
    // A window of an earlier run of the window library may vanish while the tree is walked, and Xlib's
    // own handler ends the process on the error that brings; here such an error only skips that window.
    private static void FollowPointer(nint display, nint root)
    {
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            var own = OwnWindow(display, root, Environment.ProcessId);
            if (own != 0) XSelectInput(display, own, PointerMotionMask | EnterWindowMask | LeaveWindowMask);
            // Errors of the requests above arrive by here, while they are still ignored.
            XSync(display, 0);
        }
        finally
        {
            XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int IgnoreError(nint display, nint error) => 0;

    // The top-level window this process made (the window library sets _NET_WM_PID), or 0.
    private static nint OwnWindow(nint display, nint root, int pid)
    {
        var atom = XInternAtom(display, "_NET_WM_PID", 1);
        return atom == 0 ? 0 : Find(root);

        nint Find(nint window)
        {
            if (XGetWindowProperty(display, window, atom, 0, 1, 0, 0, out _, out var format, out var count, out _, out var data) == 0 && data != 0)
            {
                var match = format == 32 && count == 1 && *(long*)data == pid;
                XFree(data);
                if (match) return window;
            }
            if (XQueryTree(display, window, out _, out _, out var children, out var n) == 0) return 0;
            nint found = 0;
            for (var i = 0; i < n && found == 0; i++) found = Find(((nint*)children)[i]);
            if (children != 0) XFree(children);
            return found;
        }
    }

    /// <summary>The pointer relative to the root window (the whole screen).</summary>
    public Vector2 PointerOnScreen()
    {
        XQueryPointer(_display, XDefaultRootWindow(_display), out _, out _, out var x, out var y, out _, out _, out _);
        return new Vector2(x, y);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        XCloseDisplay(_display);
    }

    // XEvent is a union padded to 24 longs.
    private const int XEventSize = 24 * 8;

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    // The head that motion and crossing events share, up to the pointer's place on the screen.
    [StructLayout(LayoutKind.Sequential)]
    private struct XPointerEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nint Window;
        public nint Root;
        public nint Subwindow;
        public nuint Time;
        public int X, Y;
        public int RootX, RootY;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XFree(nint data);
    [DllImport(X11)] private static extern int XSync(nint display, int discard);
    [DllImport(X11)]
    private static extern delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);
    [DllImport(X11)] private static extern int XSelectInput(nint display, nint window, long mask);
    [DllImport(X11)] private static extern nint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);
    [DllImport(X11)]
    private static extern int XGetWindowProperty(nint display, nint window, nint property, long offset, long length, int delete, nint type,
        out nint actualType, out int actualFormat, out nuint count, out nuint bytesAfter, out nint data);
    [DllImport(X11)]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, byte* xevent);
    [DllImport(X11)] private static extern int XGetEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, XGenericEventCookie* cookie);
    [DllImport(X11)]
    private static extern int XQueryExtension(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)]
    private static extern int XQueryPointer(nint display, nint window, out nint root, out nint child, out int rootX, out int rootY, out int winX, out int winY, out uint mask);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
