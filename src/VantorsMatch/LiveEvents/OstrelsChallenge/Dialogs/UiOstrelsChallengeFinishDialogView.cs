using Host.Objects;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeFinishDialogView : UiOstrelsChallengeTimerDialogView
{
    public const string HEADER = "Challenge over";
    public const string MESSAGE = "A lost level ended this challenge. A new one opens in:";

    public static GameObjectTemplate CreateTemplate() => CreateTemplate<UiOstrelsChallengeFinishDialogView>(nameof(UiOstrelsChallengeFinishDialog), HEADER, MESSAGE);
}
