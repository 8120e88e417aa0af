namespace VantorsMatch.Ui.Framework;

public interface IUiDialogHandle : IUiElementHandle
{
    IUiDialog Dialog { get; }

    IUiElementView View { get; }

    IUiElementPresenter Presenter { get; }

    /// <summary>Closes the dialog with the result stored so far (the type's default when none was).</summary>
    void CloseDialog();
}
