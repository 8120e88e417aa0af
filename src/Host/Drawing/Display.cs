using System.Runtime.CompilerServices;
using Host.Loop;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// The screen of one loop: its size in pixels and its safe area. Headless it keeps the size it is given
/// (<see cref="DEFAULT_WIDTH"/> x <see cref="DEFAULT_HEIGHT"/> at first); once <see cref="FollowWindow"/> is called it
/// reads the window at the start of every frame. Screen coordinates have their origin at the lower-left corner and y
/// grows upwards.
/// </summary>
public sealed class Display : IInputPoller
{
    public const int DEFAULT_WIDTH = 1080;
    public const int DEFAULT_HEIGHT = 1920;

    private static readonly ConditionalWeakTable<MainLoop, Display> DISPLAYS = new();

    private Rect? _safeArea;
    private bool _followWindow;

    private Display()
    {
    }

    public int Width { get; private set; } = DEFAULT_WIDTH;

    public int Height { get; private set; } = DEFAULT_HEIGHT;

    /// <summary>The part of the screen that no notch or rounded corner covers, in pixels; the whole screen on desktop.</summary>
    public Rect SafeArea => _safeArea ?? new Rect(0, 0, Width, Height);

    public bool FollowsWindow => _followWindow;

    /// <summary>Raised when the size changes, with the new width and height.</summary>
    public event Action<int, int>? SizeChanged;

    /// <summary>The display of a loop, made the first time it is asked for.</summary>
    public static Display Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (!DISPLAYS.TryGetValue(loop, out var display))
        {
            display = new Display();
            DISPLAYS.Add(loop, display);
            loop.AddInputPoller(display);
        }
        return display;
    }

    /// <summary>Sets the size by hand (headless hosts and tests).</summary>
    public void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == Width && height == Height)
        {
            return;
        }
        Width = width;
        Height = height;
        SizeChanged?.Invoke(width, height);
    }

    /// <summary>Overrides the safe area (null: the whole screen).</summary>
    public void SetSafeArea(Rect? safeArea) => _safeArea = safeArea;

    /// <summary>From now on the size is the window's, read at the start of every frame.</summary>
    public void FollowWindow()
    {
        _followWindow = true;
        ReadWindow();
    }

    void IInputPoller.Poll(HostTime time)
    {
        if (_followWindow)
        {
            ReadWindow();
        }
    }

    private void ReadWindow()
    {
        if (!Raylib.IsWindowReady())
        {
            return;
        }
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width > 0 && height > 0)
        {
            SetSize(width, height);
        }
    }
}
