using System.Runtime.CompilerServices;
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

    private string _memory = string.Empty;

    public string Text
    {
        get => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? string.Empty : _memory;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _memory = value;
            if (Raylib.IsWindowReady())
            {
                Raylib.SetClipboardText(value);
            }
        }
    }

    /// <summary>The clipboard of a loop, made the first time it is asked for.</summary>
    public static Clipboard Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return CLIPBOARDS.GetValue(loop, static _ => new Clipboard());
    }
}
