using SharedModel.Switcher;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;

/// <summary>
/// Reads the end times of the device's record "TimeLimitedBoosterData" (booster type to Unix seconds). Nothing grants
/// a time-limited booster yet, so the record only exists where a tool or a test wrote it.
/// </summary>
public sealed class TimeLimitedBoosterService : ITimeLimitedBoosterService
{
    public const string STORAGE_KEY = "TimeLimitedBoosterData";

    private readonly IStorageService _storage;
    private readonly ITimeProvider _timeProvider;

    public TimeLimitedBoosterService(IStorageService storage, ITimeProvider timeProvider)
    {
        _storage = storage;
        _timeProvider = timeProvider;
    }

    public bool HasActiveTimeLimitedBooster(BoosterType boosterType)
    {
        var end = GetTimeLimitedBoosterEndTime(boosterType);
        return end != 0 && end > _timeProvider.UnixTimestampUtc;
    }

    public long GetTimeLimitedBoosterEndTime(BoosterType boosterType) =>
        _storage.TryLoad<Dictionary<BoosterType, long>>(STORAGE_KEY, out var ends) && ends != null
            ? ends.GetValueOrDefault(boosterType)
            : 0;
}
