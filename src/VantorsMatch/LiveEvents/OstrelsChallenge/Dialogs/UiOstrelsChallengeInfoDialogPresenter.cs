/*
 * Shows the level at which the challenge unlocks and the time left, and closes on either button.
 * The constructor wires both buttons to one close delegate, Start fills in the level and starts
 * the timer, and Dispose undoes the wiring and the timer.
 */
using Host.Container;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeInfoDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOstrelsChallengeInfoDialog _handle;
    private readonly UiOstrelsChallengeInfoDialogView _view;
    private readonly IOstrelsChallengeService _challenge;
    private readonly IFeatureUnlockLevels _unlockLevels;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly Action _close;
    /// <summary>
    /// Queries the service on each run, so the display follows its time and keeps no count of its
    /// own.
    /// </summary>
    private readonly Action _updateTimer;

    public UiOstrelsChallengeInfoDialogPresenter(UiOstrelsChallengeInfoDialog handle, UiOstrelsChallengeInfoDialogView view, IOstrelsChallengeService challenge,
        IFeatureUnlockLevels unlockLevels, PeriodicUpdater periodicUpdater)
    {
        _handle = handle;
        _view = view;
        _challenge = challenge;
        _unlockLevels = unlockLevels;
        _periodicUpdater = periodicUpdater;
        _close = () => _handle.CloseDialog();
        _updateTimer = () => _view.SetTimeLeft(_challenge.GetRemainingTime());
        _view.CloseButtonClicked += _close;
        _view.OkButtonClicked += _close;
    }

    public void Start()
    {
        // Looked up once per opening; only the timer is refreshed afterwards.
        _view.SetUnlockLevel(_unlockLevels.GetUnlockLevelForFeature(FeatureType.OstrelsChallenge));
        _periodicUpdater.Add(_updateTimer, true);
    }

    public void Dispose()
    {
        // Stops the updater from calling into the view once the dialog is gone.
        _periodicUpdater.Remove(_updateTimer);
        _view.CloseButtonClicked -= _close;
        _view.OkButtonClicked -= _close;
    }
}
