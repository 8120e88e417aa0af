using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>Shows the caller's texts and banner; its button and the area around the card close it alike.</summary>
public sealed class UiDialogWithImagePresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiDialogWithImage handle;
    private readonly UiDialogWithImageView view;
    private readonly UiDialogWithImageParameters parameters;

    public UiDialogWithImagePresenter(UiDialogWithImage handle, UiDialogWithImageView view, UiDialogWithImageParameters parameters)
    {
        this.handle = handle;
        this.view = view;
        this.parameters = parameters;
        view.OkButtonClicked += Hide;
        view.CancelButtonClicked += Hide;
    }

    public void Start()
    {
        view.SetHeaderText(parameters.HeaderText);
        view.SetMessageText(parameters.MessageText);
        view.SetOkButtonText(parameters.ButtonText);
        view.SetSprite(parameters.ImageSprite);
        view.SetSubText(parameters.Subtext);
    }

    public void Hide() => handle.CloseDialog();

    public void Dispose()
    {
        view.OkButtonClicked -= Hide;
        view.CancelButtonClicked -= Hide;
    }
}
