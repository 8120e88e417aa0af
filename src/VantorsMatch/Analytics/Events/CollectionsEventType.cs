namespace VantorsMatch.Analytics.Events;

public enum CollectionsEventType
{
    CollectingRed = 0,
    CreatePyramids = 1,
}
