using Host.Drawing;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Tests.Ui.Common.Brand;

/// <summary>Element pictures without a window: a plain picture of its own for each key given, and the keys asked for.</summary>
internal sealed class FixedElementPictures : IElementPictures
{
    private readonly Dictionary<string, Sprite> _pictures = new(StringComparer.Ordinal);

    public FixedElementPictures(params string[] keys)
    {
        foreach (var key in keys)
        {
            _pictures[key] = new Sprite(ImageTexture.Solid(4, 4, Color.White), key);
        }
    }

    public List<string?> Asked { get; } = new();

    public Sprite this[string key] => _pictures[key];

    public bool Draws(string? key) => key != null && _pictures.ContainsKey(key);

    public Sprite? GetPicture(string? key)
    {
        Asked.Add(key);
        return key != null ? _pictures.GetValueOrDefault(key) : null;
    }
}
