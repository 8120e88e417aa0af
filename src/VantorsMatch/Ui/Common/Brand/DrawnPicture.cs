using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// A picture of the game's drawn art, named by its key (the designers' data names pictures by these keys): a board
/// element's picture from the scope's element pictures, else the shared art's; a key the art does not know draws
/// nothing.
/// </summary>
public sealed class DrawnPicture : Graphic
{
    private readonly ElementPictureLookup _element;
    private string? _key;

    public DrawnPicture()
    {
        _element = new ElementPictureLookup(SetVerticesDirty);
    }

    /// <summary>Given when the scope makes the picture; a picture made outside a scope draws no element.</summary>
    public void Construct(IElementPictures? elementPictures = null) => _element.Source = elementPictures;

    /// <summary>The element picture shown for the key, if any.</summary>
    public Host.Drawing.Sprite? Picture => _element.Picture;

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
            _element.Key = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Shows the key's picture when the art knows it; otherwise keeps the picture shown and answers false.</summary>
    public bool TrySetKey(string? key)
    {
        if (!_element.Draws(key) && !PictureArt.Contains(key) && !Rewards.RewardArt.Contains(key))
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
        // A board element's picture; the currencies and chests of the rewards are drawn by the reward art; everything
        // else is the game's shared art.
        if (_element.Picture != null)
        {
            _element.Draw(list, context.Matrix, context.Rect, color);
        }
        else if (Rewards.RewardArt.Contains(Key))
        {
            Rewards.RewardArt.Draw(list, context.Matrix, context.Rect, Key, color);
        }
        else
        {
            PictureArt.Draw(list, context.Matrix, context.Rect, Key, color);
        }
    }
}
