/*
 * Checks the rate-us dialog's view, its presenter and the review service, going from the stars
 * down to the store. The view is placed once per test in a screen host, and clicks are sent
 * straight to its buttons. Star states are read from the clip each star is playing, so the frames
 * run between two picks matter. The store is a double that counts launches and returns the error
 * codes it was given.
 */
using Host.Animation;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Hub.Screens.RateUs;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.Screens.RateUs;

public sealed class UiRateUsDialogTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly UiRateUsDialogView _view;

    public UiRateUsDialogTests()
    {
        _view = _screen.Place<UiRateUsDialogView>(UiRateUsDialogView.CreateTemplate());
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Each star carries its own player, so what it is playing tells whether the last pick changed
    /// it.
    /// </summary>
    private AnimationPlayer Star(int index) => _view.StarButtons[index].GetComponent<AnimationPlayer>()!;

    [Fact]
    public void ThreeStarsThenOneDimTheSecondAndThirdAndAnyPickLetsTheRateButtonWork()
    {
        // Nothing is picked yet, so there is no rating to send.
        Assert.False(_view.RateButton!.Interactable);

        _view.StarButtons[2].OnPointerClick(null!);
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(i => Star(i).IsPlayingClip(UiRateUsDialogView.STAR_ON_CLIP)));
        Assert.True(_view.RateButton.Interactable);
        // Lets the "on" clips run out; otherwise the first star would still be playing when it is
        // checked below.
        _screen.Host.RunFrames(30);

        _view.StarButtonPressed(0);
        // Going from three stars to one, only indexes 1 and 2 were lit and must go dark. Index 0
        // stays lit, and 3 and 4 were never on, so none of those plays a clip.
        Assert.Equal([false, true, true, false, false], Enumerable.Range(0, 5).Select(i => Star(i).IsPlayingClip(UiRateUsDialogView.STAR_OFF_CLIP)));
        Assert.False(Star(0).IsPlaying);
        Assert.Equal(0, _view.LastSelectedIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CloseOnlyClosesRateAsksTheStoreAndNeverAsksAgainAndADisposedPresenterListensToNothing(bool rate)
    {
        var preferences = InMemoryPreferences.Create(_loggers);
        var store = new CountingStore();
        var handle = new UiRateUsDialog();
        var presenter = new UiRateUsDialogPresenter(handle, _view, preferences, new ReviewService(_loggers, store));

        _view.StarButtonPressed(4);
        (rate ? _view.RateButton! : _view.CloseButton!).OnPointerClick(null!);
        _screen.Host.RunFrame();

        Assert.True(handle.TaskCompletionSource.Task.IsCompleted);
        Assert.Equal(rate ? 1 : 0, store.Launches);
        // Rating turns later requests off for good, while closing leaves them allowed.
        Assert.Equal(!rate, preferences.GetShowRateUsDialog());

        presenter.Dispose();
        // The view outlives the presenter, so this click shows whether the presenter let go of the
        // button: after a rating the count must stay at 1, not reach 2.
        _view.RateButton!.OnPointerClick(null!);
        _screen.Host.RunFrame();
        Assert.Equal(rate ? 1 : 0, store.Launches);
    }

    /// <summary>
    /// A failed request never gets to the launch, hence 0 launches. A failed launch still counts as
    /// 1, because the store counts the call before it returns the error.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow, ReviewErrorCode.NoError, "[WARN] ReviewService: Error requesting review flow: ErrorRequestingFlow", 0)]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow, "[WARN] ReviewService: Error launching review flow: ErrorLaunchingFlow", 1)]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.NoError, "[DEBUG] ReviewService: Review flow successful", 1)]
    public async Task TheStoresFailuresAreWarningsAndNothingElse(ReviewErrorCode request, ReviewErrorCode launch, string last, int launches)
    {
        var store = new CountingStore { RequestError = request, LaunchError = launch };

        await new ReviewService(_loggers, store).RequestReviewAsync();

        Assert.Equal(last, _loggers.Lines[^1]);
        Assert.Equal(launches, store.Launches);
    }

    /// <summary>
    /// Answers with completed tasks, so the review flow runs through without a real store or any
    /// waiting.
    /// </summary>
    private sealed class CountingStore : IStoreReviewManager
    {
        public ReviewErrorCode RequestError { get; init; }

        public ReviewErrorCode LaunchError { get; init; }

        public int Launches { get; private set; }

        public Task<StoreReviewFlow> RequestReviewFlowAsync() => Task.FromResult(new StoreReviewFlow(RequestError, null));

        public Task<ReviewErrorCode> LaunchReviewFlowAsync(StoreReviewFlow flow)
        {
            Launches++;
            return Task.FromResult(LaunchError);
        }
    }
}
