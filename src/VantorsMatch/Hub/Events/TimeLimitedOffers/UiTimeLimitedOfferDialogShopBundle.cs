/*
 * Shows an offer's rewards by switching on slots that already exist in the layout, creating none.
 * Awake switches off both rows and their slots; afterwards each call to CreateRewardToTop or
 * CreateRewardToBottom takes the next slot of its row. A slot's active state is the sole record of
 * whether it is taken, so other code must not toggle the slots.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Ui.Common;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Shop;

namespace VantorsMatch.Hub.Events.TimeLimitedOffers;

/// <summary>
/// The offer's bundle: its gold as one big number and two rows of prepared reward slots, each row shown once it holds a
/// reward. A reward beyond a row's slots is not shown.
/// </summary>
public sealed class UiTimeLimitedOfferDialogShopBundle : Component
{
    public Label? GoldText { get; set; }

    public GameObject? TopRewardContainer { get; set; }

    public GameObject? BottomRewardContainer { get; set; }

    public List<UiReward> TopRewards { get; } = new();

    public List<UiReward> BottomRewards { get; } = new();

    public void SetGoldAmount(int amount)
    {
        if (GoldText != null)
        {
            // The N format takes its separator and decimals from the provider passed in. The
            // number replaces the earlier one and is not added to it.
            GoldText.Text = amount.ToString("N", NumberFormatUtilities.GetNfiWithGroupSep(0));
        }
    }

    public void CreateRewardToTop(UiRewardData reward, TimeStringService timeStrings) => ActiveNextReward(TopRewardContainer, TopRewards, reward, timeStrings);

    public void CreateRewardToBottom(UiRewardData reward, TimeStringService timeStrings) =>
        ActiveNextReward(BottomRewardContainer, BottomRewards, reward, timeStrings);

    protected override void Awake()
    {
        // Must run before the first reward is placed, or it would hide that reward and free its
        // slot.
        Hide(TopRewardContainer, TopRewards);
        Hide(BottomRewardContainer, BottomRewards);
    }

    private static void ActiveNextReward(GameObject? container, List<UiReward> slots, UiRewardData reward, TimeStringService timeStrings)
    {
        if (container is { ActiveSelf: false })
        {
            container.SetActive(true);
        }
        foreach (var slot in slots)
        {
            // The first inactive slot wins: with three slots and the first one active, the reward
            // goes to the second, and the return keeps it out of the third.
            if (!slot.GameObject.ActiveSelf)
            {
                slot.GameObject.SetActive(true);
                slot.InitializeAsGenericReward(reward, timeStrings);
                return;
            }
        }
    }

    private static void Hide(GameObject? container, List<UiReward> slots)
    {
        foreach (var slot in slots)
        {
            slot.GameObject.SetActive(false);
        }
        container?.SetActive(false);
    }
}
