/*
 * Times one whole life of a tournament leaderboard view: created from its template, filled with
 * players, destroyed, and followed by one host frame. Setup runs before the measured operations
 * and leaves the canvas, the competition and the services in fields that the operations share, so
 * their cost stays out of the result. BuildFiftyRows relies on those fields being set and adds its
 * view to the same canvas each time, which is why it must also remove it.
 */
using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Profile;
using SharedModel.Json;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Tournaments;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Benchmarks.Hub.Events;

/// <summary>A finished tournament's leaderboard of fifty players built into the tournament dialog (headless); target: under 50 ms.</summary>
[MemoryDiagnoser]
public class LeaderboardBuildBenchmarks
{
    private const int PLAYERS = 50;

    private readonly HeadlessGameHost _host = new();
    private Canvas? _canvas;
    private Competition? _competition;
    private ProfileSo? _profiles;
    private RewardUtils? _rewardUtils;
    private EndOfContentSo? _tournamentSo;
    private TimeStringService? _timeStrings;

    [GlobalSetup]
    public void Setup()
    {
        var content = ApplicationInfo.DefaultShippedDataPath();
        _canvas = _host.Scenes.CreateScene("LeaderboardBench").CreateGameObject("Canvas").AddComponent<Canvas>();
        _profiles = ProfileSo.Load(content);
        var loggers = new Engine.SilentLoggerFactory();
        var tables = new LocalizationTables(Path.Combine(content, LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(loggers), loggers);
        _timeStrings = new TimeStringService(new LocalizationService(tables, loggers));
        _rewardUtils = new RewardUtils(BoosterMappingsSo.Load(content), RewardIconMappings.Create(), new ChestTierMapSo());
        // Places 1 to 10 carry gold falling by 50 a place, from 950 for the first to 500 for the
        // tenth; the other forty players have no entry here.
        _tournamentSo = new EndOfContentSo
        {
            EarlyJoinersRewardsList = Enumerable.Range(1, 10).Select(place => new EndOfContentRewardData
            {
                Placement = place,
                Rewards = new RewardsData { Rewards = [new CurrencyRewardData(SharedModel.Rewards.CurrencyType.Gold, 1000 - place * 50)] },
            }).ToList(),
        };
        // Scores fall by 37 a player, from 5000 at index 0 to 3187 at index 49, so the array is
        // already in descending order without ties. The local player sits at index 20 with 4260.
        var players = Enumerable.Range(0, PLAYERS).Select(i => new LeaderboardPlayer
        {
            LocalPlayer = i == 20,
            Joined = 0,
            Score = 5000 - i * 37,
            Avatar = i % 6,
            Name = "Player " + i,
        }).ToArray();
        _competition = new Competition
        {
            Tournament = new TournamentData { Start = 0, End = 100 },
            Leaderboard = new LeaderboardData { Players = players },
        };
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int BuildFiftyRows()
    {
        // The template is created inside the operation, so its cost is measured along with the
        // rows.
        var view = GameObject.Instantiate(UiTournamentDialogView.CreateTemplate(), _canvas!.Transform).GetComponent<UiTournamentDialogView>()!;
        view.Construct(_rewardUtils!, _tournamentSo!, _timeStrings!);
        // Place 21 is the one-based place of the local player at index 20 in Setup; change the two
        // together.
        view.SetTournamentFinished(21, "Claim rewards");
        view.AddPlayersToLeaderBoard(_competition!, new TournamentsData(), _profiles!, new PlayerProfileData("Me", 1));
        // Read before the view is destroyed; returning the count also keeps the benchmark's result
        // in use.
        var rows = view.Rows.Count;
        view.GameObject.Destroy();
        // This frame is part of the measured time, so the figure covers teardown and a host frame
        // as well as the build.
        _host.RunFrame();
        return rows;
    }
}
