using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.EndOfContent;

/// <summary>The last level is reached: OK (true) or close (false).</summary>
[AssetKey("Ui/UiEndOfContentDialog")]
public sealed class UiEndOfContentDialog : UiDialogHandle<UiEndOfContentDialogView, UiEndOfContentDialogPresenter, bool>
{
}
