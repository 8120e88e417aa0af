using System.Globalization;

namespace SaveWriterProbe;

/// <summary>
/// One record of the probe: its generation and a payload made from the key and the generation, whose length changes
/// from one generation to the next, so a record cut short or mixed from two writes never passes for a whole one.
/// </summary>
public sealed class ProbeRecord
{
    public const string READY = "ready";
    public const string SECRET_KEY = "identity_refresh_token";
    public const string SETTINGS_KEY = "probe";
    public const string GENERATION_KEY = "generation";

    public static readonly string[] KEYS = ["WalletData", "InventoryData", "BackendLevelData", "BackendBuildingData", "UserPreferences", "SyncedStorageMeta"];

    public int Generation { get; set; }

    public string Payload { get; set; } = string.Empty;

    public static ProbeRecord Of(string key, int generation) => new() { Generation = generation, Payload = PayloadOf(key, generation) };

    public static string PayloadOf(string key, int generation)
    {
        var unit = key + ":" + generation.ToString(CultureInfo.InvariantCulture) + ";";
        return string.Concat(Enumerable.Repeat(unit, 1 + generation % 97 * 40));
    }
}
