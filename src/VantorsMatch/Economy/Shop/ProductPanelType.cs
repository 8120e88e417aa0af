namespace VantorsMatch.Economy.Shop;

public enum ProductPanelType
{
    /// <summary>The product's panel in the gold shop.</summary>
    Shop = 0,

    /// <summary>Its panel in the extra-moves dialog.</summary>
    EndGamePopUp = 1,
}
