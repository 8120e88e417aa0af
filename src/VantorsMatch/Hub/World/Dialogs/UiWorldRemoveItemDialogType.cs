namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>What the remove confirmation asks; its number picks the body text.</summary>
public enum UiWorldRemoveItemDialogType
{
    RemoveItem = 0,
    MovingToOccupiedSpace = 1,
    BuyingToOccupiedSpace = 2,
}
