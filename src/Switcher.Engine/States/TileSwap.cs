using Switcher.Engine.Tiles;

namespace Switcher.Engine.States;

/// <summary>One exchange of a shuffle: the tile moved and the tile it traded places with.</summary>
public readonly record struct TileSwap(Tile Source, Tile Target);
