/*
 * Supplies keyed scripts that present board elements to the player. GetTutorials builds the map:
 * "Element1" gets the swipe lesson, and each row of Introductions becomes a closure over
 * ShowTutorialScreenForElement. SwitcherTutorial merges this map with those of the other providers
 * and plays the script whose key the level names. The scripts hold no state between runs and act
 * through the shared utilities. When the token cancels one midway, its remaining steps are skipped
 * and SwitcherTutorial.CleanUp removes the dimming, the text and the forced move.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Switcher.Play;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>
/// The levels that first bring a board element: its picture, name and description over the dimmed board until a tap.
/// The first blocker gets a lesson instead, one swipe beside it.
/// </summary>
public sealed class SwitcherTutorialBlockers : ITutorialProvider
{
    private const float ELEMENT1_TEXT_OFFSET = 100f;

    /// <summary>
    /// A board cell, not a screen position: it is converted when the script runs, after the board
    /// is ready. It lies outside Element1Cutouts, next to the lit cell (3, 1).
    /// </summary>
    private static readonly Point TextAnchorCell = new(3, 0);

    private static readonly PointPair Element1Swap = new(new Point(3, 1), new Point(3, 2));

    /// <summary>
    /// Holds both cells of Element1Swap, (3, 1) and (3, 2), so the swipe happens in the light; the
    /// rest completes a block with first coordinate 2 to 4 and second coordinate 2 to 3.
    /// </summary>
    private static readonly Point[] Element1Cutouts =
    [
        new(3, 1), new(2, 2), new(3, 2), new(4, 2), new(2, 3), new(3, 3), new(4, 3),
    ];

    // Element15 is introduced under "calendar"; "Element18" shows only its own element, so there is no "Element19".
    private static readonly (string Key, SwitcherElementType Element)[] Introductions =
    [
        ("Element2", SwitcherElementType.Element2),
        ("Element3", SwitcherElementType.Element3),
        ("Element4", SwitcherElementType.Element4),
        ("Element5", SwitcherElementType.Element5),
        ("Element6", SwitcherElementType.Element6),
        ("Element7", SwitcherElementType.Element7),
        ("Element8", SwitcherElementType.Element8),
        ("Element9", SwitcherElementType.Element9),
        ("Element10", SwitcherElementType.Element10),
        ("Element11", SwitcherElementType.Element11),
        ("Element12", SwitcherElementType.Element12),
        ("Element13", SwitcherElementType.Element13),
        ("Element14", SwitcherElementType.Element14),
        ("calendar", SwitcherElementType.Calendar),
        ("Element16", SwitcherElementType.Element16),
        ("Element17", SwitcherElementType.Element17),
        ("Element18", SwitcherElementType.Element18),
        ("Element20", SwitcherElementType.Element20),
        ("Element21", SwitcherElementType.Element21),
        ("Element22", SwitcherElementType.Element22),
        ("Element23", SwitcherElementType.Element23),
        ("Element24", SwitcherElementType.Element24),
        ("Element25", SwitcherElementType.Element25Up),
    ];

    private readonly ISwitcherTutorialUtils _switcherTutorialUtils;
    private readonly SwitcherTutorialEvents _switcherTutorialEvents;
    private readonly IBoardPresenter _boardPresenter;

    public SwitcherTutorialBlockers(ISwitcherTutorialUtils switcherTutorialUtils, SwitcherTutorialEvents switcherTutorialEvents,
        IBoardPresenter boardPresenter)
    {
        _switcherTutorialUtils = switcherTutorialUtils ?? throw new ArgumentNullException(nameof(switcherTutorialUtils));
        _switcherTutorialEvents = switcherTutorialEvents ?? throw new ArgumentNullException(nameof(switcherTutorialEvents));
        _boardPresenter = boardPresenter ?? throw new ArgumentNullException(nameof(boardPresenter));
    }

    /// <summary>The element each introduction shows, by key, in the order the keys are added.</summary>
    public static IReadOnlyList<(string Key, SwitcherElementType Element)> IntroducedElements => Introductions;

    public IReadOnlyDictionary<string, Func<CancellationToken, Task>> GetTutorials()
    {
        // Keys must stay unique: Add below throws if a row of Introductions repeats a key or uses
        // "Element1", and SwitcherTutorial.AddTutorials rejects keys that another provider already
        // added.
        var map = new Dictionary<string, Func<CancellationToken, Task>> { ["Element1"] = RunTutorialElement1 };
        foreach (var (key, element) in Introductions)
        {
            // The loop variable is new in each pass, so each closure keeps its own element;
            // nothing is shown until the script is called.
            map.Add(key, token => ShowTutorialScreenForElement(element, token));
        }
        return map;
    }

    public async Task RunTutorialElement1(CancellationToken cancellationToken)
    {
        var utils = _switcherTutorialUtils;
        await utils.WaitUntilBoardIsReady(cancellationToken, 0f);
        var anchor = utils.GetViewPositionFromCoord(TextAnchorCell);
        // Must come before ShowTutorialHand, which throws when the overlay is not open; the text
        // opens it.
        await utils.ShowText("TutorialElement1B", ELEMENT1_TEXT_OFFSET, false, cancellationToken, 0f, SwitcherTutorialSteps.TABLE, anchor);
        utils.DimAndCutoutCoords(Element1Cutouts);
        // Unlike the first matches, the hand comes before the move is forced.
        utils.ShowTutorialHand(Element1Swap, TutorialDirection.Swipe);
        utils.ForceMove(Element1Swap, true, Array.Empty<Point>());
        _switcherTutorialEvents.SwipeNextToElement1Started();
        // Nothing is awaited between ForceMove and this call, so the flag is up before the script
        // first yields and the forced swap is counted.
        await utils.WaitForSwap(cancellationToken);
        // Reached only once a swap has started; a cancelled wait throws first, so the started
        // event can go out without this one.
        _switcherTutorialEvents.SwipeNextToCasetteCompleted();
        utils.HideDim();
        await utils.HideText(true);
    }

    /// <summary>The element's introduction over the whole dimmed board; the empty overlay stays open after the tap.</summary>
    public async Task ShowTutorialScreenForElement(SwitcherElementType elementType, CancellationToken cancellationToken)
    {
        var utils = _switcherTutorialUtils;
        await utils.WaitUntilBoardIsReady(cancellationToken, 0f);
        // Dimming goes to the board presenter rather than the overlay, so it can precede the
        // introduction that opens the overlay.
        utils.DimAndCutoutCoords();
        await utils.IntroduceTutorialElement(elementType, cancellationToken, false);
        await utils.WaitForClick(true, cancellationToken);
        utils.HideBlockerIntroduction();
        utils.HideDim();
    }

    public Point[] GetCoordsOfType(TileArchetypeType archetypeType) => _boardPresenter.GetCoordsWithTileArchetype(archetypeType).ToArray();
}
