using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Tutorial;

/// <summary>
/// The picture of a board element being introduced, on a soft halo: the element's own picture under its icon's key,
/// or the shared art's picture of the key; a key that neither draws shows the star of something new.
/// </summary>
public sealed class TutorialElementPicture : TutorialDrawnGraphic
{
    private readonly ElementPictureLookup _element;
    private string? _spriteKey;

    public TutorialElementPicture()
    {
        _element = new ElementPictureLookup(SetVerticesDirty);
    }

    /// <summary>Given when the scope makes the overlay.</summary>
    public void Construct(IElementPictures? elementPictures = null) => _element.Source = elementPictures;

    /// <summary>The element picture shown, if any.</summary>
    public Host.Drawing.Sprite? Picture => _element.Picture;

    /// <summary>The icon's key of the element; none draws the halo alone.</summary>
    public string? SpriteKey
    {
        get => _spriteKey;
        set
        {
            _spriteKey = value;
            _element.Key = value;
            SetVerticesDirty();
        }
    }

    protected override void Draw(DrawList list, in Matrix4x4 m, Rect r, Color color, in UiDrawContext context)
    {
        var size = MathF.Min(r.Width, r.Height);
        list.AddEllipse(in m, new Rect(r.Center - new Vector2(size * 0.5f), new Vector2(size)), context.Fade(BrandPalette.WithAlpha(BrandPalette.GOLD, 0.25f)));
        if (string.IsNullOrEmpty(_spriteKey))
        {
            return;
        }
        var inner = new Rect(r.Center - new Vector2(size * 0.42f), new Vector2(size * 0.84f));
        if (_element.Picture != null)
        {
            _element.Draw(list, in m, inner, color);
        }
        else
        {
            PictureArt.Draw(list, in m, inner, PictureArt.Contains(_spriteKey) ? _spriteKey : PictureArt.FEATURE_STAR, color);
        }
    }
}
