/*
 * Keeps the lost run's dialog counting down and closes it on request. Start hooks the close click
 * and registers the countdown with the periodic updater; each update passes the remaining seconds
 * to the view, and Dispose undoes both.
 */
using Host.Container;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

public sealed class UiSkyTrialsFailDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiSkyTrialsFailDialog _handle;
    private readonly UiSkyTrialsFailDialogView _view;
    private readonly UiSkyTrialsFailDialogParameters _parameters;
    private readonly ITimeProvider _timeProvider;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly Action _updateTimeLeft;
    private readonly Action _onClose;

    public UiSkyTrialsFailDialogPresenter(UiSkyTrialsFailDialog handle, UiSkyTrialsFailDialogView view, UiSkyTrialsFailDialogParameters parameters,
        ITimeProvider timeProvider, PeriodicUpdater periodicUpdater)
    {
        _handle = handle;
        _view = view;
        _parameters = parameters;
        _timeProvider = timeProvider;
        _periodicUpdater = periodicUpdater;
        _updateTimeLeft = UpdateTimeLeft;
        // Kept in a field because Dispose must unsubscribe this same delegate; a second lambda
        // with the same body would not match it.
        _onClose = () => _handle.CloseDialog();
    }

    public void Start()
    {
        _view.CloseButtonClicked += _onClose;
        _periodicUpdater.Add(_updateTimeLeft, true);
        // Fills the timer within Start, whenever the updater's first call comes.
        UpdateTimeLeft();
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_updateTimeLeft);
        _view.CloseButtonClicked -= _onClose;
    }

    /// <summary>
    /// Clamped at zero: 60 seconds early gives 60, 5 seconds late gives 0.
    /// </summary>
    private void UpdateTimeLeft() => _view.SetTimeLeft(Math.Max(0L, _parameters.NextEventTime - _timeProvider.UnixTimestampUtc));
}
