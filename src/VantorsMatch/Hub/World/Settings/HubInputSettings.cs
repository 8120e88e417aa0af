namespace VantorsMatch.Hub.World.Settings;

/// <summary>What a held finger is; carried for the hub's input, though no behaviour depends on it.</summary>
public sealed class HubInputSettings
{
    public float FingerHoldTime { get; set; } = 0.2f;

    /// <summary>Pixels per frame above which a finger no longer counts as held.</summary>
    public float FingerHoldThreshold { get; set; } = 5f;
}
