using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>The base of the tutorial's pictures drawn by code: nothing is drawn while the graphic is fully faded.</summary>
public abstract class TutorialDrawnGraphic : Graphic
{
    protected sealed override void Populate(DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0)
        {
            return;
        }
        Draw(list, context.Matrix, context.Rect, color, in context);
    }

    /// <summary>Adds the picture in <paramref name="color"/> over the rectangle, in its own space.</summary>
    protected abstract void Draw(DrawList list, in Matrix4x4 matrix, Rect rect, Color color, in UiDrawContext context);

    /// <summary>The point at the given fractions of the rectangle, from its lower-left corner.</summary>
    protected static Vector2 Point(Rect rect, float x, float y) => new(rect.XMin + rect.Width * x, rect.YMin + rect.Height * y);
}
