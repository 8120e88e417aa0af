namespace VantorsMatch.Storage.Synced;

/// <summary>An install-attribution id and the platform it was given on.</summary>
public sealed record AppsFlyerIdPlatform(string Id, string Platform);
