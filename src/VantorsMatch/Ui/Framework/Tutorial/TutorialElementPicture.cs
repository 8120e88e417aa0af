using System.Numerics;
using Host.Drawing;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Framework.Tutorial;

/// <summary>
/// The picture of a board element being introduced, drawn by code from its icon's key: a tile of the colour the key
/// names (red, orange, yellow, green, blue, white or purple), or one chosen by the key itself, on a soft halo.
/// </summary>
public sealed class TutorialElementPicture : TutorialDrawnGraphic
{
    private static readonly string[] ColourWords = ["red", "orange", "yellow", "green", "blue", "white", "purple"];
    private static readonly int[] ColourTiles = [0, 1, 2, 3, 4, 5, 5];

    private int _tile;
    private string? _spriteKey;

    /// <summary>The icon's key of the element; none draws the halo alone.</summary>
    public string? SpriteKey
    {
        get => _spriteKey;
        set
        {
            _spriteKey = value;
            _tile = TileOf(value);
        }
    }

    internal static int TileOf(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return -1;
        }
        for (var i = 0; i < ColourWords.Length; i++)
        {
            if (key.Contains(ColourWords[i], StringComparison.OrdinalIgnoreCase))
            {
                return ColourTiles[i];
            }
        }
        // A stable choice for keys that name no colour (string hashes change from run to run).
        var sum = 0;
        foreach (var c in key)
        {
            sum = unchecked(sum * 31 + c);
        }
        return (int)((uint)sum % (uint)TileArt.TILES.Length);
    }

    protected override void Draw(DrawList list, in Matrix4x4 m, Rect r, Color color, in UiDrawContext context)
    {
        var size = MathF.Min(r.Width, r.Height);
        list.AddEllipse(in m, new Rect(r.Center - new Vector2(size * 0.5f), new Vector2(size)), context.Fade(BrandPalette.WithAlpha(BrandPalette.GOLD, 0.25f)));
        if (_tile >= 0)
        {
            TileArt.Draw(list, in m, r.Center, size * 0.72f, _tile, color.A / 255f);
        }
    }
}
