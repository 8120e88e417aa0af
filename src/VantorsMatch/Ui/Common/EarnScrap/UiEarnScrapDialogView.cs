using Host.Objects;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.EarnScrap;

/// <summary>The drawn earn-scrap card: a picture, a line, OK and close.</summary>
public sealed class UiEarnScrapDialogView : UiOkCloseDialogView
{
    public static GameObjectTemplate CreateTemplate() => Template<UiEarnScrapDialogView>(nameof(UiEarnScrapDialog), "EarnScrap_Header",
        "EarnScrap_Message", "EarnScrap_Play", HudIconKind.Scrap);
}
