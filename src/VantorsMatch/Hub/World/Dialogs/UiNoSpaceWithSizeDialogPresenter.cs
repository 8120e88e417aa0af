/*
 * Hands the piece's picture from the parameters to the view on Start and closes the dialog on
 * either button. Both button overrides go through Dismiss, which passes no value to CloseDialog.
 */
using Host.Container;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>OK and close both dismiss the notice without a result.</summary>
public sealed class UiNoSpaceWithSizeDialogPresenter : UiMessageDialogPresenter, IStartable
{
    private readonly UiNoSpaceWithSizeDialogView _view;
    private readonly UiNoSpaceWithSizeDialogParameters _parameters;

    public UiNoSpaceWithSizeDialogPresenter(UiNoSpaceWithSizeDialog handle, UiNoSpaceWithSizeDialogView view, UiNoSpaceWithSizeDialogParameters parameters)
        : base(handle, view)
    {
        _view = view;
        _parameters = parameters;
    }

    /// <summary>
    /// The image may be null; the view then keeps its picture frame hidden.
    /// </summary>
    public void Start() => _view.SetSetPieceSprite(_parameters.SetPieceImage);

    protected override void OnOkButtonClicked() => Dismiss();

    protected override void OnCloseButtonClicked() => Dismiss();

    private void Dismiss() => Handle.CloseDialog();
}
