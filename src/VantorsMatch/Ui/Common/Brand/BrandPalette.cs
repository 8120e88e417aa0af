/*
 * Holds the fixed colours the drawn graphics share, and two pure helpers that derive a new colour
 * from them by mixing two or thinning one.
 */
using Host.Drawing;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>The game's warm colours: a plum night sky that glows into ember and amber, gold and cream for the type.</summary>
public static class BrandPalette
{
    public static readonly Color NIGHT = new(44, 14, 40, 255);
    public static readonly Color WINE = new(112, 30, 64, 255);
    public static readonly Color EMBER = new(214, 92, 46, 255);
    public static readonly Color AMBER = new(255, 168, 62, 255);
    public static readonly Color GOLD = new(255, 207, 94, 255);
    public static readonly Color CREAM = new(255, 243, 222, 255);
    public static readonly Color SHADOW = new(38, 8, 30, 200);

    /// <summary>
    /// Clamping t keeps each channel between its two ends, so the byte casts cannot wrap.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            (byte)MathF.Round(a.R + (b.R - a.R) * t),
            (byte)MathF.Round(a.G + (b.G - a.G) * t),
            (byte)MathF.Round(a.B + (b.B - a.B) * t),
            (byte)MathF.Round(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Scales the alpha the colour already has instead of replacing it: SHADOW's 200 at 0.5 gives
    /// 100.
    /// </summary>
    public static Color WithAlpha(Color color, float alpha) => color with { A = (byte)Math.Clamp(MathF.Round(color.A * alpha), 0f, 255f) };
}
