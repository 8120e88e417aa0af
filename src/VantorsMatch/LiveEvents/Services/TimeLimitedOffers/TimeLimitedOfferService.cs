/*
 * Works out which configured offers run by setting each one's stored record against the player's
 * level, payments and the clock. Both queries for active offers first call TriggerOffers, which
 * may write new records, and then build snapshots through BuildIfActive, so asking is what starts
 * an offer. Records are kept by product id, and a change stores a new record object in place of
 * the old one. Initialize must have run for purchases to be noticed, since it subscribes the
 * handler whose purchase time ends an offer; Dispose takes that handler off again.
 */
using Host.Container;
using VantorsMatch.Economy.Iap;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>
/// Starts offers once the player has completed their trigger levels inside the configured window, answers which run,
/// decides when their popups are due and records purchases. Every answer is worked out from the configuration, the
/// synced record and the clock, so nothing held here can go stale across a sync from another device.
/// </summary>
public sealed class TimeLimitedOfferService : ITimeLimitedOfferService, IInitializable, IDisposable
{
    private readonly ITimeLimitedOfferConfigs _configs;
    private readonly ISyncedStorage<TimeLimitedOffersSaveData> _storage;
    private readonly IProductRewards _productRewards;
    private readonly IPlayerDataService _playerData;
    private readonly ITimeProvider _timeProvider;
    private readonly IIapService _iapService;
    private readonly IFeatureAvailabilityService _features;
    private readonly IPlayerWalletService _wallet;
    private readonly TimeZoneInfo _timeZone;
    /// <summary>
    /// One list reused between calls: GetActiveTimeLimitedOffers clears, refills and returns it, so
    /// a caller that keeps the result sees it change at the next call.
    /// </summary>
    private readonly List<ITimeLimitedOffer> _active = new();

    public TimeLimitedOfferService(
        ITimeLimitedOfferConfigs configs,
        ISyncedStorages storages,
        IProductRewards productRewards,
        IPlayerDataService playerData,
        ITimeProvider timeProvider,
        IIapService iapService,
        IFeatureAvailabilityService features,
        IPlayerWalletService wallet,
        TimeZoneInfo timeZone)
    {
        _configs = configs;
        _storage = storages.TimeLimitedOffersDataStorage;
        _productRewards = productRewards;
        _playerData = playerData;
        _timeProvider = timeProvider;
        _iapService = iapService;
        _features = features;
        _wallet = wallet;
        _timeZone = timeZone;
    }

    public event Action<string>? OnOfferPurchased;

    private bool IsAvailable => _features.IsFeatureAvailable(FeatureType.TimeLimitedOffers);

    /// <summary>
    /// Treated as the level still to be completed, so the last completed one is one less: at 12 it
    /// is 11.
    /// </summary>
    private int Level => _playerData.GetPlayerLevelData().GlobalOrdinalLevel;

    private long Now => _timeProvider.UnixTimestampUtc;

    public void Initialize() => _iapService.OnPurchaseSuccessful += OnPurchaseSuccessful;

    public void Dispose() => _iapService.OnPurchaseSuccessful -= OnPurchaseSuccessful;

    public ITimeLimitedOffer? GetActiveTimeLimitedOffer(string productId)
    {
        if (!IsAvailable)
        {
            return null;
        }
        TriggerOffers();
        return BuildIfActive(productId);
    }

    public IReadOnlyList<ITimeLimitedOffer> GetActiveTimeLimitedOffers()
    {
        // Cleared before the feature check, so that a feature switched off gives an empty list and
        // not the previous answer.
        _active.Clear();
        if (!IsAvailable)
        {
            return _active;
        }
        TriggerOffers();
        foreach (var config in _configs.GetConfigs())
        {
            if (BuildIfActive(config.ProductId) is { } offer)
            {
                _active.Add(offer);
            }
        }
        return _active;
    }

    public ITimeLimitedOfferViewConfig? GetViewConfig(string productId) => _configs.GetConfig(productId)?.ViewConfig;

    public bool IsProductTimeLimitedOffer(string productId) => _configs.GetConfig(productId) != null;

    /// <summary>
    /// Runs the full query, so a question from the shop can itself start an offer and write its
    /// record.
    /// </summary>
    bool IShopTimeLimitedOffers.IsOfferRunning(string productId) => GetActiveTimeLimitedOffer(productId) != null;

    IReadOnlyList<IShopTimeLimitedOffer> IShopTimeLimitedOffers.GetRunningOffers() => GetActiveTimeLimitedOffers();

    /// <summary>
    /// Tries the popup levels before the daily rule, so the level reason wins when both apply. A
    /// product without a configuration skips the level part, and one without a record counts as not
    /// yet seen. The reason is AutomaticDaily even when Show is false, so read Show first.
    /// </summary>
    internal (bool Show, TloOpenReason Reason) ShouldShowPopup(string productId)
    {
        var config = _configs.GetConfig(productId);
        var record = Record(productId);
        var level = Level;
        var completed = level - 1;
        if (config != null)
        {
            foreach (var popupLevel in config.PopupLevels)
            {
                // For popup level 10 the player must stand at exactly 11 and the last popup must
                // have been seen after a level below 10. MarkPopupAsSeen then stores 10, and 10 <
                // 10 keeps it from showing again.
                if (level == popupLevel + 1 && (record?.LastSeenPopupAfterLevel ?? TimeLimitedOfferSaveData.UNSET) < completed)
                {
                    return (true, TloOpenReason.AutomaticLevel);
                }
            }
        }
        var lastSeen = record?.LastSeenPopupTime ?? TimeLimitedOfferSaveData.UNSET;
        // The whole local date: the day of the year alone would call a popup seen a year ago "seen today".
        var due = lastSeen == TimeLimitedOfferSaveData.UNSET || LocalDate(lastSeen) != LocalDate(Now);
        return (due, TloOpenReason.AutomaticDaily);
    }

    /// <summary>
    /// Writes both marks at once, so a single viewing settles the level popup and the daily popup
    /// for that local date. A product without a record gets one here, with no start or end time set
    /// by this method.
    /// </summary>
    internal void MarkPopupAsSeen(string productId)
    {
        var record = Record(productId) is { } stored ? new TimeLimitedOfferSaveData(stored) : new TimeLimitedOfferSaveData(productId);
        record.LastSeenPopupAfterLevel = Level - 1;
        record.LastSeenPopupTime = Now;
        Store(productId, record);
    }

    /// <summary>
    /// The zone passed to the constructor decides when the day turns: two times a minute apart on
    /// either side of its midnight give different dates.
    /// </summary>
    private DateOnly LocalDate(long unixSeconds) =>
        DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), _timeZone).DateTime);

    private void TriggerOffers()
    {
        var level = Level;
        var completed = level - 1;
        var now = Now;
        var payer = _wallet.HasPlayerMadeRealMoneyPurchase();
        foreach (var config in _configs.GetConfigs())
        {
            if (config.NonPayersOnly && payer)
            {
                continue;
            }
            var active = IsActive(config.ProductId, now);
            var record = Record(config.ProductId);
            // Decides whether the repeat rule below applies. It does when the stored version is
            // current, or when a newer one may not replace an offer that still runs. Otherwise,
            // say with version 1 stored, 2 configured and the old offer over, the record is
            // treated like a missing one and only the window and the first trigger level count.
            if (record != null && (record.Version >= config.Version || (!config.OverwriteActiveOffer && active)))
            {
                // A repeat needs an ended offer and a newly completed trigger level. With triggers
                // 10 and 20 and the last start after 10, completing 15 does nothing and completing
                // 20 starts it again; comparing with the last trigger also stops a restart while
                // the player stays on the same level.
                if (active || record.LastTriggeredAfterLevel >= completed || Array.IndexOf(config.TriggerLevels, completed) < 0)
                {
                    continue;
                }
            }
            if (now < config.EarliestStartTime || now >= config.LatestStartTime)
            {
                continue;
            }
            // The first trigger level must be completed, not just reached: with 10 first, level 10
            // is passed over and 11 goes on. A player without a record who is already at 40 also
            // passes, though 39 need not be listed.
            if (config.TriggerLevels[0] >= level)
            {
                continue;
            }
            // Built from the product id alone, not from the old record, so an earlier purchase
            // that IsActive would count against the offer is not carried over. With FixedDuration,
            // 90 minutes end 5400 seconds from now.
            var fresh = new TimeLimitedOfferSaveData(config.ProductId)
            {
                StartTime = now,
                EndTime = config.OfferType switch
                {
                    TimeLimitedOfferType.FixedDuration => now + (config.DurationMinutes * 60),
                    TimeLimitedOfferType.EndAtLatestStartTime => config.LatestStartTime,
                    _ => throw new ArgumentOutOfRangeException(nameof(config), config.OfferType, "Unknown offer type of '" + config.ProductId + "'"),
                },
                LastTriggeredAfterLevel = completed,
                Version = config.Version,
            };
            Store(config.ProductId, fresh);
        }
    }

    private bool IsActive(string productId, long now)
    {
        if (_configs.GetConfig(productId) == null || Record(productId) is not { } record)
        {
            return false;
        }
        var timed = record.StartTime != TimeLimitedOfferSaveData.UNSET && record.EndTime != TimeLimitedOfferSaveData.UNSET;
        // A negative purchase time means not bought, and one later than the clock does not count
        // yet.
        var bought = record.LastPurchaseTime >= 0 && record.LastPurchaseTime <= now;
        // The start is inclusive and the end exclusive: an offer from 100 to 200 runs at 100 and
        // at 199, but not at 200.
        return timed && record.StartTime <= now && now < record.EndTime && !bought;
    }

    private TimeLimitedOffer? BuildIfActive(string productId)
    {
        var now = Now;
        if (!IsActive(productId, now))
        {
            return null;
        }
        // IsActive has just ruled out a missing configuration or record, which is what allows both
        // lookups to drop the null check.
        var config = _configs.GetConfig(productId)!;
        var record = Record(productId)!;
        // A running offer without rewards is a broken shop table: the product rewards throw, naming the product.
        return new TimeLimitedOffer(this, _timeProvider, config.ProductId, _productRewards.GetRewardsForProduct(config.ProductId),
            record.StartTime, record.EndTime, config.Type);
    }

    /// <summary>
    /// Passes over products without a stored record. The purchase is stored before the event is
    /// raised, so a listener that asks the service already meets the updated record.
    /// </summary>
    private void OnPurchaseSuccessful(string productId)
    {
        if (!IsAvailable || Record(productId) is not { } stored)
        {
            return;
        }
        var record = new TimeLimitedOfferSaveData(stored) { LastPurchaseTime = Now };
        Store(productId, record);
        OnOfferPurchased?.Invoke(productId);
    }

    private TimeLimitedOfferSaveData? Record(string productId) =>
        _storage.GetOrDefault().Offers.GetValueOrDefault(productId);

    private void Store(string productId, TimeLimitedOfferSaveData record) =>
        _storage.Update(offers => offers.Offers[productId] = record);
}
