namespace VantorsMatch.Analytics.Attribution;

/// <summary>The attribution SDK's deployment values. The developer key comes with the deployment, never from the code, and is never logged.</summary>
public sealed class AttributionSettings
{
    public string DevKey { get; init; } = string.Empty;

    public string AppId { get; init; } = "com.vantors.match";

    /// <summary>The SDK's name of the rewarded-ad mediation service the game uses.</summary>
    public string MediationNetwork { get; init; } = "local";
}
