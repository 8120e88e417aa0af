namespace VantorsMatch.Storage;

/// <summary>The paths of the backend's endpoints, below the base address of the environment.</summary>
public sealed class BackendConfiguration
{
    public string GetLowestAllowedVersionUri { get; init; } = "/allowed-version-number";

    /// <summary>The level overrides of one A/B test version ("default" outside any test).</summary>
    public string GetLevelOverridesUri(string abTestVersion) => "/level-override/" + abTestVersion;
}
