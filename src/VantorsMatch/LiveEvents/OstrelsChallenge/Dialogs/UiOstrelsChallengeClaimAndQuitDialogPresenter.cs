/*
 * Connects the view's two buttons to the dialog's bool answer: continue closes with false, claim
 * informs the challenge service and closes with true. The constructor subscribes and applies the
 * current style, Start fills in the rewards, and Dispose unsubscribes.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The claim marks the reward pending before the dialog closes, so whoever awaits it finds the run claimed.</summary>
public sealed class UiOstrelsChallengeClaimAndQuitDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOstrelsChallengeClaimAndQuitDialog _handle;
    private readonly UiOstrelsChallengeClaimAndQuitDialogView _view;
    private readonly IOstrelsChallengeService _challenge;
    /// <summary>
    /// Kept in a field, like the continue handler, so that Dispose removes the same delegate
    /// instance the constructor added.
    /// </summary>
    private readonly Action _onClaim;
    private readonly Action _onContinue;

    public UiOstrelsChallengeClaimAndQuitDialogPresenter(UiOstrelsChallengeClaimAndQuitDialog handle, UiOstrelsChallengeClaimAndQuitDialogView view,
        IOstrelsChallengeService challenge, IUiStyles uiStyles)
    {
        _handle = handle;
        _view = view;
        _challenge = challenge;
        _onClaim = OnClaim;
        _onContinue = () => handle.CloseDialog(false);
        _view.OnClaimAndQuitButtonClicked += _onClaim;
        _view.OnContinueButtonClicked += _onContinue;
        _view.SetUiStyle(uiStyles.Current);
    }

    /// <summary>
    /// A null reward list becomes an empty one, because the view reads the list's Count.
    /// </summary>
    public void Start() => _view.ShowRewards(_challenge.GetCurrentProgressRewards() ?? []);

    public void Dispose()
    {
        _view.OnClaimAndQuitButtonClicked -= _onClaim;
        _view.OnContinueButtonClicked -= _onContinue;
    }

    private void OnClaim()
    {
        _challenge.PlayerRequestedClaimAndQuit();
        _handle.CloseDialog(true);
    }
}
