using System.Numerics;
using Host.Objects;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Slides the two specials of a combo together (the board's effects come with their pools).</summary>
public sealed class ComboMergeEffect : Component
{
    public void Init(Vector3 source, Vector3 destination, float duration, TileViewType sourceType, TileViewType destinationType)
    {
    }
}
