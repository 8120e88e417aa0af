using Host.Objects;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.EndOfContent;

/// <summary>The drawn end-of-content card: the news that every level is played, OK and close.</summary>
public sealed class UiEndOfContentDialogView : UiOkCloseDialogView
{
    public static GameObjectTemplate CreateTemplate() => Template<UiEndOfContentDialogView>(nameof(UiEndOfContentDialog),
        "You made it!", "You have played every level there is. New levels are on their way: come back soon!", "OK", HudIconKind.Gold);
}
