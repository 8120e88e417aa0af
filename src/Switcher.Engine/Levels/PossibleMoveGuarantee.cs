namespace Switcher.Engine.Levels;

/// <summary>
/// Makes sure a freshly coloured board offers a first move: recolours it until a swap makes a match or a special can
/// be tapped, for a bounded number of tries.
/// </summary>
public sealed class PossibleMoveGuarantee
{
    public const int MAX_POSSIBLE_MOVE_CHECKS = 1001;

    private readonly MatchFreeColoring _coloring;

    public PossibleMoveGuarantee(MatchFreeColoring coloring)
    {
        _coloring = coloring;
    }

    /// <summary>True once a move exists; false after the last try (the last recolouring is not checked).</summary>
    public bool MakeSureThereArePossibleSwaps(Board board, LevelData level)
    {
        var state = board.State;
        for (int check = 0; check < MAX_POSSIBLE_MOVE_CHECKS; check++)
        {
            if (state.HasPossibleSwaps() || state.HasSpecialsThatCanBeClicked())
            {
                return true;
            }

            _coloring.ColorMatchables(board, level);
        }

        return false;
    }
}
