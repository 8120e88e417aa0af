using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The notice that the game will end; its OK button closes it.</summary>
[AssetKey("Ui/UiGameEndScreen")]
public sealed class UiGameEndScreen : UiDialogHandle<bool>
{
}
