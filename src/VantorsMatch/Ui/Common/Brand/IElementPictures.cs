using Host.Drawing;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// The pictures of the board's elements under their design keys ("element/" and a name): each is the element's own
/// board view, drawn once into a small texture of its own the first time it is asked for and kept.
/// </summary>
public interface IElementPictures
{
    /// <summary>Whether the key names an element picture.</summary>
    bool Draws(string? key);

    /// <summary>The element's picture; none for a key that names no element, or where nothing can be drawn (no window).</summary>
    Sprite? GetPicture(string? key);
}
