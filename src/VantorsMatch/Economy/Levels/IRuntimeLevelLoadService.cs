namespace VantorsMatch.Economy.Levels;

/// <summary>Finds a level's file (a running A/B test's copy, else the shipped one) and reads its text.</summary>
public interface IRuntimeLevelLoadService
{
    /// <summary>The level's JSON text; empty when the file is missing or unreadable (the reason is logged).</summary>
    Task<string> GetJsonLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken);

    /// <summary>
    /// The text of the A/B copy the lookup found, else of the shipped file, without looking the A/B folders up again;
    /// empty when the file is missing or unreadable (the reason is logged).
    /// </summary>
    Task<string> GetJsonLevelDataAsync(int progressionId, int levelOrdinal, AbTestLevelLookupResult abTest, CancellationToken cancellationToken);

    Task<AbTestLevelLookupResult> CheckIfAbTestFileExists(int progressionId, int levelOrdinal, CancellationToken cancellationToken);
}
