using SharedModel.Grid;
using SharedModel.Tutorials;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>
/// The lessons of the specials and their combinations. Each lesson is a text, the board dimmed but for a few cells,
/// the one move the board takes, shown by the hand, and a wait for what it sets off. The level lays its board out for
/// the script; the script never looks at the tiles.
/// </summary>
public sealed partial class SwitcherTutorialsSpecials : ITutorialProvider
{
    /// <summary>Milliseconds between a lesson's board settling and the next lesson.</summary>
    public const int SETTLE_DELAY_MILLISECONDS = 500;

    private static readonly Point TextAnchorCell = new(3, 0);

    private readonly ISwitcherTutorialUtils _switcherTutorialUtils;

    public SwitcherTutorialsSpecials(ISwitcherTutorialUtils switcherTutorialUtils) =>
        _switcherTutorialUtils = switcherTutorialUtils ?? throw new ArgumentNullException(nameof(switcherTutorialUtils));

    public IReadOnlyDictionary<string, Func<CancellationToken, Task>> GetTutorials() => new Dictionary<string, Func<CancellationToken, Task>>
    {
        ["liner"] = RunTutorialLiner,
        ["liner1"] = RunTutorialLiner1,
        ["bomb"] = RunTutorialBomb,
        ["bomb1"] = RunTutorialBomb1,
        ["ufo"] = RunTutorialUfo,
        ["ufo1"] = RunTutorialUfo1,
        ["vantors"] = RunTutorialVantors,
        ["special-combo"] = RunTutorialSpecialCombo,
        ["special-combo1"] = RunTutorialSpecialCombo1,
        ["forceBombCombo"] = RunTutorialForceBombCombo,
        ["forceVantorsCombo"] = RunTutorialForceVantorsCombo,
        ["forceVantorsCombo2"] = RunTutorialForceVantorsCombo2,
    };

    /// <summary>
    /// The lessons in order. Every lesson but the first unblocks the input that the settle before it blocked; a swap
    /// lesson moves on when any swap starts, a tap lesson at the next explosion; the last one closes the overlay.
    /// </summary>
    private async Task RunLessons(SpecialLesson[] lessons, CancellationToken token)
    {
        var utils = _switcherTutorialUtils;
        await utils.WaitUntilBoardIsReady(token, 0f);
        var anchor = utils.GetViewPositionFromCoord(TextAnchorCell);
        for (var i = 0; i < lessons.Length; i++)
        {
            var lesson = lessons[i];
            await utils.ShowText(lesson.TextKey, lesson.Offset, false, token, 0f, SwitcherTutorialSteps.TABLE, anchor);
            utils.DimAndCutoutCoords(lesson.Cutouts);
            utils.ForceMove(lesson.Move, true, lesson.MatchCells);
            utils.ShowTutorialHand(lesson.Move, lesson.IsTap ? TutorialDirection.Tap : TutorialDirection.Swipe);
            if (i > 0)
            {
                utils.UnblockInput();
            }
            if (lesson.IsTap)
            {
                await utils.WaitForExplosion(token);
            }
            else
            {
                await utils.WaitForSwap(token);
            }

            utils.HideDim();
            if (i == lessons.Length - 1)
            {
                await utils.HideText(true);
                return;
            }
            await utils.HideText(false);
            await utils.BlockInput(token);
            await utils.WaitForBoardStable(token);
            await SwitcherTutorialSteps.Delay(SETTLE_DELAY_MILLISECONDS, token);
        }
    }

    private static Point[] Cells(params (int X, int Y)[] cells)
    {
        var points = new Point[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            points[i] = new Point(cells[i].X, cells[i].Y);
        }
        return points;
    }

    private static PointPair Move(int ax, int ay, int bx, int by) => new(new Point(ax, ay), new Point(bx, by));

    private static PointPair Tap(int x, int y) => Move(x, y, x, y);

    /// <summary>One lesson: its text and offset, the open cells, the forced move (a tap when both cells are one) and the cells of its match.</summary>
    private sealed record SpecialLesson(string TextKey, float Offset, Point[] Cutouts, PointPair Move, Point[] MatchCells)
    {
        public bool IsTap => Move.A == Move.B;
    }
}
