/*
 * Checks that EventSubscriptions runs a subscribing action as soon as it is added and keeps its
 * undo action for Dispose. Handlers and undo actions write to one journal, so a single comparison
 * shows both what was heard and in which order it was undone.
 */
using VantorsMatch.Foundation.Events;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Events;

public sealed class EventSubscriptionsTests
{
    [Fact]
    public void EachSubscriptionIsTakenAtOnceAndDisposeGivesThemBackNewestFirstAndOnlyOnce()
    {
        var hub = new SettingsEvents();
        var levels = new LevelEvents();
        var journal = new List<string>();
        Action<SettingsKey> onSetting = _ => journal.Add("setting");
        Action onUnloaded = () => journal.Add("unloaded");
        var subscriptions = new EventSubscriptions();

        subscriptions.Add(() => hub.OnSettingValueChanged += onSetting, () => { hub.OnSettingValueChanged -= onSetting; journal.Add("undo setting"); });
        subscriptions.Add(() => levels.OnLevelUnloaded += onUnloaded, () => { levels.OnLevelUnloaded -= onUnloaded; journal.Add("undo unloaded"); });
        hub.SettingValueChanged((SettingsKey)1);
        levels.LevelUnloaded();
        Assert.Equal(2, subscriptions.Count);

        subscriptions.Dispose();
        // The second Dispose and the two raises after it must add nothing to the journal.
        subscriptions.Dispose();
        hub.SettingValueChanged((SettingsKey)1);
        levels.LevelUnloaded();

        Assert.Equal(["setting", "unloaded", "undo unloaded", "undo setting"], journal);
        Assert.Equal(0, subscriptions.Count);
        // A null listener list means that the last handler is gone from the hub itself.
        Assert.Null(HubListeners.Of(hub, nameof(SettingsEvents.OnSettingValueChanged)));
        Assert.Null(HubListeners.Of(levels, nameof(LevelEvents.OnLevelUnloaded)));
    }

    [Fact]
    public void DisposingBeforeAnySubscriptionDoesNothing()
    {
        // The using declaration disposes once more at the end, so an empty set is disposed twice.
        using var subscriptions = new EventSubscriptions();
        subscriptions.Dispose();
        Assert.Equal(0, subscriptions.Count);
    }
}
