using SharedModel.Worlds;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The piece to buy and its price.</summary>
public sealed record UiWorldBuyItemDialogParameters(SetPiecePrice Price, string SetPieceId);
