namespace VantorsMatch.LiveEvents.Collections;

/// <summary>The kind of collections event; it picks the event's info dialog.</summary>
public enum MetaCollectionsEventType
{
    ShapeHarvest = 0,
    PyramidHunt = 1,
}
