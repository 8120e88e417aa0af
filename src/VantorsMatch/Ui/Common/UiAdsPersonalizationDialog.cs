using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The question whether ads may be personalised: closes with true when the player accepts, false when declining.</summary>
public sealed class UiAdsPersonalizationDialog : UiDialogHandle<bool>
{
    public override string AssetKey => nameof(UiAdsPersonalizationDialog);
}
