using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The question whether ads may be personalised: closes with true when the player accepts, false when declining.</summary>
[AssetKey("Ui/UiAdsPersonalizationDialog")]
public sealed class UiAdsPersonalizationDialog : UiDialogHandle<UiAdsPersonalizationDialogView, UiAdsPersonalizationDialogPresenter, bool>
{
}
