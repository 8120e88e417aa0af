using SharedModel.Grid;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Pyramids;

/// <summary>Chooses the tiles that pyramids fly to, and counts how many pyramids aim at each tile.</summary>
public interface IPyramidTargetProvider
{
    /// <summary>Prepares the score grid for the current board; called when a level is loaded.</summary>
    void Init();

    /// <summary>The tile that does most for the open objectives, or none; the chosen tile's counter grows by one.</summary>
    Tile? TargetHighestValueTile(Point sourceCoord);

    /// <summary>
    /// The centre of the best area strike: range holds the half-width (x) and half-height (y) of the scored window;
    /// sourceCoord is the launch cell or (-1, -1).
    /// </summary>
    Tile? TargetHighestValueTileFromRange(Point range, Point sourceCoord);

    /// <summary>One pyramid is no longer aimed at the tile.</summary>
    void RemoveTargetCounter(Tile tile);
}
