/*
 * Turns board and booster events into awaitable steps and places overlay visuals over board cells.
 * The constructor subscribes one handler per event, kept until Dispose; a wait method raises its
 * own flag and the matching handler lowers it. Cell positions pass through two converters, from
 * cell to board view and from there to the overlay. Dimming and forced moves go straight to the
 * board presenter, while the hand and the shuffle button need an overlay that the script has
 * already opened.
 */
using System.Numerics;
using Host.Tasks;
using SharedModel.Grid;
using SharedModel.Switcher;
using SharedModel.Tutorials;
using Switcher.Engine;
using Switcher.Engine.Events;
using Switcher.Engine.Explosions;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Tutorials;

/// <summary>
/// The board's tutorial utilities. Each wait raises its flag and polls it once a frame; the flag's event lowers it.
/// The engine raises its events inside a fixed step, so a wait ends at the first frame after its event, and an event
/// raised before the wait began never counts.
/// </summary>
public sealed class SwitcherTutorialUtils : TutorialUtils, ISwitcherTutorialUtils, IDisposable
{
    private readonly IBoardPresenter _boardPresenter;
    private readonly BoardEvents _boardEvents;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly UiPositionConverter _uiPositionConverter;
    /// <summary>
    /// The handlers are kept in fields because Dispose must remove the same delegates that were
    /// added; a lambda written again there would not match.
    /// </summary>
    private readonly Action<Point, Point, int> _onSwapStarted;
    private readonly Action<BoardStablePhase> _onBoardStable;
    private readonly Action<Explosion> _onExplosionCreated;
    private readonly Action<BoosterType, bool> _onBoosterSelectionChanged;
    private readonly Action<BoosterType, bool> _onBoosterToolUsed;
    /// <summary>
    /// One flag per kind of event, not per wait: two waits for the same event end together. A
    /// cancelled wait may leave its flag raised, which does no harm, as the next wait raises it
    /// anyway.
    /// </summary>
    private bool _waitingForSwap;
    private bool _waitingForBoardStable;
    private bool _waitingForExplosion;
    private bool _waitingForBoosterSelect;
    private bool _waitingForBoosterUsed;

    public SwitcherTutorialUtils(IUiService uiService, IBoardPresenter boardPresenter, BoardEvents boardEvents, SharedUiEvents sharedUiEvents,
        UiPositionConverter uiPositionConverter)
        : base(uiService)
    {
        _boardPresenter = boardPresenter ?? throw new ArgumentNullException(nameof(boardPresenter));
        _boardEvents = boardEvents ?? throw new ArgumentNullException(nameof(boardEvents));
        _sharedUiEvents = sharedUiEvents ?? throw new ArgumentNullException(nameof(sharedUiEvents));
        _uiPositionConverter = uiPositionConverter ?? throw new ArgumentNullException(nameof(uiPositionConverter));
        // Handlers run whether or not a script is waiting; lowering a flag that is already down
        // changes nothing.
        _onSwapStarted = (_, _, _) => _waitingForSwap = false;
        _onBoardStable = _ => _waitingForBoardStable = false;
        _onExplosionCreated = _ => _waitingForExplosion = false;
        // Selecting a booster sends active as true and ends the wait; a deselection sends false
        // and leaves the flag up. The booster's type is ignored, so picking a different tool ends
        // the wait too.
        _onBoosterSelectionChanged = (_, active) =>
        {
            if (active)
            {
                _waitingForBoosterSelect = false;
            }
        };
        _onBoosterToolUsed = (_, _) => _waitingForBoosterUsed = false;
        // Subscribing comes after all null checks, so a constructor that throws leaves no handler
        // behind on the events.
        _boardEvents.OnSwapStarted += _onSwapStarted;
        _boardEvents.OnBoardStable += _onBoardStable;
        _boardEvents.OnExplosionCreated += _onExplosionCreated;
        _sharedUiEvents.OnBoosterSelectionChanged += _onBoosterSelectionChanged;
        _sharedUiEvents.OnBoosterUsed += _onBoosterToolUsed;
    }

    public async Task WaitUntilBoardIsReady(CancellationToken cancellationToken, float waitForSecondsAfterwards)
    {
        await HostTask.WaitUntil(_boardPresenter.IsReadyToPlay, cancellationToken);
        if (waitForSecondsAfterwards > 0f)
        {
            // The cast drops fractions of a millisecond: 0.25 seconds gives 250 ms, and 0.0005
            // gives 0. Zero or a negative value skips the pause altogether.
            await HostTask.Delay(TimeSpan.FromMilliseconds((int)(waitForSecondsAfterwards * 1000f)), false, cancellationToken);
        }
        // Catches a cancellation that arrives just as the last wait ends, so the caller does not
        // go on to its next step.
        cancellationToken.ThrowIfCancellationRequested();
    }

    public Task WaitForSwap(CancellationToken cancellationToken)
    {
        // The method is not async, so the flag goes up at the call itself, even if the returned
        // task is awaited later.
        _waitingForSwap = true;
        return HostTask.WaitWhile(() => _waitingForSwap, cancellationToken);
    }

    public Task WaitForBoardStable(CancellationToken cancellationToken)
    {
        _waitingForBoardStable = true;
        return HostTask.WaitWhile(() => _waitingForBoardStable, cancellationToken);
    }

    public Task WaitForExplosion(CancellationToken cancellationToken)
    {
        _waitingForExplosion = true;
        return HostTask.WaitWhile(() => _waitingForExplosion, cancellationToken);
    }

    public Task WaitForBoosterSelection(CancellationToken cancellationToken)
    {
        _waitingForBoosterSelect = true;
        return HostTask.WaitWhile(() => _waitingForBoosterSelect, cancellationToken);
    }

    public Task WaitForBoosterUsed(CancellationToken cancellationToken)
    {
        _waitingForBoosterUsed = true;
        return HostTask.WaitWhile(() => _waitingForBoosterUsed, cancellationToken);
    }

    public void ShowTutorialHand(PointPair coord, TutorialDirection direction)
    {
        // Asked for first, so a missing overlay throws before any position is worked out.
        var presenter = OpenOverlay();
        var converter = _boardPresenter.ViewPositionConverter;
        // When A equals B, as in the booster lessons' tap, start and end are the same point.
        var start = _uiPositionConverter.WorldPosToUiPos(converter.CoordToViewPos(coord.A), false, 0f);
        var end = _uiPositionConverter.WorldPosToUiPos(converter.CoordToViewPos(coord.B), false, 0f);
        presenter.ShowTutorialHand(start, end, direction);
    }

    public void DimAndCutoutCoords(params Point[] coords)
    {
        ArgumentNullException.ThrowIfNull(coords);
        _boardPresenter.DimAndCutoutCoords(coords, true, null);
    }

    public void ForceMove(PointPair coords, bool showHint, IReadOnlyList<Point>? matchCoords) =>
        _boardPresenter.SetForcedMove(coords, showHint, matchCoords);

    public Vector2 GetViewPositionFromCoord(Point coord)
    {
        var view = _boardPresenter.ViewPositionConverter.CoordToViewPos(coord);
        // The depth is flattened to 0 before the conversion, on a copy of the view position;
        // ShowTutorialHand passes it through unchanged.
        var ui = _uiPositionConverter.WorldPosToUiPos(view with { Z = 0f }, false, 0f);
        return new Vector2(ui.X, ui.Y);
    }

    public void ShowTutorialShuffleButton() => OpenOverlay().ShowTutorialShuffleButton();

    public void HideTutorialShuffleButton() => OpenOverlay().HideTutorialShuffleButton();

    public async Task WaitForTutorialShuffleButtonClicked(CancellationToken cancellationToken)
    {
        // Kept in a local so that the handler is removed from the very presenter it was added to,
        // even if the overlay changes during the wait.
        var presenter = OpenOverlay();
        // A local flag, unlike the fields of the other waits: each call has its own, and clicks
        // before the call do not count.
        var waiting = true;
        void OnClicked() => waiting = false;
        presenter.OnTutorialShuffleButtonClicked += OnClicked;
        try
        {
            await HostTask.WaitWhile(() => waiting, cancellationToken);
        }
        finally
        {
            // Runs on cancellation as well, so no handler outlives its wait.
            presenter.OnTutorialShuffleButtonClicked -= OnClicked;
        }
    }

    public async Task IntroduceTutorialElement(SwitcherElementType elementType, CancellationToken cancellationToken, bool fromTutorialElementClicked)
    {
        await OpenTutorialScreen(cancellationToken);
        // With no presenter after opening, nothing is shown and nothing fails, unlike the steps
        // that go through OpenOverlay.
        TutorialScreenPresenter?.IntroduceTutorialElement(elementType, fromTutorialElementClicked);
    }

    public void HideBlockerIntroduction() => TutorialScreenPresenter?.HideBlockerIntroduction();

    /// <summary>
    /// From here on no event lowers the flags, so a wait still pending ends only through its token.
    /// </summary>
    public void Dispose()
    {
        _boardEvents.OnSwapStarted -= _onSwapStarted;
        _boardEvents.OnBoardStable -= _onBoardStable;
        _boardEvents.OnExplosionCreated -= _onExplosionCreated;
        _sharedUiEvents.OnBoosterSelectionChanged -= _onBoosterSelectionChanged;
        _sharedUiEvents.OnBoosterUsed -= _onBoosterToolUsed;
    }

    // These steps act on the open overlay; a script opens it first with a text, an input block or an introduction.
    private UiTutorialScreenPresenter OpenOverlay() =>
        TutorialScreenPresenter ?? throw new InvalidOperationException("The tutorial overlay is not open: a script opens it with a text, an input block or an introduction first.");
}
