using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Shows the caller's texts; OK closes with true, cancel (the button or the area around the card) with false.</summary>
public sealed class UiOkCancelDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiOkCancelDialog handle;
    private readonly UiOkCancelDialogView view;
    private readonly UiOkCancelDialogParameters parameters;

    public UiOkCancelDialogPresenter(UiOkCancelDialog handle, UiOkCancelDialogView view, UiOkCancelDialogParameters parameters)
    {
        this.handle = handle;
        this.view = view;
        this.parameters = parameters;
    }

    public void Start()
    {
        view.SetHeaderText(parameters.HeaderText);
        view.SetMessageText(parameters.MessageText);
        view.SetOkButtonText(parameters.OkButtonText);
        view.SetCancelButtonText(parameters.CancelButtonText);
        view.OkButtonClicked += OnOkClicked;
        view.CancelButtonClicked += OnCancelClicked;
    }

    public void Dispose()
    {
        view.OkButtonClicked -= OnOkClicked;
        view.CancelButtonClicked -= OnCancelClicked;
    }

    private void OnOkClicked() => handle.CloseDialog(true);

    private void OnCancelClicked() => handle.CloseDialog(false);
}
