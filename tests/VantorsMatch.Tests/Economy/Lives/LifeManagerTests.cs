/*
 * Checks how LifeManager spends, regenerates, grants and stores lives, up to five with one back
 * per 1800 seconds. Tests set the stopped clock, optionally store a record, call Start and then
 * drive time by hand: moving the clock alone does nothing until RunOneSecond fires the updater's
 * callbacks. Results are read from the manager, from the stored record and from the count changes
 * collected in _updates. Files live in memory, so saved records can be inspected or damaged
 * directly.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Files;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Lives;

public sealed class LifeManagerTests : IDisposable
{
    /// <summary>
    /// Base time in Unix seconds; the tests express other moments as offsets from it.
    /// </summary>
    private const long T = 1_700_000_000;

    private readonly InMemoryFileOperations _files = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly BackendFixture.StoppedClock _clock = new() { UnixTimestampUtc = T };
    private readonly FileStorageService _storage;
    private readonly PeriodicUpdater _updater;
    private readonly List<(int New, int Previous)> _updates = new();
    private LifeManager? _lives;

    public LifeManagerTests()
    {
        _files.CreateDirectory("/data");
        _storage = new FileStorageService(new JsonSerializerFactory(_logs), _logs, _files, "/data");
        // The storage folder lies in the in-memory file system and is created here, before a test
        // saves a record.
        _files.CreateDirectory(_storage.StorageFolder);
        _updater = new PeriodicUpdater(_logs);
    }

    private LifeManager Lives => _lives ?? throw new InvalidOperationException("Start first.");

    public void Dispose() => _lives?.Dispose();

    private LifeManager Start()
    {
        // A second start drops the earlier manager first, so two of them do not answer the same
        // updater.
        _lives?.Dispose();
        _lives = new LifeManager(_clock, _storage, _logs, _updater);
        // Subscribed before Initialize, because Initialize itself reports the starting count, for
        // example (5, 5) on a first start.
        _lives.OnLifeCountUpdated += (now, before) => _updates.Add((now, before));
        _lives.Initialize();
        return _lives;
    }

    /// <summary>
    /// Call before Start, since the record is read when the manager initialises.
    /// </summary>
    private void Store(int count, long lastGeneration, long infiniteEnd = 0) =>
        _storage.Save(LifeManager.SAVE_DATA_KEY, new LifeSaveData(count, lastGeneration, infiniteEnd));

    // One full ring of the per-second callbacks.
    private void RunOneSecond()
    {
        // Callbacks are spread over the updater's slots, and one FixedTick serves one slot. A full
        // round is needed to be sure that the manager's callback has run.
        for (var i = 0; i < PeriodicUpdater.NUMBER_OF_UPDATE_SLOTS; i++)
        {
            _updater.FixedTick();
        }
    }

    [Fact]
    public void A_first_start_has_five_lives_and_writes_nothing_until_a_life_is_spent()
    {
        Start();

        Assert.Equal((5, 0L), (Lives.LifeCount, Lives.LastGenerationTimestamp));
        Assert.Equal([(5, 5)], _updates);
        Assert.False(_storage.HasKey(LifeManager.SAVE_DATA_KEY));

        Lives.TakeLife();

        // Spending from a full count starts the interval, so the generation time moves from 0 to
        // T.
        Assert.Equal(new LifeSaveData(4, T, 0), _storage.Load<LifeSaveData>(LifeManager.SAVE_DATA_KEY));
        Assert.Equal("{\"LifeCount\":4,\"LastGenerationTimestamp\":1700000000,\"InfiniteLivesEndTimestamp\":0}",
            _files.ReadAllText(_storage.GetFilePath(LifeManager.SAVE_DATA_KEY)));
    }

    [Fact]
    public void A_life_taken_at_T_is_back_at_T_plus_1800_and_regeneration_then_stops()
    {
        Start();
        Lives.TakeLife();

        // One second short of the interval, the count must still be 4.
        _clock.UnixTimestampUtc = T + 1799;
        RunOneSecond();
        Assert.Equal(4, Lives.LifeCount);

        _clock.UnixTimestampUtc = T + 1800;
        RunOneSecond();
        Assert.Equal((5, T + 1800), (Lives.LifeCount, Lives.LastGenerationTimestamp));
        Assert.Equal((5, 4), _updates[^1]);

        _clock.UnixTimestampUtc = T + 9000;
        RunOneSecond();
        // With five lives the generation time stands still, even though four more intervals have
        // passed.
        Assert.Equal(T + 1800, Lives.LastGenerationTimestamp);
    }

    /// <summary>
    /// From one life at T, 18000 s holds ten intervals, but four fill the count, so the time ends
    /// at T + 4 * 1800 = T + 7200. With 1900 s one interval completes, giving two lives and T +
    /// 1800.
    /// </summary>
    [Theory]
    [InlineData(10 * 1800, 5, 7200)] // closed for ten intervals: four come back, the surplus time is lost
    [InlineData(1900, 2, 1800)] // 100 s of the next interval already run
    public void A_start_catches_up_the_time_the_app_was_closed(long elapsed, int lives, long generationAfterT)
    {
        Store(1, T);
        _clock.UnixTimestampUtc = T + elapsed;

        Start();

        Assert.Equal((lives, T + generationAfterT), (Lives.LifeCount, Lives.LastGenerationTimestamp));
        Assert.Equal(new LifeSaveData(lives, T + generationAfterT, 0), _storage.Load<LifeSaveData>(LifeManager.SAVE_DATA_KEY));
    }

    [Fact]
    public void A_stored_generation_time_600_s_ahead_reads_as_600_s_ago()
    {
        // The offset is mirrored around the clock: T + 600 becomes T - 600. Then 600 of the 1800
        // seconds have run and 1200 remain.
        Store(1, T + 600);

        Start();

        Assert.Equal((1, T - 600), (Lives.LifeCount, Lives.LastGenerationTimestamp));
        Assert.Equal(1200, Lives.GetSecondsUntilNextLife());
    }

    [Theory]
    [InlineData(1800)]
    [InlineData(5000)]
    [InlineData(40_000)]
    public void A_clock_set_back_while_running_keeps_the_count_in_range_and_the_record_valid(long back)
    {
        Store(2, T);
        _clock.UnixTimestampUtc = T + 100;
        Start();

        // The clock now stands before the stored generation time T, by less or more than an
        // interval depending on the row.
        _clock.UnixTimestampUtc = T - back;
        RunOneSecond();

        // Lives held may not be lost by the jump, nor may the count pass five.
        Assert.InRange(Lives.LifeCount, 2, 5);
        Assert.True(Lives.LastGenerationTimestamp <= _clock.UnixTimestampUtc);
        if (!Lives.AreLivesFull())
        {
            Assert.InRange(Lives.GetSecondsUntilNextLife(), 1, 1800);
        }
        var stored = _storage.Load<LifeSaveData>(LifeManager.SAVE_DATA_KEY);
        // The correction has to reach the stored record too, or the next start would read the old
        // time.
        Assert.Equal((Lives.LifeCount, Lives.LastGenerationTimestamp), (stored.LifeCount, stored.LastGenerationTimestamp));
    }

    [Fact]
    public void Unlimited_lives_add_up_and_keep_the_count_while_they_run()
    {
        Start();

        Lives.AddMinutesOfInfiniteLives(30);
        Lives.AddMinutesOfInfiniteLives(30);
        Assert.Equal(3600, Lives.GetSecondsUntilInfiniteLivesEnds());
        // While unlimited time runs, TakeLife returns false and leaves the count alone.
        Assert.False(Lives.TakeLife());
        Assert.Equal(5, Lives.LifeCount);

        _clock.UnixTimestampUtc = T + 3000;
        Lives.AddMinutesOfInfiniteLives(30); // 10 minutes left: the end is 40 minutes from now
        // The end was T + 3600, so at T + 3000 there are 600 s left; adding 1800 gives 2400 and an
        // end of T + 5400.
        Assert.Equal(2400, Lives.GetSecondsUntilInfiniteLivesEnds());
        Assert.Equal(new LifeSaveData(5, 0, T + 5400), _storage.Load<LifeSaveData>(LifeManager.SAVE_DATA_KEY));
    }

    [Fact]
    public void Being_out_of_lives_means_none_held_and_none_unlimited()
    {
        Store(1, T);
        Start();
        // The call returns true when the player has run out: false with one life, true once it is
        // spent, and false again when unlimited time is added.
        Assert.False(Lives.HasLivesOrInfiniteLives());

        Assert.True(Lives.TakeLife());
        Assert.True(Lives.HasLivesOrInfiniteLives());
        Assert.False(Lives.TakeLife()); // nothing left to take
        Assert.Equal(0, Lives.LifeCount);

        Lives.AddMinutesOfInfiniteLives(5);
        Assert.False(Lives.HasLivesOrInfiniteLives());
    }

    [Fact]
    public void Granting_and_refilling_tell_only_of_real_changes_and_keep_the_generation_time()
    {
        Store(3, T);
        Start();
        // Drops the update raised by the start, leaving just those from the grants.
        _updates.Clear();

        // Three becomes four, then the refill gives five. The last two calls find the count full
        // and raise nothing.
        Lives.GrantLife();
        Lives.RefillLives();
        Lives.GrantLife();
        Lives.RefillLives();

        Assert.Equal([(4, 3), (5, 4)], _updates);
        Assert.Equal(T, Lives.LastGenerationTimestamp);
    }

    /// <summary>
    /// The first row is not JSON; the second parses but holds nine lives, above the limit of five.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"LifeCount\":9,\"LastGenerationTimestamp\":0,\"InfiniteLivesEndTimestamp\":0}")]
    public void An_unreadable_record_gives_five_lives_with_a_warning(string text)
    {
        _files.WriteAllText(_storage.GetFilePath(LifeManager.SAVE_DATA_KEY), text);

        Start();

        Assert.Equal(5, Lives.LifeCount);
        Assert.Contains(_logs.Lines, line => line.Contains(LifeManager.INVALID_SAVE_DATA, StringComparison.Ordinal));
    }

    [Fact]
    public void Disposing_stops_the_regeneration()
    {
        Store(1, T);
        Start();
        Lives.Dispose();

        // A full interval has passed, so a manager still listening would go from one life to two.
        _clock.UnixTimestampUtc = T + 1800;
        RunOneSecond();

        Assert.Equal(1, Lives.LifeCount);
    }
}
