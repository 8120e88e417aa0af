using Host.Drawing;

namespace VantorsMatch.Ui.Framework;

/// <summary>One board cell's rectangle {x, y, width, height} and the corner pieces it needs.</summary>
public readonly record struct DimmerRectCorner(Rect DimmerRect, IReadOnlyList<DimmerCorner> DimmerCorners);
