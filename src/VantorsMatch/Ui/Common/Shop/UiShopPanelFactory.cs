/*
 * Turns a shop product into a ready panel with a running presenter. Create makes the panel from
 * the template for the requested panel type, initializes it, adds rewards for bundles and offers,
 * and starts the presenter last. The caller gets the presenter, through which the view is reached
 * and the countdown is stopped.
 */
using Host.Container;
using Host.Objects;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>
/// Builds a product's panel through the container (so that its buy buttons reach the store), fills it and pairs it
/// with its presenter. The route (plain, bundle or offer) follows the product's shop panel, whichever panel is shown.
/// </summary>
public sealed class UiShopPanelFactory : IUiShopPanelFactory
{
    private readonly RewardUtils _rewardUtils;
    private readonly TimeStringService _timeStringService;
    private readonly IObjectResolver _resolver;
    private readonly ITimeProvider _timeProvider;
    private readonly PeriodicUpdater _periodicUpdater;

    public UiShopPanelFactory(RewardUtils rewardUtils, TimeStringService timeStringService, IObjectResolver resolver, ITimeProvider timeProvider,
        PeriodicUpdater periodicUpdater)
    {
        _rewardUtils = rewardUtils;
        _timeStringService = timeStringService;
        _resolver = resolver;
        _timeProvider = timeProvider;
        _periodicUpdater = periodicUpdater;
    }

    public IUiShopPanelPresenter Create(IShopProduct product, ProductPanelType panelType, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(product);
        UiShopPanelBase panel;
        // This tests the product's own kind, while the template comes from GetPanel(panelType), so
        // the two can differ. If a bundle product is shown on a gold panel, the AddReward calls
        // land in the base class's empty method and change nothing.
        if (product.UiShopPanel is ShopPanelKind.Bundle or ShopPanelKind.TimeLimitedOffer)
        {
            // ToList runs the conversion here, so a reward that can't be converted fails before a
            // panel is put under the parent.
            var rewards = _rewardUtils.CreateUiRewardData(product.Rewards).ToList();
            panel = Instantiate(product, panelType, parent);
            panel.Initialize(product);
            foreach (var reward in rewards)
            {
                panel.AddReward(reward, _timeStringService);
            }
        }
        else
        {
            panel = Instantiate(product, panelType, parent);
            panel.Initialize(product);
        }
        var presenter = new UiShopPanelPresenter(product, panel, _timeProvider, _periodicUpdater);
        // Init may push the remaining seconds into the view at once, so it comes after the panel
        // is filled.
        presenter.Init();
        return presenter;
    }

    private UiShopPanelBase Instantiate(IShopProduct product, ProductPanelType panelType, Transform parent)
    {
        var template = UiShopPanelTemplates.For(product.GetPanel(panelType));
        var root = _resolver.Instantiate(template, parent);
        // Looking up the base type finds whichever concrete panel the template added to its root.
        return root.GetComponent<UiShopPanelBase>()
            ?? throw new InvalidOperationException("The panel template of " + product.ProductId + " has no shop panel.");
    }
}
