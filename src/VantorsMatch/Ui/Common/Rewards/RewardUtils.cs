using System.Globalization;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Ui.Common.Rewards;

/// <summary>
/// The one conversion from a reward to what a tile shows (its icon, count, amount or duration) and to its picture; it
/// merges like rewards for display and holds no state.
/// </summary>
public sealed class RewardUtils
{
    public const string MINUTES_KEY = "Minutes_short";

    private readonly ISwitcherBoosterCollection _boosters;
    private readonly IconMappingsSO _icons;
    private readonly ChestTierMapSo _chestTiers;
    private readonly ILocalizationService? _localization;

    public RewardUtils(ISwitcherBoosterCollection boosters, IconMappingsSO icons, ChestTierMapSo chestTiers, ILocalizationService localization)
        : this(boosters, icons, chestTiers)
    {
        _localization = localization;
    }

    /// <summary>Without string tables durations read "{0}m".</summary>
    public RewardUtils(ISwitcherBoosterCollection boosters, IconMappingsSO icons, ChestTierMapSo chestTiers)
    {
        ArgumentNullException.ThrowIfNull(boosters);
        ArgumentNullException.ThrowIfNull(icons);
        ArgumentNullException.ThrowIfNull(chestTiers);
        _boosters = boosters;
        _icons = icons;
        _chestTiers = chestTiers;
    }

    public UiRewardData CreateUiRewardData(IReward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var data = new UiRewardData(reward.RewardType);
        switch (reward)
        {
            case CurrencyReward currency:
                var icon = _icons.GetIcon(currency.CurrencyType == CurrencyType.Gold ? IconRewardType.Gold : IconRewardType.Scrap);
                data.Sprite = icon.IconSprite;
                data.Icon3D = icon.Icon3D;
                data.CurrencyRewardAmount = currency.Amount;
                break;
            case TimedUnlimitedLifeReward life:
                var lifeIcon = _icons.GetIcon(IconRewardType.UnlimitedLife);
                data.Sprite = lifeIcon.IconSprite;
                data.Icon3D = lifeIcon.Icon3D;
                data.TimeLimit = life.NumberOfMinutes;
                break;
            case TimeLimitedBoosterReward timed:
                SetBooster(data, timed.BoosterType);
                data.TimeLimit = timed.TimeInMinutes;
                break;
            case BoosterReward booster:
                SetBooster(data, booster.BoosterType);
                data.Amount = booster.Amount;
                break;
            case SetPieceReward setPiece:
                data.SpriteReferenceKey = setPiece.SetPiece.IconReferenceKey;
                break;
            default:
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                    "Given IReward of type {0} cannot be converted to UiRewardData", reward.RewardType));
        }
        return data;
    }

    private void SetBooster(UiRewardData data, SharedModel.Switcher.BoosterType type)
    {
        var booster = _boosters.GetBoosterByType(type);
        data.BoosterType = type;
        data.Sprite = booster?.BoosterSprite;
        data.Icon3D = BoosterModels.Of(booster?.Icon3d);
    }

    /// <summary>The rewards converted one by one as the sequence is read.</summary>
    public IEnumerable<UiRewardData> CreateUiRewardData(IEnumerable<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        return Convert(rewards);
    }

    /// <summary>The icon, then one caption: a count, a duration with its banner, scrap as a count, another currency on its banner.</summary>
    public void UpdateRewardPanel(UiRewardPanel panel, UiRewardData data)
    {
        UpdateRewardPanelSprite(panel, data);
        if (data.Amount >= 1)
        {
            panel.SetAmount(data.Amount);
        }
        else if (data.TimeLimit > 0)
        {
            panel.SetTimeLimited(data.TimeLimit, banner: true);
        }
        else if (data.CurrencyRewardAmount >= 1)
        {
            if (data.RewardType == RewardType.Scrap)
            {
                panel.SetAmount(data.CurrencyRewardAmount);
            }
            else
            {
                panel.SetCurrencyRewardAmount(data.CurrencyRewardAmount, banner: true);
            }
        }
    }

    /// <summary>
    /// A 3D icon wins where the scene's reward renderer draws it, then a drawn picture (large for a count), then an icon
    /// loaded by key: a panel with no renderer behind it shows the drawn picture rather than a blank.
    /// </summary>
    public void UpdateRewardPanelSprite(UiRewardPanel panel, UiRewardData data)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(data);
        panel.DurationFormat = _localization?.GetString(LocalizationTableType.MetaStrings, MINUTES_KEY) ?? UiRewardPanel.DEFAULT_DURATION_FORMAT;
        panel.Localization = _localization;
        if (data.Icon3D != null && panel.SetIcon3D(data.Icon3D))
        {
            return;
        }
        if (data.Sprite != null)
        {
            panel.SetSprite(data.Sprite, data.Amount > 0);
        }
        else if (!string.IsNullOrEmpty(data.SpriteReferenceKey))
        {
            panel.SetSpriteReferenceKey(data.SpriteReferenceKey);
        }
    }

    public string? GetRewardSprite(IReward? reward) => reward switch
    {
        CurrencyReward currency => _icons.GetIcon(currency.CurrencyType == CurrencyType.Gold ? IconRewardType.Gold : IconRewardType.Scrap).IconSprite,
        TimedUnlimitedLifeReward => _icons.GetIcon(IconRewardType.UnlimitedLife).IconSprite,
        BoosterReward booster => _boosters.GetBoosterByType(booster.BoosterType)?.BoosterSprite,
        TimeLimitedBoosterReward timed => _boosters.GetBoosterByType(timed.BoosterType)?.BoosterSprite,
        _ => null,
    };

    public string? GetChestSprite(WorldPriceTier tier) => _icons.GetIcon(tier switch
    {
        WorldPriceTier.Tier1 or WorldPriceTier.Tier2 => IconRewardType.Level1Chest,
        WorldPriceTier.Tier3 => IconRewardType.Level2Chest,
        _ => IconRewardType.Level3Chest,
    }).IconSprite;

    public string GetCollectionsChestSprite(int chestTier) => _chestTiers.GetChestSpriteLarge(chestTier);

    public static bool IsInfinite(UiRewardData data) => data.TimeLimit >= 1 || data.RewardType == RewardType.TimeUnlimitedLife;

    public static bool IsInfinite(IReward reward) => reward.IsTimeLimited || reward.RewardType == RewardType.TimeUnlimitedLife;

    public static bool IsInfinite(bool isInfinite) => isInfinite;

    public static bool HasBanner(UiRewardData data) => data.TimeLimit > 0;

    public static bool HasBannerCollections(IReward reward) => reward.IsTimeLimited || reward.GetAmount() > 0;

    /// <summary>
    /// One entry per kind, in first-seen order, each with the summed amount. The entries are new records: the caller's
    /// rewards are left as they were, so that it can apply them after showing them.
    /// </summary>
    public static List<IReward> MergeSameRewards(IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var merged = new List<IReward>();
        foreach (var reward in rewards)
        {
            var taken = false;
            foreach (var existing in merged)
            {
                taken |= existing.TryMerge(reward);
            }
            if (!taken)
            {
                merged.Add(Copy(reward));
            }
        }
        return merged;
    }

    private static IReward Copy(IReward reward) => reward switch
    {
        CurrencyReward currency => new CurrencyReward(currency.CurrencyType, currency.Amount),
        BoosterReward booster => new BoosterReward(booster.BoosterType, booster.Amount),
        TimeLimitedBoosterReward timed => new TimeLimitedBoosterReward(timed.BoosterType, timed.TimeInMinutes),
        TimedUnlimitedLifeReward life => new TimedUnlimitedLifeReward(life.NumberOfMinutes),
        TournamentReward tournament => new TournamentReward(tournament.TournamentRewardType, tournament.Amount, tournament.TournamentId, tournament.LeaderboardId),
        // A set piece never merges, so the record itself stands for it.
        _ => reward,
    };

    private IEnumerable<UiRewardData> Convert(IEnumerable<IReward> rewards)
    {
        foreach (var reward in rewards)
        {
            yield return CreateUiRewardData(reward);
        }
    }
}
