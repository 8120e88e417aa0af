/*
 * Runs the start card: OK closes it with true, close with false, and the time left is refreshed
 * through the periodic updater. The constructor makes these three registrations and Dispose takes
 * them back, so no update reaches the view after that.
 */
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeStartDialogPresenter : UiElementPresenter, IDisposable
{
    private readonly UiOstrelsChallengeStartDialogView _view;
    private readonly IOstrelsChallengeService _challenge;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly Action _onOk;
    private readonly Action _onClose;
    /// <summary>
    /// Held so that Remove gets the same delegate that Add was given.
    /// </summary>
    private readonly Action _updateTimer;

    public UiOstrelsChallengeStartDialogPresenter(UiOstrelsChallengeStartDialog handle, UiOstrelsChallengeStartDialogView view, IOstrelsChallengeService challenge,
        PeriodicUpdater periodicUpdater)
    {
        _view = view;
        _challenge = challenge;
        _periodicUpdater = periodicUpdater;
        _onOk = () => handle.CloseDialog(true);
        _onClose = () => handle.CloseDialog(false);
        _updateTimer = PerSecondUpdate;
        _view.OnOkClicked += _onOk;
        _view.OnCloseClicked += _onClose;
        _periodicUpdater.Add(_updateTimer, true);
    }

    /// <summary>
    /// The seconds turn negative once the period has ended and are passed on as they are.
    /// </summary>
    public void PerSecondUpdate() => _view.SetTimeLeft(_challenge.GetRemainingTime());

    public void Dispose()
    {
        _periodicUpdater.Remove(_updateTimer);
        _view.OnOkClicked -= _onOk;
        _view.OnCloseClicked -= _onClose;
    }
}
