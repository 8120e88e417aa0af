using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.TopBar;

/// <summary>The strip of lives, gold and scrap at the top of the hub (and, hidden, of the board).</summary>
[AssetKey("Ui/UiTopBarScreen")]
public sealed class UiTopBarScreen : UiScreenHandle<UiTopBarScreenView, UiTopBarScreenPresenter>
{
}
