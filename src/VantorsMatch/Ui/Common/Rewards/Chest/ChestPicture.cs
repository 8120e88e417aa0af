/*
 * Draws one part of a chest from flat shapes tinted by the graphic's draw colour, the lid or the
 * body as IsLid says. Dark shapes go in before the lighter wood and the bands come last, because
 * later shapes cover earlier ones. Insets and corner radii are partly fixed units, while bands,
 * planks and lock scale with the rectangle.
 */
using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards.Chest;

/// <summary>One part of the big drawn chest of the reward dialogs: its body, or the lid that flies open.</summary>
public sealed class ChestPicture : Graphic
{
    private static readonly Color Wood = new(150, 88, 44, 255);
    private static readonly Color WoodDark = new(96, 52, 26, 255);

    public bool IsLid { get; set; }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        if (tint.A == 0)
        {
            return;
        }
        var m = context.Matrix;
        var r = context.Rect;
        var band = Multiply(BrandPalette.GOLD, tint);
        var dark = Multiply(WoodDark, tint);
        var wood = Multiply(Wood, tint);
        if (IsLid)
        {
            list.AddRoundedRect(in m, r, r.Height * 0.45f, dark);
            list.AddRoundedRect(in m, new Rect(r.X + 8f, r.Y + 8f, r.Width - 16f, r.Height - 16f), r.Height * 0.4f, wood);
            list.AddRect(in m, new Rect(r.X, r.Y, r.Width, r.Height * 0.16f), band);
        }
        else
        {
            list.AddRoundedRect(in m, new Rect(r.X, r.Y - 14f, r.Width, r.Height), 22f, Multiply(BrandPalette.SHADOW, tint));
            list.AddRoundedRect(in m, r, 20f, dark);
            list.AddRoundedRect(in m, new Rect(r.X + 8f, r.Y + 8f, r.Width - 16f, r.Height - 16f), 16f, wood);
            for (var plank = 1; plank < 3; plank++)
            {
                list.AddRect(in m, new Rect(r.X + 8f, r.Y + r.Height * plank / 3f, r.Width - 16f, 5f), dark);
            }
            // For a body 400 wide and 300 high the plate is 72 by 126, centred across, and ends 24
            // short of YMax.
            var lockPlate = new Rect(r.Center.X - r.Width * 0.09f, r.YMax - r.Height * 0.5f, r.Width * 0.18f, r.Height * 0.42f);
            list.AddRoundedRect(in m, lockPlate, 8f, band);
            list.AddEllipse(in m, new Rect(lockPlate.Center - new Vector2(7f, 2f), new Vector2(14f, 14f)), dark);
        }
        // The bands span 13.5 to 22.5 and 77.5 to 86.5 percent of the width for lid and body
        // alike, so they line up when both parts share X and width.
        for (var side = 0; side < 2; side++)
        {
            list.AddRect(in m, new Rect(r.X + r.Width * (side == 0 ? 0.18f : 0.82f) - r.Width * 0.045f, r.Y, r.Width * 0.09f, r.Height), band);
        }
    }
}
