/*
 * Groups the tuning values for build cards, reward panels and the reveal of a piece, with no logic
 * of its own. Numbers, the scale vector and the ease can come from JSON, while templates and
 * curves are skipped by the serializer and stay null until code assigns them.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Settings;

/// <summary>The build cards' templates, the reward panel's animation and the reveal of a built piece.</summary>
public sealed class MetaBuildingSettings
{
    [JsonIgnore]
    public GameObjectTemplate? BuildingUiPrefab { get; set; }

    [JsonIgnore]
    public GameObjectTemplate? NarrativeBuildingUiPrefab { get; set; }

    [JsonIgnore]
    public GameObjectTemplate? BuildingRewardPrefab { get; set; }

    /// <summary>
    /// Null until assigned in code, like the scale and opacity curves; a value in the settings file
    /// has no effect.
    /// </summary>
    [JsonIgnore]
    public KeyframeCurve? BuildingRewardAnimPositionCurve { get; set; }

    [JsonIgnore]
    public KeyframeCurve? BuildingRewardAnimScaleCurve { get; set; }

    [JsonIgnore]
    public KeyframeCurve? BuildingRewardAnimOpacityCurve { get; set; }

    /// <summary>Canvas units.</summary>
    public float BuildingRewardFloatingDistance { get; set; } = 140f;

    /// <summary>Canvas units; the asset sets it.</summary>
    public float BuildingRewardSize { get; set; }

    public float BuildingRewardAnimDuration { get; set; } = 1.2f;

    public float BuildingRewardAnimDelay { get; set; } = 0.3f;

    public float BuildingRevealOvershoot { get; set; } = 2.5f;

    /// <summary>
    /// Half size on all three axes, which keeps the piece's proportions.
    /// </summary>
    public Vector3 BuildingRevealStartScale { get; set; } = new(0.5f, 0.5f, 0.5f);

    public float BuildingRevealAnimationTime { get; set; } = 0.3f;

    /// <summary>
    /// OutBack runs past its end value before settling on it.
    /// </summary>
    public Ease BuildingRevealEaseCurve { get; set; } = Ease.OutBack;

    public float CanvasHeightAdjustment { get; set; } = -755f;

    public float CanvasYAdjustment { get; set; } = 160f;

    public int CanvasWidthAdjustment { get; set; } = -190;
}
