using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root.Menu;

/// <summary>The title menu with its play button.</summary>
[AssetKey("UI/UIMenuScreen")]
public sealed class UiMenuScreen : UiScreenHandle<IUiMenuScreenView, UiMenuScreenPresenter>
{
}
