using Host.Objects;
using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>Plays the exit of an Element8 view that a falling tile uncovers; the plain views have no exit to play.</summary>
public sealed class Element8ViewUpdater : Component
{
    public Point Size { get; private set; }

    public void Init(Point size) => Size = size;

    /// <param name="fallingDirection">In view orientation (y up).</param>
    public void TileViewCoverStatusChanged(BaseTileView view, Point fallingDirection, bool wasCovered, bool isCovered)
    {
    }
}
