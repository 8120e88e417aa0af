using SharedModel.Grid;
using Switcher.Engine.Matches;

namespace Switcher.Engine.Hints;

/// <summary>
/// A swap the player could make. For a match, A is the cell of the tile that moves and B the cell it moves into; for
/// two specials, their cells. Scoring may reverse the pair in place, and whoever holds the swap sees it reversed.
/// </summary>
public sealed class PossibleSwap
{
    public PossibleSwap(PointPair coords, PossibleSwapType swapType)
    {
        Coords = coords;
        SwapType = swapType;
    }

    public PointPair Coords { get; set; }

    public PossibleSwapType SwapType { get; }

    /// <summary>After scoring, the match a hint shows, its cells trimmed to the shape; none for two specials.</summary>
    public Vidad? Vidad { get; set; }

    /// <summary>A and B exchange.</summary>
    public void Reverse() => Coords = new PointPair(Coords.B, Coords.A);

    public override string ToString() => SwapType + " " + Coords;
}
