namespace VantorsMatch.Hub.Screens.LevelFailed;

/// <summary>Whether the dialog plays the lose stinger as it starts: the board's does, a retry offered from the hub does not.</summary>
public sealed record UiLevelFailedDialogParameters(bool PlayFailStinger);
