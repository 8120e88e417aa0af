/*
 * Runs the booster tool lessons in two stages: select the tool at its button, then use it. Hammer,
 * slingshot and blaster differ only in the BoosterLesson they pass to RunBoosterLesson; the
 * shuffle has its own script, which ends with a button click instead of a use on a cell. Both
 * paths turn the board's booster tutorial mode on before pointing at the button and off as their
 * last step. A script cancelled in between never reaches that step, and SwitcherTutorial.CleanUp
 * turns the mode off instead.
 */
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Switcher.Play;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>
/// The levels that first hand out a booster tool: the arrow at its button until it is selected, then the cell to use
/// it on. The board lends the tool meanwhile (an empty one can be picked and its use costs nothing).
/// </summary>
public sealed class SwitcherTutorialsBoosterTools : ITutorialProvider
{
    /// <summary>The shuffle's instruction text, from the board's own table.</summary>
    public const string SHUFFLE_INSTRUCTION_KEY = "BoosterInstruction_Subtitle_DescriptionShuffle";

    public const string SWITCHER_TABLE = "SwitcherStrings";

    /// <summary>The object the hand taps while the overlay's own shuffle button is up.</summary>
    public const string SHUFFLE_BUTTON_NAME = "BoosterInstructionShuffleButton";

    /// <summary>
    /// Game time between clearing the first instruction and showing the second; the shuffle and the
    /// shared lesson both use it.
    /// </summary>
    public const int SECOND_TEXT_DELAY_MILLISECONDS = 250;

    /// <summary>
    /// Used for the first text of all five lessons; the offset of the second text comes with each
    /// lesson, or from the constant below for the shuffle.
    /// </summary>
    private const float FIRST_TEXT_OFFSET = 90f;
    private const float SHUFFLE_TEXT_OFFSET = 650f;

    /// <summary>
    /// Both texts of a lesson hang on this one cell and differ only in their offsets.
    /// </summary>
    private static readonly Point TextAnchorCell = new(5, 7);
    private static readonly Vector2 ArrowMovement = new(0f, 70f);
    private static readonly Vector2 ArrowFocus = new(0.46f, 1.93f);
    private static readonly Vector2 ShuffleHandFocus = new(0.35f, 0.5f);

    private readonly ISwitcherTutorialUtils _switcherTutorialUtils;
    private readonly IBoardPresenter _boardPresenter;
    private readonly SharedUiEvents _sharedUiEvents;

    public SwitcherTutorialsBoosterTools(ISwitcherTutorialUtils switcherTutorialUtils, IBoardPresenter boardPresenter, SharedUiEvents sharedUiEvents)
    {
        _switcherTutorialUtils = switcherTutorialUtils ?? throw new ArgumentNullException(nameof(switcherTutorialUtils));
        _boardPresenter = boardPresenter ?? throw new ArgumentNullException(nameof(boardPresenter));
        _sharedUiEvents = sharedUiEvents ?? throw new ArgumentNullException(nameof(sharedUiEvents));
    }

    /// <summary>
    /// Index initialisers overwrite silently, so a key repeated here would replace the earlier
    /// script without an error. The shuffle script goes under "bell".
    /// </summary>
    public IReadOnlyDictionary<string, Func<CancellationToken, Task>> GetTutorials() => new Dictionary<string, Func<CancellationToken, Task>>
    {
        ["hammer"] = RunTutorialHammer,
        ["slingshot"] = RunTutorialSlingshot,
        ["slingshot1"] = RunTutorialSlingshot1,
        ["blaster"] = RunTutorialBlaster,
        ["bell"] = RunTutorialShuffle,
    };

    public Task RunTutorialHammer(CancellationToken cancellationToken) =>
        RunBoosterLesson(new BoosterLesson("UiBoosterHammer", "TutorialHammer1", "TutorialHammer2", 250f, new Point(4, 2), true, true), cancellationToken);

    public Task RunTutorialSlingshot(CancellationToken cancellationToken) =>
        RunBoosterLesson(new BoosterLesson("UiBoosterVerticalBlast", "TutorialSlingshot1", "TutorialSlingshot2", 620f, new Point(6, 4), true, false), cancellationToken);

    /// <summary>
    /// Same button and texts as the slingshot lesson, but with target cell (4, 4) instead of (6, 4)
    /// and without blocking input.
    /// </summary>
    public Task RunTutorialSlingshot1(CancellationToken cancellationToken) =>
        RunBoosterLesson(new BoosterLesson("UiBoosterVerticalBlast", "TutorialSlingshot1", "TutorialSlingshot2", 620f, new Point(4, 4), false, false), cancellationToken);

    public Task RunTutorialBlaster(CancellationToken cancellationToken) =>
        RunBoosterLesson(new BoosterLesson("UiBoosterHorizontalBlast", "TutorialBlaster1", "TutorialBlaster2", 350f, new Point(4, 1), true, false), cancellationToken);

    /// <summary>The shuffle has no cell to point at: the overlay's own button does it, and the board picks where.</summary>
    public async Task RunTutorialShuffle(CancellationToken cancellationToken)
    {
        const string buttonName = "UiBoosterShuffle";
        var utils = _switcherTutorialUtils;
        var token = cancellationToken;
        // Blocks before waiting for the board, so taps made during the intro do not reach the
        // game.
        await utils.BlockInput(token);
        await utils.WaitUntilBoardIsReady(token, 0f);
        // Must precede the request to pick the tool, because a tool the player has none of can be
        // selected only in this mode.
        _boardPresenter.SetBoosterTutorialEnabled(true);
        var anchor = utils.GetViewPositionFromCoord(TextAnchorCell);
        await utils.ShowArrow(utils.FindElementForTutorial(buttonName), ArrowMovement, ArrowFocus, TutorialDirection.Down, token);
        await utils.ShowText("TutorialBell1", FIRST_TEXT_OFFSET, false, token, 0f, SwitcherTutorialSteps.TABLE, anchor);
        utils.DimAndCutoutUiElement(buttonName);
        utils.ShowEdgeEffect6OnElement(buttonName);
        utils.UnblockInput();
        // Called right after UnblockInput with nothing awaited in between, so a quick selection is
        // not missed.
        await utils.WaitForBoosterSelection(token);

        // The tool is now selected; input stays blocked while the first stage is cleared and the
        // second is built up.
        await utils.BlockInput(token);
        utils.HideEdgeEffects();
        await utils.HideText(false);
        utils.HideArrow();
        utils.HideDim();
        // Called without cells, so the whole board goes dark: the shuffle has no target to light.
        utils.DimAndCutoutCoords();
        utils.ShowTutorialShuffleButton();
        await SwitcherTutorialSteps.Delay(SECOND_TEXT_DELAY_MILLISECONDS, token);
        await utils.ShowText(SHUFFLE_INSTRUCTION_KEY, SHUFFLE_TEXT_OFFSET, false, token, 0f, SWITCHER_TABLE, anchor);
        // The button is looked up only here, after ShowTutorialShuffleButton has put it up.
        await utils.ShowHand(utils.FindElementForTutorial(SHUFFLE_BUTTON_NAME), Vector2.Zero, ShuffleHandFocus, TutorialDirection.Tap, token);
        utils.UnblockInput();
        await utils.WaitForTutorialShuffleButtonClicked(token);

        // Raised while the booster tutorial mode is still on, so the shuffle costs nothing;
        // turning the mode off first would charge for it.
        _sharedUiEvents.UseShuffleBooster();
        utils.HideDim();
        // Needs the open overlay and throws without it, so it comes before the final HideText.
        utils.HideTutorialShuffleButton();
        await utils.HideText(true);
        _boardPresenter.SetBoosterTutorialEnabled(false);
    }

    /// <summary>
    /// Traced for the hammer: block, wait for the board, arrow and text at the button, unblock,
    /// wait for the selection, block, clear, pause 250 ms, second text at offset 250, light cell
    /// (4, 2), tapping hand, unblock, wait for the use. For slingshot1 the four block and unblock
    /// calls drop out and the rest stays the same.
    /// </summary>
    private async Task RunBoosterLesson(BoosterLesson lesson, CancellationToken token)
    {
        var utils = _switcherTutorialUtils;
        if (lesson.BlocksInput)
        {
            await utils.BlockInput(token);
        }
        await utils.WaitUntilBoardIsReady(token, 0f);
        var anchor = utils.GetViewPositionFromCoord(TextAnchorCell);
        _boardPresenter.SetBoosterTutorialEnabled(true);
        await utils.ShowArrow(utils.FindElementForTutorial(lesson.ButtonName), ArrowMovement, ArrowFocus, TutorialDirection.Down, token);
        await utils.ShowText(lesson.FirstText, FIRST_TEXT_OFFSET, false, token, 0f, SwitcherTutorialSteps.TABLE, anchor);
        utils.DimAndCutoutUiElement(lesson.ButtonName);
        utils.ShowEdgeEffect6OnElement(lesson.ButtonName);
        if (lesson.BlocksInput)
        {
            utils.UnblockInput();
        }
        // Ends on the selection of any booster, without comparing it with the lesson's button; the
        // cutout around that button is what steers the tap.
        await utils.WaitForBoosterSelection(token);

        if (lesson.BlocksInput)
        {
            await utils.BlockInput(token);
        }
        if (lesson.ArrowFirst)
        {
            utils.HideArrow();
            utils.HideEdgeEffects();
        }
        else
        {
            utils.HideEdgeEffects();
            utils.HideArrow();
        }
        await SwitcherTutorialSteps.Delay(SECOND_TEXT_DELAY_MILLISECONDS, token);
        await utils.ShowText(lesson.SecondText, lesson.SecondOffset, false, token, 0f, SwitcherTutorialSteps.TABLE, anchor);
        // No move is forced: the tool may go on any cell, the hand only suggests one.
        utils.DimAndCutoutCoords(lesson.Target);
        // Equal start and end make the hand tap in place. It needs the overlay, which the text
        // above has opened.
        utils.ShowTutorialHand(new PointPair(lesson.Target, lesson.Target), TutorialDirection.Tap);
        if (lesson.BlocksInput)
        {
            utils.UnblockInput();
        }
        // Counts any booster's use on any cell; deselecting the tool does not end the lesson.
        await utils.WaitForBoosterUsed(token);

        utils.HideDim();
        await utils.HideText(true);
        // Comes after the use, so the lent tool is still free when it is spent.
        _boardPresenter.SetBoosterTutorialEnabled(false);
    }

    /// <summary>
    /// One booster lesson. A lesson that does not block input limits taps by the dimming alone; the hammer hides its
    /// arrow before its glow, the others the other way round.
    /// </summary>
    private readonly record struct BoosterLesson(string ButtonName, string FirstText, string SecondText, float SecondOffset, Point Target,
        bool BlocksInput, bool ArrowFirst);
}
