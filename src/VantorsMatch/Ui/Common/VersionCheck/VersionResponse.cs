namespace VantorsMatch.Ui.Common.VersionCheck;

/// <summary>The backend's newest published app version and the lowest one it still accepts.</summary>
public sealed class VersionResponse
{
    public string? Latest { get; set; }

    public string? Minimum { get; set; }
}
