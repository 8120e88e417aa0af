namespace VantorsMatch.Storage.Synced;

/// <summary>An install-attribution id and the platform it was recorded on.</summary>
public sealed record AttributionIdPlatform(string Id, string Platform)
{
    public override string ToString() => "Id: " + Id + ", Platform: " + Platform;
}
