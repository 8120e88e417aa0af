/*
 * Draws a fan of evenly spaced triangles from the centre of the rectangle, then a glow over the
 * point where they meet, both multiplied by the graphic's colour.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>Soft golden rays fanning out behind a reward; also the spotlight behind a chest.</summary>
public sealed class RewardRays : Graphic
{
    public int RayCount { get; set; } = 12;

    public Color RayColor { get; set; } = BrandPalette.WithAlpha(BrandPalette.GOLD, 0.45f);

    public Color GlowColor { get; set; } = BrandPalette.WithAlpha(BrandPalette.CREAM, 0.35f);

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        if (tint.A == 0)
        {
            return;
        }
        var m = context.Matrix;
        var c = context.Rect.Center;
        var r = MathF.Min(context.Rect.Width, context.Rect.Height) * 0.5f;
        var ray = Multiply(RayColor, tint);
        // Half a ray's angle, so that rays fill 45 percent of the circle: 12 rays stand 30 degrees
        // apart and are 13.5 degrees wide. A count of zero skips the loop and leaves only the
        // glow.
        var half = MathF.PI / RayCount * 0.45f;
        for (var i = 0; i < RayCount; i++)
        {
            var angle = i * 2f * MathF.PI / RayCount;
            var a = c + new Vector2(MathF.Cos(angle - half), MathF.Sin(angle - half)) * r;
            var b = c + new Vector2(MathF.Cos(angle + half), MathF.Sin(angle + half)) * r;
            list.AddTriangle(in m, c, a, b, ray);
        }
        // The ellipse is r across, so it covers the inner half of the rays.
        list.AddEllipse(in m, new Rect(c - new Vector2(r * 0.5f), new Vector2(r)), Multiply(GlowColor, tint));
    }
}
