using Host.Objects;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>One look a combo merge can show: the tile look and the object drawn for it, made once under the source and once under the destination.</summary>
public sealed class ComboMergeElementMapping
{
    public TileViewType ViewType { get; set; }

    public GameObjectTemplate Obj { get; set; } = null!;
}
