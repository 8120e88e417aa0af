namespace VantorsMatch.Storage.Synced;

/// <summary>The install-attribution counters of this device, kept in the device's preferences.</summary>
public sealed class AppsFlyerData
{
    public int FirstStartTimeStamp { get; set; }

    public bool SentUserReturnEvent { get; set; }

    public List<int> RetentionEventsSentForDays { get; set; } = new();

    public int NumberOfBuildingsPlaced { get; set; }

    public int NumberOfPremiumBuildingsPlaced { get; set; }
}
