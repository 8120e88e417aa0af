using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>Where the gold shop was asked for.</summary>
public sealed record UiGoldShopDialogParameters(EntryPoint EntryPoint);
