using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.EarnScrap;

/// <summary>How to earn scrap, with OK (true, and on to play) and close (false).</summary>
[AssetKey("Ui/UiEarnScrapDialog")]
public sealed class UiEarnScrapDialog : UiDialogHandle<UiEarnScrapDialogView, UiEarnScrapDialogPresenter, bool>
{
}
