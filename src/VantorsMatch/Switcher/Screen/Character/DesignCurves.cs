/*
 * Converts the number lists and colour strings of design data into curves and colours, throwing an
 * ArgumentException on a malformed entry instead of substituting a default.
 */
using Host.Drawing;
using Host.Tweening;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The character's curves and colours as its design files write them: keys [time, value] or [time, value, in, out], colours "#RRGGBB".</summary>
public static class DesignCurves
{
    public static KeyframeCurve ToCurve(IReadOnlyList<float[]> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Count == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
        // Keys keep the order of the list; nothing here sorts them by time.
        var frames = new Keyframe[keys.Count];
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            // The length alone picks the form: [0, 1] leaves the tangents to the Keyframe
            // constructor, while [0, 1, 2, 2] sets the slopes in and out.
            frames[i] = key.Length switch
            {
                2 => new Keyframe(key[0], key[1]),
                4 => new Keyframe(key[0], key[1], key[2], key[3]),
                _ => throw new ArgumentException($"The curve's key {i} is neither [time, value] nor [time, value, in, out].", nameof(keys)),
            };
        }
        return new KeyframeCurve(frames);
    }

    public static Color ToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        // The length is tested first, so that reading the first character cannot fail on an empty
        // string.
        if (hex.Length != 7 || hex[0] != '#' || !int.TryParse(hex.AsSpan(1), System.Globalization.NumberStyles.HexNumber,
                System.Globalization.CultureInfo.InvariantCulture, out var rgb))
        {
            throw new ArgumentException($"\"{hex}\" is not a colour \"#RRGGBB\".", nameof(hex));
        }
        // Each shift brings one byte to the bottom: "#FF8000" gives 255, 128, 0, with alpha fixed
        // at opaque 255.
        return new Color((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF, 255);
    }
}
