using SharedModel.Levels;

namespace VantorsMatch.Economy.Levels;

/// <summary>Reports, at the next start, a level during which the app was closed.</summary>
public interface IPreviousForceQuitDetectionService
{
    event Action<LevelMetaData>? OnPreviousForceQuitDetected;
}
