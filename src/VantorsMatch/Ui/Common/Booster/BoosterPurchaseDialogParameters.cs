namespace VantorsMatch.Ui.Common.Booster;

/// <summary>The booster the purchase dialog sells.</summary>
public sealed record BoosterPurchaseDialogParameters(ISwitcherBoosterData BoosterData);
