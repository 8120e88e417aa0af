/*
 * Holds tuning values whose defaults stand until something sets them; the template and the curve
 * are kept out of JSON and start as null.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Newtonsoft.Json;

namespace VantorsMatch.Hub.World.Settings;

/// <summary>The world-unlock effect's values; carried by the asset, read by no flow.</summary>
public sealed class HomeWorldUnlockedSettings
{
    [JsonIgnore]
    public GameObjectTemplate? UnlockedWorldPfx { get; set; }

    public float TimeToWaitBeforeRevealFx { get; set; } = 0.3f;

    public float TimeToWaitAfterRevealStartFx { get; set; } = 0.3f;

    public float BaseTileTranslateDuration { get; set; } = 0.5f;

    /// <summary>
    /// Equal to the end offset by default, so the two describe no movement until one is changed.
    /// </summary>
    public Vector3 BaseTileTranslateStartOffset { get; set; } = Vector3.Zero;

    public Vector3 BaseTileTranslateEndOffset { get; set; } = Vector3.Zero;

    [JsonIgnore]
    public KeyframeCurve? BaseTileTranslateCurve { get; set; }
}
