using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>The hub's main screen over the world.</summary>
[AssetKey("UI/UIHubScreen")]
public sealed class UiHubScreen : UiScreenHandle<IUiHubScreenView, UiHubScreenPresenter>
{
}
