namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>The challenge's pre-game dialog takes nothing: the run tells it the stage.</summary>
public sealed record UiOstrelsChallengePregameDialogParameters;
