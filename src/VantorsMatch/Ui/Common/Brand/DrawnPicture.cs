using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// A picture of the game's drawn art, named by its key (the designers' data names pictures by these keys); a key the
/// art does not know draws nothing.
/// </summary>
public sealed class DrawnPicture : Graphic
{
    private string? _key;

    /// <summary>The picture drawn; a new key redraws the graphic.</summary>
    public string? Key
    {
        get => _key;
        set
        {
            if (string.Equals(_key, value, StringComparison.Ordinal))
            {
                return;
            }
            _key = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Shows the key's picture when the art knows it; otherwise keeps the picture shown and answers false.</summary>
    public bool TrySetKey(string? key)
    {
        if (!PictureArt.Contains(key) && !Rewards.RewardArt.Contains(key))
        {
            return false;
        }
        Key = key;
        return true;
    }

    protected override void Populate(Host.Drawing.DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0 || Key == null)
        {
            return;
        }
        // The currencies and chests of the rewards are drawn by the reward art; everything else is the game's shared art.
        if (Rewards.RewardArt.Contains(Key))
        {
            Rewards.RewardArt.Draw(list, context.Matrix, context.Rect, Key, color);
        }
        else
        {
            PictureArt.Draw(list, context.Matrix, context.Rect, Key, color);
        }
    }
}
