using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Economy.Lives;

/// <summary>
/// Holds the player's lives for the whole run: stored on the device after every change, regenerated once a second
/// (and caught up at start for the time the app was closed), and announced to listeners when the count changes.
/// </summary>
public sealed class LifeManager : ILifeManager, ILifeEvents, IInitializable, IDisposable
{
    public const string SAVE_DATA_KEY = "LifeSaveData";
    public const long GENERATION_INTERVAL = 1800;
    public const int MAX_LIVES = 5;
    public const string INVALID_SAVE_DATA = "Invalid LifeSaveData!";

    private readonly ITimeProvider _timeProvider;
    private readonly IStorageService _storage;
    private readonly ILogger _logger;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly Action _processTime;
    private long _infiniteLivesEndTimestamp;
    private bool _registered;

    public LifeManager(ITimeProvider timeProvider, IStorageService storage, ILoggerFactory loggerFactory, PeriodicUpdater periodicUpdater)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _timeProvider = timeProvider ?? throw new ArgumentNullException(nameof(timeProvider));
        _storage = storage ?? throw new ArgumentNullException(nameof(storage));
        _periodicUpdater = periodicUpdater ?? throw new ArgumentNullException(nameof(periodicUpdater));
        _logger = loggerFactory.Create<LifeManager>();
        _processTime = ProcessTime;
        LifeCount = MAX_LIVES;
    }

    public event LifeCountUpdated? OnLifeCountUpdated;

    public int LifeCount { get; private set; }

    public int MaxLives => MAX_LIVES;

    public long LastGenerationTimestamp { get; private set; }

    private long Now => _timeProvider.UnixTimestampUtc;

    public void Initialize()
    {
        Load();
        ProcessTime();
        _periodicUpdater.Add(_processTime, invokeOnAdd: true);
        _registered = true;
    }

    public void Dispose()
    {
        if (_registered)
        {
            _periodicUpdater.Remove(_processTime);
            _registered = false;
        }
    }

    public bool HasLivesOrInfiniteLives() => LifeCount == 0 && !HasInfiniteLives();

    public bool HasInfiniteLives() => _infiniteLivesEndTimestamp - Now > 0;

    public bool AreLivesFull() => LifeCount == MAX_LIVES;

    public long GetSecondsUntilNextLife() => LastGenerationTimestamp + GENERATION_INTERVAL - Now;

    public long GetSecondsUntilInfiniteLivesEnds() => _infiniteLivesEndTimestamp - Now;

    public long GetSecondsUntilLivesFull() => (MAX_LIVES - 1 - LifeCount) * GENERATION_INTERVAL + GetSecondsUntilNextLife();

    public bool TakeLife()
    {
        if (HasInfiniteLives() || LifeCount == 0)
        {
            return false;
        }
        if (LifeCount == MAX_LIVES)
        {
            // The first life spent starts the regeneration clock.
            LastGenerationTimestamp = Now;
        }
        LifeCount--;
        Save();
        OnLifeCountUpdated?.Invoke(LifeCount, LifeCount + 1);
        return true;
    }

    public void GrantLife()
    {
        var previous = LifeCount;
        LifeCount = Math.Min(LifeCount + 1, MAX_LIVES);
        Save();
        if (LifeCount != previous)
        {
            OnLifeCountUpdated?.Invoke(LifeCount, previous);
        }
    }

    public void RefillLives()
    {
        var previous = LifeCount;
        LifeCount = MAX_LIVES;
        Save();
        if (previous != MAX_LIVES)
        {
            OnLifeCountUpdated?.Invoke(MAX_LIVES, previous);
        }
    }

    public void AddMinutesOfInfiniteLives(int minutes)
    {
        var now = Now;
        // An end exactly at now still counts as running, so it is extended rather than restarted.
        var start = _infiniteLivesEndTimestamp - now < 0 ? now : _infiniteLivesEndTimestamp;
        _infiniteLivesEndTimestamp = start + minutes * 60L;
        OnLifeCountUpdated?.Invoke(LifeCount, LifeCount);
        Save();
    }

    private void Load()
    {
        if (!_storage.HasKey(SAVE_DATA_KEY))
        {
            SetState(MAX_LIVES, 0, 0);
            OnLifeCountUpdated?.Invoke(MAX_LIVES, MAX_LIVES);
            return;
        }
        if (_storage.TryLoad<LifeSaveData>(SAVE_DATA_KEY, Check, out var data))
        {
            SetState(data.LifeCount, data.LastGenerationTimestamp, data.InfiniteLivesEndTimestamp);
        }
        else
        {
            _logger.Warn(INVALID_SAVE_DATA);
            SetState(MAX_LIVES, 0, 0);
        }
        MirrorFutureGenerationTime();
        OnLifeCountUpdated?.Invoke(LifeCount, LifeCount);
    }

    private void ProcessTime()
    {
        if (LifeCount == MAX_LIVES)
        {
            return;
        }
        // A clock set back while the app runs would make the division negative and take lives away; the time is
        // mirrored into the past as a load does, so the count only grows and the record stays one a load accepts.
        if (MirrorFutureGenerationTime())
        {
            Save();
        }
        var intervals = (Now - LastGenerationTimestamp) / GENERATION_INTERVAL;
        intervals = Math.Min(intervals, MAX_LIVES - LifeCount);
        if (intervals <= 0)
        {
            return;
        }
        var added = (int)intervals;
        LifeCount += added;
        LastGenerationTimestamp += intervals * GENERATION_INTERVAL;
        Save();
        OnLifeCountUpdated?.Invoke(LifeCount, LifeCount - added);
    }

    // A generation time ahead of the clock (the device's clock was set back) is read as the same span in the past.
    private bool MirrorFutureGenerationTime()
    {
        var now = Now;
        var ahead = LastGenerationTimestamp - now;
        if (ahead <= 0)
        {
            return false;
        }
        LastGenerationTimestamp = now - ahead;
        return true;
    }

    private void SetState(int lifeCount, long lastGeneration, long infiniteEnd)
    {
        LifeCount = lifeCount;
        LastGenerationTimestamp = lastGeneration;
        _infiniteLivesEndTimestamp = infiniteEnd;
    }

    private void Save() => _storage.Save(SAVE_DATA_KEY, new LifeSaveData(LifeCount, LastGenerationTimestamp, _infiniteLivesEndTimestamp));

    private static string? Check(LifeSaveData data) =>
        data is null ? "no record"
        : data.LifeCount is < 0 or > MAX_LIVES ? $"a life count of {data.LifeCount}, outside 0 to {MAX_LIVES}"
        : null;
}
