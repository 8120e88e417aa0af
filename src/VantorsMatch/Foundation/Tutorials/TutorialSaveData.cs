namespace VantorsMatch.Foundation.Tutorials;

/// <summary>
/// Which meta tutorials the player has finished, by <see cref="TutorialName"/> member name. Part of the synced
/// save, so it follows the player to another device.
/// </summary>
public sealed class TutorialSaveData
{
    /// <summary>A tutorial counts as finished when its key is present with true.</summary>
    public Dictionary<string, bool> TutorialFinished { get; } = new(StringComparer.Ordinal);
}
