using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The outcome of a purchase, with its picture; either button closes it.</summary>
[AssetKey("Ui/UiIapResultDialogDialog")]
public sealed class UiIapResultDialog : UiDialogHandle<UiIapResultDialogView, UiIapResultDialogPresenter, bool>
{
}
