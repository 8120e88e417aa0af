using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>The player's answer to the ads-personalisation question.</summary>
public sealed record PersonalizedAdsOptIn : ITrackedEvent
{
    public const string EventName = "personalized_ads_opt_in";
    public const string paramOptIn = "opt_in";

    private int _messageSizeInBytes;

    public PersonalizedAdsOptIn(bool optIn)
    {
        OptIn = optIn;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    /// <summary>An empty record, to be filled by <see cref="ReadEvent"/>.</summary>
    public PersonalizedAdsOptIn()
    {
    }

    public bool OptIn { get; private set; }

    public string GetEventName() => EventName;

    public void ReadEvent(JsonReader reader)
    {
        var fields = new RequiredFieldsReader(reader, EventName);
        var optIn = fields.Bool(paramOptIn);
        fields.End();
        OptIn = optIn;
        _messageSizeInBytes = RequiredFieldsReader.SizeInBytes(this);
    }

    public void WriteEvent(JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(paramOptIn);
        writer.WriteValue(OptIn);
        writer.WriteEndObject();
    }

    public int GetMessageSizeInBytes() => _messageSizeInBytes;

    public bool IsFlushEvent() => false;
}
