/*
 * Draws the arrow as two passes of one silhouette: enlarged in the outline colour, then at its own
 * size in the graphic's colour, so the outline is what the second pass leaves uncovered.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>A chunky gold arrow with a dark outline, pointing up or, when <see cref="PointsDown"/>, down.</summary>
public sealed class TutorialArrowGraphic : TutorialDrawnGraphic
{
    public static readonly Color OUTLINE = new(58, 20, 44, 255);

    public bool PointsDown { get; set; }

    protected override void Draw(DrawList list, in Matrix4x4 m, Rect r, Color color, in UiDrawContext context)
    {
        // The border scales with the width: a 110 wide arrow gives a grow of 6.6, which reaches
        // past the rectangle.
        var grow = r.Width * 0.06f;
        Arrow(list, in m, r, grow, context.Fade(OUTLINE));
        Arrow(list, in m, r, 0f, color);
    }

    private void Arrow(DrawList list, in Matrix4x4 m, Rect r, float grow, Color color)
    {
        var tip = Point(r, 0.5f, 1f) + new Vector2(0f, grow * 1.6f);
        var left = Point(r, 0f, 0.5f) - new Vector2(grow * 1.4f, grow * 0.7f);
        var right = Point(r, 1f, 0.5f) + new Vector2(grow * 1.4f, -grow * 0.7f);
        list.AddTriangle(in m, Flip(r, tip), Flip(r, right), Flip(r, left), color);
        var shaft = Rect.FromMinMax(Point(r, 0.3f, 0f) - new Vector2(grow), Point(r, 0.7f, 0.55f) + new Vector2(grow));
        if (PointsDown)
        {
            // Mirroring swaps the edges, so the new lower edge comes from the old upper one: in a
            // rectangle from 0 to 100, a shaft from 0 to 55 becomes 45 to 100.
            shaft = Rect.FromMinMax(new Vector2(shaft.XMin, r.YMax - (shaft.YMax - r.YMin)), new Vector2(shaft.XMax, r.YMax - (shaft.YMin - r.YMin)));
        }
        list.AddRoundedRect(in m, shaft, r.Width * 0.08f + grow, color);
    }

    private Vector2 Flip(Rect r, Vector2 point) => PointsDown ? new Vector2(point.X, r.YMax - (point.Y - r.YMin)) : point;
}
