using Host.Container;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>
/// Retry ends the dialog with true, close with false. It is asked while a travel or the hub's entry holds input
/// blocked until a world is shown, so it takes taps through that block while it is open.
/// </summary>
public sealed class UiWorldLoadFailedDialogPresenter : UiMessageDialogPresenter, IStartable, IDisposable
{
    private readonly UiWorldLoadFailedDialogView _view;
    private readonly UiWorldLoadFailedDialogParameters _parameters;
    private readonly IInputBlockerService _inputBlocker;

    public UiWorldLoadFailedDialogPresenter(UiWorldLoadFailedDialog handle, UiWorldLoadFailedDialogView view, UiWorldLoadFailedDialogParameters parameters,
        IInputBlockerService inputBlocker)
        : base(handle, view)
    {
        _view = view;
        _parameters = parameters;
        _inputBlocker = inputBlocker;
    }

    public void Start()
    {
        _view.ShowClose(_parameters.CanClose);
        (_inputBlocker as InputBlockerService)?.ForceAllowInput();
    }

    public new void Dispose()
    {
        base.Dispose();
        (_inputBlocker as InputBlockerService)?.ResetForceAllowInput();
    }

    protected override void OnOkButtonClicked() => Handle.CloseDialog(true);

    protected override void OnCloseButtonClicked() => Handle.CloseDialog(false);
}
