/*
 * Decides whether a rewarded ad may be offered and counts the ads used, keeping its state in
 * storage rather than in fields. One record, under a fixed key, holds the current day key; that
 * day key is in turn the storage key of the day's counts. Both public methods go through
 * TodaysRecord, which switches to a new day when the key has changed, so even a mere availability
 * query can write to storage.
 */
using System.Globalization;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Ads;

/// <summary>
/// At most <see cref="MAX_ADS_PER_GAME_ROUND"/> ads in one game round, and only a configured number of game rounds a
/// day (another number for payers) may use ads. Only one day is stored; its day starts at UTC midnight.
/// </summary>
public sealed class AdAvailabilityService : IAdAvailabilityService
{
    public const string LAST_RECORD_DATE_KEY = "last_record_date";
    public const string LEVELS_PER_DAY_KEY = "int_ads_levels_per_day";
    public const string LEVELS_PER_DAY_PAYER_KEY = "int_ads_levels_per_day_payer";
    public const int MAX_ADS_PER_GAME_ROUND = 3;

    /// <summary>
    /// The member's name is part of the day and game-round keys, so renaming it would leave counts
    /// already stored unfound.
    /// </summary>
    private const RewardedAdType TYPE = RewardedAdType.LevelFailEgp;

    private readonly IStorageService _storage;
    private readonly IFeatureAvailabilityService _features;
    private readonly IConfigurationService _configuration;
    private readonly IPlayerWalletService _wallet;
    private readonly ITimeProvider _time;

    public AdAvailabilityService(IStorageService storage, IFeatureAvailabilityService features, IConfigurationService configuration,
        IPlayerWalletService wallet, ITimeProvider time)
    {
        _storage = storage;
        _features = features;
        _configuration = configuration;
        _wallet = wallet;
        _time = time;
    }

    public bool IsAdAvailable(long gameRoundId)
    {
        var payer = _wallet.HasPlayerMadeRealMoneyPurchase();
        if (!_features.IsFeatureAvailable(FeatureType.EgpAds))
        {
            return false;
        }
        var (_, today) = TodaysRecord();
        var limit = _configuration.GetValue(payer ? LEVELS_PER_DAY_PAYER_KEY : LEVELS_PER_DAY_KEY).AsLong();
        // A round already counted today is held only to its own cap, as it has taken its place in
        // the day's limit. With a limit of 5 and five rounds used, a sixth round is refused, but
        // one of the five with 2 ads may still show a third.
        if (today.LevelsEgpAdUsedDictionary.TryGetValue(GameRoundKey(gameRoundId), out var count))
        {
            return count < MAX_ADS_PER_GAME_ROUND;
        }
        return today.TotalAdsDisplayedToday < limit;
    }

    /// <summary>
    /// Counts without checking the caps; callers ask IsAdAvailable beforehand.
    /// </summary>
    public void RewardedAdUsed(long gameRoundId)
    {
        var (date, today) = TodaysRecord();
        var key = GameRoundKey(gameRoundId);
        today.LevelsEgpAdUsedDictionary[key] = today.LevelsEgpAdUsedDictionary.TryGetValue(key, out var count) ? count + 1 : 1;
        // Saved on each use because TodaysRecord does not store a date record it has just created
        // for a first run.
        _storage.Save(LAST_RECORD_DATE_KEY, date);
        _storage.Save(date.Value, today);
    }

    /// <summary>The key of the current UTC day: its midnight's Unix seconds followed by the type's name.</summary>
    public string DayKey() => _time.UnixTimestampUtcFromDate.ToString(CultureInfo.InvariantCulture) + TYPE;

    /// <summary>
    /// Round 42 gives "42-LevelFailEgp".
    /// </summary>
    private static string GameRoundKey(long gameRoundId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", gameRoundId, TYPE);

    /// <summary>
    /// Accepts one or more ASCII digits followed by the type's name: "86400LevelFailEgp" passes,
    /// while "LevelFailEgp" alone or a key with a minus sign does not.
    /// </summary>
    private static bool IsDayKey(string? value)
    {
        var name = TYPE.ToString();
        if (value == null || value.Length <= name.Length || !value.EndsWith(name, StringComparison.Ordinal))
        {
            return false;
        }
        for (var i = 0; i < value.Length - name.Length; i++)
        {
            if (!char.IsAsciiDigit(value[i]))
            {
                return false;
            }
        }
        return true;
    }

    private (LastRecordDateData Date, AdDisplayData Today) TodaysRecord()
    {
        var dayKey = DayKey();
        if (!_storage.TryLoad<LastRecordDateData>(LAST_RECORD_DATE_KEY, out var date) || date == null)
        {
            date = new LastRecordDateData { Value = dayKey };
        }
        // Any difference counts as a new day, whether the clock moved forwards or back.
        if (date.Value != dayKey)
        {
            // Only a key this service wrote names a record it may delete.
            if (IsDayKey(date.Value))
            {
                _storage.Delete(date.Value);
            }
            date.Value = dayKey;
            _storage.Save(LAST_RECORD_DATE_KEY, date);
            return (date, new AdDisplayData());
        }
        // A missing or null record means no ads yet today, so counting starts from an empty set.
        return (date, _storage.TryLoad<AdDisplayData>(dayKey, out var today) && today != null ? today : new AdDisplayData());
    }
}
