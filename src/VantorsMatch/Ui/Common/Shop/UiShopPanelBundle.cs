/*
 * Fills a bundle panel from a product and its rewards. Initialize sets the banner, picture, title
 * and both buy buttons; the rewards come afterwards, one AddReward call each, and
 * BundleRewardPlacement decides whether a reward becomes the gold text or a widget in one of the
 * two rows. The widgets are made from RewardPanelPrefab and drawn by the RewardUtils handed over
 * in Construct. The time-limited offer inherits all of this and changes only the picture and the
 * countdown.
 */
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Ui.Common.Shop;

/// <summary>A bundle: its gold in large type, the board's tools in the top row, the pre-game boosters and unlimited lives below.</summary>
public class UiShopPanelBundle : UiShopPanelBase
{
    public const string UNKNOWN_REWARD_TYPE = BundleRewardPlacement.UNKNOWN_REWARD_TYPE;
    public const string UNKNOWN_BOOSTER_TYPE = "Unknown booster type as reward";

    private RewardUtils? _rewardUtils;

    public Label? GoldText { get; set; }

    public RectTransform? BundleRewardsParentTop { get; set; }

    public RectTransform? BundleRewardsParentBottom { get; set; }

    public GameObjectTemplate? RewardPanelPrefab { get; set; }

    public void Construct(RewardUtils rewardUtils) => _rewardUtils = rewardUtils;

    /// <summary>
    /// Drops the arguments on purpose of the override: a bundle's title is bound without values,
    /// while the gold goes to its own label.
    /// </summary>
    public override void SetTitleText(LocalizedStringReference? title, params object[] arguments) => base.SetTitleText(title);

    public override void Initialize(IShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        SetBannerState(product.BannerState);
        // Virtual call: the time-limited offer overrides it to do nothing, so this same Initialize
        // serves a panel without a picture.
        SetIcon(product.Icon);
        SetTitleText(product.TitleText);
        BuyButtonSmall?.Initialize(product.ProductId, product.PurchaseSourceType);
        BuyButtonSmall?.ForceMeshUpdate();
        BuyButtonOverlay?.Initialize(product.ProductId, product.PurchaseSourceType);
    }

    public override void SetGoldAmount(int amount)
    {
        if (GoldText != null && Localization != null)
        {
            // With a localisation the amount is bound as a GroupedAmount; without one, the branch
            // below writes the number straight into the label.
            LocalizedLabel.Bind(GoldText, Localization, new GroupedAmount(amount));
        }
        else if (GoldText != null)
        {
            GoldText.Text = amount.ToString("N", NumberFormatUtilities.GetNfiWithGroupSep(0));
        }
    }

    public override void AddReward(UiRewardData reward, TimeStringService timeStringService)
    {
        ArgumentNullException.ThrowIfNull(reward);
        switch (BundleRewardPlacement.RowOf(reward))
        {
            case BundleRewardRow.Gold:
                SetGoldAmount(reward.CurrencyRewardAmount);
                break;
            case BundleRewardRow.Top:
                AddRewardWidget(reward, BundleRewardsParentTop);
                break;
            case BundleRewardRow.Bottom:
                AddRewardWidget(reward, BundleRewardsParentBottom);
                break;
            default:
                // A reward that belongs to none of the three rows stops the filling with an
                // exception instead of being left out of the bundle.
                throw new InvalidOperationException(UNKNOWN_BOOSTER_TYPE);
        }
    }

    private void AddRewardWidget(UiRewardData reward, RectTransform? row)
    {
        if (row == null || RewardPanelPrefab == null)
        {
            return;
        }
        var widget = GameObject.Instantiate(RewardPanelPrefab, row.Transform);
        var rect = RectTransform.Of(widget);
        // Side by side from the left of the row.
        var index = row.Transform.ChildCount - 1;
        // The new widget is already a child of the row, so its index is the child count less one.
        // Widgets step by 1.1 sizes: the first stands at 0.6 of SIZE from the row's left edge, the
        // second at 1.7, the third at 2.8. This holds only while the row has no other children.
        rect.AnchorMin = new System.Numerics.Vector2(0f, 0.5f);
        rect.AnchorMax = new System.Numerics.Vector2(0f, 0.5f);
        rect.AnchoredPosition = new System.Numerics.Vector2(UiRewardPanelTemplate.SIZE * (0.6f + index * 1.1f), 0f);
        if (widget.GetComponent<UiRewardPanel>() is { } panel)
        {
            _rewardUtils?.UpdateRewardPanel(panel, reward);
        }
    }
}
