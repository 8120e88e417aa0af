/*
 * Keeps a dictionary of the player's competitions in memory and on the device, and reconciles it
 * with the backend. Initialize loads the stored copy, entering the hub near the end of the
 * progression fetches a fresh one, and joining adds a leaderboard to an entry. Finished rounds go
 * through HandoutRewards, which raises the running score, writes it to the cache, posts it and
 * moves the synced level on. Claims are marked in the synced data first and reported to the
 * backend later, when GetEndedTournaments meets the mark. Most background work is started without
 * being awaited, with exceptions passed to the logger, so callers must not expect it to be done on
 * return.
 */
using System.Globalization;
using System.Net;
using Host.Tasks;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Tournaments;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;
using IGameStateService = VantorsMatch.Foundation.GameStates.IGameStateService;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.LiveEvents.Services.EndOfContent;

/// <summary>
/// The client's one keeper of the end-of-content tournaments: the cache of the player's competitions (stored on the
/// device, replaced by each successful fetch), joining, the running score of this run of the app, and the collection
/// of placement rewards. The player's level in each tournament and its claim live in the synced tournaments part.
/// </summary>
public sealed class TournamentService : ITournamentService, Host.Container.IInitializable, IDisposable
{
    public const string TOURNAMENT_SAVE_KEY = "TournamentCache";

    /// <summary>Entering the hub this close to the end of the main progression fetches the tournaments.</summary>
    public const int FETCH_LEVELS_BEFORE_END = 10;

    /// <summary>
    /// Returned as the progression id when the current tournament is not in the cache.
    /// </summary>
    private const int NO_PROGRESSION = -1;

    private readonly ILogger _logger;
    private readonly IBackendConnection _backend;
    private readonly BackendConfiguration _configuration;
    private readonly IStorageService _storage;
    private readonly ITimeProvider _timeProvider;
    private readonly ISyncedStorage<TournamentsData> _tournaments;
    private readonly IPlayerDataService _playerDataService;
    private readonly ITracker _tracker;
    private readonly IGameStateService _gameStateService;
    private readonly IInternetReachabilityService _reachability;
    /// <summary>
    /// Scores by tournament for this run only; they are seeded from the cached leaderboard and are
    /// not stored themselves.
    /// </summary>
    private readonly TournamentScoreData _scores = new();
    /// <summary>
    /// Set once a fetch has replaced the cache, so that a slower load from the device does not
    /// overwrite newer data.
    /// </summary>
    private bool _fetched;

    public TournamentService(
        ILoggerFactory loggerFactory,
        IBackendConnection backend,
        BackendConfiguration configuration,
        IStorageService storage,
        ITimeProvider timeProvider,
        ISyncedStorages syncedStorages,
        IPlayerDataService playerDataService,
        ITracker tracker,
        IGameStateService gameStateService,
        IInternetReachabilityService reachability)
    {
        _logger = loggerFactory.Create(this);
        _backend = backend;
        _configuration = configuration;
        _storage = storage;
        _timeProvider = timeProvider;
        _tournaments = syncedStorages.TournamentsDataStorage;
        _playerDataService = playerDataService;
        _tracker = tracker;
        _gameStateService = gameStateService;
        _reachability = reachability;
        // Subscribed here rather than in Initialize, so a hub entry can start a fetch before the
        // stored cache is loaded; Dispose removes the handler.
        _gameStateService.GameStateEntering += OnGameStateEntering;
    }

    public event Action<TournamentType>? OnTournamentJoined;

    public event Action<Guid>? OnTournamentRewardsClaimed;

    public event Action<Guid, int>? OnPlayerRankUpdated;

    public event Action? OnCompetitionsCollectedFromBackend;

    /// <summary>
    /// Set by GetStartedTournamentData and nowhere else; until that has found a tournament it is
    /// the empty id, which the fetch refuses as a key.
    /// </summary>
    public Guid CurrentTournamentId { get; private set; }

    /// <summary>
    /// The load from the device swaps in another dictionary, while a fetch clears and refills the
    /// existing one. Callers should read the property anew instead of holding on to the instance or
    /// walking it across an await.
    /// </summary>
    public Dictionary<Guid, Competition> CachedCompetitionsDictionary { get; private set; } = new();

    /// <summary>
    /// Unix time in seconds, the unit in which tournament starts and ends are compared.
    /// </summary>
    private long Now => _timeProvider.UnixTimestampUtc;

    /// <summary>
    /// Returns before the load is done; until then the cache reads as empty.
    /// </summary>
    public void Initialize() => LoadCacheAsync().Forget(_logger.Exception);

    public void Dispose() => _gameStateService.GameStateEntering -= OnGameStateEntering;

    /// <summary>
    /// Marks the claim in the synced data only. The backend hears of it from GetEndedTournaments,
    /// which finds the mark and posts the collection, so a claim made offline is not lost with a
    /// failed request.
    /// </summary>
    public void ClaimRewards(Guid tournamentId)
    {
        _tournaments.Update(data => data.SetRewardsClaimed(tournamentId));
        OnTournamentRewardsClaimed?.Invoke(tournamentId);
    }

    /// <summary>
    /// Returns the same competition object with its leaderboard filled in, or null when the backend
    /// gave no usable answer. Every check comes before the first change, so a failed join leaves
    /// the competition, the cache and the synced data untouched.
    /// </summary>
    public async Task<Competition?> JoinTournament(Competition competition, TournamentType tournamentType)
    {
        ArgumentNullException.ThrowIfNull(competition);
        var id = competition.Tournament.TournamentId;
        var result = await SendAsync<LeaderboardData>(HttpMethod.Post, JoinTournamentUri(id), "the join");
        // Null means the answer could not be read, which SendAsync has already logged; a refused
        // or failed request arrives as a result with another status.
        if (result == null)
        {
            return null;
        }
        if (result.Status != BackendResultStatus.Success)
        {
            _logger.Warn(result.StatusCode == HttpStatusCode.BadRequest
                ? "[EOC] Failed to get leaderboard data from backend, already joined? " + result.Error?.Message
                : "[EOC] Failed to get leaderboard data from backend: " + result.Error?.Message);
            return null;
        }
        if (result.StatusCode == HttpStatusCode.NoContent)
        {
            _logger.Debug("[EOC] No data found");
            return null;
        }
        if (result.StatusCode != HttpStatusCode.OK)
        {
            return null;
        }
        // A leaderboard without a player list is rejected here, before it can reach the cache,
        // where ranks and local scores are read from it.
        if (result.Value is not { Players: not null } leaderboard)
        {
            Malformed("the join");
            return null;
        }

        _logger.Debug("[EOC] Success joining tournament: " + Text(id));
        competition.Leaderboard = leaderboard;
        competition.FetchedAtSeconds = Now;
        CachedCompetitionsDictionary[id] = competition;
        // The synced entry is created and the cache stored before the event is raised, so
        // listeners find the joined state complete. If the save throws, neither the event nor the
        // tracking call follows.
        _tournaments.Update(data => data.SetupTournamentData(id));
        await SaveCacheAsync();
        OnTournamentJoined?.Invoke(tournamentType);
        _tracker.Track(new EocEntered(Text(id), competition.Tournament.TournamentProgressionId));
        return competition;
    }

    /// <summary>
    /// Replaces the cache with the backend's list. Any failure, an empty answer (204) or a
    /// malformed list returns early and keeps the old cache; the event is raised only after a
    /// successful replacement.
    /// </summary>
    public async Task GetAllTournamentData()
    {
        _logger.Debug("[EOC] Get active tournaments for player ");
        var result = await SendAsync<AllTournamentsForPlayer>(HttpMethod.Get, _configuration.GetAllTournaments, "the tournament list");
        if (result == null)
        {
            return;
        }
        if (result.Status != BackendResultStatus.Success)
        {
            _logger.Warn("[EOC] Failed to get active tournaments from backend");
            return;
        }
        if (result.StatusCode == HttpStatusCode.NoContent)
        {
            _logger.Debug("[EOC] No active tournaments found");
            return;
        }
        if (result.StatusCode != HttpStatusCode.OK)
        {
            return;
        }
        // The list is checked as a whole before the cache is touched: one bad entry rejects all of
        // it. A valid list with no entries passes and empties the cache.
        var competitions = result.Value?.Competitions;
        // A competition without a tournament id names nothing the cache could hold.
        if (competitions == null || competitions.Any(competition => competition?.Tournament == null || competition.Tournament.TournamentId == Guid.Empty))
        {
            Malformed("the tournament list");
            return;
        }

        // A copy is needed because Clear empties the very dictionary the old scores are read from.
        var previous = new Dictionary<Guid, Competition>(CachedCompetitionsDictionary);
        CachedCompetitionsDictionary.Clear();
        foreach (var competition in competitions)
        {
            var id = competition.Tournament.TournamentId;
            // Merged before the entry is stored, so the cache and the save below already hold the
            // higher of the two scores.
            KeepHigherLocalScore(previous.GetValueOrDefault(id), competition);
            competition.FetchedAtSeconds = Now;
            CachedCompetitionsDictionary[id] = competition;
        }
        // Set before the save is awaited, so a load finishing in the meantime leaves the fetched
        // entries in place.
        _fetched = true;
        await SaveCacheAsync();
        OnCompetitionsCollectedFromBackend?.Invoke();
        _logger.Debug("[EOC] Success fetching all active tournaments data. Count: " + competitions.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Posts the total score, not the gain of one round. A failure is logged and not retried here;
    /// the cached score stays, and the next fetch posts it again if it is still the higher one.
    /// </summary>
    public async Task UpdateScoreInBackendLeaderboard(Guid tournamentId, Guid leaderboardId, int score)
    {
        var result = await SendAsync<JToken>(HttpMethod.Post, SetProgressionUri(tournamentId, leaderboardId), "the score post", new SetProgressionData(score));
        if (result == null)
        {
            return;
        }
        if (result.Status != BackendResultStatus.Success)
        {
            _logger.Warn("[EOC] Cannot set Score");
        }
        else if (result.StatusCode == HttpStatusCode.OK)
        {
            _logger.Debug("[EOC] Success fetching data: " + (result.Value?.ToString(Formatting.None) ?? string.Empty));
        }
    }

    /// <summary>
    /// More than a lookup: a hit also becomes the current tournament and seeds its running score.
    /// The first cached entry of the type that has started wins, and its end is not looked at, so
    /// an ended tournament can be returned; callers use IsFinished for that. With no hit the
    /// current id keeps its earlier value.
    /// </summary>
    public Competition? GetStartedTournamentData(TournamentType tournamentType)
    {
        foreach (var (id, competition) in CachedCompetitionsDictionary)
        {
            if (competition.Tournament.Start <= Now && competition.Tournament.Type == tournamentType)
            {
                CurrentTournamentId = id;
                _scores.InitializeTournament(id, GetLeaderboardLocalPlayerScore(id));
                return competition;
            }
        }
        _logger.Debug("No tournament with type " + tournamentType + " found");
        return null;
    }

    /// <summary>
    /// Returns 0 when the tournament is not cached or not joined, without raising the event.
    /// Otherwise the event is raised on every call, even if the rank is unchanged, so a listener
    /// that calls back into this method would loop.
    /// </summary>
    public int GetPlayerRank(Guid tournamentId)
    {
        if (!CachedCompetitionsDictionary.TryGetValue(tournamentId, out var competition) || competition.Leaderboard == null)
        {
            return 0;
        }
        var rank = competition.Leaderboard.GetLocalPlayerRank();
        OnPlayerRankUpdated?.Invoke(tournamentId, rank);
        return rank;
    }

    public int GetNextTournamentLevelOrdinal(Guid tournamentId, TournamentsData tournamentsData)
    {
        ArgumentNullException.ThrowIfNull(tournamentsData);
        return tournamentsData.GetTournamentLevelOrdinal(tournamentId, _logger);
    }

    /// <summary>
    /// Looks the tournament up by type first, with the side effects of that lookup on the current
    /// id and running score, and throws when none has started.
    /// </summary>
    public int GetNextTournamentLevelOrdinal(TournamentType tournamentType, TournamentsData tournamentsData)
    {
        var competition = GetStartedTournamentData(tournamentType)
            ?? throw new InvalidOperationException("No started tournament of the type " + tournamentType + " is cached.");
        return GetNextTournamentLevelOrdinal(competition.Tournament.TournamentId, tournamentsData);
    }

    /// <summary>
    /// The end second itself still counts as running: with an end of 1000 this is false at 1000 and
    /// true at 1001.
    /// </summary>
    public bool IsFinished(TournamentData tournamentData)
    {
        ArgumentNullException.ThrowIfNull(tournamentData);
        return tournamentData.End < Now;
    }

    /// <summary>
    /// Negative once the end has passed: an end of 1000 read at 1060 gives minus one minute.
    /// Callers that show it must handle that.
    /// </summary>
    public TimeSpan GetRemainingTimeForTournament(TournamentData tournamentData)
    {
        ArgumentNullException.ThrowIfNull(tournamentData);
        return TimeSpan.FromSeconds(tournamentData.End - Now);
    }

    /// <summary>
    /// Asks the synced data, so it also knows tournaments no longer in the cache. The comparison is
    /// exact, so an id in upper case or without hyphens does not match.
    /// </summary>
    public bool HasEnteredTournament(string tournamentId)
    {
        foreach (var id in _tournaments.GetOrDefault().Tournaments.Keys)
        {
            if (string.Equals(Text(id), tournamentId, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Asks the cache, not the synced data: a leaderboard is the sign of having joined. The first
    /// entry of the type decides, even if a later one of the same type was joined.
    /// </summary>
    public bool HasEnteredTournamentType(TournamentType tournamentType)
    {
        foreach (var competition in CachedCompetitionsDictionary.Values)
        {
            if (competition.Tournament.Type == tournamentType)
            {
                return competition.Leaderboard != null;
            }
        }
        return false;
    }

    public void ReachedEndOfContent() => _tracker.Track(new EocReached2());

    public void EoCTournamentHasEnded(int rank, string tournamentId, int progressionId) =>
        _tracker.Track(new EocCompleted(rank, tournamentId, progressionId));

    /// <summary>
    /// Lists joined tournaments that are over and not yet claimed. It also cleans up: claimed
    /// entries are reported to the backend and dropped from the cache, so calling it is not a pure
    /// read.
    /// </summary>
    public List<Competition> GetEndedTournaments()
    {
        var saved = _tournaments.GetOrDefault();
        var claimed = new List<Guid>();
        var ended = new List<Competition>();
        foreach (var (id, competition) in CachedCompetitionsDictionary)
        {
            if (saved.RewardsHasBeenClaimedForTournament(id))
            {
                // Told again on every call until the backend stops listing it: this is the collect's retry.
                if (competition.Leaderboard != null)
                {
                    SetTournamentCollectedAsync(competition).Forget(_logger.Exception);
                }
                // Gathered here and removed after the walk, so the dictionary does not change
                // while it is enumerated. A claimed competition without a leaderboard is dropped
                // too, with nothing to report.
                claimed.Add(id);
            }
            else if (competition.Tournament.End != 0 && competition.Tournament.End < Now && competition.Leaderboard != null)
            {
                ended.Add(competition);
            }
        }
        // Removed from memory only, with no save here. An entry comes back if a fetch lists it
        // again or a stored copy still holding it is loaded, and the next call then reports it
        // once more.
        foreach (var id in claimed)
        {
            CachedCompetitionsDictionary.Remove(id);
        }
        return ended;
    }

    /// <summary>
    /// Needs a joined competition, as the address contains the leaderboard id. Being async, it
    /// delivers its exceptions through the task, so a caller that does not await must pass them on.
    /// </summary>
    public async Task SetTournamentCollectedAsync(Competition competition)
    {
        ArgumentNullException.ThrowIfNull(competition);
        var id = competition.Tournament.TournamentId;
        var leaderboard = competition.Leaderboard ?? throw new InvalidOperationException("A competition that was never joined has nothing to collect.");
        var result = await _backend.SendAsync(HttpMethod.Post, _configuration.ClaimRewardsUri(id, leaderboard.LeaderboardId), CancellationToken.None);
        if (result.Status != BackendResultStatus.Success)
        {
            // Being offline is an expected reason to fail, so the warning is kept for failures
            // while the internet is reachable.
            if (_reachability.IsInternetReachable())
            {
                _logger.Warn("[EOC] Failed to claim reward for tournament: " + result.Error?.Message);
            }
        }
        else if (result.StatusCode == HttpStatusCode.OK)
        {
            _logger.Debug("[EOC] Success claiming tournament: " + Text(id));
        }
        else if (result.StatusCode == HttpStatusCode.NoContent)
        {
            _logger.Debug("[EOC] Cannot find tournament with tournamentID: " + Text(id));
        }
    }

    public Competition? GetLocalCompetition(Guid tournamentId) => CachedCompetitionsDictionary.GetValueOrDefault(tournamentId);

    public int GetTournamentProgressionId() =>
        CachedCompetitionsDictionary.TryGetValue(CurrentTournamentId, out var competition) ? competition.Tournament.TournamentProgressionId : NO_PROGRESSION;

    /// <summary>
    /// Books one finished round. The order matters: the running score is settled first, then cached
    /// and posted, and the level moves on last. Each call adds the reward and advances the level,
    /// so it must run once per completed round.
    /// </summary>
    public void HandoutRewards(TournamentLevelCompletedEventArgs args)
    {
        var id = args.TournamentId;
        var amount = args.Reward.Amount;

        // The running score never falls below the cached one, which a fetch may have raised from another device.
        var cached = GetLeaderboardLocalPlayerScore(id);
        // Makes sure the tournament has a running score even if GetStartedTournamentData was not
        // called for it in this run.
        _scores.InitializeTournament(id, cached);
        var running = _scores.GetTournamentScore(id);
        if (cached > running)
        {
            // With a cached score of 120 and a running one of 100, 20 is added here and a reward
            // of 15 next, giving a total of 135.
            _scores.AddTournamentScore(id, cached - running);
        }
        _scores.AddTournamentScore(id, amount);
        var total = _scores.GetTournamentScore(id);
        _logger.Debug(string.Format(CultureInfo.InvariantCulture, "[EOC] Tournament ({0}) with leaderboard ({1}) level completed! Total score: {2} Update: {3}",
            Text(id), Text(args.LeaderboardId), total, amount));

        if (GetLocalCompetition(id)?.Leaderboard?.LocalPlayer() is { } local)
        {
            // The cached entry takes the total at once, so the next round and the next fetch
            // compare against it even if the post below fails.
            local.Score = total;
            SaveCacheAsync().Forget(_logger.Exception);
        }
        UpdateScoreInBackendLeaderboard(id, args.LeaderboardId, total).Forget(_logger.Exception);
        _tournaments.Update(data => data.IncrementTournamentLevelOrdinal(id));

        // Read after the increment, so the round just finished is one less: when the level moves
        // from 4 to 5, round 4 is tracked.
        var ordinal = _tournaments.GetOrDefault().GetTournamentLevelOrdinal(id, _logger);
        if (GetLocalCompetition(id) is { } competition)
        {
            _tracker.Track(new EocRoundCompleted(ordinal - 1, Text(id), competition.Tournament.TournamentProgressionId));
        }
    }

    /// <summary>
    /// Moves the level on without touching the score, the cache or the backend, unlike
    /// HandoutRewards.
    /// </summary>
    public void IncrementRoundsClearedInTournament(Guid tournamentId) => _tournaments.Update(data => data.IncrementTournamentLevelOrdinal(tournamentId));

    public void ResetTournamentProgress(Guid tournamentId) => _tournaments.Update(data => data.ResetTournamentSaveData(tournamentId));

    public string JoinTournamentUri(Guid tournamentId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/join/{1}", _configuration.PlayerTournamentBaseUri, Text(tournamentId));

    public string SetProgressionUri(Guid tournamentId, Guid leaderboardId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}/progress", _configuration.PlayerTournamentBaseUri, Text(tournamentId), Text(leaderboardId));

    public string TournamentUrl(Guid tournamentId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _configuration.TournamentBaseUri, Text(tournamentId));

    public string ActiveLeaderboards(Guid tournamentId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}/active", _configuration.PlayerTournamentBaseUri, Text(tournamentId));

    // The one text form of an id: 32 lower-case hexadecimal digits in hyphenated groups.
    private static string Text(Guid id) => id.ToString("D");

    // A competition whose cached local score is higher (set on this device after the backend's copy) keeps it,
    // and the backend is told. A leaderboard without a local entry has nothing to compare.
    private void KeepHigherLocalScore(Competition? cached, Competition fetched)
    {
        // Each step can be missing: a tournament new to this device has no cached entry, and one
        // not joined has no leaderboard. Either way the fetched copy stands.
        var cachedLocal = cached?.Leaderboard?.LocalPlayer();
        var fetchedLocal = fetched.Leaderboard?.LocalPlayer();
        if (cachedLocal == null || fetchedLocal == null || cachedLocal.Score <= fetchedLocal.Score)
        {
            return;
        }
        // With 150 cached and 120 fetched, 150 is posted and written into the fetched entry; equal
        // scores return above and cost no request. The post is not awaited, so the fetch does not
        // wait for it.
        UpdateScoreInBackendLeaderboard(fetched.Tournament.TournamentId, fetched.Leaderboard!.LeaderboardId, cachedLocal.Score).Forget(_logger.Exception);
        fetchedLocal.Score = cachedLocal.Score;
    }

    /// <summary>
    /// Gives 0 when the tournament, its leaderboard or the local player's entry is missing, which
    /// callers cannot tell from a real score of 0.
    /// </summary>
    private int GetLeaderboardLocalPlayerScore(Guid tournamentId) => GetLocalCompetition(tournamentId)?.Leaderboard?.LocalPlayer()?.Score ?? 0;

    // An answer that cannot be read is a failed request like any other: logged, and the cache stays as it is.
    private async Task<BackendResult<T>?> SendAsync<T>(HttpMethod method, string path, string what, object? body = null)
    {
        try
        {
            // The await must stay inside the try: returning the task directly would let a reading
            // error escape the catch. Exceptions other than JSON ones go on to the caller.
            return await _backend.SendAsync<T>(method, path, CancellationToken.None, body);
        }
        catch (JsonException exception)
        {
            _logger.Warn("[EOC] The backend's answer to " + what + " cannot be read: " + exception.Message);
            return null;
        }
    }

    private void Malformed(string what) => _logger.Warn("[EOC] The backend's answer to " + what + " is not a valid one.");

    /// <summary>
    /// Runs once from Initialize; with nothing stored, the empty dictionary stays.
    /// </summary>
    private async Task LoadCacheAsync()
    {
        if (!await _storage.HasKeyAsync(TOURNAMENT_SAVE_KEY))
        {
            return;
        }
        var stored = await _storage.LoadAsync<Dictionary<Guid, Competition>>(TOURNAMENT_SAVE_KEY);
        // A fetch that came back first is newer than the stored copy.
        if (!_fetched)
        {
            CachedCompetitionsDictionary = stored;
        }
    }

    /// <summary>
    /// Writes the whole dictionary under one key, so every change to a single competition stores
    /// all of them.
    /// </summary>
    private Task SaveCacheAsync() => _storage.SaveAsync(TOURNAMENT_SAVE_KEY, CachedCompetitionsDictionary);

    /// <summary>
    /// Fetches on every entry into the hub within the given distance of the end, not just the
    /// first, which keeps scores and the tournament list up to date between levels.
    /// </summary>
    private void OnGameStateEntering(GameStateId gameStateId)
    {
        if (gameStateId == GameStateId.Hub && _playerDataService.IsEndOfContentIn(FETCH_LEVELS_BEFORE_END))
        {
            GetAllTournamentData().Forget(_logger.Exception);
        }
    }
}
