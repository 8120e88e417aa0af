using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>A flat reward icon: the drawn picture of its key (the reward art's or the game's shared art), in the middle of its rectangle.</summary>
public sealed class RewardIcon : Graphic
{
    public string? Key { get; set; }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0 || Key == null)
        {
            return;
        }
        if (RewardArt.Contains(Key))
        {
            RewardArt.Draw(list, context.Matrix, context.Rect, Key, color);
        }
        else
        {
            // Boosters and chests of the catalogues are the game's shared pictures.
            PictureArt.Draw(list, context.Matrix, context.Rect, Key, color);
        }
    }
}
