/*
 * Keeps the race's state in one synced record, cached in _data, and changes it on two paths. Level
 * results arrive as events and count only while EventIsActive holds: a win moves the stage and may
 * set gold aside, and a loss starts the cool-down. The hub calls the rest: UpdateSkyTrialsState to
 * take up a window, StartEvent to begin a run, ResetLastLevelResult once a result is shown and
 * HandleRewards to pay the gold. Changes are stored through Save.
 */
using SharedModel.Levels;
using SharedModel.Randomness;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.SkyTrials;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>
/// Runs Ziv Eredor: a weekly knock-out race in which every won level outside Ostrel's Challenge lifts the player a
/// stage towards the goal and knocks out part of a simulated field; a lost, quit or force-quit level ends the run,
/// and a new one may start after a cool-down. It shows nothing: the hub and its dialogs read and drive it.
/// </summary>
public sealed class SkyTrialsService : ISkyTrialsService, Host.Container.IStartable, IDisposable
{
    /// <summary>
    /// In seconds, like the clock: a lost run blocks the next one for 1800, half an hour, and a
    /// window needs at least 3600, one hour, left to be offered.
    /// </summary>
    public const int NEXT_EVENT_START_TIME_DELAY = 1800;
    public const int NEXT_EVENT_START_TIME_THRESHOLD = 3600;
    public const string SIDE_ICON_ID = "skyTrials";

    // A forced quit has no game round.
    private const long NO_GAME_ROUND = -1;

    private readonly IPublicBoardEvents _boardEvents;
    private readonly ISyncedStorage<SkyTrialsData> _storage;
    private readonly ITimeProvider _timeProvider;
    private readonly SkyTrialsEventConfig _config;
    private readonly IFeatureAvailabilityService _features;
    private readonly ITimeLimitedEventService _events;
    private readonly IRandomProvider _random;
    private readonly LevelEvents _levelEvents;
    private readonly IPreviousForceQuitDetectionService _forceQuitDetection;
    private readonly SkyTrialsTracking _tracking;
    private readonly ProfileSo _profile;
    private readonly IRewardsApplier _rewardsApplier;
    /// <summary>
    /// The cached record, replaced as a whole when the server sends a newer one, so ask for it
    /// through Data instead of keeping a reference.
    /// </summary>
    private SkyTrialsData? _data;
    /// <summary>
    /// Lives in memory only and is not part of the saved record.
    /// </summary>
    private bool _inTutorial;

    public SkyTrialsService(
        IPublicBoardEvents boardEvents,
        ISyncedStorages syncedStorages,
        ITimeProvider timeProvider,
        SkyTrialsEventConfig config,
        IFeatureAvailabilityService features,
        ITimeLimitedEventService events,
        IRandomProvider random,
        LevelEvents levelEvents,
        IPreviousForceQuitDetectionService forceQuitDetection,
        SkyTrialsTracking tracking,
        ProfileSo profile,
        IRewardsApplier rewardsApplier)
    {
        _boardEvents = boardEvents;
        _storage = syncedStorages.SkyTrialsDataStorage;
        _timeProvider = timeProvider;
        _config = config;
        _features = features;
        _events = events;
        _random = random;
        _levelEvents = levelEvents;
        _forceQuitDetection = forceQuitDetection;
        _tracking = tracking;
        _profile = profile;
        _rewardsApplier = rewardsApplier;

        // Subscribed here and not in Start, so results reported before Start are handled too. Each
        // line has its counterpart in Dispose.
        _storage.OnUpdateFromServer += OnUpdateFromServer;
        _boardEvents.OnLevelCompleted += LevelComplete;
        _boardEvents.OnLevelQuit += LevelQuit;
        _levelEvents.OnLevelFail += LevelFail;
        _forceQuitDetection.OnPreviousForceQuitDetected += OnPreviousForceQuitDetected;
    }

    public event Action? OnEventStarted;

    public event Action<LevelResult>? OnEventLevelResultUpdated;

    // Read on first use too, so that a level result reported before the scope starts finds the stored record.
    private SkyTrialsData Data => _data ??= _storage.GetOrDefault();

    private long Now => _timeProvider.UnixTimestampUtc;

    public void Start() => _data = _storage.GetOrDefault();

    public void Dispose()
    {
        _storage.OnUpdateFromServer -= OnUpdateFromServer;
        _boardEvents.OnLevelCompleted -= LevelComplete;
        _boardEvents.OnLevelQuit -= LevelQuit;
        _levelEvents.OnLevelFail -= LevelFail;
        _forceQuitDetection.OnPreviousForceQuitDetected -= OnPreviousForceQuitDetected;
    }

    /// <summary>
    /// A started run counts as running even past its window's end; the clock and the completed mark
    /// matter only for a run not yet started.
    /// </summary>
    public bool EventIsRunning() => Data.Started || (Now < Data.EndTimestampSeconds && !Data.IsCompleted);

    public string GetSideIconId() => SIDE_ICON_ID;

    public bool ShouldAutoOpen() => Data.LastSkyTrialsLevelResult.LevelResult != LevelResult.None;

    public bool HasEventStarted() => Data.Started;

    public long GetEventEndTime() => Data.LastSkyTrialsLevelResult.LevelResult == LevelResult.Lose ? 0 : Data.EndTimestampSeconds;

    public void StartEvent()
    {
        var data = Data;
        // Reset comes first so that the run begins with the configured field and goal, and not
        // with what an earlier run left.
        data.Reset(_config.NumberOfPlayers, _config.Goal);
        data.StartEvent(Now);
        _tracking.TrackStart(Now, data, _inTutorial);
        // Stored before the event is raised, so listeners such as the icon's state find the run
        // already saved as started.
        Save();
        OnEventStarted?.Invoke();
    }

    public void Reset()
    {
        Data.Reset(_config.NumberOfPlayers, _config.Goal);
        Save();
    }

    public SkyTrialsData GetSkyTrialsData() => Data;

    public bool ShouldShowFailedChallenge() => Now < Data.NextEventStartTime;

    public long GetNextEventTime() => Data.NextEventStartTime;

    public void ResetLastLevelResult()
    {
        // Raised before the result is cleared, since the listeners need its value; afterwards the
        // record holds None.
        OnEventLevelResultUpdated?.Invoke(Data.LastSkyTrialsLevelResult.LevelResult);
        Data.ResetLastLevelResult();
        Save();
    }

    public long GetIconEndTime() => Now < Data.NextEventStartTime ? Data.NextEventStartTime : Data.EndTimestampSeconds;

    public void SetCompleted()
    {
        Data.SetCompleted();
        Save();
    }

    public bool HasReachedGoal() => Data.Progress >= Data.Goal;

    public void SetProgress(int skyTrialsProgress)
    {
        Data.SetProgress(skyTrialsProgress);
        Save();
    }

    public int GetMaxPlayers() => _config.NumberOfPlayers;

    /// <summary>
    /// One pass over the profile's avatars fills both answers. The first avatar with the id is the
    /// player, and another one with the same id goes to neither side.
    /// </summary>
    public (AvatarData? Player, List<AvatarData> Others) GetAvatarsData(int avatarId, int parametersWinnersCount)
    {
        AvatarData? player = null;
        // List throws on a negative capacity, so a negative count is raised to 0 and gives an
        // empty list.
        var others = new List<AvatarData>(Math.Max(0, parametersWinnersCount));
        foreach (var avatar in _profile.AvatarData)
        {
            if (avatar.AvatarId == avatarId)
            {
                player ??= avatar;
            }
            else if (others.Count < parametersWinnersCount)
            {
                others.Add(avatar);
            }

            // Stops only when both parts are complete: with enough others found, the search still
            // goes on for the player.
            if (player != null && others.Count >= parametersWinnersCount)
            {
                break;
            }
        }
        return (player, others);
    }

    /// <summary>
    /// Integer division rounded up: a pot of 1000 for 3 players gives (3 + 1000 - 1) / 3 = 334
    /// each. The test for zero also prevents a division by zero.
    /// </summary>
    public int GetGoldReward(int playersLeft) => playersLeft <= 0 ? 0 : (playersLeft + _config.GoldReward - 1) / playersLeft;

    public bool IsCompleted() => Data.IsCompleted;

    /// <summary>
    /// Measures what is left of the window once the cool-down is over: an end of 10000 and a next
    /// start of 7000 leave 3000, below 3600, so the icon is hidden.
    /// </summary>
    public bool FailTimeThresholdHideIcon() => Data.EndTimestampSeconds - Data.NextEventStartTime < NEXT_EVENT_START_TIME_THRESHOLD;

    /// <summary>
    /// More than 3599 in whole seconds means at least 3600, the exact opposite of
    /// FailTimeThresholdHideIcon. Without a cool-down on record the next start is 0 and a real end
    /// passes easily.
    /// </summary>
    public bool ShouldShowEventIcon() =>
        EventIsRunning() && !Data.IsCompleted && Data.EndTimestampSeconds - Data.NextEventStartTime > NEXT_EVENT_START_TIME_THRESHOLD - 1;

    public void SetTutorial(bool val) => _inTutorial = val;

    public void UpdateSkyTrialsState()
    {
        // A result waiting to be shown is never overwritten by a new window.
        if (!_features.IsFeatureAvailable(FeatureType.SkyTrials) || Data.LastSkyTrialsLevelResult.LevelResult != LevelResult.None)
        {
            return;
        }

        var found = false;
        foreach (var entry in _config.EventScheduleDataList)
        {
            var window = _events.CreateEventIfActive(TimeLimitedEventType.SkyTrials, entry);
            // A window that closes within the hour is not offered.
            if (window == null || window.EndTimestamp - NEXT_EVENT_START_TIME_THRESHOLD < Now)
            {
                continue;
            }
            found = true;
            // A window is taken up only when the stored end has passed. Its own end lies at least
            // an hour ahead, so later entries in the same loop leave it alone.
            if (Data.EndTimestampSeconds < Now)
            {
                Data.Reset(_config.NumberOfPlayers, _config.Goal);
                Data.SetEndTimestamp(window.EndTimestamp);
                Save();
            }
        }

        // Only a run that has not started loses its window: a started one keeps the end it is racing towards.
        if (!found && !Data.Started)
        {
            // With an end of 0 and no started run, EventIsRunning answers false.
            Data.SetEndTimestamp(0);
        }
    }

    public bool IsInTutorial() => _inTutorial;

    public int GetPendingGoldReward() => Data.PendingGoldReward;

    public IReadOnlyList<IReward> HandleRewards()
    {
        var gold = Data.PendingGoldReward;
        if (gold <= 0)
        {
            return [];
        }
        IReward[] rewards = [new CurrencyReward(CurrencyType.Gold, gold)];
        _rewardsApplier.HandleRewards(rewards, GoldTransactionId.SkyTrials);
        // Clearing the amount makes the next call return an empty list instead of paying again.
        Data.PendingGoldReward = 0;
        Save();
        return rewards;
    }

    // Stages are counted only inside a run that is neither completed nor cooling down.
    private bool EventIsActive() => Data.Started && !Data.IsCompleted && !ShouldShowFailedChallenge();

    private int CalculatePlayersLost(SkyTrialsData data, SwitcherLevelDifficulty difficulty)
    {
        // True for the win that reaches the goal, such as progress 6 of 7. With 10 players left,
        // (20 + 2) / 3 = 7 drop out and 3 remain; neither chance nor difficulty plays a part.
        if (data.Goal == data.Progress + 1)
        {
            // The last win knocks out two thirds of the field, rounded up.
            return (2 * data.PlayersLeft + 2) / 3;
        }
        // The + 1 is there so that the configured maximum itself can be drawn.
        var lost = _random.Next(_config.FakePlayersPerLevelLostMinRange, _config.FakePlayersPerLevelLostMaxRange + 1);
        return difficulty switch
        {
            SwitcherLevelDifficulty.Hard => lost + _config.HardLevelPlayerLost,
            SwitcherLevelDifficulty.SuperHard => lost + _config.SuperHardLevelPlayerLost,
            _ => lost,
        };
    }

    private void LevelComplete(LevelCompletedEventArgs args)
    {
        if (SelectedLevelService.IsChallengeProgression(args.MetaData.ProgressionId) || !EventIsActive())
        {
            return;
        }
        var data = Data;
        // Worked out before the record is changed, as it compares the old progress: with a goal of
        // 7 it holds only for the step from 6 to 7, so the gold is added once.
        var reachesGoal = data.Progress < data.Goal && data.Progress + 1 >= data.Goal;
        data.ProcessLevelComplete(CalculatePlayersLost(data, args.LevelDifficulty));
        if (reachesGoal)
        {
            // Uses the players left after this win's knock-out, who share the pot. Adding keeps
            // gold from an earlier run that is still unpaid.
            data.PendingGoldReward += GetGoldReward(data.PlayersLeft);
        }

        var ended = data.Progress >= data.Goal;
        // The record reports the pot per player rounded down; the gold paid rounds up.
        _tracking.TrackWin(data, args.MetaData.ProgressionId, args.GameRoundId, ended, ended ? _config.GoldReward / data.PlayersLeft : null);
        Save();
    }

    private void LevelFail(LevelFailedEventArgs args) => HandleLevelQuitOrFail(args.LevelMetaData.ProgressionId, args.GameRoundId);

    private void LevelQuit(LevelQuitEventArgs args) => HandleLevelQuitOrFail(args.LevelMetaData.ProgressionId, args.GameRoundId);

    private void OnPreviousForceQuitDetected(LevelMetaData level) => HandleLevelQuitOrFail(level.ProgressionId, NO_GAME_ROUND);

    private void HandleLevelQuitOrFail(int progressionId, long gameRoundId)
    {
        // After a loss the cool-down makes EventIsActive false, so a second report for the same
        // level, such as a quit after a fail, changes nothing.
        if (SelectedLevelService.IsChallengeProgression(progressionId) || !EventIsActive())
        {
            return;
        }
        var data = Data;
        // A forced quit ends the run like any other loss but is not tracked as one. Tracking runs
        // before ProcessLevelQuit, so it sees the record as it was before the loss.
        if (gameRoundId != NO_GAME_ROUND)
        {
            _tracking.TrackLoss(data, progressionId, gameRoundId);
        }
        // The run stays started until the hub has shown the loss, so the board still sends the player back there.
        data.ProcessLevelQuit(Now + NEXT_EVENT_START_TIME_DELAY);
        Save();
    }

    /// <summary>
    /// Takes the server's record without merging; callers see it the next time they ask for the
    /// data.
    /// </summary>
    private void OnUpdateFromServer(SkyTrialsData updated, SkyTrialsData old) => _data = updated;

    private void Save() => _storage.Set(Data);
}
