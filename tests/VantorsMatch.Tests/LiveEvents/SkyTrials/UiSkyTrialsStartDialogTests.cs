/*
 * Opens the dialog that offers a run and checks its countdown, its tracking and the answers of its
 * two buttons. The presenter reads a clock that stands still and refreshes through a
 * PeriodicUpdater, so time passes just when Second moves both. Answers arrive through the task of
 * the handle that Open returns with the view.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;

namespace VantorsMatch.Tests.LiveEvents.SkyTrials;

public sealed class UiSkyTrialsStartDialogTests : IDisposable
{
    private const long NOW = 1_767_225_600;

    private readonly ScreenHost _screen = new();
    private readonly BackendFixture.StoppedClock _clock = new() { UnixTimestampUtc = NOW };
    private readonly RecordingTracker _tracker = new();
    private readonly DialogFixture.RecordingSounds _sounds = new();
    private readonly PeriodicUpdater _updater = new(new RecordingLoggerFactory());

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The arguments that matter to the tests are the end time, the 1000 shown as the reward and
    /// the entry point passed on to tracking. The stubbed progression id 1 ends up in the tracked
    /// name, "sky_trials_1".
    /// </summary>
    private (UiSkyTrialsStartDialogView, UiSkyTrialsStartDialog, UiSkyTrialsStartDialogPresenter) Open(long endTime)
    {
        var view = _screen.Place<UiSkyTrialsStartDialogView>(UiSkyTrialsStartDialogView.CreateTemplate());
        view.Construct(_sounds);
        var handle = new UiSkyTrialsStartDialog();
        var presenter = new UiSkyTrialsStartDialogPresenter(handle, view, new UiSkyTrialsStartDialogParameters(endTime, 0, 1000, EventEntryPoint.UserTap), _clock,
            _tracker, _updater, new PlayerAtLevel { GlobalOrdinalLevel = 30 }, InterfaceStub<IProgressionIdProvider>.With(("GetProgressionId", _ => 1)));
        presenter.Start();
        return (view, handle, presenter);
    }

    /// <summary>
    /// Moves the clock first and then ticks through all the updater's slots, so a subscriber is
    /// reached whichever slot it sits in and already sees the new time.
    /// </summary>
    private void Second()
    {
        _clock.UnixTimestampUtc++;
        for (var tick = 0; tick < PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS; tick++)
        {
            _updater.FixedTick();
        }
    }

    [Fact]
    public void Ninety_seconds_before_the_end_it_tracks_one_minute_and_counts_90_down_to_0()
    {
        var (view, _, presenter) = Open(NOW + 90);
        var open = Assert.IsType<SkytrialOpen2>(Assert.Single(_tracker.Tracked));
        // 90 seconds are 1.5 minutes, tracked as 1 because the minutes are rounded down.
        Assert.Equal(1, open.TimeLeftInMinutes);
        Assert.Equal("sky_trials_1", open.SkytrialName);
        Assert.Equal(30, open.LevelOrdinal);
        Assert.Equal(EventEntryPoint.UserTap, open.EntryPoint);
        Assert.Equal("1000", view.RewardText!.Text);
        Assert.Equal(90, view.TimeLeftShown);
        // Runs 10 seconds past the end, so the countdown has to stop at 0 and not go below it.
        for (var i = 0; i < 100; i++)
        {
            Second();
        }
        Assert.Equal(0, view.TimeLeftShown);
        presenter.Dispose();
        // Closing adds no record: the one from opening is still the single one.
        Assert.Single(_tracker.Tracked);
    }

    [Theory]
    [InlineData(true, SkyTrialsSounds.PLAY)]
    [InlineData(false, SkyTrialsSounds.CLOSE)]
    public async Task Play_answers_true_and_close_false_each_with_its_sound(bool play, string sound)
    {
        var (view, handle, _) = Open(NOW + 3600);
        (play ? view.OkButton! : view.CloseButton!).OnPointerClick(null!);
        Assert.Equal(play, await handle.TaskCompletionSource.Task);
        Assert.Equal([sound], _sounds.Played);
    }
}
