/*
 * Checks how time-limited boosters gain, keep and lose time, using a clock that moves only when a
 * test sets it and storage held in memory. Times granted are in minutes, while end times are Unix
 * seconds.
 */
using SharedModel.Json;
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.LiveEvents.Services.TimeLimitedBoosters;
using VantorsMatch.Storage.Files;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.LiveEvents.Services.TimeLimitedBoosters;

public sealed class TimeLimitedBoosterServiceTests
{
    private const long T = 1_700_000_000;

    private readonly InMemoryFileOperations _files = new();
    private readonly RecordingLoggerFactory _logs = new();
    private readonly BackendFixture.StoppedClock _clock = new() { UnixTimestampUtc = T };
    private readonly FileStorageService _storage;

    public TimeLimitedBoosterServiceTests()
    {
        // The root folder is created before the storage service, and the folder that service names
        // comes after it.
        _files.CreateDirectory("/data");
        _storage = new FileStorageService(new JsonSerializerFactory(_logs), _logs, _files, "/data");
        _files.CreateDirectory(_storage.StorageFolder);
    }

    /// <summary>
    /// Each call builds a new service on the same files and clock, so a second call acts as a
    /// restart.
    /// </summary>
    private TimeLimitedBoosterService Start()
    {
        return new TimeLimitedBoosterService(_storage, _clock, _logs);
    }

    [Fact]
    public void A_running_booster_is_extended_an_expired_one_restarts_and_both_survive_a_restart()
    {
        var service = Start();
        service.AddTimeLimitedBooster(BoosterType.Bomb, 15);
        service.AddTimeLimitedBooster(BoosterType.Bomb, 15);
        service.AddTimeLimitedBooster(BoosterType.LineBlast, 1);
        _clock.UnixTimestampUtc = T + 120;
        service.AddTimeLimitedBooster(BoosterType.LineBlast, 1);

        var restarted = Start();

        // Two grants of 15 minutes add up to 1800 seconds.
        Assert.Equal(T + 1800, restarted.GetTimeLimitedBoosterEndTime(BoosterType.Bomb));
        // The first minute ran out at T + 60, so the grant at T + 120 counts from then and ends at
        // T + 180.
        Assert.Equal(T + 180, restarted.GetTimeLimitedBoosterEndTime(BoosterType.LineBlast));
        Assert.True(restarted.HasActiveTimeLimitedBooster(BoosterType.Bomb));
        // The end second itself is no longer active.
        _clock.UnixTimestampUtc = T + 1800;
        Assert.False(restarted.HasActiveTimeLimitedBooster(BoosterType.Bomb));
    }

    [Fact]
    public void A_board_booster_cannot_be_time_limited()
    {
        var service = Start();

        service.AddTimeLimitedBooster(BoosterType.Hammer, 15);

        // An end time of 0 means none was granted.
        Assert.Equal(0, service.GetTimeLimitedBoosterEndTime(BoosterType.Hammer));
        Assert.False(_storage.HasKey(TimeLimitedBoosterService.TIME_LIMITED_BOOSTERS_KEY));
        Assert.Contains(_logs.Lines, line => line.Contains("Booster of type Hammer is not allowed to be time limited", StringComparison.Ordinal));
    }

    [Fact]
    public void Time_adds_onto_what_is_left_and_nothing_is_written_before_the_first_grant()
    {
        var service = Start();
        Assert.False(service.HasActiveTimeLimitedBooster(BoosterType.Vantors));
        Assert.False(_storage.HasKey(TimeLimitedBoosterService.TIME_LIMITED_BOOSTERS_KEY));

        service.AddTimeLimitedBooster(BoosterType.Vantors, 30);
        _clock.UnixTimestampUtc = T + (20 * 60);
        service.AddTimeLimitedBooster(BoosterType.Vantors, 30);

        // After 20 of 30 minutes, 10 remain; 30 more make 40 from now.
        Assert.Equal(T + (20 * 60) + (40 * 60), service.GetTimeLimitedBoosterEndTime(BoosterType.Vantors));
        _clock.UnixTimestampUtc = T + (3 * 3600);
        // The end time is still reported after it has passed.
        Assert.Equal(T + (60 * 60), service.GetTimeLimitedBoosterEndTime(BoosterType.Vantors));
    }
}
