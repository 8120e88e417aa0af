namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The price the player could not pay, and for which piece.</summary>
public sealed record UiBuildNotEnoughScrapDialogParameters(int ScrapCost, string SetPieceId);
