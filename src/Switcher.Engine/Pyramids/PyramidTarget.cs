using SharedModel.Switcher;

namespace Switcher.Engine.Pyramids;

/// <summary>One entry of a pyramid's priority list: the kind of tile that serves an open objective.</summary>
public readonly record struct PyramidTarget(int Color, bool IsCollectable, TileArchetypeType TileArchetypeType, int ObjectivePriority);
