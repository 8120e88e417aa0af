using Host.Objects;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.EndOfContent;

/// <summary>The drawn end-of-content card: the news that every level is played, OK and close.</summary>
public sealed class UiEndOfContentDialogView : UiOkCloseDialogView
{
    public static GameObjectTemplate CreateTemplate() => Template<UiEndOfContentDialogView>(nameof(UiEndOfContentDialog),
        "EndOfContent_Header", "EndOfContent_Message", "Ok_Button", HudIconKind.Gold);
}
