using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Time;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>
/// Runs the collections event: the first definition whose weekly window is open becomes the current event, the
/// player's synced record belongs to one event (its target and end), and won levels add items that climb the ladder.
/// It pays nothing and shows nothing: the hub slider pays the tiers it animates.
/// </summary>
public sealed class CollectionsService : ICollectionsService, Host.Container.IStartable
{
    private readonly ICollectionEventConfigWrapper _config;
    private readonly ISyncedStorage<CollectionsData> _storage;
    private readonly IFeatureAvailabilityService _features;
    private readonly ITimeLimitedEventService _events;
    private readonly ITimeProvider _timeProvider;
    private readonly ITracker _tracker;
    private CollectionsEventSo? _currentEventData;

    public CollectionsService(
        ICollectionEventConfigWrapper config,
        ISyncedStorages syncedStorages,
        IFeatureAvailabilityService features,
        ITimeLimitedEventService events,
        ITimeProvider timeProvider,
        ITracker tracker)
    {
        _config = config;
        _storage = syncedStorages.CollectionsDataStorage;
        _features = features;
        _events = events;
        _timeProvider = timeProvider;
        _tracker = tracker;
    }

    // The operations documented as needing an event fail plainly without one.
    private CollectionsEventSo Current => _currentEventData ?? throw new InvalidOperationException("No collections event is active.");

    public void Start() => UpdateCollectionState();

    public IReadOnlyList<CollectionProgress> CalculateProgress()
    {
        if (_currentEventData == null)
        {
            return [];
        }
        var record = _storage.GetOrDefault();
        return _currentEventData.GetProgressList(record.LastSeenProgress, record.Progress);
    }

    public SwitcherElementType GetEventTarget() => _currentEventData?.TargetItem ?? SwitcherElementType.Undefined;

    public MetaCollectionsEventType GetEventType() => Current.EventType;

    public LocalizedStringReference GetEventName() => Current.EventNameLocalized;

    public LocalizedStringReference? GetEventNameFromCurrentDate() => OpenDefinition()?.EventNameLocalized;

    public string GetKeyArtSprite() => Current.EventKeyArt;

    public LocalizedStringReference GetTargetItemName() => Current.TargetItemNameLocalized;

    public LocalizedStringReference GetTargetItemNameConsequences() => Current.TargetItemNameLocalizedConsequences;

    public void AddProgress(int amount)
    {
        if (_currentEventData == null)
        {
            return;
        }
        var record = _storage.GetOrDefault();
        var start = record.Progress;
        record.Progress = start + amount;
        _storage.Set(record);
        TrackTiersCompleted(_currentEventData, start, record.Progress);
    }

    public void ResetProgress()
    {
        if (_currentEventData != null)
        {
            _storage.Update(record => record.ResetLocalProgress());
        }
    }

    public void UpdateLastSeen(int progress) => _storage.Update(record => record.LastSeenProgress += progress);

    public void UpdateLastSeenAndCollect(int progress, IReadOnlyList<IReward> tierRewards)
    {
        ArgumentNullException.ThrowIfNull(tierRewards);
        _storage.Update(record =>
        {
            record.LastSeenProgress += progress;
            foreach (var reward in tierRewards)
            {
                MergeInto(record.PendingRewards, reward);
            }
        });
    }

    public IReadOnlyList<IReward> GetPendingRewards() => _storage.GetOrDefault().PendingRewards;

    public void ClearPendingRewards() => _storage.Update(record => record.PendingRewards.Clear());

    /// <summary>Like rewards add up (same currency, booster, minutes); any other keeps an entry of its own.</summary>
    public static void MergeInto(List<IReward> collected, IReward reward)
    {
        ArgumentNullException.ThrowIfNull(collected);
        ArgumentNullException.ThrowIfNull(reward);
        foreach (var held in collected)
        {
            if (held.RewardType == reward.RewardType && held.TryMerge(reward))
            {
                return;
            }
        }
        collected.Add(reward);
    }

    public IEnumerable<CollectionsEntryData> GetAllRewardTiers() => Current.RewardTiers;

    public int GetCurrentRewardTierLevel() => Current.GetEntryIndexAndTotalAmountFromAmount(_storage.GetOrDefault().Progress).Index;

    public int GetLastSeenRewardTierLevel() => Current.GetEntryIndexAndTotalAmountFromAmount(_storage.GetOrDefault().LastSeenProgress).Index;

    public string? GetKeyArtSpriteFromCurrentDate() => OpenDefinition()?.EventKeyArt;

    public TimeSpan GetRemainingTimeSpanFromCurrentDate()
    {
        var open = OpenDefinition();
        return open == null ? TimeSpan.Zero : _events.GetTimeUntilEventEnd(open.ScheduleData);
    }

    public SwitcherElementType GetRewardTypeFromCurrentDate() => OpenDefinition()?.TargetItem ?? SwitcherElementType.Undefined;

    public bool IsViewed() => _currentEventData != null && _storage.GetOrDefault().Viewed;

    public void SetViewed(bool viewed) => _storage.Update(record => record.Viewed = viewed);

    public bool IsEventActive() => _currentEventData != null;

    public void UpdateCollectionState()
    {
        if (!_features.IsFeatureAvailable(FeatureType.Collections))
        {
            return;
        }
        var record = _storage.GetOrDefault();
        foreach (var definition in _config.CollectionEventConfig.CollectionEvents)
        {
            var live = _events.CreateEventIfActive(TimeLimitedEventType.Collections, definition.ScheduleData);
            if (live == null)
            {
                continue;
            }
            _currentEventData = definition;
            var now = _timeProvider.UnixTimestampUtc;
            if (record.EndTimestampSeconds < now && record.TargetItem != SwitcherElementType.Undefined)
            {
                TrackTimerExpired(definition, record.Progress);
            }
            // A record belongs to one event: after its end, or before it ever joined one, a fresh record starts.
            if (record.TargetItem == SwitcherElementType.Undefined || record.EndTimestampSeconds < now)
            {
                // Tiers already shown and not paid stay owed across the change of event.
                record = new CollectionsData { TargetItem = definition.TargetItem, EndTimestampSeconds = live.EndTimestamp, PendingRewards = record.PendingRewards };
            }
            _storage.Set(record);
            return;
        }
        // Without an open window the event of the last record stays current, with its progress, until a new one opens.
        _currentEventData ??= _config.GetCollectionEvent(record.TargetItem);
    }

    public bool IsComplete() => _storage.GetOrDefault().Progress >= Current.TotalAmount;

    // By index: the hub's slider asks every second, and a read-only list's enumerator would be a new object each time.
    private CollectionsEventSo? OpenDefinition()
    {
        var definitions = _config.CollectionEventConfig.CollectionEvents;
        for (var i = 0; i < definitions.Count; i++)
        {
            if (_events.EventIsWithinTimeFrame(definitions[i].ScheduleData))
            {
                return definitions[i];
            }
        }
        return null;
    }

    private void TrackTiersCompleted(CollectionsEventSo definition, int start, int end)
    {
        var cleared = definition.GetClearedTiers(start, end);
        var live = _events.GetTimeLimitedEvent(TimeLimitedEventType.Collections);
        if (cleared.Count == 0 || live == null)
        {
            return;
        }
        var timerLeft = (int)DateTimeUtils.AsSeconds(live.RemainingDuration);
        var eventType = definition.TargetItem == SwitcherElementType.MatchableRed
            ? CollectionsEventType.CollectingRed
            : CollectionsEventType.CreatePyramids;
        var last = definition.RewardTiers.Count - 1;
        foreach (var tier in cleared)
        {
            _tracker.Track(new CollectionsTierComplete(tier == last, tier, eventType, timerLeft));
        }
    }

    // The filled share of the tier the old progress stands in, measured against the event just chosen.
    private void TrackTimerExpired(CollectionsEventSo definition, int progress)
    {
        var step = definition.GetProgressList(progress, progress)[0];
        _tracker.Track(new CollectionsTimerExpired((float)step.AnimationStartAmount / step.MaxAmount));
    }
}
