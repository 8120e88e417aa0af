namespace VantorsMatch.Storage.Backend;

/// <summary>The provider accounts linked to the player, as the backend reports them; nothing on the device changes them.</summary>
public sealed class BackendPlatformData
{
    public List<PlatformData> PlatformDataList { get; set; } = new();
}
