using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.FakeAd;

/// <summary>Stands in for a rewarded advert in test builds: the player picks how the advert ends.</summary>
[AssetKey("Ui/UiFakeAdDialog")]
public sealed class UiFakeAdDialog : UiDialogHandle<UiFakeAdDialogView, UiFakeAdDialogPresenter, UiFakeAdDialogResult>
{
}
