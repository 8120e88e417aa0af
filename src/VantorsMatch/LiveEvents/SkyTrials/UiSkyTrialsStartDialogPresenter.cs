/*
 * Runs the offer of a new run: it reports the opening to analytics, fills in the gold pot, keeps
 * the countdown going and turns the two buttons into the dialog's answer. Start does the reporting
 * and the hooking up, and Dispose takes back the updater entry and both click handlers. The view
 * knows nothing of the result; the handlers here choose true or false.
 */
using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

public sealed class UiSkyTrialsStartDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const string SKY_TRIAL_NAME = "sky_trials_1";

    private readonly UiSkyTrialsStartDialog _handle;
    private readonly UiSkyTrialsStartDialogView _view;
    private readonly UiSkyTrialsStartDialogParameters _parameters;
    private readonly ITimeProvider _timeProvider;
    private readonly ITracker _tracker;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly IPlayerDataService _playerData;
    private readonly IProgressionIdProvider _progressionId;
    private readonly Action _updateTimeLeft;
    private readonly Action _onOk;
    private readonly Action _onClose;

    public UiSkyTrialsStartDialogPresenter(UiSkyTrialsStartDialog handle, UiSkyTrialsStartDialogView view, UiSkyTrialsStartDialogParameters parameters,
        ITimeProvider timeProvider, ITracker tracker, PeriodicUpdater periodicUpdater, IPlayerDataService playerData, IProgressionIdProvider progressionId)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _timeProvider = timeProvider;
        _tracker = tracker;
        _periodicUpdater = periodicUpdater;
        _playerData = playerData;
        _progressionId = progressionId;
        _updateTimeLeft = UpdateTimeLeft;
        // Both handlers are kept in fields so that Dispose can unsubscribe the very delegates
        // Start subscribed.
        _onOk = () => _handle.CloseDialog(true);
        _onClose = () => _handle.CloseDialog(false);
    }

    public void Start()
    {
        // Unix seconds. The division below drops the fraction towards zero: 150 seconds left
        // reports 2 minutes, 59 reports 0, and 90 seconds past the end reports -1.
        var now = _timeProvider.UnixTimestampUtc;
        // Not clamped: a window already over reports a negative time left.
        var minutesLeft = unchecked((int)(_parameters.EndTime - now)) / 60;
        _tracker.Track(new SkytrialOpen2(_parameters.EntryPoint, SKY_TRIAL_NAME, minutesLeft, _playerData.GetPlayerLevelData().GlobalOrdinalLevel,
            _progressionId.GetProgressionId()));
        _view.SetRewardAmount(_parameters.RewardAmount);
        _view.OkButtonClicked += _onOk;
        _view.CloseButtonClicked += _onClose;
        // The timer gets its values through this registration alone; Start does not set the time
        // itself.
        _periodicUpdater.Add(_updateTimeLeft, true);
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_updateTimeLeft);
        _view.OkButtonClicked -= _onOk;
        _view.CloseButtonClicked -= _onClose;
    }

    /// <summary>
    /// Unlike the minutes sent to analytics, the shown time stops at 0 once the window is over.
    /// </summary>
    private void UpdateTimeLeft() => _view.SetTimeLeft(Math.Max(0L, _parameters.EndTime - _timeProvider.UnixTimestampUtc));
}
