using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>The board screen over the board: the level's name and the way back to the menu.</summary>
[AssetKey("UI/UiSwitcherScreen")]
public sealed class UiSwitcherScreen : UiScreenHandle<IUiSwitcherScreenView, UiSwitcherScreenPresenter>
{
}
