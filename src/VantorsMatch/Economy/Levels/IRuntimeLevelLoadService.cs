namespace VantorsMatch.Economy.Levels;

/// <summary>Finds a level's file (a running A/B test's copy, else the shipped one) and reads its text.</summary>
public interface IRuntimeLevelLoadService
{
    /// <summary>The level's JSON text; empty when the file is missing or unreadable (the reason is logged).</summary>
    Task<string> GetJsonLevelDataAsync(int progressionId, int levelOrdinal, CancellationToken cancellationToken);

    Task<AbTestLevelLookupResult> CheckIfAbTestFileExists(int progressionId, int levelOrdinal, CancellationToken cancellationToken);
}
