using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>A question with OK (true) and an optional cancel (false; the area around the card cancels too).</summary>
[AssetKey("Ui/UiOkCancelDialog")]
public sealed class UiOkCancelDialog : UiDialogHandle<UiOkCancelDialogView, UiOkCancelDialogPresenter, bool>
{
}
