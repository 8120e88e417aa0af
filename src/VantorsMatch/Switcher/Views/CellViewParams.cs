using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views;

/// <summary>One cell of the board as the view builds it.</summary>
/// <param name="Hole">No playable cell here.</param>
/// <param name="Direction">Filled by the presenter; the view does not read it.</param>
public readonly record struct CellViewParams(bool Hole, Point Direction);
