/*
 * Handler shape for IUiService's DialogOpened and DialogClosed, which pass the dialog's handle.
 */
namespace VantorsMatch.Ui.Framework;

public delegate void DialogDelegate(IUiDialogHandle dialog);
