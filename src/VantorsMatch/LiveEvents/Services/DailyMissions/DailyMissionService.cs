/*
 * Runs the daily cycle over one synced record. Start loads it and follows server updates, the
 * claim methods pay during the day, and CheckIfNewDayAndUpdateStreak closes an ended day, pays
 * what was left and prepares the next. Load caches the record and moves the completion handlers to
 * its missions, so members go through Data instead of keeping a record of their own. Claiming the
 * missions comes before GetAndClaimStreakReward, which steps the streak only when all are claimed.
 * New missions must be followed by Subscribe, because GenerateNewMissions drops the old handlers.
 */
using System.Globalization;
using SharedModel.DailyMissions;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using DailyMissionType = SharedModel.DailyMissions.DailyMissionType;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Missions;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Economy.Time;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.DailyMissions;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.LiveEvents.Services.DailyMissions;

/// <summary>
/// Keeps the synced daily missions record: the day's missions and reward sets, the day's end at a local midnight and
/// the streak. Progress made on the board is the missions' own (the tracker feeds them); this service claims, pays
/// and turns the days.
/// </summary>
public sealed class DailyMissionService : IDailyMissionService, Host.Container.IStartable, IDisposable
{
    public const long SECONDS_IN_A_DAY = 86400;
    public const int MAX_STREAK = 14;
    public const int MISSIONS_PER_DAY = 3;
    public const string END_TOO_FAR = "Daily missions end timestamp was longer ahead in time than reset time {0} : {1}";
    public const string CLAIM_COUNT = "Number of claimed missions should just be 1, 2 or 3 here. Value received: {0}";

    /// <summary>
    /// Keep these in step with StreakTypes and StreakTypeOf, which tie the same days to their
    /// rewards.
    /// </summary>
    public static readonly IReadOnlyList<int> STREAKS = [3, 7, 10, 14];

    /// <summary>
    /// Ordered by claim: ClaimAndPay indexes this with the number of claimed missions less one.
    /// </summary>
    private static readonly DailyMissionRewardsType[] DailyTypes =
        [DailyMissionRewardsType.First, DailyMissionRewardsType.Second, DailyMissionRewardsType.Third];

    private static readonly DailyMissionRewardsType[] StreakTypes =
        [DailyMissionRewardsType.StreakDay3, DailyMissionRewardsType.StreakDay7, DailyMissionRewardsType.StreakDay10, DailyMissionRewardsType.StreakDay14];

    private readonly ISyncedStorage<DailyMissionsData> _storage;
    private readonly ITimeProvider _timeProvider;
    private readonly ILogger _logger;
    private readonly DailyMissionsRewardSo _rewardSets;
    private readonly IRewardsApplier _rewardsApplier;
    private readonly IDailyMissionGenerator _generator;
    private readonly DailyMissionsConfig _config;
    private readonly IFeatureAvailabilityService _features;
    private readonly ITracker _tracker;
    private readonly DateTimeUtils _dates;
    /// <summary>
    /// What the last day turn claimed for the player. It is already paid, so it is there to be
    /// shown and not to be applied again; it is kept in memory only.
    /// </summary>
    private readonly List<IReward> _unclaimedRewards = new();
    private readonly Action<int, DailyMissionType> _missionCompleted;
    /// <summary>
    /// Null until the first Load.
    /// </summary>
    private DailyMissionsData? _data;

    public DailyMissionService(
        ISyncedStorages syncedStorages,
        ITimeProvider timeProvider,
        ILoggerFactory loggerFactory,
        DailyMissionsRewardSo rewardSets,
        IRewardsApplier rewardsApplier,
        IDailyMissionGenerator generator,
        DailyMissionsConfig config,
        IFeatureAvailabilityService features,
        ITracker tracker,
        DateTimeUtils dates)
    {
        _storage = syncedStorages.DailyMissionDataStorage;
        _timeProvider = timeProvider;
        _logger = loggerFactory.Create(this);
        _rewardSets = rewardSets;
        _rewardsApplier = rewardsApplier;
        _generator = generator;
        _config = config;
        _features = features;
        _tracker = tracker;
        _dates = dates;
        _missionCompleted = MissionCompleted;
    }

    /// <summary>
    /// The first read loads the record, which also subscribes to its missions and may correct and
    /// save its end.
    /// </summary>
    private DailyMissionsData Data => _data ?? Load(_storage.GetOrDefault());

    private long Now => _timeProvider.UnixTimestampUtc;

    public void Start()
    {
        _storage.OnUpdateFromServer += OnUpdateFromServer;
        Load(_storage.GetOrDefault());
    }

    public void Dispose()
    {
        _storage.OnUpdateFromServer -= OnUpdateFromServer;
        Unsubscribe();
    }

    public void CheckIfNewDayAndUpdateStreak()
    {
        var now = Now;
        var data = Data;
        // The day still runs in the second it ends: with an end of 1000, a time of 1000 returns
        // here and 1001 goes on.
        if (data.EndTimestampSeconds - now >= 0)
        {
            return;
        }

        _unclaimedRewards.Clear();
        // Stays true for a day without missions; GetAndClaimStreakReward refuses such a day
        // itself.
        var allComplete = true;
        var autoClaimed = false;
        foreach (var mission in data.DailyMissions)
        {
            allComplete &= mission.IsCompleted();
            if (mission.IsClaimed() || !mission.IsCompleted())
            {
                continue;
            }
            // Finished missions are paid even if others were not finished. With one claimed
            // earlier, the next two claimed here get the Second and Third sets.
            _unclaimedRewards.AddRange(ClaimAndPay(mission));
            autoClaimed = true;
        }

        // The streak survives only if the player is back less than 86400 seconds after the end:
        // 86399 seconds late still counts, 86400 does not.
        if (allComplete && now < data.EndTimestampSeconds + SECONDS_IN_A_DAY)
        {
            // A day claimed in the dialog whose streak step never ran (the app ended between) is extended here.
            if (autoClaimed || !data.StreakExtended)
            {
                _unclaimedRewards.AddRange(GetAndClaimStreakReward());
            }
            if (data.CurrentStreak > MAX_STREAK - 1)
            {
                // Day 14 closes the cycle: its reward was paid by the step above, and the full
                // setup draws new streak sets for the next cycle. A streak of 13 goes on with the
                // sets it has.
                data.CurrentStreak = 0;
                SetupDailyMissionData(false);
            }
            else if (data.CurrentStreak == 0)
            {
                SetupDailyMissionData(false);
            }
            else
            {
                UpdateDailyMissionRewards();
                GenerateNewMissions();
                Subscribe();
            }
        }
        else
        {
            // Reached when a mission was left unfinished or the player came back too late.
            data.ResetStreak();
            SetupDailyMissionData(false);
        }

        // Set once for all branches, which is why the setups above pass false. It uses the time
        // read at the start, so the whole turn rests on one moment.
        data.EndTimestampSeconds = _dates.NextLocalMidnight(now);
        Save();
    }

    public void ClaimDailyReward(IMission mission)
    {
        // Takes no streak step; that is left to GetAndClaimStreakReward, or to the day turn if it
        // was never called.
        ClaimAndPay(mission);
        Save();
    }

    public List<IReward> GetAndClaimStreakReward()
    {
        var data = Data;
        // StreakExtended makes the step happen once a day: a second call pays nothing and returns
        // an empty list.
        if (data.DailyMissions.Count == 0 || data.DailyMissions.Any(mission => !mission.IsClaimed()) || data.StreakExtended)
        {
            Save();
            return [];
        }

        data.IncreaseStreak();
        data.StreakExtended = true;
        var paid = new List<IReward>();
        // Looked up after the step, so the reward belongs to the day just reached: arriving at 3
        // pays StreakDay3, arriving at 4 pays nothing.
        var streakType = StreakTypeOf(data.CurrentStreak);
        foreach (var set in data.DailyMissionRewards)
        {
            // On a day without a streak reward streakType is null, which equals no set's type, so
            // the list stays empty.
            if (streakType == set.RewardType)
            {
                _rewardsApplier.HandleRewards(set.Rewards, GoldTransactionId.MissionStreakReward);
                paid.AddRange(set.Rewards);
                break;
            }
        }
        Save();
        return paid;
    }

    public List<IReward> GetRewards(DailyMissionRewardsType rewardType)
    {
        foreach (var set in Data.DailyMissionRewards)
        {
            if (set.RewardType == rewardType)
            {
                return set.Rewards;
            }
        }
        // An absent set is logged and gives an empty list, so a claim still goes through without a
        // reward.
        _logger.Warn("No rewards found for " + rewardType);
        return [];
    }

    /// <summary>
    /// True for an empty list, unlike the Any checks below, which are false for one.
    /// </summary>
    public bool AreAllMissionsComplete() => Data.DailyMissions.All(mission => mission.IsCompleted());

    public bool HasCompletedAtLeastOneMission() => Data.DailyMissions.Any(mission => mission.IsCompleted());

    public bool HasUnclaimedRewards() => true;

    public bool HasUnclaimedMissionRewards() => Data.DailyMissions.Any(mission => mission.IsCompleted() && !mission.IsClaimed());

    public List<IReward> GetUnclaimedRewards() => _unclaimedRewards;

    /// <summary>
    /// The live list: GenerateNewMissions clears and refills it in place, so a caller holding it
    /// sees the missions change at the day turn.
    /// </summary>
    public List<IMission> GetMissions() => Data.DailyMissions;

    /// <summary>The day's reward sets: First, Second, Third, then the four streak days.</summary>
    public List<DailyMissionsRewards> GetDailyMissionRewards() => Data.DailyMissionRewards;

    public int GetCurrentStreak() => Data.CurrentStreak;

    public int GetTotalStreak() => Data.TotalStreakDays;

    public long GetEndTimestampSeconds() => Data.EndTimestampSeconds;

    public long GetCurrentTimestampSeconds() => Now;

    public void SetCurrentStreak(int streak)
    {
        // Both counters are overwritten, so the total of earlier cycles is lost.
        Data.CurrentStreak = streak;
        Data.TotalStreakDays = streak;
        Save();
    }

    public int GetNumberOfClaimedMissions() => Data.DailyMissions.Count(mission => mission.IsClaimed());

    public void SetupDailyMissionData(bool setTimeStamp)
    {
        // Missions come first and Subscribe after them, so that the handlers land on the new ones.
        // Unlike UpdateDailyMissionRewards, this replaces the streak sets too.
        GenerateNewMissions();
        SetupAllRewards();
        Subscribe();
        if (setTimeStamp)
        {
            Data.EndTimestampSeconds = _dates.NextLocalMidnight(Now);
        }
        Save();
    }

    public List<SwitcherElementType> ElementsTypeInDailyMission()
    {
        var types = new List<SwitcherElementType>();
        foreach (var mission in Data.DailyMissions)
        {
            if (mission is SwitcherDestroyMatchableMission destroy && !destroy.IsCompleted())
            {
                var type = SwitcherElementUtil.GetMatchableElementFromColor(destroy.Color);
                // Two missions for the same colour give one entry; finished missions give none.
                if (!types.Contains(type))
                {
                    types.Add(type);
                }
            }
        }
        return types;
    }

    public bool ContainsNotCompletedMissionType(DailyMissionType missionType)
    {
        foreach (var mission in Data.DailyMissions)
        {
            // The first mission of the type decides the answer.
            if (mission.MissionType == missionType)
            {
                return !mission.IsCompleted();
            }
        }
        return false;
    }

    public bool ContainsCreateSpecificSpecialMissionType(SwitcherElementType elementType) =>
        Data.DailyMissions.Any(mission => mission is SwitcherCreateSpecialMission special
            && special.MissionType == DailyMissionType.SwitcherCreateSpecificSpecial
            && !special.IsCompleted()
            && special.IsSameSpecial(elementType));

    public bool IsOnDailyMissionStreak(int streak) => STREAKS.Contains(streak);

    public void Save() => _storage.Set(Data);

    private static DailyMissionRewardsType? StreakTypeOf(int streak) => streak switch
    {
        3 => DailyMissionRewardsType.StreakDay3,
        7 => DailyMissionRewardsType.StreakDay7,
        10 => DailyMissionRewardsType.StreakDay10,
        MAX_STREAK => DailyMissionRewardsType.StreakDay14,
        _ => null,
    };

    // The reward follows the order of claiming, not the mission's number.
    private List<IReward> ClaimAndPay(IMission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        // Claimed before counting, so the count includes this mission: the first claim gives 1 and
        // pays the First set.
        mission.ProgressData.Claim();
        var claimed = GetNumberOfClaimedMissions();
        // The count can be 0 if the mission is not in the current record's list. A count outside 1
        // to 3 is logged and paid as the first, which keeps the index below valid.
        if (claimed is < 1 or > MISSIONS_PER_DAY)
        {
            _logger.Warn(string.Format(CultureInfo.InvariantCulture, CLAIM_COUNT, claimed));
            claimed = 1;
        }
        var rewards = GetRewards(DailyTypes[claimed - 1]);
        _rewardsApplier.HandleRewards(rewards, GoldTransactionId.MissionDailyReward);
        return rewards;
    }

    private void MissionCompleted(int missionNumber, DailyMissionType missionType)
    {
        // The total grows when the last mission is completed, while the step in
        // GetAndClaimStreakReward waits for the claims.
        var streakReached = AreAllMissionsComplete();
        _tracker.Track(new DailyMissionCompleted(streakReached, missionNumber, missionType.ToString()));
        if (streakReached)
        {
            Data.TotalStreakDays++;
            _tracker.Track(new DailyMissionStreakExtended(Data.TotalStreakDays));
            Save();
        }
    }

    private void SetupAllRewards()
    {
        var sets = new List<DailyMissionsRewards>(DailyTypes.Length + StreakTypes.Length);
        foreach (var type in DailyTypes)
        {
            sets.Add(_rewardSets.GetMissionRewardDailyData(type, _features));
        }
        foreach (var type in StreakTypes)
        {
            sets.Add(_rewardSets.GetMissionRewardStreakData(type));
        }
        Data.DailyMissionRewards = sets;
    }

    // The streak days' sets stay for the whole cycle; the day's three are drawn again.
    private void UpdateDailyMissionRewards()
    {
        // Relies on the enum placing the streak types after Third. The kept sets now come before
        // the daily ones, so look a set up by its type, as GetRewards does, and not by its index.
        var sets = Data.DailyMissionRewards.Where(set => set.RewardType > DailyMissionRewardsType.Third).ToList();
        foreach (var type in DailyTypes)
        {
            sets.Add(_rewardSets.GetMissionRewardDailyData(type, _features));
        }
        Data.DailyMissionRewards = sets;
    }

    private void GenerateNewMissions()
    {
        // Must precede the clearing below; afterwards the old missions could no longer be reached
        // to remove their handlers.
        Unsubscribe();
        // Drawn before the list is cleared, because the generator is handed that same list as the
        // previous day's missions.
        var missions = _generator.Generate(_config.SwitcherMissions, Data.DailyMissions, MISSIONS_PER_DAY);
        Data.DailyMissions.Clear();
        Data.DailyMissions.AddRange(missions);
        Data.StreakExtended = false;
    }

    private void Subscribe()
    {
        foreach (var mission in Data.DailyMissions)
        {
            // Removing first keeps one handler per mission however often this runs; a second one
            // would count a completed day twice.
            mission.OnMissionCompleted -= _missionCompleted;
            mission.OnMissionCompleted += _missionCompleted;
        }
    }

    private void Unsubscribe()
    {
        // Reads the field and not Data: Load calls this before the first record is set, and Data
        // would then call Load again without end.
        if (_data == null)
        {
            return;
        }
        foreach (var mission in _data.DailyMissions)
        {
            mission.OnMissionCompleted -= _missionCompleted;
        }
    }

    // An end later than the next local midnight (the clock or the zone moved back) would hold a day too long.
    private DailyMissionsData Load(DailyMissionsData record)
    {
        Unsubscribe();
        // Set before Subscribe and Save, as both read Data.
        _data = record;
        Subscribe();
        var next = _dates.NextLocalMidnight(Now);
        // Only an end too far ahead is changed. One in the past is left for
        // CheckIfNewDayAndUpdateStreak to close.
        if (record.EndTimestampSeconds > next)
        {
            _logger.Error(string.Format(CultureInfo.InvariantCulture, END_TOO_FAR, record.EndTimestampSeconds, next));
            record.EndTimestampSeconds = next;
            Save();
        }
        return record;
    }

    /// <summary>
    /// The server's record replaces the cached one whole, and Load moves the handlers from the old
    /// missions to the new.
    /// </summary>
    private void OnUpdateFromServer(DailyMissionsData updated, DailyMissionsData old) => Load(updated);
}
