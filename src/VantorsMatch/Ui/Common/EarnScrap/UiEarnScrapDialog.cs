using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.EarnScrap;

/// <summary>How to earn scrap, with OK and close.</summary>
[AssetKey("Ui/UiEarnScrapDialog")]
public sealed class UiEarnScrapDialog : UiDialogHandle<bool>
{
}
