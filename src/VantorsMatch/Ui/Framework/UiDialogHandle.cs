namespace VantorsMatch.Ui.Framework;

/// <summary>The handle of a dialog; closing it ends the caller's wait for the dialog.</summary>
public abstract class UiDialogHandle : UiElementHandle
{
    public abstract void CloseDialog();
}
