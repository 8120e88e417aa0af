using System.Numerics;
using System.Runtime.InteropServices;
using Host.Loop;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A mouse for the game's own window: button and motion events sent by the X server to the window, so that they come
/// in through the window's real input path (the windowing library's events, the window's input source) as a player's
/// mouse does. Sent to the window itself, so another window over it (another test's) takes none of them.
/// </summary>
internal sealed class WindowMouse : IDisposable
{
    private const int BUTTON_PRESS = 4;
    private const int BUTTON_RELEASE = 5;
    private const int MOTION_NOTIFY = 6;
    private const long BUTTON_PRESS_MASK = 1 << 2;
    private const long BUTTON_RELEASE_MASK = 1 << 3;
    private const long POINTER_MOTION_MASK = 1 << 6;
    private const uint BUTTON1_MASK = 1 << 8;
    private const int EVENT_SIZE = 192;

    private readonly nint _display;
    private readonly nint _window;
    private readonly int _height;
    private bool _down;

    /// <param name="height">The window's height in pixels: the game counts from the lower edge, X from the upper.</param>
    public WindowMouse(int height)
    {
        _display = XOpenDisplay(0);
        if (_display == 0)
        {
            throw new InvalidOperationException("The X display cannot be opened.");
        }
        // The window is found by a title of its own among the screen's windows.
        var title = "VantorsMatch-mouse-" + Guid.NewGuid().ToString("N");
        Raylib_cs.Raylib.SetWindowTitle(title);
        XSync(_display, 0);
        _window = Find(XDefaultRootWindow(_display), title);
        if (_window == 0)
        {
            throw new InvalidOperationException("The game's window is not among the X server's windows.");
        }
        _height = height;
    }

    /// <summary>A press and a release at the point (the game's pixels, from the lower-left corner), a few frames apart.</summary>
    public void Click(DesktopGameHost host, Vector2 point)
    {
        Move(point);
        host.RunFrames(2);
        Send(BUTTON_PRESS, point);
        host.RunFrames(3);
        Send(BUTTON_RELEASE, point);
        host.RunFrames(2);
    }

    /// <summary>A drag with the button held, in the steps a hand takes.</summary>
    public void Drag(DesktopGameHost host, Vector2 from, Vector2 to)
    {
        Move(from);
        host.RunFrames(2);
        Send(BUTTON_PRESS, from);
        host.RunFrames(3);
        foreach (var step in new[] { 0.4f, 0.8f, 1f })
        {
            Move(Vector2.Lerp(from, to, step));
            host.RunFrame();
        }
        Send(BUTTON_RELEASE, to);
        host.RunFrames(2);
    }

    public void Dispose() => XCloseDisplay(_display);

    private void Move(Vector2 point) => Send(MOTION_NOTIFY, point);

    private void Send(int type, Vector2 point)
    {
        var x = (int)MathF.Round(point.X);
        var y = _height - (int)MathF.Round(point.Y);
        var e = new byte[EVENT_SIZE];
        // The layout of XButtonEvent and XMotionEvent on 64-bit X11.
        BitConverter.TryWriteBytes(e.AsSpan(0), type);
        BitConverter.TryWriteBytes(e.AsSpan(16), 1);
        BitConverter.TryWriteBytes(e.AsSpan(24), (long)_display);
        BitConverter.TryWriteBytes(e.AsSpan(32), (long)_window);
        BitConverter.TryWriteBytes(e.AsSpan(40), (long)XDefaultRootWindow(_display));
        BitConverter.TryWriteBytes(e.AsSpan(64), x);
        BitConverter.TryWriteBytes(e.AsSpan(68), y);
        BitConverter.TryWriteBytes(e.AsSpan(72), x);
        BitConverter.TryWriteBytes(e.AsSpan(76), y);
        long mask;
        if (type == MOTION_NOTIFY)
        {
            BitConverter.TryWriteBytes(e.AsSpan(80), _down ? BUTTON1_MASK : 0u);
            mask = POINTER_MOTION_MASK;
        }
        else
        {
            BitConverter.TryWriteBytes(e.AsSpan(80), type == BUTTON_RELEASE ? BUTTON1_MASK : 0u);
            BitConverter.TryWriteBytes(e.AsSpan(84), 1u);
            _down = type == BUTTON_PRESS;
            mask = type == BUTTON_PRESS ? BUTTON_PRESS_MASK : BUTTON_RELEASE_MASK;
        }
        BitConverter.TryWriteBytes(e.AsSpan(88), 1);
        if (XSendEvent(_display, _window, 1, (nint)mask, e) == 0)
        {
            throw new InvalidOperationException("The X server refused the mouse event.");
        }
        XFlush(_display);
    }

    private nint Find(nint parent, string title)
    {
        if (XFetchName(_display, parent, out var name) != 0 && name != 0)
        {
            var found = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (found)
            {
                return parent;
            }
        }
        if (XQueryTree(_display, parent, out _, out _, out var children, out var count) == 0 || children == 0)
        {
            return 0;
        }
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (Find(child, title) is var hit && hit != 0)
                {
                    return hit;
                }
            }
            return 0;
        }
        finally
        {
            XFree(children);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern int XFetchName(nint display, nint window, out nint name);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, byte[] e);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);
}
