using Host.Objects;
using Host.Tweening;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Settings;

/// <summary>The effects and timings of building: decorations popping in and out, and the plot highlight.</summary>
public sealed class HomeWorldBuildingEffects
{
    [JsonIgnore]
    public GameObjectTemplate? UnlockedBuildingPfx { get; set; }

    [JsonIgnore]
    public GameObjectTemplate? RemovedBuildingPfx { get; set; }

    /// <summary>Spawned where each decoration appears.</summary>
    [JsonIgnore]
    public GameObjectTemplate? DecorationSpawnPfx { get; set; }

    [JsonIgnore]
    public IReadOnlyList<GameObjectTemplate> SelectedSubgridPulsePfx { get; set; } = [];

    [JsonIgnore]
    public IReadOnlyList<GameObjectTemplate> HighlightNormalSubgridPfx { get; set; } = [];

    [JsonIgnore]
    public GameObjectTemplate? HighlightPremiumSubgridPfx { get; set; }

    public float PlaceBuildingEffectAdjustmentY { get; set; } = 0.2f;

    public float HighlightPfxStartMaxDelay { get; set; } = 0.5f;

    public float HighlightPfxReplayDelay { get; set; } = 4f;

    public float RotationTweenTime { get; set; } = 0.2f;

    public float BuildingDestroyDelay { get; set; } = 1f;

    public float BuildingShakeStrength { get; set; } = 0.2f;

    public float BuildingShakeTime { get; set; } = 1f;

    public float DecorationSpawnTime { get; set; } = 0.5f;

    public Ease DecorationSpawnEase { get; set; } = Ease.OutBounce;

    public float DecorationDespawnTime { get; set; } = 0.5f;

    public Ease DecorationDespawnEase { get; set; } = Ease.InBack;

    /// <summary>The scale of a hidden decoration, and the end of its scale-out.</summary>
    public float DecorationMinScale { get; set; } = 0.22f;

    /// <summary>Shared among the decorations being revealed: the whole reveal takes about this long.</summary>
    public float DecorationRevealInterval { get; set; } = 1f;
}
