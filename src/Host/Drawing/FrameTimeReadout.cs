using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Unicode;
using Host.Loop;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// The window's frame rate, mean frame time and worst frame over the last second, drawn over everything in the
/// top-left corner while shown (a test build's tool: the game toggles it with a key). Its text changes once a second
/// and is written into a buffer of its own, so a shown readout allocates nothing a frame.
/// </summary>
public sealed class FrameTimeReadout : IFrameDrawer
{
    /// <summary>Over the UI and the debug console.</summary>
    public const int DRAW_ORDER = 3000;

    private const int FONT_SIZE = 20;
    private const int MARGIN = 6;

    private static readonly ConditionalWeakTable<MainLoop, FrameTimeReadout> READOUTS = new();

    private readonly MainLoop _loop;
    private readonly FrameTimeWindow _window = new();
    private readonly byte[] _text = new byte[96];
    private bool _shown;

    private FrameTimeReadout(MainLoop loop)
    {
        _loop = loop;
        WriteText();
    }

    public int DrawOrder => DRAW_ORDER;

    /// <summary>The figures shown; they fill while the readout is shown.</summary>
    public FrameTimeWindow Figures => _window;

    /// <summary>The text shown, as the readout last wrote it.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(_text, 0, Array.IndexOf(_text, (byte)0));

    public bool IsShown
    {
        get => _shown;
        set
        {
            if (_shown == value)
            {
                return;
            }
            _shown = value;
            if (value)
            {
                _window.Reset();
                _loop.AddDrawer(this);
            }
            else
            {
                _loop.RemoveDrawer(this);
            }
        }
    }

    /// <summary>The readout of a loop, made hidden the first time it is asked for.</summary>
    public static FrameTimeReadout Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return READOUTS.GetValue(loop, static l => new FrameTimeReadout(l));
    }

    public void Toggle() => IsShown = !IsShown;

    void IFrameDrawer.Draw(HostTime time)
    {
        if (_window.Add(time.UnscaledDeltaTime))
        {
            WriteText();
        }
        if (!GlThread.IsCurrent)
        {
            return;
        }
        DrawText();
    }

    private unsafe void DrawText()
    {
        fixed (byte* text = _text)
        {
            var width = Raylib.MeasureText((sbyte*)text, FONT_SIZE);
            Raylib.DrawRectangle(0, 0, width + 2 * MARGIN, FONT_SIZE + 2 * MARGIN, new Raylib_cs.Color(0, 0, 0, 170));
            Raylib.DrawText((sbyte*)text, MARGIN, MARGIN, FONT_SIZE, new Raylib_cs.Color(120, 255, 140, 255));
        }
    }

    // Until the first second is full the readout says it is measuring.
    private void WriteText()
    {
        var span = _text.AsSpan(0, _text.Length - 1);
        var written = 0;
        var ok = _window.FramesPerSecond <= 0
            ? Utf8.TryWrite(span, CultureInfo.InvariantCulture, $"-- fps  -- ms  worst -- ms", out written)
            : Utf8.TryWrite(span, CultureInfo.InvariantCulture,
                $"{_window.FramesPerSecond:0} fps  {_window.MeanMilliseconds:0.0} ms  worst {_window.WorstMilliseconds:0.0} ms", out written);
        _text[ok ? written : 0] = 0;
    }
}
