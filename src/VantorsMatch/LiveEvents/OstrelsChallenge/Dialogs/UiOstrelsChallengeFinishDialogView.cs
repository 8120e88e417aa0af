/*
 * Gives the shared timer dialog the finish dialog's own header, message and template name; the
 * presenter's close event and time display are inherited.
 */
using Host.Objects;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeFinishDialogView : UiOstrelsChallengeTimerDialogView
{
    public const string HEADER_KEY = "OstrelsChallenge_Finish_Header";
    public const string MESSAGE_KEY = "OstrelsChallenge_Finish_Message";

    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiOstrelsChallengeFinishDialogView>(nameof(UiOstrelsChallengeFinishDialog), HEADER_KEY, MESSAGE_KEY);
}
