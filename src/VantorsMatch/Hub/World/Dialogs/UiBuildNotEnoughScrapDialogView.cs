using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Hub.World.Dialogs;

public sealed class UiBuildNotEnoughScrapDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiBuildNotEnoughScrapDialogView>(nameof(UiBuildNotEnoughScrapDialog), new Texts(
            "Build_Mode_Insufficient_Funds_Header", "Build_Mode_Insufficient_Funds_Text", "Build_Mode_Insufficient_Funds_Play",
            Table: LocalizationTableType.LocalizedStrings));
}
