using SharedModel.Levels;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// Reports a level end that the previous run left stored. Levels are not played yet, so no level end is ever stored,
/// starting it does nothing and no forced quit is ever reported.
/// </summary>
public sealed class LevelEndPersistenceService : IPreviousForceQuitDetectionService
{
    public event Action<LevelMetaData>? OnPreviousForceQuitDetected
    {
        add { }
        remove { }
    }

    public void Initialize()
    {
    }
}
