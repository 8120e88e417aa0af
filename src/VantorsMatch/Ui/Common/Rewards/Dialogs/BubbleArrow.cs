/*
 * Draws two overlapping triangles from the element's own rectangle, so resizing that rectangle
 * resizes the arrow.
 */
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards.Dialogs;

/// <summary>The bubble's arrow: a gold-rimmed cream triangle pointing up at the bubble's target.</summary>
public sealed class BubbleArrow : Graphic
{
    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        var m = context.Matrix;
        var r = context.Rect;
        list.AddTriangle(in m, new(r.X, r.Y), new(r.XMax, r.Y), new(r.Center.X, r.YMax), Multiply(BrandPalette.GOLD, tint));
        // Drawn second with its base on the same edge, so gold stays visible only along the
        // slanted sides.
        list.AddTriangle(in m, new(r.X + 14f, r.Y), new(r.XMax - 14f, r.Y), new(r.Center.X, r.YMax - 12f), Multiply(BrandPalette.CREAM, tint));
    }
}
