using SharedModel.Grid;
using SharedModel.Tutorials;

namespace VantorsMatch.Switcher.Tutorials;

// Levels that open with two specials side by side: the swap that combines them, with or without a word about it.
// Each ends as its swap starts, not when the combination has gone off.
public sealed partial class SwitcherTutorialsSpecials
{
    public Task RunTutorialSpecialCombo(CancellationToken cancellationToken) => RunCombo(-40f, Move(4, 3, 4, 4), cancellationToken);

    public Task RunTutorialSpecialCombo1(CancellationToken cancellationToken) => RunCombo(-600f, Move(1, 1, 1, 2), cancellationToken);

    /// <summary>Undimmed: the hint alone marks the two bombs.</summary>
    public Task RunTutorialForceBombCombo(CancellationToken cancellationToken) => RunForcedCombo(Move(3, 2, 4, 2), false, cancellationToken);

    public Task RunTutorialForceVantorsCombo(CancellationToken cancellationToken) => RunForcedCombo(Move(3, 3, 4, 3), true, cancellationToken);

    public Task RunTutorialForceVantorsCombo2(CancellationToken cancellationToken) => RunForcedCombo(Move(4, 5, 4, 6), true, cancellationToken);

    // Input is left as the runner had it: nothing here blocks it.
    private async Task RunCombo(float textOffset, PointPair move, CancellationToken token)
    {
        var utils = _switcherTutorialUtils;
        await utils.WaitUntilBoardIsReady(token, 0f);
        var anchor = utils.GetViewPositionFromCoord(TextAnchorCell);
        await utils.ShowText("TutorialSpecialCombo", textOffset, false, token, 0f, SwitcherTutorialSteps.TABLE, anchor);
        utils.DimAndCutoutCoords(move.A, move.B);
        utils.ShowTutorialHand(move, TutorialDirection.Swipe);
        utils.ForceMove(move, true, Array.Empty<Point>());
        await utils.WaitForSwap(token);
        utils.HideDim();
        await utils.HideText(true);
    }

    // No text, no hand and no overlay of their own: only the move is held to.
    private async Task RunForcedCombo(PointPair move, bool dim, CancellationToken token)
    {
        var utils = _switcherTutorialUtils;
        await utils.WaitUntilBoardIsReady(token, 0f);
        if (dim)
        {
            utils.DimAndCutoutCoords(move.A, move.B);
        }
        utils.ForceMove(move, true, Array.Empty<Point>());
        await utils.WaitForSwap(token);
        if (dim)
        {
            utils.HideDim();
        }
    }
}
