using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views;

/// <summary>A spawner cube rolling a new tile out.</summary>
/// <param name="RotateProgress">0 to 1.</param>
/// <param name="RotatingIn">The view does not read it.</param>
/// <param name="Coord">The cell of the spawning cube.</param>
public readonly record struct GridCubeTileRotationParams(int TileId, float RotateProgress, bool RotatingIn, Point Coord, Point GravityDir);
