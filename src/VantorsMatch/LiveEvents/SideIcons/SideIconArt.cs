/*
 * Draws one of three small pictures, chosen by the template string, out of plain shapes. Populate
 * settles the tint, the centre and a radius, then hands them to Gift, SkyPlatform or Trophy. These
 * place each shape as a fraction of that radius, with positive y pointing up, so a picture scales
 * as a whole. Order matters within each: later shapes cover the edges of earlier ones.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>
/// The picture on a side icon, drawn by code from the icon's template: a wrapped gift for an offer, a floating sky
/// platform under a star for Ziv Eredor, a laurelled trophy for Ostrel's Challenge.
/// </summary>
public sealed class SideIconArt : Graphic
{
    private static readonly Color Ribbon = new(236, 74, 84, 255);
    private static readonly Color Box = new(78, 168, 236, 255);
    private static readonly Color Grass = new(116, 198, 92, 255);
    private static readonly Color Rock = new(150, 112, 86, 255);
    private static readonly Color Cloud = new(236, 244, 255, 255);

    private string _template = string.Empty;
    private bool _greyed;

    public string Template
    {
        get => _template;
        set => Change(ref _template, value);
    }

    /// <summary>The locked look: the picture in muted greys.</summary>
    public bool Greyed
    {
        get => _greyed;
        set => Change(ref _greyed, value);
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        // A fully transparent tint would leave nothing to see, so no shapes are added.
        if (tint.A == 0)
        {
            return;
        }
        if (_greyed)
        {
            // Greying goes into the tint because every shape's colour is multiplied by it; the
            // shapes darken together yet stay distinct from one another.
            tint = Multiply(tint, new Color(120, 120, 130, 255));
        }
        var m = context.Matrix;
        var rect = context.Rect;
        var c = rect.Center;
        // Half the shorter side keeps the proportions in any rectangle: 100 by 60 gives a radius
        // of 30, centred.
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        switch (_template)
        {
            case SideIconsPresenter.SKY_TRIALS_TEMPLATE:
                SkyPlatform(list, in m, c, r, tint);
                break;
            case SideIconsPresenter.OSTRELS_CHALLENGE_TEMPLATE:
                Trophy(list, in m, c, r, tint);
                break;
            // Any template not matched above gets the gift, so a new offer template needs no case
            // of its own.
            default:
                Gift(list, in m, c, r, tint);
                break;
        }
    }

    private static void Gift(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        var body = new Rect(c + new Vector2(-r * 0.62f, -r * 0.7f), new Vector2(r * 1.24f, r * 0.95f));
        list.AddRoundedRect(in m, body, r * 0.08f, Multiply(Box, tint));
        // Wider than the body, 1.44r against 1.24r, and starting at 0.2r where the body ends at
        // 0.25r; the overlap leaves no gap.
        var lid = new Rect(c + new Vector2(-r * 0.72f, r * 0.2f), new Vector2(r * 1.44f, r * 0.3f));
        list.AddRoundedRect(in m, lid, r * 0.08f, Multiply(BrandPalette.Lerp(Box, BrandPalette.CREAM, 0.3f), tint));
        // Runs from the bottom of the body at -0.7r to the top of the lid at 0.5r, and comes after
        // both so that it crosses them.
        list.AddRect(in m, new Rect(c + new Vector2(-r * 0.12f, -r * 0.7f), new Vector2(r * 0.24f, r * 1.2f)), Multiply(Ribbon, tint));
        // The bow's two loops mirror each other around the centre and start at 0.45r, tucked
        // slightly into the lid.
        list.AddEllipse(in m, new Rect(c + new Vector2(-r * 0.5f, r * 0.45f), new Vector2(r * 0.48f, r * 0.34f)), Multiply(Ribbon, tint));
        list.AddEllipse(in m, new Rect(c + new Vector2(r * 0.02f, r * 0.45f), new Vector2(r * 0.48f, r * 0.34f)), Multiply(Ribbon, tint));
    }

    private static void SkyPlatform(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        list.AddEllipse(in m, new Rect(c + new Vector2(-r * 0.85f, -r * 0.05f), new Vector2(r * 0.7f, r * 0.42f)), Multiply(Cloud, tint));
        list.AddEllipse(in m, new Rect(c + new Vector2(r * 0.2f, r * 0.05f), new Vector2(r * 0.62f, r * 0.36f)), Multiply(Cloud, tint));
        // The rock hangs point down from -0.25r to -0.85r; the grass slab, from -0.34r to -0.12r,
        // then hides its flat upper edge.
        list.AddTriangle(in m, c + new Vector2(-r * 0.62f, -r * 0.25f), c + new Vector2(r * 0.62f, -r * 0.25f), c + new Vector2(0f, -r * 0.85f), Multiply(Rock, tint));
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.7f, -r * 0.34f), new Vector2(r * 1.4f, r * 0.22f)), r * 0.1f, Multiply(Grass, tint));
        list.AddStar(in m, c + new Vector2(0f, r * 0.42f), r * 0.42f, r * 0.19f, 5, 90f, Multiply(BrandPalette.GOLD, tint));
    }

    private static void Trophy(DrawList list, in Matrix4x4 m, Vector2 c, float r, Color tint)
    {
        var gold = Multiply(BrandPalette.GOLD, tint);
        var deep = Multiply(BrandPalette.AMBER, tint);
        list.AddRoundedRect(in m, new Rect(c + new Vector2(-r * 0.42f, -r * 0.82f), new Vector2(r * 0.84f, r * 0.2f)), r * 0.05f, deep);
        list.AddRect(in m, new Rect(c + new Vector2(-r * 0.1f, -r * 0.64f), new Vector2(r * 0.2f, r * 0.36f)), gold);
        // The handles are solid ellipses reaching from 0.3r to 0.8r on either side. The cup has to
        // be drawn after them, covering their inner parts so that only the outer curves show.
        list.AddEllipse(in m, new Rect(c + new Vector2(-r * 0.8f, r * 0.0f), new Vector2(r * 0.5f, r * 0.5f)), deep);
        list.AddEllipse(in m, new Rect(c + new Vector2(r * 0.3f, r * 0.0f), new Vector2(r * 0.5f, r * 0.5f)), deep);
        list.AddEllipse(in m, new Rect(c + new Vector2(-r * 0.58f, -r * 0.42f), new Vector2(r * 1.16f, r * 1.2f)), gold);
        // Squares off the upper part of the ellipse, from 0.2r to its top at 0.78r, which gives
        // the cup a flat rim above a round bottom.
        list.AddRect(in m, new Rect(c + new Vector2(-r * 0.6f, r * 0.2f), new Vector2(r * 1.2f, r * 0.58f)), gold);
        list.AddStar(in m, c + new Vector2(0f, r * 0.22f), r * 0.28f, r * 0.12f, 5, 90f, Multiply(BrandPalette.CREAM, tint));
    }
}
