namespace VantorsMatch.Ui.Common.Shop;

/// <summary>Where a bundle shows one of its rewards.</summary>
public enum BundleRewardRow
{
    Gold = 0,
    Top = 1,
    Bottom = 2,
}
