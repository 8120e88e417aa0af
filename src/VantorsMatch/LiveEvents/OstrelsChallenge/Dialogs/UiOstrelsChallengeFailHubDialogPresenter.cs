/*
 * Shows the number of the lost stage and closes on the view's close event. The constructor applies
 * the current style, Start subscribes and fills in the stage, and Dispose detaches the handler.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>Marks the fail as seen as soon as it opens, so a player who closes at once is not shown it again.</summary>
public sealed class UiOstrelsChallengeFailHubDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOstrelsChallengeFailHubDialogView _view;
    private readonly UiOstrelsChallengeFailHubDialogParameters _parameters;
    private readonly IOstrelsChallengeService _challenge;
    /// <summary>
    /// One stored instance serves both Start and Dispose; if Dispose runs without Start, removing
    /// it has no effect.
    /// </summary>
    private readonly Action _close;

    public UiOstrelsChallengeFailHubDialogPresenter(UiOstrelsChallengeFailHubDialog handle, UiOstrelsChallengeFailHubDialogView view,
        UiOstrelsChallengeFailHubDialogParameters parameters, IOstrelsChallengeService challenge, IUiStyles uiStyles)
    {
        _view = view;
        _parameters = parameters;
        _challenge = challenge;
        _close = () => handle.CloseDialog();
        _view.SetUiStyle(uiStyles.Current);
    }

    public void Start()
    {
        _view.OnCloseClicked += _close;
        // The number goes to the view unchanged, so the caller passes the stage counted from one,
        // not the progress counted from zero.
        _view.SetStageNumber(_parameters.StageNumber);
        _challenge.SetSeenFailDialog();
    }

    public void Dispose() => _view.OnCloseClicked -= _close;
}
