namespace VantorsMatch.Analytics.Tracker;

/// <summary>The tracker's own constants: its version as the collector sees it and its folder on the device.</summary>
public static class TLFSDK
{
    public const string Version = "1.23.1-PR232.398f7f853541976e80ec33ef0dcc0c7cc683c27b";

    /// <summary>The folder under the persistent data path that holds every file of the tracker.</summary>
    public const string DataPath = "TLF";
}
