using System.Numerics;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views;

/// <summary>Where one tile is after an engine tick.</summary>
/// <param name="Pos">View position.</param>
/// <param name="CoveredByTopLayer">A tile of a higher layer lies on this one.</param>
/// <param name="FallingDir">Engine orientation; (0, 0) when not falling.</param>
/// <param name="BottomLayerViewType">The look of the bottom-layer tile of the same cell; <see cref="TileViewType.EmptySpace"/> when none.</param>
public readonly record struct TileViewPositionUpdateData(
    int TileId,
    Vector3 Pos,
    Point Coord,
    bool CoveredByTopLayer,
    Point FallingDir,
    Quaternion Rot,
    TileViewType BottomLayerViewType);
