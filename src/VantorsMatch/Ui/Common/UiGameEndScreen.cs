using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common;

/// <summary>The notice that the game will end; its OK button closes it.</summary>
public sealed class UiGameEndScreen : UiDialogHandle<bool>
{
    public override string AssetKey => nameof(UiGameEndScreen);
}
