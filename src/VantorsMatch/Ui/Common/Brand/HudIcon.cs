/*
 * Paints one small counter picture as a stack of flat shapes, picked by kind in a single switch.
 * Sizes are fractions of r, half the rectangle's shorter side, so the picture stays centred and
 * undistorted in a rectangle of another shape. Later shapes cover earlier ones, so the order of
 * the calls is part of the drawing.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>A HUD picture drawn by code into its rectangle: a gold coin, a scrap cog, a heart, a plus or the infinite-lives loop.</summary>
public sealed class HudIcon : Graphic
{
    private static readonly Color CoinRim = new(214, 140, 30, 255);
    private static readonly Color Steel = new(150, 160, 176, 255);
    private static readonly Color SteelDark = new(86, 94, 110, 255);
    private static readonly Color HeartRed = new(232, 58, 82, 255);
    private static readonly Color PlusGreen = new(96, 200, 88, 255);

    public HudIconKind Kind { get; set; }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var rect = context.Rect;
        var m = context.Matrix;
        var c = rect.Center;
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        switch (Kind)
        {
            case HudIconKind.Gold:
                list.AddEllipse(in m, Square(c, r), Shade(in context, CoinRim));
                list.AddEllipse(in m, Square(c, r * 0.8f), Shade(in context, BrandPalette.GOLD));
                list.AddStar(in m, c, r * 0.45f, r * 0.2f, 5, 90f, Shade(in context, BrandPalette.CREAM));
                break;
            case HudIconKind.Scrap:
                // The hub's 0.74 radius stays inside the 0.78 of the notches, so the eight teeth
                // stand clear of it.
                list.AddStar(in m, c, r, r * 0.78f, 8, 0f, Shade(in context, SteelDark));
                list.AddEllipse(in m, Square(c, r * 0.74f), Shade(in context, Steel));
                list.AddEllipse(in m, Square(c, r * 0.3f), Shade(in context, SteelDark));
                break;
            case HudIconKind.Heart:
                var lobe = r * 0.5f;
                // The lobes sit 0.475 r off centre with a radius of 0.5 r, so they reach 0.975 r
                // and stay inside the rectangle; y grows upwards.
                list.AddEllipse(in m, Square(c + new Vector2(-lobe * 0.95f, lobe * 0.45f), lobe), Shade(in context, HeartRed));
                list.AddEllipse(in m, Square(c + new Vector2(lobe * 0.95f, lobe * 0.45f), lobe), Shade(in context, HeartRed));
                // Starts at 0.97 r, nearly the lobes' full width, so the sides run on into the
                // point at the bottom.
                list.AddTriangle(in m, c + new Vector2(-r * 0.97f, r * 0.3f), c + new Vector2(r * 0.97f, r * 0.3f), c + new Vector2(0f, -r), Shade(in context, HeartRed));
                list.AddEllipse(in m, Square(c + new Vector2(-lobe, lobe * 0.75f), lobe * 0.3f), Shade(in context, BrandPalette.WithAlpha(Color.White, 0.6f)));
                break;
            case HudIconKind.Plus:
                list.AddEllipse(in m, Square(c, r), Shade(in context, PlusGreen));
                list.AddRect(in m, new Rect(c.X - r * 0.5f, c.Y - r * 0.14f, r, r * 0.28f), Shade(in context, Color.White));
                list.AddRect(in m, new Rect(c.X - r * 0.14f, c.Y - r * 0.5f, r * 0.28f, r), Shade(in context, Color.White));
                break;
            // Infinite lands here, as would a value outside the enum. The loop's openings are
            // cream discs painted over the red, not holes, so the background does not show through
            // them.
            default:
                var ring = r * 0.5f;
                list.AddEllipse(in m, Square(c + new Vector2(-ring * 0.9f, 0f), ring), Shade(in context, HeartRed));
                list.AddEllipse(in m, Square(c + new Vector2(ring * 0.9f, 0f), ring), Shade(in context, HeartRed));
                list.AddEllipse(in m, Square(c + new Vector2(-ring * 0.9f, 0f), ring * 0.45f), Shade(in context, BrandPalette.CREAM));
                list.AddEllipse(in m, Square(c + new Vector2(ring * 0.9f, 0f), ring * 0.45f), Shade(in context, BrandPalette.CREAM));
                break;
        }
    }

    /// <summary>
    /// Takes the graphic's own colour and the context's fade into each shape; one drawn without it
    /// would stay put while the rest fades.
    /// </summary>
    private Color Shade(in UiDrawContext context, Color color) => context.Fade(Multiply(color, Color));

    private static Rect Square(Vector2 center, float radius) => new(center - new Vector2(radius), new Vector2(radius * 2f));
}
