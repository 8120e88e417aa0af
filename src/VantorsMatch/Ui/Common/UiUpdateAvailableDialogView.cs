using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.Ui.Common;

/// <summary>The drawn offer of a newer version: OK leads to the store, the cross closes.</summary>
public sealed class UiUpdateAvailableDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiUpdateAvailableDialogView>(nameof(UiUpdateAvailableDialog),
        new Texts("NewerVersionPopupHeaderText", "NewerVersionPopupMessageText", "NewerVersionPopupOkButtonText",
            Table: Foundation.Infrastructure.Localization.LocalizationTableType.LocalizedStrings));
}
