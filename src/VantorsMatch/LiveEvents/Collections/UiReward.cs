using System.Globalization;
using Host.Objects;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>
/// The reward icon of a progress track (collections, daily missions): its picture, an amount or a duration on a banner
/// with the infinity badge, a chest look, and once completed only its check mark. A tap on it is raised.
/// </summary>
public sealed class UiReward : Component
{
    private readonly ButtonListener _listener = new();
    private bool _isCompleted;
    private TimeStringService? _timeStringService;

    public DrawnPicture? RewardImage { get; set; }

    public Button? RewardButton { get; set; }

    /// <summary>The captions and badges, hidden when completed or shown as a chest.</summary>
    public GameObject? RewardChildren { get; set; }

    public GameObject? RewardInfinite { get; set; }

    public GameObject? RewardBanner { get; set; }

    public Label? RewardBannerAmountText { get; set; }

    public Label? RewardStandaloneAmountText { get; set; }

    public GameObject? CheckmarkImage { get; set; }

    public UiRewardState State { get; private set; }

    public bool IsCompleted => _isCompleted;

    public event Action? OnRewardTapped;

    public void InitializeAsGenericReward(UiRewardData data, TimeStringService timeStringService)
    {
        ArgumentNullException.ThrowIfNull(data);
        _timeStringService = timeStringService;
        SetReward(data);
        SetSprite(data.Sprite);
        SetState(UiRewardState.Locked);
    }

    /// <summary>A duration on the banner, a currency as a plain number, anything else as a count; ignored once completed.</summary>
    public void SetReward(UiRewardData? data)
    {
        if (data == null || _isCompleted)
        {
            return;
        }
        RewardInfinite?.SetActive(RewardUtils.IsInfinite(data));
        var timed = data.TimeLimit >= 1;
        RewardBanner?.SetActive(timed);
        RewardStandaloneAmountText?.GameObject.SetActive(!timed);
        if (timed)
        {
            SetText(RewardBannerAmountText, Duration(data.TimeLimit));
            return;
        }
        SetText(RewardStandaloneAmountText, data.RewardType is RewardType.Scrap or RewardType.Gold
            ? data.CurrencyRewardAmount.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "x{0}", data.Amount));
    }

    /// <summary>The amount (or its duration) on the banner; ignored once completed.</summary>
    public void SetReward(IReward? reward, TimeStringService timeStringService)
    {
        if (reward == null || _isCompleted)
        {
            return;
        }
        _timeStringService = timeStringService;
        RewardInfinite?.SetActive(RewardUtils.IsInfinite(reward));
        RewardBanner?.SetActive(RewardUtils.HasBannerCollections(reward));
        RewardStandaloneAmountText?.GameObject.SetActive(false);
        SetText(RewardBannerAmountText, reward.IsTimeLimited
            ? Duration(reward.GetAmount())
            : reward.GetAmount().ToString(CultureInfo.InvariantCulture));
    }

    public void SetSprite(string? sprite) => RewardImage?.TrySetKey(sprite);

    public void SetTimeService(TimeStringService timeStringService) => _timeStringService = timeStringService;

    public void SetState(UiRewardState state)
    {
        State = state;
        _isCompleted = state == UiRewardState.Completed;
        if (RewardImage != null)
        {
            RewardImage.Enabled = !_isCompleted;
        }
        RewardChildren?.SetActive(!_isCompleted);
        CheckmarkImage?.SetActive(_isCompleted);
    }

    public void SetAsChest()
    {
        RewardImage?.TrySetKey(PictureArt.CHEST);
        RewardChildren?.SetActive(false);
    }

    public void HideCheck() => CheckmarkImage?.SetActive(false);

    protected override void OnEnable() => _listener.Listen(RewardButton, RaiseTapped);

    protected override void OnDisable() => _listener.Stop();

    private string Duration(int minutes) =>
        _timeStringService?.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromMinutes(minutes), false)
        ?? string.Format(CultureInfo.InvariantCulture, UiRewardPanel.DEFAULT_DURATION_FORMAT, minutes);

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private void RaiseTapped() => OnRewardTapped?.Invoke();
}
