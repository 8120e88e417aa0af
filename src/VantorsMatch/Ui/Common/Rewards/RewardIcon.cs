using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>A flat reward icon: the drawn picture of its key (the reward art's or the game's shared art), in the middle of its rectangle.</summary>
public sealed class RewardIcon : Graphic
{
    private string? _key;

    /// <summary>The picture drawn; a new key redraws the icon (a cached mesh would keep showing the old one).</summary>
    public string? Key
    {
        get => _key;
        set
        {
            if (!string.Equals(_key, value, StringComparison.Ordinal))
            {
                _key = value;
                SetVerticesDirty();
            }
        }
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0 || _key == null)
        {
            return;
        }
        if (RewardArt.Contains(_key))
        {
            RewardArt.Draw(list, context.Matrix, context.Rect, _key, color);
        }
        else
        {
            // Boosters and chests of the catalogues are the game's shared pictures.
            PictureArt.Draw(list, context.Matrix, context.Rect, _key, color);
        }
    }
}
