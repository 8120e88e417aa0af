/*
 * Grants pre-game boosters for a span of time and stores their end times as Unix seconds. Start
 * loads the stored data, and the other methods load it themselves if they run first, so they do
 * not depend on Start. Expired entries stay in the dictionary, so a reader must compare an end
 * time with the current time.
 */
using Host.Container;
using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.LiveEvents.TimeLimitedBoosters;

/// <summary>Keeps the end times of the time-limited boosters on the device, so a granted booster outlives a restart.</summary>
public sealed class TimeLimitedBoosterService : ITimeLimitedBoosterService, IStartable
{
    public const string TIME_LIMITED_BOOSTERS_KEY = "time_limited_boosters";

    private readonly IStorageService _storage;
    private readonly ITimeProvider _timeProvider;
    private readonly ILogger _logger;
    private TimeLimitedBoosterData? _data;

    public TimeLimitedBoosterService(IStorageService storage, ITimeProvider timeProvider, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _storage = storage;
        _timeProvider = timeProvider;
        _logger = loggerFactory.Create<TimeLimitedBoosterService>();
    }

    public void Start() => _data ??= LoadData();

    public void AddTimeLimitedBooster(BoosterType boosterType, int timeInMinutes)
    {
        if (boosterType is not (BoosterType.LineBlast or BoosterType.Bomb or BoosterType.Vantors))
        {
            _logger.Warn("Booster of type " + boosterType + " is not allowed to be time limited");
            return;
        }
        var data = _data ??= LoadData();
        var now = _timeProvider.UnixTimestampUtc;
        // The long factor makes the product 64-bit, so a large number of minutes does not overflow
        // an int.
        var seconds = timeInMinutes * 60L;
        // Time left is kept: at now 400, 30 minutes turn an end of 1000 into 2800, while an end of
        // 300 has passed and gives 2200.
        data.TimeLimitedBoostersDictionary[boosterType] =
            data.TimeLimitedBoostersDictionary.TryGetValue(boosterType, out var end) && now < end ? end + seconds : now + seconds;
        _storage.Save(TIME_LIMITED_BOOSTERS_KEY, data);
    }

    /// <summary>The stored end time, 0 when the booster was never granted.</summary>
    public long GetTimeLimitedBoosterEndTime(BoosterType boosterType) =>
        (_data ??= LoadData()).TimeLimitedBoostersDictionary.GetValueOrDefault(boosterType);

    /// <summary>
    /// A missing key, a failed load or a null result gives empty data, so callers do not get null.
    /// </summary>
    private TimeLimitedBoosterData LoadData() =>
        _storage.HasKey(TIME_LIMITED_BOOSTERS_KEY) && _storage.TryLoad<TimeLimitedBoosterData>(TIME_LIMITED_BOOSTERS_KEY, out var stored) && stored != null
            ? stored
            : new TimeLimitedBoosterData();
}
