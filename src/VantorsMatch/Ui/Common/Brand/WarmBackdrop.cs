using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>The full-screen backdrop: night plum above, glowing into ember below, a soft amber glow and a few twinkling sparks.</summary>
public sealed class WarmBackdrop : Graphic
{
    private const int BANDS = 64;
    private const int GLOW_RINGS = 18;

    // Fixed spots (fractions of the screen) so that every screen shows the same sky.
    private static readonly Vector3[] SPARKS =
    [
        new(0.12f, 0.88f, 0.0f), new(0.31f, 0.93f, 1.3f), new(0.78f, 0.9f, 2.1f), new(0.9f, 0.78f, 0.7f),
        new(0.07f, 0.64f, 2.8f), new(0.94f, 0.55f, 1.9f), new(0.2f, 0.45f, 0.4f), new(0.84f, 0.36f, 3.3f),
        new(0.55f, 0.97f, 2.5f), new(0.66f, 0.72f, 1.1f), new(0.4f, 0.8f, 3.9f), new(0.15f, 0.2f, 1.6f),
    ];

    /// <summary>Where the glow sits, as a fraction of the height from the bottom.</summary>
    public float GlowHeight { get; set; } = 0.62f;

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var rect = context.Rect;
        var matrix = context.Matrix;
        var band = rect.Height / BANDS;
        for (var i = 0; i < BANDS; i++)
        {
            var t = (i + 0.5f) / BANDS;
            var color = t < 0.5f
                ? BrandPalette.Lerp(BrandPalette.EMBER, BrandPalette.WINE, t * 2f)
                : BrandPalette.Lerp(BrandPalette.WINE, BrandPalette.NIGHT, (t - 0.5f) * 2f);
            list.AddRect(in matrix, new Rect(rect.XMin, rect.YMin + i * band, rect.Width, band + 0.5f), Faded(context, color));
        }

        var glowCenter = new Vector2(rect.Center.X, rect.YMin + rect.Height * GlowHeight);
        for (var ring = 0; ring < GLOW_RINGS; ring++)
        {
            var radius = rect.Width * (0.64f - ring * (0.5f / GLOW_RINGS));
            list.AddEllipse(in matrix, new Rect(glowCenter - new Vector2(radius), new Vector2(radius * 2f)),
                Faded(context, BrandPalette.WithAlpha(BrandPalette.AMBER, 0.022f)));
        }

        var time = (float)Time.UnscaledTime;
        var size = rect.Width * 0.012f;
        foreach (var spark in SPARKS)
        {
            var twinkle = 0.35f + 0.65f * (0.5f + 0.5f * MathF.Sin(time * 1.7f + spark.Z));
            var center = new Vector2(rect.XMin + spark.X * rect.Width, rect.YMin + spark.Y * rect.Height);
            list.AddStar(in matrix, center, size * (1f + twinkle), size * 0.3f, 4, 90f,
                Faded(context, BrandPalette.WithAlpha(BrandPalette.CREAM, twinkle * 0.7f)));
        }
    }

    // The graphic's own alpha fades the whole backdrop (a background fading out), as the groups' alpha does.
    private Color Faded(in UiDrawContext context, Color color) => context.Fade(Color.A == 255 ? color : BrandPalette.WithAlpha(color, Color.A / 255f));
}
