/*
 * Contract for starting a shop panel, reaching its view and disposing it.
 */
namespace VantorsMatch.Ui.Common.Shop;

public interface IUiShopPanelPresenter : IDisposable
{
    void Init();

    IUiShopPanelView GetView();
}
