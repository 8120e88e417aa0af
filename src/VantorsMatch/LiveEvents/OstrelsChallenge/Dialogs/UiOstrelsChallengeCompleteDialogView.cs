using Host.Objects;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeCompleteDialogView : UiOstrelsChallengeTimerDialogView
{
    public const string HEADER = "Challenge complete!";
    public const string MESSAGE = "You beat the challenge. A new one opens in:";

    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiOstrelsChallengeCompleteDialogView>(nameof(UiOstrelsChallengeCompleteDialog), HEADER, MESSAGE);
}
