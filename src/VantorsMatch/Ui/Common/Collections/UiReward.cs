/*
 * Shows one reward through optional parts assigned from outside; a part left null is skipped.
 * SetState switches the tick and the shade, while SetReward and SetAsChest both write the amount
 * label, so the later call decides its text.
 */
using System.Globalization;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Collections;

/// <summary>The reward icon of a collection level: its picture, its amount or duration, a chest look, and a tick once reached.</summary>
public sealed class UiReward : Component
{
    public DrawnPicture? Picture { get; set; }

    public Label? AmountText { get; set; }

    public GameObject? CompletedTick { get; set; }

    public GameObject? LockedShade { get; set; }

    public UiRewardState State { get; private set; }

    /// <summary>
    /// Current shows neither tick nor shade. The state is stored even when both parts are missing.
    /// </summary>
    public void SetState(UiRewardState state)
    {
        State = state;
        CompletedTick?.SetActive(state == UiRewardState.Completed);
        LockedShade?.SetActive(state == UiRewardState.Locked);
    }

    public void SetSprite(string? sprite) => Picture?.TrySetKey(sprite);

    public void SetAsChest()
    {
        Picture?.TrySetKey(PictureArt.CHEST);
        if (AmountText != null)
        {
            AmountText.Text = string.Empty;
        }
    }

    public void SetReward(IReward reward, TimeStringService timeStringService)
    {
        ArgumentNullException.ThrowIfNull(reward);
        ArgumentNullException.ThrowIfNull(timeStringService);
        if (AmountText == null)
        {
            return;
        }
        // For the two timed types the amount counts minutes, so 90 is formatted as a span of an
        // hour and a half; for other types 5 becomes "x5".
        AmountText.Text = reward.RewardType is RewardType.TimeLimitedBooster or RewardType.TimeUnlimitedLife
            ? timeStringService.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromMinutes(reward.GetAmount()), false)
            : "x" + reward.GetAmount().ToString(CultureInfo.InvariantCulture);
    }
}
