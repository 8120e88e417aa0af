/*
 * Builds the streak reset dialog's template on the shared message view, from the dialog type's
 * name and three text keys looked up in the MetaStrings table.
 */
using Host.Objects;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

public sealed class UiDailyStreakResetDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiDailyStreakResetDialogView>(nameof(UiDailyStreakResetDialog),
        new Texts("DailyMissions_StreakReset_Header", "DailyMissions_StreakReset_Text", "DailyMissions_StreakReset_Ok", Table: LocalizationTableType.MetaStrings));
}
