/*
 * Draws a mission's picture from its key. Setting Key marks the graphic for redrawing, and
 * Populate then picks one of three routes: a booster picture from the table, a mark built from
 * triangles, stars and lines, or the key itself as a picture name. The marks are sized from the
 * rectangle and multiplied by the graphic's tint, so they scale and fade with it.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>
/// A mission's picture drawn by code from the key its view data names: the special to make or a mark for the level
/// missions; the colours to collect and other keys are the game's shared pictures.
/// </summary>
public sealed class MissionIcon : Graphic
{
    /// <summary>
    /// Looked up before the switch in Populate, so a key listed here does not reach the drawn
    /// marks.
    /// </summary>
    private static readonly Dictionary<string, string> Boosters = new(StringComparer.Ordinal)
    {
        ["element/bomb"] = PictureArt.BOOSTERS + "Bomb",
        ["element/vantors"] = PictureArt.BOOSTERS + "Vantors",
        ["element/horizontal_snake"] = PictureArt.BOOSTERS + "LineBlast",
        ["mission/combine_specials"] = PictureArt.BOOSTERS + "Shuffle",
    };

    private string? _key;

    public string? Key
    {
        get => _key;
        set
        {
            // Setting the same key again costs no redraw.
            if (!string.Equals(_key, value, StringComparison.Ordinal))
            {
                _key = value;
                SetVerticesDirty();
            }
        }
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        // A fully transparent tint or a missing key adds nothing to the draw list.
        if (tint.A == 0 || _key == null)
        {
            return;
        }
        var rect = context.Rect;
        var c = rect.Center;
        // Half the shorter side, so marks built from it keep their proportions in a rectangle that
        // is not square.
        var r = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (Boosters.TryGetValue(_key, out var booster))
        {
            PictureArt.Draw(list, context.Matrix, rect, booster, tint);
            return;
        }
        switch (_key)
        {
            case "element/pyramid":
                list.AddTriangle(context.Matrix, c + new Vector2(-r * 0.8f, -r * 0.6f), c + new Vector2(r * 0.8f, -r * 0.6f), c + new Vector2(0f, r * 0.8f), Multiply(BrandPalette.GOLD, tint));
                // Covers the right half of the gold triangle with amber to give the pyramid a
                // shaded side, so it has to be drawn second.
                list.AddTriangle(context.Matrix, c + new Vector2(0f, -r * 0.6f), c + new Vector2(r * 0.8f, -r * 0.6f), c + new Vector2(0f, r * 0.8f), Multiply(BrandPalette.AMBER, tint));
                break;
            case "mission/any_special":
                list.AddStar(context.Matrix, c, r * 0.85f, r * 0.4f, 5, 90f, Multiply(BrandPalette.GOLD, tint));
                break;
            case "mission/consecutive_wins":
                // Outlined: amber alone vanishes into the orange of a mission not done yet.
                for (var i = 0; i < 3; i++)
                {
                    // The three stars sit at x -0.6r, 0 and 0.6r, with the middle one raised to
                    // 0.2r and the outer ones lowered to -0.1r.
                    var at = c + new Vector2((i - 1) * r * 0.6f, (i == 1 ? 0.2f : -0.1f) * r);
                    // The larger dark star goes first, and the gold one on top leaves its rim
                    // showing as the outline.
                    list.AddStar(context.Matrix, at, r * 0.44f, r * 0.22f, 5, 90f, Multiply(BrandPalette.NIGHT, tint));
                    list.AddStar(context.Matrix, at, r * 0.34f, r * 0.15f, 5, 90f, Multiply(BrandPalette.GOLD, tint));
                }
                break;
            case "mission/beat_level":
            case "mission/beat_hard_level":
            case "mission/beat_super_hard_level":
                // The three level missions share one flag and differ in colour: blue for
                // beat_level, ember for the hard level and purple for the super hard one.
                var flag = _key == "mission/beat_level" ? new Color(78, 168, 236, 255) : _key == "mission/beat_hard_level" ? BrandPalette.EMBER : new Color(150, 60, 200, 255);
                list.AddLine(context.Matrix, c + new Vector2(-r * 0.5f, -r * 0.85f), c + new Vector2(-r * 0.5f, r * 0.85f), r * 0.12f, Multiply(BrandPalette.NIGHT, tint));
                list.AddTriangle(context.Matrix, c + new Vector2(-r * 0.45f, r * 0.85f), c + new Vector2(-r * 0.45f, r * 0.15f), c + new Vector2(r * 0.75f, r * 0.5f), Multiply(flag, tint));
                break;
            default:
                // An unlisted key is passed on unchanged, so it has to be a name that PictureArt
                // can draw.
                PictureArt.Draw(list, context.Matrix, rect, _key, tint);
                break;
        }
    }
}
