using Host.Objects;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Settings;

/// <summary>The timings and effect templates of the stage level-up sequence.</summary>
public sealed class HomeStageUnlockedSettings
{
    /// <summary>The third entry is spawned at every plot that opens; drawn by code, not read from the asset's file.</summary>
    [JsonIgnore]
    public IReadOnlyList<GameObjectTemplate> UnlockedSubgridPfx { get; set; } = [];

    public float TimeCameraTween { get; set; } = 1f;

    public float TimeToShowSubgridsUnlocked { get; set; } = 1f;

    public float TimeToWaitUnlockFx { get; set; } = 1f;
}
