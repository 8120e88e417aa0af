using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>A row of stars and a rate button that asks the store for its review; closing asks nothing.</summary>
[AssetKey("Ui/UiRateUsDialog")]
public sealed class UiRateUsDialog : UiDialogHandle<UiRateUsDialogView, UiRateUsDialogPresenter>
{
}
