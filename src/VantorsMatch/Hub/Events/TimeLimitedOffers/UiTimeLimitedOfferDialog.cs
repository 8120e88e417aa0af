using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>A time-limited offer: true once it was bought (or answered with OK), false when closed.</summary>
[AssetKey("Ui/UiTimeLimitedOfferDialog")]
public sealed class UiTimeLimitedOfferDialog : UiDialogHandle<UiTimeLimitedOfferDialogView, UiTimeLimitedOfferDialogPresenter, bool>
{
}
