/*
 * Scripts an opening lesson in two board layouts, each entry point handing its own swap and cells
 * to one shared routine. That routine waits for the board, shows a text, limits play to the given
 * swap and waits for a swap to start. It then blocks input while the match resolves, points at the
 * goals panel, and unblocks input at the end. The cells are fixed coordinates and the tiles are
 * not checked, so the level's layout must agree with them.
 */
using SharedModel.Grid;
using SharedModel.Tutorials;
using VantorsMatch.Switcher.Screen.Hud;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>The very first lessons: one swipe that makes a match of three, then where the level's goals are.</summary>
public sealed class SwitcherTutorialsFtue : ITutorialProvider
{
    /// <summary>Milliseconds between the first match settling and the goals lesson.</summary>
    public const int GOALS_DELAY_MILLISECONDS = 500;

    /// <summary>
    /// Applies to the first text only; the goals text passes 0 with the same anchor.
    /// </summary>
    private const float FIRST_TEXT_OFFSET = 56f;

    private static readonly Point TextAnchorCell = new(3, 0);

    private readonly ISwitcherTutorialUtils _switcherTutorialUtils;

    public SwitcherTutorialsFtue(ISwitcherTutorialUtils switcherTutorialUtils) =>
        _switcherTutorialUtils = switcherTutorialUtils ?? throw new ArgumentNullException(nameof(switcherTutorialUtils));

    /// <summary>
    /// Builds a new dictionary on each call; a lesson starts only when its delegate is invoked.
    /// </summary>
    public IReadOnlyDictionary<string, Func<CancellationToken, Task>> GetTutorials() => new Dictionary<string, Func<CancellationToken, Task>>
    {
        ["matches"] = RunTutorialMatches,
        ["matches1"] = RunTutorialMatches1,
    };

    /// <summary>
    /// The tile at (4, 2) moves into (3, 2) and completes column 3, rows 2 to 4. The cutouts are
    /// those three cells plus the tile's starting cell.
    /// </summary>
    public Task RunTutorialMatches(CancellationToken cancellationToken) => RunMatchLesson(
        new PointPair(new Point(4, 2), new Point(3, 2)),
        [new Point(3, 2), new Point(3, 3), new Point(3, 4), new Point(4, 2)],
        [new Point(3, 2), new Point(3, 3), new Point(3, 4)],
        cancellationToken);

    /// <summary>
    /// Here the match is horizontal: (3, 2) moves into (3, 3), between (2, 3) and (4, 3).
    /// </summary>
    public Task RunTutorialMatches1(CancellationToken cancellationToken) => RunMatchLesson(
        new PointPair(new Point(3, 2), new Point(3, 3)),
        [new Point(3, 2), new Point(3, 3), new Point(2, 3), new Point(4, 3)],
        [new Point(2, 3), new Point(3, 3), new Point(4, 3)],
        cancellationToken);

    private async Task RunMatchLesson(PointPair swap, Point[] cutouts, Point[] matchCells, CancellationToken token)
    {
        var utils = _switcherTutorialUtils;
        await utils.WaitUntilBoardIsReady(token, 0f);
        var anchor = utils.GetViewPositionFromCoord(TextAnchorCell);
        await utils.ShowText("TutorialMatches1", FIRST_TEXT_OFFSET, false, token, 0f, SwitcherTutorialSteps.TABLE, anchor);
        utils.DimAndCutoutCoords(cutouts);
        utils.ForceMove(swap, true, matchCells);
        utils.ShowTutorialHand(swap, TutorialDirection.Swipe);
        await utils.WaitForSwap(token);

        utils.HideDim();
        await utils.HideText(false);
        await utils.BlockInput(token);
        await utils.WaitForBoardStable(token);
        await SwitcherTutorialSteps.Delay(GOALS_DELAY_MILLISECONDS, token);

        // Input is still blocked here, so the player can't change the board while the panel is
        // pointed out. This half waits for no swap: it moves on once the awaited text call
        // completes.
        utils.DimAndCutoutUiElement(UiSwitcherGoalView.PANEL_NAME);
        var goals = utils.FindElementForTutorial(UiSwitcherGoalView.PANEL_NAME);
        await utils.ShowArrow(goals, new(0f, -70f), new(0.5f, 0f), TutorialDirection.Up, token);
        await utils.ShowText("TutorialMatches2", 0f, true, token, 0f, SwitcherTutorialSteps.TABLE, anchor);
        utils.UnblockInput();
        utils.HideDim();
        await utils.HideText(true);
    }
}
