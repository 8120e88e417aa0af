namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>Whether the player may close the question and stay in the world the hub fell back to; without one, retry is the only way on.</summary>
public sealed record UiWorldLoadFailedDialogParameters(bool CanClose);
