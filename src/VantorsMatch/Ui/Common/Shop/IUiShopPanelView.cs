using Host.Objects;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Shop;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>A shop product's panel as its presenter and the shop see it.</summary>
public interface IUiShopPanelView
{
    void SetBannerState(ShopBannerState state);

    void SetTitleText(LocalizedStringReference? title, params object[] arguments);

    void SetIcon(string icon);

    float GetIapButtonFontSize();

    void SetIapButtonFontSize(float size);

    /// <summary>The object that stands for the panel in the shop's layout.</summary>
    GameObject GetPanelContainerGameObject();

    void Initialize(IShopProduct product);

    void SetSecondsLeft(long seconds);
}
