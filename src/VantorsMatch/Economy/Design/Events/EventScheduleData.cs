using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Events;

/// <summary>A weekly window of a timed event: its weekday and hour of start (UTC) and how many days it lasts.</summary>
public sealed class EventScheduleData
{
    public EventScheduleData()
    {
    }

    public EventScheduleData(DayOfWeek startDay, int utcStartHour, int eventDurationInDays)
    {
        StartDay = startDay;
        UtcStartHour = utcStartHour;
        EventDurationInDays = eventDurationInDays;
    }

    [JsonProperty("StartDay")]
    public DayOfWeek StartDay { get; set; }

    [JsonProperty("UtcStartHour")]
    public int UtcStartHour { get; set; }

    [JsonProperty("EventDurationInDays")]
    public int EventDurationInDays { get; set; }
}
