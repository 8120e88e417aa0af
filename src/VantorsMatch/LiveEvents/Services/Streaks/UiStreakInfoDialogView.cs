/*
 * Builds the streak info dialog's template, named after the dialog's type, from three texts for
 * header, body and OK button.
 */
using Host.Objects;
using VantorsMatch.Ui.Common.Messages;

namespace VantorsMatch.LiveEvents.Services.Streaks;

public sealed class UiStreakInfoDialogView : UiMessageDialogView
{
    public static GameObjectTemplate CreateTemplate() =>
        CreateTemplate<UiStreakInfoDialogView>(nameof(UiStreakInfoDialog), new Texts("Streak_Info_Header", "Streak_Info_Text", "Streak_Info_Ok"));
}
