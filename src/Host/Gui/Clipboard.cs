using System.Runtime.CompilerServices;
using Host.Drawing;
using Host.Loop;
using Raylib_cs;

namespace Host.Gui;

/// <summary>
/// The system clipboard as text: the window's while one is open, else a text kept in memory (a headless loop, a
/// test), so that what is copied can be pasted back either way.
/// </summary>
public sealed class Clipboard
{
    private static readonly ConditionalWeakTable<MainLoop, Clipboard> CLIPBOARDS = new();

    private readonly Display _display;
    private string _memory = string.Empty;

    private Clipboard(Display display)
    {
        _display = display;
    }

    public string Text
    {
        get => UsesWindow ? Raylib.GetClipboardText_() ?? string.Empty : _memory;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _memory = value;
            if (UsesWindow)
            {
                Raylib.SetClipboardText(value);
            }
        }
    }

    // Only the loop whose display follows the window uses it: a headless loop beside an open window keeps its own text.
    private bool UsesWindow => _display.FollowsWindow && Raylib.IsWindowReady();

    /// <summary>The clipboard of a loop, made the first time it is asked for.</summary>
    public static Clipboard Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return CLIPBOARDS.GetValue(loop, static l => new Clipboard(Display.Of(l)));
    }
}
