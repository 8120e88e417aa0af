using VantorsMatch.Economy.Design.Events;

namespace VantorsMatch.LiveEvents.Collections;

public interface ICollectionEventConfigWrapper
{
    CollectionEventConfig CollectionEventConfig { get; }

    /// <summary>The first event of the target; none, with an error logged, when no event has it.</summary>
    CollectionsEventSo? GetCollectionEvent(SharedModel.Switcher.SwitcherElementType target);
}
