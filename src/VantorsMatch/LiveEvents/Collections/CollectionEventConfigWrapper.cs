/*
 * Looks up a collections event definition by the board item it collects, over the configured list
 * it also exposes whole. CollectionsService walks that list for an open window and falls back on
 * the lookup, with its stored record's target, when none is open.
 */
using System.Globalization;
using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Economy.Design.Events;

namespace VantorsMatch.LiveEvents.Collections;

public sealed class CollectionEventConfigWrapper : ICollectionEventConfigWrapper
{
    public const string NO_EVENT = "No Collection Event with target Switcher Element Type {0}";

    private readonly ILogger _logger;

    public CollectionEventConfigWrapper(CollectionEventConfig collectionEventConfig, ILoggerFactory loggerFactory)
    {
        CollectionEventConfig = collectionEventConfig;
        _logger = loggerFactory.Create(this);
    }

    public CollectionEventConfig CollectionEventConfig { get; }

    public CollectionsEventSo? GetCollectionEvent(SwitcherElementType target)
    {
        foreach (var definition in CollectionEventConfig.CollectionEvents)
        {
            if (definition.TargetItem == target)
            {
                return definition;
            }
        }
        // Null leaves the service with no current event.
        _logger.Error(string.Format(CultureInfo.InvariantCulture, NO_EVENT, target));
        return null;
    }
}
