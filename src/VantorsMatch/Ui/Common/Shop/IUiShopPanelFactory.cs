using Host.Objects;
using VantorsMatch.Economy.Shop;

namespace VantorsMatch.Ui.Common.Shop;

public interface IUiShopPanelFactory
{
    /// <summary>The product's panel under the parent, filled, with its presenter already initialised.</summary>
    IUiShopPanelPresenter Create(IShopProduct product, ProductPanelType panelType, Transform parent);
}
