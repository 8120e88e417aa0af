using Host.Container;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The game booted against the local backend, which runs one tournament: a player at the last main level enters the
/// hub, which fetches the tournaments; the player joins, wins the last level and then
/// a tournament level, whose points reach the backend as the new total.
/// </summary>
public sealed class TournamentFlowTests : IDisposable
{
    private const long NOW = 1_715_353_200;
    private const int PROGRESSION = 10001;

    private static readonly Guid TournamentId = Guid.Parse("5e1f0a2b-3c4d-4e5f-8a9b-0c1d2e3f4a5b");

    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void Entering_the_hub_at_the_last_level_fetches_and_a_won_tournament_level_posts_the_total()
    {
        _backend.OfferTournament(TournamentId, NOW - 3600, NOW + 7 * 86_400, PROGRESSION);
        using var game = new LocalGame(_device.Path, _backend.BaseUri, builder =>
        {
            builder.RegisterInstance<ITimeProvider>(new BackendFixture.StoppedClock { UnixTimestampUtc = NOW });
        }).Boot(GameStateId.Switcher);
        var services = game.Container;
        var player = services.Resolve<IPlayerDataService>();
        var tournaments = services.Resolve<ITournamentService>();
        player.DebugSetOrdinal(555);

        game.EnterHub();
        game.RunUntil(() => tournaments.CachedCompetitionsDictionary.ContainsKey(TournamentId));

        var competition = tournaments.GetStartedTournamentData(TournamentType.EndOfContent)!;
        Assert.Null(competition.Leaderboard);
        game.Await(tournaments.JoinTournament(competition, TournamentType.EndOfContent));
        var leaderboardId = tournaments.GetLocalCompetition(TournamentId)!.Leaderboard!.LeaderboardId;
        Assert.Equal(_backend.LeaderboardId, leaderboardId);

        player.DebugSetOrdinal(556);
        services.Resolve<IRewardsApplier>().HandleRewards(
            [new TournamentReward(TournamentRewardType.EndOfContent, 30, TournamentId, leaderboardId)], GoldTransactionId.EocTournamentReward);

        var post = "POST /player/tournament/" + TournamentId + "/" + leaderboardId + "/progress {\"score\":30}";
        game.RunUntil(() => _backend.Log.Contains(post));
        Assert.Equal((PROGRESSION, 2), services.Resolve<TransactionContextProvider>().GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[WARN]", StringComparison.Ordinal));
    }
}
