/*
 * Runs the countdown and the close button of the failed challenge's dialog. The constructor only
 * builds the two delegates; Start subscribes, registers the timer and hides the top bar, and
 * Dispose reverses all three.
 */
using Host.Container;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>Owns the top bar while open: hidden from its start until it goes.</summary>
public sealed class UiOstrelsChallengeFinishDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOstrelsChallengeFinishDialogView _view;
    private readonly TopBarService _topBar;
    private readonly IOstrelsChallengeService _challenge;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly Action _close;
    /// <summary>
    /// Added in Start and removed in Dispose as the same instance. It asks the service for the
    /// remaining time on each run instead of counting down itself.
    /// </summary>
    private readonly Action _updateTimer;

    public UiOstrelsChallengeFinishDialogPresenter(UiOstrelsChallengeFinishDialog handle, UiOstrelsChallengeFinishDialogView view, TopBarService topBar,
        IOstrelsChallengeService challenge, PeriodicUpdater periodicUpdater)
    {
        _view = view;
        _topBar = topBar;
        _challenge = challenge;
        _periodicUpdater = periodicUpdater;
        _close = () => handle.CloseDialog();
        _updateTimer = () => _view.SetTimeLeft(_challenge.GetRemainingTime());
    }

    public void Start()
    {
        _view.OnCloseButtonClicked += _close;
        _periodicUpdater.Add(_updateTimer, true);
        _topBar.Hide();
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_updateTimer);
        _view.OnCloseButtonClicked -= _close;
        // Pairs with the Hide in Start; without it the top bar would stay hidden after the dialog
        // has gone.
        _topBar.Show();
    }
}
