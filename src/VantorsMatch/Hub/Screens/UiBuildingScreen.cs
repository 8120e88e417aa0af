using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The screen that holds the build cards, beneath the hub's other screens.</summary>
[AssetKey("Ui/UiBuildingScreen")]
public sealed class UiBuildingScreen : UiScreenHandle<UiBuildingScreenView, UiBuildingScreenPresenter>
{
}
