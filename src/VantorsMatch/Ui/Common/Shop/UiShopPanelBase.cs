using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>The common part of the shop's panels: banner, title, picture and the two buy buttons.</summary>
public abstract class UiShopPanelBase : Component, IUiShopPanelView
{
    private ILocalizationService? _localization;

    public UiShopPanelBanner? Banner { get; set; }

    public Label? TitleText { get; set; }

    public RewardIcon? Icon { get; set; }

    public IapButton? BuyButtonSmall { get; set; }

    /// <summary>The invisible button over the whole panel: a tap anywhere on it buys too.</summary>
    public IapButton? BuyButtonOverlay { get; set; }

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>The localisation the panel's texts come from; none on a panel made outside a scope.</summary>
    protected ILocalizationService? Localization => _localization;

    public virtual void SetBannerState(ShopBannerState state) => Banner?.SetState(state);

    public virtual void SetTitleText(LocalizedStringReference? title, params object[] arguments)
    {
        if (TitleText != null && _localization != null && title?.Key != null)
        {
            LocalizedLabel.Bind(TitleText, _localization, title.TableCollectionName, title.Key, arguments);
        }
    }

    public virtual void SetIcon(string icon)
    {
        if (Icon != null)
        {
            Icon.Key = icon;
        }
    }

    public virtual float GetIapButtonFontSize() => BuyButtonSmall?.GetFontSize() ?? 0f;

    public virtual void SetIapButtonFontSize(float size) => BuyButtonSmall?.SetFontSize(size);

    public virtual GameObject GetPanelContainerGameObject() => GameObject;

    public abstract void Initialize(IShopProduct product);

    public virtual void SetGoldAmount(int amount)
    {
    }

    public virtual void AddReward(UiRewardData reward, TimeStringService timeStringService)
    {
    }

    public virtual void SetSecondsLeft(long seconds)
    {
    }
}
