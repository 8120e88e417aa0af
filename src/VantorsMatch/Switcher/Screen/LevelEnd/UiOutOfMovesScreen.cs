using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The banner that passes over the board when its moves run out, before extra moves are offered.</summary>
[AssetKey("Ui/UiOutOfMovesScreen")]
public sealed class UiOutOfMovesScreen : UiScreenHandle<UiOutOfMovesView, UiOutOfMovesPresenter>
{
}
