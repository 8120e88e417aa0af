/*
 * Draws an offer's emblem from plain shapes, with no image behind it. Populate works out the tint,
 * the centre and a radius r, then picks a drawing method by style; Gift and Star share Rays, and
 * Fireworks repeats Burst. Sizes are fractions of r, with positive y upwards, so a drawing scales
 * with its rectangle. Shapes are added back to front, so the order of the Add calls decides what
 * covers what.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>
/// The picture at the head of an offer's dialog, drawn by code for its style: a wrapped gift, a rising star, a grinning
/// pumpkin, a sheaf of wheat, a snowflake, or fireworks.
/// </summary>
public sealed class TimeLimitedOfferKeyArt : Graphic
{
    /// <summary>
    /// The base colours are opaque and are multiplied by the tint wherever they are drawn, so
    /// fading the graphic fades the whole picture. Ribbon also ties the wheat sheaf.
    /// </summary>
    private static readonly Color Ribbon = new(236, 74, 84, 255);
    private static readonly Color Box = new(78, 168, 236, 255);
    private static readonly Color Pumpkin = new(240, 128, 36, 255);
    private static readonly Color PumpkinDeep = new(196, 90, 22, 255);
    private static readonly Color Stem = new(92, 150, 60, 255);
    private static readonly Color Glow = new(255, 232, 120, 255);
    private static readonly Color Wheat = new(232, 186, 92, 255);
    private static readonly Color WheatDeep = new(184, 130, 52, 255);
    private static readonly Color Ice = new(214, 238, 255, 255);
    private static readonly Color IceDeep = new(120, 184, 236, 255);
    private static readonly Color Rocket = new(255, 110, 170, 255);
    private static readonly Color Spark = new(130, 226, 255, 255);

    private TimeLimitedOfferDialogStyle _style;

    public TimeLimitedOfferDialogStyle Style
    {
        get => _style;
        // Goes through the inherited Change; writing _style directly would bypass it.
        set => Change(ref _style, value);
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        // A fully transparent tint would show nothing, so no shapes are added.
        if (tint.A == 0)
        {
            return;
        }
        var m = context.Matrix;
        var rect = context.Rect;
        var c = rect.Center;
        // Half the shorter side, so the picture fits a wide or a tall rectangle: 300 by 200 gives
        // r = 100.
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        switch (_style)
        {
            case TimeLimitedOfferDialogStyle.Starter:
                Star(list, in m, c, r, tint);
                break;
            case TimeLimitedOfferDialogStyle.Halloween:
                Jack(list, in m, c, r, tint);
                break;
            case TimeLimitedOfferDialogStyle.Harvest:
                Sheaf(list, in m, c, r, tint);
                break;
            case TimeLimitedOfferDialogStyle.Winter:
                Snowflake(list, in m, c, r, tint);
                break;
            case TimeLimitedOfferDialogStyle.NewYear:
                Fireworks(list, in m, c, r, tint);
                break;
            // Default and a style without a case of its own get the gift.
            default:
                Gift(list, in m, c, r, tint);
                break;
        }
    }

    private static void Gift(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        Rays(list, in m, c, r, 12, BrandPalette.WithAlpha(BrandPalette.GOLD, 0.35f), tint);
        // The box ends at -0.75 + 0.85 = 0.10 r and the lid starts at 0.05 r, so they overlap and
        // no gap shows. The ribbon follows both and ends at 0.33 r, level with the lid's top.
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.55f, -r * 0.75f), new Vector2(r * 1.1f, r * 0.85f)), r * 0.07f, Multiply(Box, tint));
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.65f, r * 0.05f), new Vector2(r * 1.3f, r * 0.28f)), r * 0.07f,
            Multiply(BrandPalette.Lerp(Box, BrandPalette.CREAM, 0.3f), tint));
        list.AddRect(in m, new Rect(c + new Vector2(-r * 0.11f, -r * 0.75f), new Vector2(r * 0.22f, r * 1.08f)), Multiply(Ribbon, tint));
        list.AddEllipse(in m, new Rect(c + new Vector2(-r * 0.48f, r * 0.3f), new Vector2(r * 0.46f, r * 0.34f)), Multiply(Ribbon, tint));
        list.AddEllipse(in m, new Rect(c + new Vector2(r * 0.02f, r * 0.3f), new Vector2(r * 0.46f, r * 0.34f)), Multiply(Ribbon, tint));
    }

    private static void Star(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        Rays(list, in m, c, r, 16, BrandPalette.WithAlpha(BrandPalette.CREAM, 0.3f), tint);
        // The smaller gold star covers the amber one except for a rim, 0.18 r wide at the points.
        list.AddStar(in m, c, r * 0.8f, r * 0.36f, 5, 90f, Multiply(BrandPalette.AMBER, tint));
        list.AddStar(in m, c, r * 0.62f, r * 0.28f, 5, 90f, Multiply(BrandPalette.GOLD, tint));
        list.AddStar(in m, c + new Vector2(r * 0.72f, r * 0.62f), r * 0.16f, r * 0.06f, 4, 0f, Multiply(BrandPalette.CREAM, tint));
        list.AddStar(in m, c + new Vector2(-r * 0.78f, -r * 0.5f), r * 0.12f, r * 0.05f, 4, 0f, Multiply(BrandPalette.CREAM, tint));
    }

    private static void Jack(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        // The stem comes first so that the pumpkin hides its foot: it rises to 0.72 r, and the
        // front lobe reaches 0.52 r. The darker side lobes likewise go before the front one, which
        // leaves only their outer parts in view.
        list.AddRect(in m, new Rect(c + new Vector2(-r * 0.08f, r * 0.42f), new Vector2(r * 0.16f, r * 0.3f)), Multiply(Stem, tint));
        list.AddEllipse(in m, new Rect(c + new Vector2(-r * 0.85f, -r * 0.7f), new Vector2(r * 0.9f, r * 1.2f)), Multiply(PumpkinDeep, tint));
        list.AddEllipse(in m, new Rect(c + new Vector2(-r * 0.05f, -r * 0.7f), new Vector2(r * 0.9f, r * 1.2f)), Multiply(PumpkinDeep, tint));
        list.AddEllipse(in m, new Rect(c + new Vector2(-r * 0.5f, -r * 0.72f), new Vector2(r * 1.0f, r * 1.24f)), Multiply(Pumpkin, tint));
        var glow = Multiply(Glow, tint);
        list.AddTriangle(in m, c + new Vector2(-r * 0.48f, r * 0.05f), c + new Vector2(-r * 0.16f, r * 0.05f), c + new Vector2(-r * 0.32f, r * 0.3f), glow);
        list.AddTriangle(in m, c + new Vector2(r * 0.16f, r * 0.05f), c + new Vector2(r * 0.48f, r * 0.05f), c + new Vector2(r * 0.32f, r * 0.3f), glow);
        list.AddTriangle(in m, c + new Vector2(-r * 0.5f, -r * 0.25f), c + new Vector2(r * 0.5f, -r * 0.25f), c + new Vector2(0f, -r * 0.5f), glow);
    }

    private static void Sheaf(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        var stalk = Multiply(WheatDeep, tint);
        var grain = Multiply(Wheat, tint);
        for (var i = -2; i <= 2; i++)
        {
            // The stalks fan out from a narrow foot: the middle one ends at (0, 0.55) r and the
            // outermost at (±0.52, 0.39) r, which rounds the crown.
            var top = c + new Vector2(i * r * 0.26f, r * 0.55f - MathF.Abs(i) * r * 0.08f);
            list.AddLine(in m, c + new Vector2(i * r * 0.06f, -r * 0.85f), top, r * 0.06f, stalk);
            for (var g = 0; g < 4; g++)
            {
                // Grain pairs step down by 0.16 r, which is also a grain's height, so they meet
                // without overlapping. The step is straight down, not along the leaning stalk.
                var at = top + new Vector2(0f, -g * r * 0.16f);
                list.AddEllipse(in m, new Rect(at + new Vector2(-r * 0.12f, -r * 0.06f), new Vector2(r * 0.12f, r * 0.16f)), grain);
                list.AddEllipse(in m, new Rect(at + new Vector2(0f, -r * 0.06f), new Vector2(r * 0.12f, r * 0.16f)), grain);
            }
        }
        // Added last to lie over the stalks; at this height the outermost are about 0.28 r from
        // the middle, inside the band's half width of 0.34 r.
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.34f, -r * 0.42f), new Vector2(r * 0.68f, r * 0.14f)), r * 0.05f, Multiply(Ribbon, tint));
    }

    private static void Snowflake(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        var ice = Multiply(Ice, tint);
        var deep = Multiply(IceDeep, tint);
        list.AddRegularPolygon(in m, c, r * 0.2f, 6, 0f, deep);
        for (var arm = 0; arm < 6; arm++)
        {
            var angle = arm * MathF.PI / 3f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The arm's direction turned by 90 degrees; adding and subtracting it mirrors the two
            // twigs across the arm.
            var side = new Vector2(-dir.Y, dir.X);
            list.AddLine(in m, c, c + (dir * r * 0.9f), r * 0.09f, ice);
            foreach (var along in (ReadOnlySpan<float>)[0.45f, 0.68f])
            {
                var at = c + (dir * r * along);
                // Twigs shorten towards the tip: 0.45 × 0.55 = 0.2475 r at the inner pair, 0.22 ×
                // 0.55 = 0.121 r at the outer. Going equally far along the arm and sideways makes
                // them lean at 45 degrees.
                var twig = r * (0.9f - along) * 0.55f;
                list.AddLine(in m, at, at + (dir * twig) + (side * twig), r * 0.06f, ice);
                list.AddLine(in m, at, at + (dir * twig) - (side * twig), r * 0.06f, ice);
            }
        }
    }

    private static void Fireworks(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        Burst(list, in m, c + new Vector2(-r * 0.3f, r * 0.2f), r * 0.6f, 12, Multiply(Rocket, tint));
        Burst(list, in m, c + new Vector2(r * 0.45f, -r * 0.25f), r * 0.42f, 10, Multiply(Spark, tint));
        Burst(list, in m, c + new Vector2(r * 0.45f, r * 0.6f), r * 0.26f, 8, Multiply(BrandPalette.GOLD, tint));
        // Fits the large burst's hollow middle: its lines start 0.3 × 0.6 = 0.18 r out, and this
        // star's outer radius is 0.16 r.
        list.AddStar(in m, c + new Vector2(-r * 0.3f, r * 0.2f), r * 0.16f, r * 0.07f, 5, 90f, Multiply(BrandPalette.CREAM, tint));
    }

    private static void Burst(DrawList list, in Matrix4x4 m, Vector2 at, float radius, int spokes, Color color)
    {
        for (var i = 0; i < spokes; i++)
        {
            var angle = i * MathF.Tau / spokes;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // The line stops at 0.85 of the radius and the dot begins at 0.93, so they stay apart.
            // The dot reaches 1.07 of the radius, which counts when a burst is placed near the
            // edge.
            list.AddLine(in m, at + (dir * radius * 0.3f), at + (dir * radius * 0.85f), radius * 0.07f, color);
            list.AddEllipse(in m, new Rect(at + (dir * radius) - new Vector2(radius * 0.07f), new Vector2(radius * 0.14f)), color);
        }
    }

    /// <summary>
    /// The circle is cut into count equal sectors and every second one is filled: 12 gives six
    /// wedges of 30 degrees, 16 gives eight of 22.5. Keep count even, since with an odd one the
    /// last wedge would touch the first.
    /// </summary>
    private static void Rays(DrawList list, in Matrix4x4 m, Vector2 c, float r, int count, Color color, Color tint)
    {
        var shade = Multiply(color, tint);
        for (var i = 0; i < count; i += 2)
        {
            var a = i * MathF.Tau / count;
            var b = (i + 1) * MathF.Tau / count;
            list.AddTriangle(in m, c, c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r), c + (new Vector2(MathF.Cos(b), MathF.Sin(b)) * r), shade);
        }
    }
}
