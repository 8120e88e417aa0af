using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Errors;

/// <summary>A feature needs the network and none is reachable; OK and close both close it.</summary>
[AssetKey("Ui/UiNoInternetErrorDialog")]
public sealed class UiNoInternetErrorDialog : UiDialogHandle<UiNoInternetErrorDialogView, UiNoInternetErrorDialogPresenter>
{
}
