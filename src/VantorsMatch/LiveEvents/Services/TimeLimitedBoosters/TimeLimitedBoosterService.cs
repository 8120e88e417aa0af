/*
 * Grants boosters by moving an end time forward and answers whether one is active by comparing
 * that time with the clock. Nothing runs when a booster expires; its past end time simply stays in
 * the record until the next grant replaces it. All methods share one lazily loaded record, which
 * is saved after each grant.
 */
using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;

/// <summary>
/// Keeps the end times of the time-limited boosters in the device's record "time_limited_boosters", read on first use,
/// so that a granted booster outlives a restart.
/// </summary>
public sealed class TimeLimitedBoosterService : ITimeLimitedBoosterService
{
    public const string TIME_LIMITED_BOOSTERS_KEY = "time_limited_boosters";

    private readonly IStorageService _storage;
    private readonly ITimeProvider _timeProvider;
    private readonly ILogger? _logger;
    private TimeLimitedBoosterData? _data;

    public TimeLimitedBoosterService(IStorageService storage, ITimeProvider timeProvider, ILoggerFactory? loggerFactory = null)
    {
        _storage = storage;
        _timeProvider = timeProvider;
        _logger = loggerFactory?.Create<TimeLimitedBoosterService>();
    }

    public void AddTimeLimitedBooster(BoosterType boosterType, int timeInMinutes)
    {
        // Other types are logged and dropped before the record is read or saved.
        if (boosterType is not (BoosterType.LineBlast or BoosterType.Bomb or BoosterType.Vantors))
        {
            _logger?.Warn("Booster of type " + boosterType + " is not allowed to be time limited");
            return;
        }
        var ends = Data.TimeLimitedBoostersDictionary;
        var now = _timeProvider.UnixTimestampUtc;
        // The long literal makes this a 64-bit product, so a large number of minutes cannot
        // overflow int.
        var seconds = timeInMinutes * 60L;
        // Time left is kept. With now 1000 and 10 minutes granted, an end of 1300 becomes 1900,
        // while an end of 900 or no entry becomes 1600.
        ends[boosterType] = ends.TryGetValue(boosterType, out var end) && now < end ? end + seconds : now + seconds;
        _storage.Save(TIME_LIMITED_BOOSTERS_KEY, Data);
    }

    public bool HasActiveTimeLimitedBooster(BoosterType boosterType) =>
        Data.TimeLimitedBoostersDictionary.TryGetValue(boosterType, out var end) && _timeProvider.UnixTimestampUtc < end;

    /// <summary>
    /// Zero for a booster never granted; an expired one still returns its past end time.
    /// </summary>
    public long GetTimeLimitedBoosterEndTime(BoosterType boosterType) => Data.TimeLimitedBoostersDictionary.GetValueOrDefault(boosterType);

    /// <summary>
    /// A missing record, or one without a dictionary, gives an empty one that is not written until
    /// the first grant.
    /// </summary>
    private TimeLimitedBoosterData Data => _data ??=
        _storage.TryLoad<TimeLimitedBoosterData>(TIME_LIMITED_BOOSTERS_KEY, out var stored) && stored?.TimeLimitedBoostersDictionary != null
            ? stored
            : new TimeLimitedBoosterData();
}
