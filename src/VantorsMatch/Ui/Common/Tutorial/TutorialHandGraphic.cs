/*
 * Draws the glove by painting the same five rounded shapes three times: shifted as a shadow,
 * enlarged as an outline, then at their own size in the graphic's colour. The cuff and the knuckle
 * lines go on top afterwards. Shapes are placed by fractions of the rectangle, so the picture
 * stretches with it.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>A white cartoon glove pointing up, its fingertip at the middle of its rectangle's top edge.</summary>
public sealed class TutorialHandGraphic : TutorialDrawnGraphic
{
    public static readonly Color OUTLINE = new(58, 20, 44, 255);
    public static readonly Color SHADOW = new(38, 8, 30, 110);
    public static readonly Color CUFF = new(255, 207, 94, 255);

    protected override void Draw(DrawList list, in Matrix4x4 m, Rect r, Color color, in UiDrawContext context)
    {
        var outline = context.Fade(OUTLINE);
        var edge = r.Width * 0.045f;
        Glove(list, in m, r, new Vector2(r.Width * 0.06f, -r.Height * 0.05f), edge, context.Fade(SHADOW));
        // The five shapes are outlined together before the fill, so the fill hides the outlines
        // where the shapes overlap and one contour remains.
        Glove(list, in m, r, Vector2.Zero, edge, outline);
        Glove(list, in m, r, Vector2.Zero, 0f, color);
        list.AddRoundedRect(in m, Part(r, 0.26f, 0f, 0.86f, 0.12f, Vector2.Zero, 0f), r.Width * 0.05f, context.Fade(CUFF));
        // The knuckles' creases.
        list.AddLine(in m, Point(r, 0.64f, 0.56f), Point(r, 0.64f, 0.44f), edge * 0.6f, outline);
        list.AddLine(in m, Point(r, 0.76f, 0.54f), Point(r, 0.76f, 0.42f), edge * 0.6f, outline);
    }

    // The finger, the palm with its knuckles and the thumb, grown by the outline's width when one is drawn.
    private static void Glove(DrawList list, in Matrix4x4 m, Rect r, Vector2 offset, float grow, Color color)
    {
        // The radius is half the finger's width of 0.22, which makes the tip round; adding grow to
        // both keeps it round in the outline.
        list.AddRoundedRect(in m, Part(r, 0.38f, 0.42f, 0.6f, 1f, offset, grow), r.Width * 0.11f + grow, color);
        list.AddRoundedRect(in m, Part(r, 0.24f, 0.06f, 0.88f, 0.6f, offset, grow), r.Width * 0.18f + grow, color);
        list.AddRoundedRect(in m, Part(r, 0.58f, 0.4f, 0.72f, 0.66f, offset, grow), r.Width * 0.07f + grow, color);
        list.AddRoundedRect(in m, Part(r, 0.72f, 0.38f, 0.86f, 0.62f, offset, grow), r.Width * 0.07f + grow, color);
        list.AddRoundedRect(in m, Part(r, 0.06f, 0.22f, 0.36f, 0.46f, offset, grow), r.Width * 0.12f + grow, color);
    }

    /// <summary>
    /// The offset moves both corners alike, while grow pushes them apart, adding twice its value to
    /// the width and height.
    /// </summary>
    private static Rect Part(Rect r, float x0, float y0, float x1, float y1, Vector2 offset, float grow) =>
        Rect.FromMinMax(Point(r, x0, y0) + offset - new Vector2(grow), Point(r, x1, y1) + offset + new Vector2(grow));
}
