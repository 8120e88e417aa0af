using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The notice that the game will end, shown on every start; its OK button closes it (never with a result).</summary>
[AssetKey("Ui/UiGameEndScreen")]
public sealed class UiGameEndScreen : UiDialogHandle<UiGameEndScreenView, UiGameEndScreenPresenter, bool>
{
}
