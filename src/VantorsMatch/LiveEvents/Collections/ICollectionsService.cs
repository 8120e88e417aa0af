using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.LiveEvents.Collections;

/// <summary>
/// The collections event: which one runs, the items the player collected in it and the ladder they climb. The
/// operations that read the current event (its type, names, art and tiers) are for use while <see cref="IsEventActive"/>.
/// </summary>
public interface ICollectionsService
{
    /// <summary>The steps from the progress last shown to the progress now; empty without an event.</summary>
    IReadOnlyList<CollectionProgress> CalculateProgress();

    /// <summary>The element that counts; Undefined without an event.</summary>
    SwitcherElementType GetEventTarget();

    MetaCollectionsEventType GetEventType();

    LocalizedStringReference GetEventName();

    /// <summary>The name of the first event whose window is open now, whatever the player's level; none when closed.</summary>
    LocalizedStringReference? GetEventNameFromCurrentDate();

    string GetKeyArtSprite();

    LocalizedStringReference GetTargetItemName();

    LocalizedStringReference GetTargetItemNameConsequences();

    /// <summary>Adds collected items; nothing without an event.</summary>
    void AddProgress(int amount);

    /// <summary>Starts the event's progress again (the debug console's).</summary>
    void ResetProgress();

    /// <summary>Marks more of the progress as shown.</summary>
    void UpdateLastSeen(int progress);

    /// <summary>Moves the seen progress on and keeps the tier's rewards as pending, in one record update.</summary>
    void UpdateLastSeenAndCollect(int progress, IReadOnlyList<SharedModel.Rewards.IReward> tierRewards);

    /// <summary>Rewards of shown tiers not paid yet, merged by kind.</summary>
    IReadOnlyList<SharedModel.Rewards.IReward> GetPendingRewards();

    void ClearPendingRewards();

    IEnumerable<CollectionsEntryData> GetAllRewardTiers();

    int GetCurrentRewardTierLevel();

    int GetLastSeenRewardTierLevel();

    string? GetKeyArtSpriteFromCurrentDate();

    /// <summary>Time to the end of the first open window; zero when none is open.</summary>
    TimeSpan GetRemainingTimeSpanFromCurrentDate();

    SwitcherElementType GetRewardTypeFromCurrentDate();

    bool IsViewed();

    void SetViewed(bool viewed);

    bool IsEventActive();

    /// <summary>Chooses the current event: at start and on every entry into the hub.</summary>
    void UpdateCollectionState();

    /// <summary>The whole ladder is filled.</summary>
    bool IsComplete();
}
