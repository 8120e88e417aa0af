namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>What is asked, about which piece.</summary>
public sealed record UiWorldRemoveItemDialogParameters(UiWorldRemoveItemDialogType DialogType, string SetPieceId);
