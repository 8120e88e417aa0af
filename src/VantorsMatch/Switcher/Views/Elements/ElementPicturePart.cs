using System.Numerics;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// One board view in an element's picture: its look, colour (-1 for none), hit points and, for the multi-coloured
/// elements, the hit points per colour; <see cref="Offset"/> moves it from the picture's middle, in cells.
/// </summary>
public sealed record ElementPicturePart(TileViewType Type, int Color = -1, int Hp = 1, IReadOnlyList<int>? HpPerColor = null)
{
    public Vector2 Offset { get; init; }
}
