using Switcher.Engine.Levels;
using VantorsMatch.Storage;

namespace VantorsMatch.Economy.Levels;

/// <summary>Levels replaced from the backend, when the configuration switches them on.</summary>
public interface ILevelOverrideService
{
    /// <summary>Fetches and keeps the override list; a failed request is logged and keeps an empty list.</summary>
    Task<BackendResult<LevelOverrideResponse>> GetBackendLevelOverrideAsync();
}
