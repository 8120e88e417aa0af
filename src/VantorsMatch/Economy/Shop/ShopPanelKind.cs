namespace VantorsMatch.Economy.Shop;

/// <summary>Which drawn panel template shows a product; the UI side maps each to its template.</summary>
public enum ShopPanelKind
{
    None = 0,
    Gold = 1,
    Bundle = 2,
    TimeLimitedOffer = 3,
}
