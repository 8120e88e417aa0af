/*
 * Keeps one stored record of the challenge (period end, progress, bundles, pending and claimed
 * flags) and moves it through its states. The constructor binds the level results and the timer to
 * this service, and Start loads the record and sets the timer going. UpdateState fits the record
 * to the open period, StartEvent begins a run, and StageWon, StageFailed and StageQuit then
 * advance or end it. A won reward is first marked as pending and is paid later by GiveOutReward,
 * called from the rewards dialog or from UpdateState when a new period replaces the old one.
 */
using System.Globalization;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Randomness;
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// Runs Ostrel's Challenge: while a weekly period is open the player may start one run of three stages, each a random
/// level of a challenge progression; any lost, quit or force-quit stage ends it, and the bundle of the last stage won
/// is paid once, after the third win or when the player claims and quits. The record stays on the device.
/// </summary>
public sealed class OstrelsChallengeService : IOstrelsChallengeService, Host.Container.IStartable, IDisposable
{
    public const string SIDE_ICON_ID = "ostrelsChallenge";
    public const int MAX_PROGRESS = 3;
    public const string INVALID_PROGRESS = "Invalid challenge event progress value {0}";
    public const string UNSUPPORTED_STAGE = "Stage {0} not supported as a reward type!";
    public const string REWARDS_NOT_FOUND = "Rewards type {0} not found inside the rewards pool data.";

    private static readonly OstrelsChallengeRewardsSetType[] SetTypes = Enum.GetValues<OstrelsChallengeRewardsSetType>();
    /// <summary>
    /// Indexed by stage number minus one in GetRewardsType, so the enum's values must stay in stage
    /// order, with at least MAX_PROGRESS of them.
    /// </summary>
    private static readonly OstrelsChallengeRewardsType[] StageTypes = Enum.GetValues<OstrelsChallengeRewardsType>();

    private readonly OstrelsChallengeEventConfig _config;
    private readonly ITimeLimitedEventService _events;
    private readonly ITimeProvider _timeProvider;
    private readonly IRewardsApplier _rewardsApplier;
    private readonly ISyncedStorage<OstrelsChallengeData> _storage;
    private readonly IFeatureAvailabilityService _features;
    private readonly ILogger _logger;
    private readonly SharedRandom _sharedRandom;
    private readonly OstrelsChallengeLevelResults _levelResults;
    private readonly OstrelsChallengeStateTimer _stateTimer;
    private readonly OstrelsChallengeLevels _levels;
    private readonly OstrelsChallengeTracking _tracking;
    private OstrelsChallengeData? _data;
    /// <summary>
    /// Held in memory only; it is not part of the stored record and is false again in a new
    /// session.
    /// </summary>
    private bool _isInTutorial;

    public OstrelsChallengeService(
        OstrelsChallengeEventConfig config,
        ITimeLimitedEventService events,
        ITimeProvider timeProvider,
        IRewardsApplier rewardsApplier,
        ISyncedStorages syncedStorages,
        IFeatureAvailabilityService features,
        ILoggerFactory loggerFactory,
        SharedRandom sharedRandom,
        OstrelsChallengeLevelResults levelResults,
        OstrelsChallengeStateTimer stateTimer,
        OstrelsChallengeLevels levels,
        OstrelsChallengeTracking tracking)
    {
        _config = config;
        _events = events;
        _timeProvider = timeProvider;
        _rewardsApplier = rewardsApplier;
        _storage = syncedStorages.OstrelsChallengeDataStorage;
        _features = features;
        _logger = loggerFactory.Create(this);
        _sharedRandom = sharedRandom;
        _levelResults = levelResults;
        _stateTimer = stateTimer;
        _levels = levels;
        _tracking = tracking;

        // Bound last, when the fields are set, because both helpers may call back into this
        // service from here on. Each throws on a second Bind, so a helper instance can serve only
        // one service.
        levelResults.Bind(this);
        stateTimer.Bind(this);
    }

    public event Action? OnEventStarted;

    public event Action? OnEventQuit;

    public event Action? OnEventClaimed;

    // Read on first use too, so that a level result reported before the scope starts finds the stored record.
    private OstrelsChallengeData Data => _data ??= _storage.GetOrDefault();

    private long Now => _timeProvider.UnixTimestampUtc;

    public void Start()
    {
        _data = _storage.GetOrDefault();
        // A run keeps the bundles it was shown; only a record that has none gets them now (in memory until the next save).
        if (_data.OstrelsChallengeRewards is not { Count: > 0 })
        {
            SetupAllRewards();
        }
        // Comes after the record and its bundles are ready, since the first tick runs at once and
        // reads the period's end.
        _stateTimer.Run();
    }

    public void Dispose()
    {
        _stateTimer.Unbind();
        _levelResults.Unbind();
    }

    /// <summary>
    /// Draws new bundles in place of those on record, and saves them together with the start time.
    /// The event is raised after the save, so listeners find the run already started.
    /// </summary>
    public void StartEvent()
    {
        _logger.Debug("Ostrel StartEvent");
        SetupAllRewards();
        Data.Start(Now);
        Save();
        OnEventStarted?.Invoke();
    }

    /// <summary>
    /// Brings the record in line with the schedule. With the feature switched off it returns before
    /// touching anything, so a pending reward and the old period's end stay as they are.
    /// </summary>
    public void UpdateState()
    {
        if (!_features.IsFeatureEnabled(FeatureType.OstrelsChallenge))
        {
            return;
        }
        var data = Data;
        var found = false;
        foreach (var entry in _config.EventScheduleDataList)
        {
            var period = _events.CreateEventIfActive(TimeLimitedEventType.OstrelsChallenge, entry);
            if (period == null || period.EndTimestamp < Now)
            {
                continue;
            }
            // True only when the record's own period is over, so calling this again within an open
            // period leaves the run alone. Once one entry has set a new end, a second active entry
            // no longer passes this test and cannot reset the run again.
            if (data.EndTimestampSeconds < Now)
            {
                // A reward won in the last period is paid before the new period clears the run.
                if (data.HasPendingEventReward && !data.RewardClaimed)
                {
                    GiveOutReward();
                }
                data.Reset();
                data.SetEndTimestamp(period.EndTimestamp);
                Save();
            }
            found = true;
        }
        if (!found)
        {
            // An end of 0 stands for no period: IsEventRunning turns false and the state timer
            // stops asking for updates. The run itself is not cleared, so a pending reward waits
            // here until a later period opens and pays it above.
            data.SetEndTimestamp(0);
        }
        Save();
    }

    /// <summary>
    /// The last second counts as running, which matches UpdateState, where a period is over only
    /// once its end is less than now.
    /// </summary>
    public bool IsEventRunning() => Data.EndTimestampSeconds >= Now;

    public string GetSideIconId() => SIDE_ICON_ID;

    public long GetEventEndTime() => Data.EndTimestampSeconds;

    public bool IsProgressMax() => Data.Progress > MAX_PROGRESS - 1;

    /// <summary>
    /// Pays the bundle of the last stage won, at most once per run: the claimed flag turns later
    /// calls away until the record is reset. It reads the current progress, so it has to run before
    /// Reset.
    /// </summary>
    public void GiveOutReward()
    {
        var data = Data;
        if (data.RewardClaimed)
        {
            return;
        }
        _logger.Debug("Ostrel GiveOutReward");
        var rewards = GetCurrentProgressRewards();
        if (rewards != null)
        {
            _rewardsApplier.HandleRewards(rewards, GoldTransactionId.OstrelsChallenge);
        }
        // Marked as claimed only after the rewards were handled. If handling throws, the flag
        // stays unset and the reward can still be paid later.
        data.ClaimedReward();
        Save();
        Track(ProgressionStatus.WinLevel, true);
    }

    /// <summary>
    /// Returns a new list, so a caller may add or remove entries without changing the stored
    /// bundle. A stage without a bundle is logged and gives null, which callers have to check.
    /// </summary>
    public List<IReward>? GetRewards(OstrelsChallengeRewardsType rewardsType)
    {
        foreach (var bundle in Data.OstrelsChallengeRewards ?? [])
        {
            if (bundle.RewardType == rewardsType)
            {
                return new List<IReward>(bundle.Rewards);
            }
        }
        _logger.Error(string.Format(CultureInfo.InvariantCulture, REWARDS_NOT_FOUND, rewardsType));
        return null;
    }

    /// <summary>
    /// Progress counts wins while GetProgressRewards takes a zero-based index. After two wins it
    /// passes 1, GetRewardsType gets stage 2, and StageTypes[1] names the bundle.
    /// </summary>
    public List<IReward>? GetCurrentProgressRewards() => GetProgressRewards(Data.Progress - 1);

    public void SetSeenFailDialog()
    {
        Data.SetSeenFailDialog();
        Save();
    }

    /// <summary>
    /// Ends the run without looking at its state, unlike StageQuit, and tells listeners through
    /// OnEventQuit, which the level results do not raise.
    /// </summary>
    public void QuitEventNoProgress()
    {
        Data.Fail();
        Save();
        Track(ProgressionStatus.QuitLevel, true);
        OnEventQuit?.Invoke();
    }

    public bool HasEventStarted() => Data.Started;

    public int GetProgress() => Data.Progress;

    public void PlayerRequestedClaimAndQuit()
    {
        // Saved at once: a claim made on the board is paid at the next hub entry, even after the app was closed in between.
        Data.HasPendingEventReward = true;
        Save();
        OnEventClaimed?.Invoke();
    }

    public bool HasPendingClaimReward() => Data.HasPendingEventReward;

    public bool IsEventStarted() => Data.Started;

    public bool HasClaimedReward() => Data.RewardClaimed;

    public bool HasFailedEvent() => Data.HasFailed;

    public bool HasSeenFailedDialog() => Data.HasSeenFailDialog;

    public void Reset()
    {
        Data.Reset();
        Save();
    }

    /// <summary>
    /// The style of the stage to be played next, so it is defined for 0 to 2 wins only. After the
    /// third win it throws; check IsProgressMax first.
    /// </summary>
    public UiStyle GetCurrentProgressUiStyle() => Data.Progress switch
    {
        0 => new UiStyle(SwitcherLevelDifficulty.Regular, false),
        1 => new UiStyle(SwitcherLevelDifficulty.Hard, false),
        2 => new UiStyle(SwitcherLevelDifficulty.SuperHard, false),
        var progress => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, INVALID_PROGRESS, progress)),
    };

    /// <summary>
    /// Stages count from 1. Anything outside 1 to 3 is logged and answered with the first stage's
    /// type instead of an exception.
    /// </summary>
    public OstrelsChallengeRewardsType GetRewardsType(int stage)
    {
        if (stage is >= 1 and <= MAX_PROGRESS)
        {
            return StageTypes[stage - 1];
        }
        _logger.Error(string.Format(CultureInfo.InvariantCulture, UNSUPPORTED_STAGE, stage));
        return OstrelsChallengeRewardsType.Stage1;
    }

    /// <summary>
    /// Falls below zero once the period has ended, and is far below zero while the stored end is 0.
    /// </summary>
    public long GetRemainingTime() => Data.EndTimestampSeconds - Now;

    /// <summary>
    /// Stricter than IsInRun: the period must still be open and the reward not yet claimed.
    /// </summary>
    public bool IsPlayerCurrentlyInEvent() => IsEventRunning() && Data.Started && !Data.HasFailed && !Data.RewardClaimed;

    public List<IReward>? GetProgressRewards(int progress) => GetRewards(GetRewardsType(progress + 1));

    public void SetTutorial(bool running) => _isInTutorial = running;

    public bool IsInTutorial() => _isInTutorial;

    public int GetLevelOrdinalToLoad(int progressionId) => _levels.LevelOrdinal(progressionId);

    public int GetChallengeProgressionId() => _levels.ProgressionFor(Data.Progress);

    // One set for the whole run, then one available bundle of it per stage.
    private void SetupAllRewards()
    {
        // Drawn once, outside the loop, so the stages of a run share one rewards set; drawing it
        // per stage would mix sets.
        var set = SetTypes[_sharedRandom.Next(0, SetTypes.Length)];
        var rewards = new List<OstrelsChallengeStageRewards>(StageTypes.Length);
        foreach (var stage in StageTypes)
        {
            var bundle = _config.RewardsPoolSo.GetRandomAvailableRewards(set, _features, [stage]);
            rewards.Add(new OstrelsChallengeStageRewards(bundle.RewardType, bundle.GetRewards()));
        }
        // Changes the record in memory only. StartEvent saves it right after, while Start leaves
        // it to the next save.
        Data.OstrelsChallengeRewards = rewards;
    }

    /// <summary>
    /// Does not look at the period's end, so a level begun before the end still counts when it
    /// finishes after it, as long as the record was not reset.
    /// </summary>
    private bool IsInRun() => Data.Started && !Data.HasFailed;

    /// <summary>A challenge level was won: the run's next stage, and its bundle owed after the last.</summary>
    internal void StageWon()
    {
        if (!IsInRun())
        {
            return;
        }
        var data = Data;
        // A run with three wins still passes IsInRun, so a further challenge win ends up here and
        // changes neither the pending flag nor the analytics.
        if (data.Progress >= MAX_PROGRESS)
        {
            data.Progress = MAX_PROGRESS;
            return;
        }
        _logger.Debug("Ostrel IncrementProgress");
        data.IncrementProgress();
        // The step from 2 to 3 wins sets the pending flag before the one save below, so the third
        // win and the debt are stored together. Closing the app right after it does not lose the
        // reward.
        if (data.Progress == MAX_PROGRESS)
        {
            data.HasPendingEventReward = true;
        }
        Save();
        Track(ProgressionStatus.WinLevel, false);
    }

    /// <summary>A challenge level was lost: the run ends.</summary>
    internal void StageFailed()
    {
        if (IsInRun())
        {
            _logger.Debug("Ostrel ProcessLevelFailed");
            FailRun(ProgressionStatus.FailLevel);
        }
    }

    /// <summary>A challenge level was quit, or was left by a force quit in an earlier session: the run ends.</summary>
    internal void StageQuit(bool forced)
    {
        if (IsInRun())
        {
            _logger.Debug(forced ? "Ostrel ProcessLevelQuitNoParam" : "Ostrel ProcessLevelQuit");
            FailRun(ProgressionStatus.QuitLevel);
        }
    }

    private void FailRun(ProgressionStatus status)
    {
        Data.Fail();
        Save();
        Track(status, true);
    }

    /// <summary>
    /// Reads the progress at the time of the call, so callers change the record first and a win is
    /// reported with its new count. A full run sends three wins with challengeEnded false, and one
    /// more with true when it is paid.
    /// </summary>
    private void Track(ProgressionStatus status, bool challengeEnded) => _tracking.Track(status, challengeEnded, Data.Progress, GetRemainingTime());

    private void Save() => _storage.Set(Data);
}
