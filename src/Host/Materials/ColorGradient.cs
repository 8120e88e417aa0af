/*
 * Samples two independent key tracks, one for RGB and one for alpha, and joins the results into a
 * byte colour. The constructor copies both lists into arrays sorted by time, and the forward
 * searches in EvaluateColor and EvaluateAlpha depend on that order. Evaluate clamps the time
 * first, then both helpers apply the same Mode.
 */
using Host.Drawing;

namespace Host.Materials;

/// <summary>Colour over a span from 0 to 1, from colour keys and alpha keys (as particles, trails and effects read it).</summary>
public sealed class ColorGradient
{
    private readonly GradientColorKey[] _colors;
    private readonly GradientAlphaKey[] _alphas;

    public ColorGradient(IReadOnlyList<GradientColorKey> colors, IReadOnlyList<GradientAlphaKey>? alphas = null, GradientMode mode = GradientMode.Blend)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Count == 0)
        {
            throw new ArgumentException("A gradient needs at least one colour key.", nameof(colors));
        }
        // OrderBy is stable, so keys with equal times keep the order they were given in.
        _colors = colors.OrderBy(static k => k.Time).ToArray();
        // Null or empty alphas become one opaque key, so EvaluateAlpha can read the first key
        // unchecked.
        _alphas = alphas is { Count: > 0 } ? alphas.OrderBy(static k => k.Time).ToArray() : [new GradientAlphaKey(0f, 1f)];
        Mode = mode;
    }

    public GradientMode Mode { get; }

    public IReadOnlyList<GradientColorKey> ColorKeys => _colors;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphas;

    /// <summary>From one colour (with its alpha) to another.</summary>
    public static ColorGradient Between(Color start, Color end) => new(
        [new GradientColorKey(0f, start), new GradientColorKey(1f, end)],
        [new GradientAlphaKey(0f, start.A / 255f), new GradientAlphaKey(1f, end.A / 255f)]);

    public static ColorGradient Constant(Color color) => Between(color, color);

    public Color Evaluate(float time)
    {
        time = HostMath.Clamp01(time);
        var (r, g, b) = EvaluateColor(time);
        var a = EvaluateAlpha(time);
        return new Color(ToByte(r), ToByte(g), ToByte(b), ToByte(a));
    }

    private (float R, float G, float B) EvaluateColor(float time)
    {
        if (time <= _colors[0].Time || _colors.Length == 1)
        {
            return Channels(_colors[0].Color);
        }
        for (var i = 1; i < _colors.Length; i++)
        {
            var next = _colors[i];
            // Stops at the first key not before the time. Two keys at 0.5 thus make a hard step:
            // exactly 0.5 yields the first, anything later starts from the second.
            if (time > next.Time)
            {
                continue;
            }
            var previous = _colors[i - 1];
            if (Mode == GradientMode.Fixed)
            {
                // With keys at 0 and 0.5, time 0.49 still gives the first colour and 0.5 gives the
                // second.
                return Channels(time < next.Time ? previous.Color : next.Color);
            }
            // Keys at 0.2 and 0.6 with time 0.3 give t = 0.1 / 0.4 = 0.25.
            var t = next.Time > previous.Time ? (time - previous.Time) / (next.Time - previous.Time) : 1f;
            var (r0, g0, b0) = Channels(previous.Color);
            var (r1, g1, b1) = Channels(next.Color);
            return (HostMath.Lerp(r0, r1, t), HostMath.Lerp(g0, g1, t), HostMath.Lerp(b0, b1, t));
        }
        // Past the last key its colour holds, as at time 0.9 when the last key is at 0.8.
        return Channels(_colors[^1].Color);
    }

    /// <summary>
    /// Same search as EvaluateColor over the alpha keys, whose times and count may differ from the
    /// colour keys.
    /// </summary>
    private float EvaluateAlpha(float time)
    {
        if (time <= _alphas[0].Time || _alphas.Length == 1)
        {
            return _alphas[0].Alpha;
        }
        for (var i = 1; i < _alphas.Length; i++)
        {
            var next = _alphas[i];
            if (time > next.Time)
            {
                continue;
            }
            var previous = _alphas[i - 1];
            if (Mode == GradientMode.Fixed)
            {
                return time < next.Time ? previous.Alpha : next.Alpha;
            }
            var t = next.Time > previous.Time ? (time - previous.Time) / (next.Time - previous.Time) : 1f;
            return HostMath.Lerp(previous.Alpha, next.Alpha, t);
        }
        return _alphas[^1].Alpha;
    }

    private static (float, float, float) Channels(Color color) => (color.R / 255f, color.G / 255f, color.B / 255f);

    /// <summary>
    /// Clamping keeps an alpha key outside 0 to 1 from overflowing the byte; 0.5 becomes 127.5 and
    /// rounds to 128.
    /// </summary>
    private static byte ToByte(float value) => (byte)MathF.Round(HostMath.Clamp01(value) * 255f);
}
