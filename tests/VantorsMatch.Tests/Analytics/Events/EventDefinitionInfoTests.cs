/*
 * Calls each factory of the event table twice, so that a name leads to its own record type and to
 * a fresh instance that ReadEvent can fill without touching another.
 */
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.Analytics.Events;

public class EventDefinitionInfoTests
{
    [Fact]
    public void EveryNameOfTheTableGivesAnEmptyRecordOfThatName()
    {
        Assert.NotEmpty(EventDefinitionInfo.DeserializationTypes);
        foreach (var (name, empty) in EventDefinitionInfo.DeserializationTypes)
        {
            var record = empty();
            Assert.Equal(name, record.GetEventName());
            Assert.NotSame(record, empty());
        }
    }
}
