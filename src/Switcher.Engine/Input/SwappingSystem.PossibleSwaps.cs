using SharedModel.Grid;
using Switcher.Engine.Hints;
using Switcher.Engine.States;

namespace Switcher.Engine.Input;

/// <summary>The list of every swap the player could make, for hints and auto-play.</summary>
public sealed partial class SwappingSystem
{
    private readonly Point[] _colorPair = new Point[2];
    private SwapFindStep[]? _swapFindSteps;

    /// <summary>
    /// Every possible swap of the state, without duplicates: pairs of neighbouring tap targets, and the moves that
    /// complete a line of three or a square. Columns are scanned left to right, each from the bottom row up.
    /// </summary>
    public List<PossibleSwap> FindPossibleSwaps(BoardState state)
    {
        var steps = _swapFindSteps ??= GenerateSwapFindSteps();
        var swaps = new List<PossibleSwap>();
        for (int x = 0; x < state.Width; x++)
        {
            for (int y = state.Height - 1; y >= 0; y--)
            {
                var cell = new Point(x, y);
                if (!AddSpecialSwaps(state, cell, swaps))
                {
                    AddPatternSwaps(state, cell, steps, swaps);
                }
            }
        }

        RemoveDuplicates(swaps);
        return swaps;
    }

    /// <summary>The partial lines and squares, each with the cells that complete it and where the missing tile may come from.</summary>
    private static SwapFindStep[] GenerateSwapFindSteps() => new[]
    {
        new SwapFindStep(
            new[] { new Point(0, 0), new Point(1, 0) },
            new SwapFindSubStep(new Point(2, 0), new Point(2, -1), new Point(2, 1), new Point(3, 0)),
            new SwapFindSubStep(new Point(-1, 0), new Point(-1, -1), new Point(-1, 1), new Point(-2, 0))),
        new SwapFindStep(
            new[] { new Point(0, 0), new Point(0, 1) },
            new SwapFindSubStep(new Point(0, 2), new Point(1, 2), new Point(-1, 2), new Point(0, 3)),
            new SwapFindSubStep(new Point(0, -1), new Point(-1, -1), new Point(1, -1), new Point(0, -2))),
        new SwapFindStep(
            new[] { new Point(0, 0), new Point(2, 0) },
            new SwapFindSubStep(new Point(1, 0), new Point(1, -1), new Point(1, 1))),
        new SwapFindStep(
            new[] { new Point(0, 0), new Point(0, 2) },
            new SwapFindSubStep(new Point(0, 1), new Point(-1, 1), new Point(1, 1))),
        new SwapFindStep(
            new[] { new Point(0, 0), new Point(1, 0), new Point(0, 1) },
            new SwapFindSubStep(new Point(1, 1), new Point(2, 1), new Point(1, 2))),
        new SwapFindStep(
            new[] { new Point(0, 0), new Point(1, 0), new Point(1, 1) },
            new SwapFindSubStep(new Point(0, 1), new Point(-1, 1), new Point(0, 2))),
        new SwapFindStep(
            new[] { new Point(0, 0), new Point(0, 1), new Point(1, 1) },
            new SwapFindSubStep(new Point(1, 0), new Point(2, 0), new Point(1, -1))),
        new SwapFindStep(
            new[] { new Point(1, 0), new Point(0, 1), new Point(1, 1) },
            new SwapFindSubStep(new Point(0, 0), new Point(-1, 0), new Point(0, -1))),
    };

    /// <summary>The first of two entries with the same cells, in either order, stays.</summary>
    private static void RemoveDuplicates(List<PossibleSwap> swaps)
    {
        for (int i = 0; i < swaps.Count; i++)
        {
            var pair = swaps[i].Coords;
            for (int j = swaps.Count - 1; j > i; j--)
            {
                if (swaps[j].Coords.EqualsOrEqualsReverse(pair))
                {
                    swaps.RemoveAt(j);
                }
            }
        }
    }

    /// <summary>A tap target with tap targets to its right and below; answers whether it added any.</summary>
    private bool AddSpecialSwaps(BoardState state, Point cell, List<PossibleSwap> swaps)
    {
        if (!state.IsClickValid(cell) || !IsCoordSwappable(cell, state))
        {
            return false;
        }

        bool added = false;
        for (int i = 0; i < 2; i++)
        {
            var neighbour = i == 0 ? new Point(cell.x + 1, cell.y) : new Point(cell.x, cell.y + 1);
            if (state.IsClickValid(neighbour) && IsSwapPossible(cell, neighbour, state))
            {
                swaps.Add(new PossibleSwap(new PointPair(cell, neighbour), PossibleSwapType.SpecialCombo));
                added = true;
            }
        }

        return added;
    }

    private void AddPatternSwaps(BoardState state, Point cell, SwapFindStep[] steps, List<PossibleSwap> swaps)
    {
        for (int s = 0; s < steps.Length; s++)
        {
            var step = steps[s];
            var line = step.InitialCheckOffsets;
            var first = cell + line[0];
            bool isLine = true;
            for (int i = 1; i < line.Length && isLine; i++)
            {
                isLine = SameColor(state, first, cell + line[i]);
            }

            if (!isLine)
            {
                continue;
            }

            for (int i = 0; i < step.Steps.Length; i++)
            {
                var subStep = step.Steps[i];
                var destination = cell + subStep.SwapDestOffset;
                if (!IsCoordSwappable(destination, state))
                {
                    continue;
                }

                for (int f = 0; f < subStep.SwapFromOffsets.Length; f++)
                {
                    var source = cell + subStep.SwapFromOffsets[f];
                    if (SameColor(state, first, source) && IsSwapPossible(destination, source, state))
                    {
                        swaps.Add(new PossibleSwap(new PointPair(source, destination), PossibleSwapType.Vidad));
                    }
                }
            }
        }
    }

    private bool SameColor(BoardState state, Point a, Point b)
    {
        _colorPair[0] = a;
        _colorPair[1] = b;
        return state.AreSameColorAndMatchable(_colorPair);
    }

    /// <summary>A partial line or square, as offsets from the scanned cell, and the ways to complete it.</summary>
    private sealed class SwapFindStep
    {
        public SwapFindStep(Point[] initialCheckOffsets, params SwapFindSubStep[] steps)
        {
            InitialCheckOffsets = initialCheckOffsets;
            Steps = steps;
        }

        public Point[] InitialCheckOffsets { get; }

        public SwapFindSubStep[] Steps { get; }
    }

    /// <summary>The cell that completes the shape and the cells, in order, from which its tile could come.</summary>
    private sealed class SwapFindSubStep
    {
        public SwapFindSubStep(Point swapDestOffset, params Point[] swapFromOffsets)
        {
            SwapDestOffset = swapDestOffset;
            SwapFromOffsets = swapFromOffsets;
        }

        public Point SwapDestOffset { get; }

        public Point[] SwapFromOffsets { get; }
    }
}
