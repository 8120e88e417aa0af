using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// The element picture a graphic shows for its key: looked up again whenever the key or the pictures' source
/// changes, never while drawing, and drawn as a square centred in the graphic's rectangle.
/// </summary>
public sealed class ElementPictureLookup
{
    private readonly Action _changed;
    private IElementPictures? _source;
    private string? _key;

    /// <param name="changed">Told when the picture changes, so that the graphic redraws.</param>
    public ElementPictureLookup(Action changed)
    {
        _changed = changed;
    }

    /// <summary>The picture of the key; none when the key names no element or nothing could draw it.</summary>
    public Sprite? Picture { get; private set; }

    /// <summary>Where the board elements' pictures come from.</summary>
    public IElementPictures? Source
    {
        set
        {
            _source = value;
            Refresh();
        }
    }

    public string? Key
    {
        set
        {
            _key = value;
            Refresh();
        }
    }

    /// <summary>Whether the source draws the key.</summary>
    public bool Draws(string? key) => _source?.Draws(key) == true;

    public void Draw(DrawList list, in Matrix4x4 m, Rect rect, Color color)
    {
        if (Picture == null)
        {
            return;
        }
        var size = MathF.Min(rect.Width, rect.Height);
        list.AddSprite(in m, new Rect(rect.Center - new Vector2(size * 0.5f), new Vector2(size)), Picture, color);
    }

    private void Refresh()
    {
        var picture = _source?.GetPicture(_key);
        if (!ReferenceEquals(picture, Picture))
        {
            Picture = picture;
            _changed();
        }
    }
}
