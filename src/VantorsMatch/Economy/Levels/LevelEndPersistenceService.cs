namespace VantorsMatch.Economy.Levels;

/// <summary>
/// Reports a level end that the previous run left stored. Levels are not played yet, so no level end is ever stored
/// and starting it does nothing.
/// </summary>
public sealed class LevelEndPersistenceService
{
    public void Initialize()
    {
    }
}
