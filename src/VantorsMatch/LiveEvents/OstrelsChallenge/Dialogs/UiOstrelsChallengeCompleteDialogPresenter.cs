/*
 * Shows the time until the next challenge and closes on the close button. The constructor does all
 * the wiring, since there is no Start: it subscribes to the view and registers a timer callback
 * with the periodic updater, and Dispose undoes both.
 */
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeCompleteDialogPresenter : UiElementPresenter, IDisposable
{
    private readonly UiOstrelsChallengeCompleteDialogView _view;
    private readonly IOstrelsChallengeService _challenge;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly Action _close;
    /// <summary>
    /// Held in a field because Remove must be given the same delegate that Add received.
    /// </summary>
    private readonly Action _updateTimer;

    public UiOstrelsChallengeCompleteDialogPresenter(UiOstrelsChallengeCompleteDialog handle, UiOstrelsChallengeCompleteDialogView view, IOstrelsChallengeService challenge,
        PeriodicUpdater periodicUpdater)
    {
        _view = view;
        _challenge = challenge;
        _periodicUpdater = periodicUpdater;
        _close = () => handle.CloseDialog();
        _updateTimer = () => _view.SetTimeLeft(_challenge.GetRemainingTime());
        _view.OnCloseButtonClicked += _close;
        _periodicUpdater.Add(_updateTimer, true);
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_updateTimer);
        _view.OnCloseButtonClicked -= _close;
    }
}
