using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>A flat reward icon: the drawn picture of its key, in the middle of its rectangle; no key, no picture.</summary>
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
    }
}
