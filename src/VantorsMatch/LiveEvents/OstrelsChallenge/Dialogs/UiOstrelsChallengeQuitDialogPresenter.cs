/*
 * Turns the quit card's two buttons into the dialog's result: the OK event closes it with true,
 * the close event with false. Both are subscribed on construction and released in Dispose, while
 * the current style is applied in Start.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeQuitDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOstrelsChallengeQuitDialogView _view;
    private readonly IUiStyles _uiStyles;
    /// <summary>
    /// Kept because Dispose must remove the same delegate; a newly written lambda would not match.
    /// </summary>
    private readonly Action _onOk;
    private readonly Action _onClose;

    public UiOstrelsChallengeQuitDialogPresenter(UiOstrelsChallengeQuitDialog handle, UiOstrelsChallengeQuitDialogView view, IUiStyles uiStyles)
    {
        _view = view;
        _uiStyles = uiStyles;
        _onOk = () => handle.CloseDialog(true);
        _onClose = () => handle.CloseDialog(false);
        _view.OkButtonClicked += _onOk;
        _view.CloseButtonClicked += _onClose;
    }

    public void Start() => _view.SetUiStyle(_uiStyles.Current);

    public void Dispose()
    {
        _view.OkButtonClicked -= _onOk;
        _view.CloseButtonClicked -= _onClose;
    }
}
