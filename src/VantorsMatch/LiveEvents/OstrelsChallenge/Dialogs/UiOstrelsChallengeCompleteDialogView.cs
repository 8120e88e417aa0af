/*
 * Gives the shared timer dialog the complete dialog's own header, message and template name; the
 * presenter's close event and time display are inherited.
 */
using Host.Objects;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeCompleteDialogView : UiOstrelsChallengeTimerDialogView
{
    public const string HEADER_KEY = "OstrelsChallenge_Complete_Header";
    public const string MESSAGE_KEY = "OstrelsChallenge_Complete_Message";

    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiOstrelsChallengeCompleteDialogView>(nameof(UiOstrelsChallengeCompleteDialog), HEADER_KEY, MESSAGE_KEY);
}
