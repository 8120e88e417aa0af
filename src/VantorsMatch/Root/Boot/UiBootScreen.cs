using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root.Boot;

/// <summary>The boot screen: progress text and bar, app version and player id.</summary>
[AssetKey("Ui/UiBootScreen")]
public sealed class UiBootScreen : UiScreenHandle<IUiBootScreenView, UiBootScreenPresenter>
{
}
