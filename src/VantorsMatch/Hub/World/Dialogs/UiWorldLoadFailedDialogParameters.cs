namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>Whether there is a world to go back to; without one, retry is the only way on.</summary>
public sealed record UiWorldLoadFailedDialogParameters(bool CanGoBack);
