/*
 * Tests the real tutorial utilities on a headless host, with a stubbed board presenter and a
 * recording UI service. The waits are tested by starting one through Start, raising a board or UI
 * event, and running frames until its task ends; the task is checked both before and after those
 * frames. Calls to the presenter are written as text into _board, so their arguments can be
 * compared. Dispose releases the utilities before the host they run on.
 */
using Host.Drawing;
using Host.Loop;
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine;
using Switcher.Engine.Events;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Switcher.Tutorials;

public sealed class SwitcherTutorialUtilsTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly BoardEvents _boardEvents = new();
    private readonly SharedUiEvents _sharedUiEvents = new();
    private readonly RecordingUiService _ui = new();
    private readonly List<string> _board = new();
    private readonly SwitcherTutorialUtils _utils;
    /// <summary>
    /// The stub reads this field at each query, so a test can make the board ready while a wait is
    /// already running.
    /// </summary>
    private bool _ready;

    public SwitcherTutorialUtilsTests()
    {
        var camera = _host.Scenes.CreateScene("Board").CreateGameObject("Camera").AddComponent<Camera>();
        var presenter = InterfaceStub<IBoardPresenter>.With(
            ("IsReadyToPlay", _ => _ready),
            ("DimAndCutoutCoords", args =>
            {
                // Writes the number of cells, the clear flag and whether a dimmer was passed,
                // which is enough to tell the calls apart.
                _board.Add($"dim {((IReadOnlyList<Point>)args[0]!).Count} clear {args[1]} dimmer {args[2] != null}");
                return null;
            }),
            ("SetForcedMove", args =>
            {
                var pair = (PointPair)args[0]!;
                _board.Add($"force {pair.A.x},{pair.A.y} {pair.B.x},{pair.B.y} hint {args[1]} match {((IReadOnlyList<Point>?)args[2])?.Count ?? 0}");
                return null;
            }));
        _utils = new SwitcherTutorialUtils(_ui, presenter, _boardEvents, _sharedUiEvents, new UiPositionConverter(camera));
    }

    public void Dispose()
    {
        _utils.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void ASwapBeforeTheWaitDoesNotCountAndTheNextSwapEndsItAtTheFollowingFrame()
    {
        // Raised before the wait exists, so it must not be remembered; the five frames below would
        // show it if it were.
        _boardEvents.OnSwapStarted!(new Point(0, 0), new Point(1, 0), 10);
        var wait = Start(token => _utils.WaitForSwap(token));
        _host.RunFrames(5);
        Assert.False(wait.IsCompleted);

        _boardEvents.OnSwapStarted!(new Point(4, 4), new Point(4, 5), 10);
        // Still pending straight after the event: the wait notices the swap when a frame runs, not
        // inside the event.
        Assert.False(wait.IsCompleted);
        _host.RunFrames(2);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The wait asks whether the board is at rest and not how the level stands, so a lost board
    /// ends it too.
    /// </summary>
    [Theory]
    [InlineData(BoardStablePhase.Playing)]
    [InlineData(BoardStablePhase.Lost)]
    [InlineData(BoardStablePhase.WinRewardCascades)]
    public void AnyStablePhaseEndsTheStableWait(BoardStablePhase phase)
    {
        var wait = Start(token => _utils.WaitForBoardStable(token));
        _host.RunFrames(2);

        _boardEvents.OnBoardStable!(phase);
        _host.RunFrames(2);

        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void ADeselectionDoesNotEndTheSelectionWaitButASelectionDoes()
    {
        var wait = Start(token => _utils.WaitForBoosterSelection(token));

        // The same event reports selecting and deselecting; the flag alone must decide, as the
        // booster is the same in both calls.
        _sharedUiEvents.BoosterSelectionChanged(BoosterType.Hammer, false);
        _host.RunFrames(3);
        Assert.False(wait.IsCompleted);

        _sharedUiEvents.BoosterSelectionChanged(BoosterType.Hammer, true);
        _host.RunFrames(2);
        Assert.True(wait.IsCompletedSuccessfully);
    }

    /// <summary>
    /// The free use is the one a lesson lends, but a paid one must let the script go on as well.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FreeAndPaidBoosterUsesBothEndTheUseWait(bool free)
    {
        var wait = Start(token => _utils.WaitForBoosterUsed(token));

        _sharedUiEvents.BoosterUsed(BoosterType.Shuffle, free);
        _host.RunFrames(2);

        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void AnExplosionEndsItsWaitAndACancelledWaitEndsCancelledAtTheNextFrame()
    {
        using var cancel = new CancellationTokenSource();
        var explosion = Start(token => _utils.WaitForExplosion(token));
        // This wait ignores the token from Start and takes the test's own, so the cancellation
        // hits the swap wait and leaves the explosion wait alone.
        var swap = Start(_ => _utils.WaitForSwap(cancel.Token));

        // The null payload works only as long as no handler reads it.
        _boardEvents.OnExplosionCreated!(null!);
        cancel.Cancel();
        _host.RunFrames(2);

        Assert.True(explosion.IsCompletedSuccessfully);
        Assert.True(swap.IsCanceled);
    }

    [Fact]
    public void ReadyWithNoSecondsAfterwardsEndsAsSoonAsTheBoardIsReady()
    {
        var wait = Start(token => _utils.WaitUntilBoardIsReady(token, 0f));
        _host.RunFrames(4);
        Assert.False(wait.IsCompleted);

        _ready = true;
        // One frame is enough here: with zero seconds afterwards, no further delay may follow the
        // frame that sees the board ready.
        _host.RunFrame();

        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void NoCellsDimTheWholeBoardAndATapOnACellIsForcedAsTheSamePairTwice()
    {
        _utils.DimAndCutoutCoords();
        // A tap is passed as a pair with equal ends, and the pair must reach the presenter as it
        // is.
        _utils.ForceMove(new PointPair(new Point(3, 2), new Point(3, 2)), true, [new Point(3, 3)]);

        Assert.Equal(["dim 0 clear True dimmer False", "force 3,2 3,2 hint True match 1"], _board);
    }

    [Fact]
    public void HidingTheIntroductionBeforeTheOverlayWasOpenedDoesNothing()
    {
        // With no overlay open, hiding is a quiet no-op that does not even touch the UI service,
        // while showing the hand throws.
        _utils.HideBlockerIntroduction();

        Assert.Empty(_ui.Journal);
        Assert.Throws<InvalidOperationException>(() => _utils.ShowTutorialHand(new PointPair(new Point(0, 0), new Point(1, 0)), SharedModel.Tutorials.TutorialDirection.Swipe));
    }

    private Task Start(Func<CancellationToken, Task> wait)
    {
        Task? task = null;
        // Starts the wait inside the host's Invoke. The task is returned right afterwards, so this
        // relies on the delegate having run by the time Invoke returns.
        _host.Invoke(() => task = wait(CancellationToken.None));
        return task!;
    }
}
