namespace VantorsMatch.Foundation.Preferences;

/// <summary>The install-attribution counters of this device, kept in the device's preferences and never synced.</summary>
public sealed class AttributionData
{
    /// <summary>Unix seconds of the app's first start; 0 until it is known.</summary>
    public int FirstStartTimeStamp { get; set; }

    public bool SentUserReturnEvent { get; set; }

    /// <summary>The day numbers whose retention event has been reported.</summary>
    public List<int> RetentionEventsSentForDays { get; } = new();

    public int NumberOfBuildingsPlaced { get; set; }

    public int NumberOfPremiumBuildingsPlaced { get; set; }
}
