using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>A five-pointed star drawn into its rectangle in its colour; the rate-us dialog's star clips colour and scale it.</summary>
public sealed class UiRatingStar : Graphic
{
    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var rect = context.Rect;
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var m = context.Matrix;
        list.AddStar(in m, rect.Center + new Vector2(0f, -radius * 0.04f), radius, radius * 0.45f, 5, 90f, DrawColor(in context));
    }
}
