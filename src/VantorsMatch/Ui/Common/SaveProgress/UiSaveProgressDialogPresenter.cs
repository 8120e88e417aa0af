/*
 * Connects the dialog's buttons to the sign-in service and the service's statuses back to the
 * view. The latest status is kept, and it alone decides what closing means. The close handler
 * serves the view's close event and Dispose alike, so a dialog torn down without a click still
 * ends the sign-in or asks for the hub.
 */
using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.SaveProgress;

/// <summary>
/// Follows the account sign-in: the sign-in button starts it, each status the service reports is shown, and closing
/// after it finished asks for the hub once (true); closing before aborts the sign-in (false).
/// </summary>
public sealed class UiSaveProgressDialogPresenter : UiElementPresenter, IDisposable
{
    private readonly UiSaveProgressDialog _handle;
    private readonly UiSaveProgressDialogView _view;
    private readonly AccountSignInService _accountSignInService;
    private readonly IGameStateService _gameStateService;
    private AccountSignInStatus _currentSignInStatus = AccountSignInStatus.NotStarted;
    /// <summary>
    /// Set once the hub has been asked for, so a later close or Dispose does not queue it again.
    /// </summary>
    private bool _hubEnqueued;

    public UiSaveProgressDialogPresenter(UiSaveProgressDialog handle, UiSaveProgressDialogView view, AccountSignInService accountSignInService,
        IGameStateService gameStateService)
    {
        _handle = handle;
        _view = view;
        _accountSignInService = accountSignInService;
        _gameStateService = gameStateService;
        view.OnCloseButtonClicked += OnCloseButtonClicked;
        view.OnSignInButtonClicked += OnSignInClicked;
        accountSignInService.OnLogicStatusUpdated += OnUpdateSignInState;
        // Gives the view its first look before the service has reported anything.
        view.SetSyncProgress(AccountSignInStatus.NotStarted);
    }

    public AccountSignInStatus CurrentSignInStatus => _currentSignInStatus;

    public void Dispose()
    {
        // Runs the close path first. After a finished sign-in that was already closed it returns
        // early; before the finish it aborts the login.
        OnCloseButtonClicked();
        _view.OnCloseButtonClicked -= OnCloseButtonClicked;
        _view.OnSignInButtonClicked -= OnSignInClicked;
        _accountSignInService.OnLogicStatusUpdated -= OnUpdateSignInState;
    }

    private void OnSignInClicked() => _accountSignInService.SignIn();

    private void OnUpdateSignInState(AccountSignInStatus status)
    {
        _view.SetSyncProgress(status);
        // The close handler reads this value, so a close is judged by the last status reported.
        _currentSignInStatus = status;
    }

    private void OnCloseButtonClicked()
    {
        if (_currentSignInStatus == AccountSignInStatus.Finished)
        {
            if (_hubEnqueued)
            {
                return;
            }
            // Set before the calls below, so that a close or Dispose arriving while they run
            // returns at the guard.
            _hubEnqueued = true;
            _gameStateService.EnqueueGameStateAsync(GameStateId.Hub).Forget();
            _handle.CloseDialog(true);
            return;
        }
        _accountSignInService.AbortLogin();
        _handle.CloseDialog(false);
    }
}
