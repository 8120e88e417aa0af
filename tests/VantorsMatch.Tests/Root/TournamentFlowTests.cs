/*
 * Runs the booted game against a local backend fake with the clock stopped at NOW, so that a
 * tournament's start and end are fixed offsets from it. The first test follows a score from the
 * rewards applier to the backend's request log. The second moves the clock past the end, claims
 * the prize and checks the order of the hub's queue by holding and releasing turns itself. Both
 * set the player's ordinal before entering the hub, wait for the fetched tournament to be cached,
 * and join it before going on.
 */
using Host.Container;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Tournaments;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The game booted against the local backend, which runs one tournament: a player at the last main level enters the
/// hub, which fetches the tournaments; the player joins, wins the last level and then
/// a tournament level, whose points reach the backend as the new total.
/// </summary>
public sealed class TournamentFlowTests : IDisposable
{
    /// <summary>
    /// Unix seconds. The tournament runs from 3,600 s before this to 7 * 86,400 = 604,800 s after
    /// it, so it is under way while the clock stands here.
    /// </summary>
    private const long NOW = 1_715_353_200;
    /// <summary>
    /// Offered to the backend with the tournament and expected back from the tracking context once
    /// a tournament level is won.
    /// </summary>
    private const int PROGRESSION = 10001;

    private static readonly Guid TournamentId = Guid.Parse("5e1f0a2b-3c4d-4e5f-8a9b-0c1d2e3f4a5b");

    private readonly LocalBackendFake _backend = new();
    private readonly TemporaryFolder _device = new();

    /// <summary>
    /// The game is a using variable inside the test, so it is gone before its backend and its
    /// folder are.
    /// </summary>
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
            // Replaces the game's clock; with the machine's own time the tournament's window would
            // not match.
            builder.RegisterInstance<ITimeProvider>(new BackendFixture.StoppedClock { UnixTimestampUtc = NOW });
        }).Boot(GameStateId.Switcher);
        var services = game.Container;
        var player = services.Resolve<IPlayerDataService>();
        var tournaments = services.Resolve<ITournamentService>();
        player.DebugSetOrdinal(555);

        game.EnterHub();
        game.RunUntil(() => tournaments.CachedCompetitionsDictionary.ContainsKey(TournamentId));

        var competition = tournaments.GetStartedTournamentData(TournamentType.EndOfContent)!;
        // No leaderboard exists before the join. Afterwards the competition is read again from the
        // service to get the leaderboard's id.
        Assert.Null(competition.Leaderboard);
        game.Await(tournaments.JoinTournament(competition, TournamentType.EndOfContent));
        var leaderboardId = tournaments.GetLocalCompetition(TournamentId)!.Leaderboard!.LeaderboardId;
        Assert.Equal(_backend.LeaderboardId, leaderboardId);

        // Takes the player past the last main level by setting the ordinal; no board is played.
        // The reward of 30 points is then handed straight to the applier.
        player.DebugSetOrdinal(556);
        services.Resolve<IRewardsApplier>().HandleRewards(
            [new TournamentReward(TournamentRewardType.EndOfContent, 30, TournamentId, leaderboardId)], GoldTransactionId.EocTournamentReward);

        // The whole log line is compared, with both ids and the body. These are the first points,
        // so the total posted is 0 + 30 = 30.
        var post = "POST /player/tournament/" + TournamentId + "/" + leaderboardId + "/progress {\"score\":30}";
        game.RunUntil(() => _backend.Log.Contains(post));
        // The progression is expected as the first item and the ordinal as the second, though the
        // method's name has them the other way round.
        Assert.Equal((PROGRESSION, 2), services.Resolve<TransactionContextProvider>().GetLevelOrdinalAndProgressionForOutOfSwitcherTracking());
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal) || line.StartsWith("[WARN]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The queue's order is proved with three entries: the fly of the claimed reward, one of a
    /// priority just above it and one just below.
    /// </summary>
    [Fact]
    public async Task A_claimed_placement_flies_in_its_own_turn_after_the_higher_popups_and_before_the_lower()
    {
        var clock = new BackendFixture.StoppedClock { UnixTimestampUtc = NOW };
        _backend.OfferTournament(TournamentId, NOW - 3600, NOW + 7 * 86_400, PROGRESSION);
        using var game = new LocalGame(_device.Path, _backend.BaseUri, builder => builder.RegisterInstance<ITimeProvider>(clock)).Boot(GameStateId.Switcher);
        var tournaments = game.Container.Resolve<ITournamentService>();
        game.Container.Resolve<IPlayerDataService>().DebugSetOrdinal(556);
        // This and the toggle below are set before the hub is entered, so that they already hold
        // when it starts.
        game.Container.Resolve<IUserPreferences>().SetSkipTutorial(true);
        game.Container.Resolve<VantorsMatch.Foundation.Config.OverrideConfigProvider>().SetKey("toggle_endOfContent", true);
        // The collections event's first window would take the hub's turns first.
        var collections = game.Container.Resolve<VantorsMatch.LiveEvents.Collections.ICollectionsService>();
        collections.UpdateCollectionState();
        collections.SetViewed(true);
        var ui = game.Container.Resolve<UiService>();
        // The test clicks through the tournament dialog itself; an automatic answer could close it
        // first.
        BootDialogAnswers.StopAnswering(ui);
        game.EnterHub();
        game.RunUntil(() => game.HubScope is { IsBuilt: true });
        var provider = game.HubScope!.Container.Resolve<IHubScreenProvider>();
        var queue = game.HubScope.Container.Resolve<IQueueService>();
        var fly = game.HubScope.Container.Resolve<HubFlyRewardService>();
        // The hub must have finished arriving and its queue be idle, or a turn from the arrival
        // could mix with those the test takes.
        game.RunUntil(() => provider.Presenter is { Arrival.IsCompleted: true } && !queue.IsProcessingQueues
            && tournaments.CachedCompetitionsDictionary.ContainsKey(TournamentId));
        var screen = provider.Presenter!;
        game.Await(tournaments.JoinTournament(tournaments.GetStartedTournamentData(TournamentType.EndOfContent)!, TournamentType.EndOfContent));

        // Ended, and fetched again after the end: the player stands second of two, which pays.
        clock.UnixTimestampUtc = NOW + 8 * 86_400;
        game.Await(tournaments.GetAllTournamentData());
        // A turn held while the claim is made: the fly's entry then waits among two others, one either side of it.
        Task<TaskCompletionSource>? holder = null;
        // Queue gives a task that completes when the turn comes; its result is a completion source
        // that the holder sets to end the turn. Until then no later entry runs.
        game.Invoke(() => holder = queue.Queue(0));
        game.RunUntil(() => holder!.IsCompleted);
        game.Invoke(screen.TournamentButton.OnEndOfContentClicked);
        UiTournamentDialog? dialog = null;
        // The cast is kept in the captured variable, so the dialog is at hand once the wait ends.
        game.RunUntil(() => ui.TryGetCurrentDialog(out var open) && (dialog = open as UiTournamentDialog) != null);
        game.RunFrames(30);
        game.Invoke(() => ((UiTournamentDialogView)dialog!.View).ClaimButton!.OnPointerClick(null!));
        // A count of one shows that the claim has queued its fly, which waits behind the held
        // turn.
        game.RunUntil(() => dialog!.TaskCompletionSource.Task.IsCompleted && queue.QueueCount == 1);
        Assert.True((await dialog!.TaskCompletionSource.Task)!.Claimed);

        Task<TaskCompletionSource>? higher = null;
        Task<TaskCompletionSource>? lower = null;
        game.Invoke(() =>
        {
            // Queued after the fly, so by order of arrival alone this entry would come second. The
            // held turn is released in the same call, once all three are waiting.
            higher = queue.Queue((int)QueuePriorityType.TournamentRewardFly + 1);
            lower = queue.Queue((int)QueuePriorityType.TournamentRewardFly - 1);
            holder!.Result.TrySetResult();
        });
        game.RunUntil(() => higher!.IsCompleted);
        game.RunFrames(60);
        // Sixty frames into the higher turn no reward is flying yet, so the fly is still waiting.
        Assert.Empty(fly.View!.RewardPrefabs);

        game.Invoke(() => higher!.Result.TrySetResult());
        game.RunUntil(() => fly.View!.RewardPrefabs.Count > 0);
        // While rewards are in the view the lower entry has no turn; once it gets one, the view
        // must be empty again, so the fly ended first.
        Assert.False(lower!.IsCompleted);
        game.RunUntil(() => lower!.IsCompleted);
        Assert.Empty(fly.View!.RewardPrefabs);
        game.Invoke(() => lower!.Result.TrySetResult());
    }
}
