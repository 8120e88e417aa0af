/*
 * Computes each scaled value afresh from the size and the configured starts and multipliers, never
 * from the current value, so repeated calls do not add up. Play moves the object, applies the size
 * and then starts the root system; UpdateSize alone rescales without starting anything. The lists
 * are handled separately, so a system changes only in the aspects whose lists hold it.
 */
using System.Numerics;
using Host.Objects;
using Host.Particles;

namespace VantorsMatch.Hub.World.Visuals.Effects;

/// <summary>
/// Fits a particle effect to something of a whole-number size (a plot's width, say): start sizes, emission shapes,
/// the first burst's counts and the positions of its movers each grow linearly with the size.
/// </summary>
public sealed class EffectScaler : Component
{
    /// <summary>
    /// When null, Play still moves and resizes the effect but starts nothing.
    /// </summary>
    public ParticleSystem? RootPS { get; set; }

    public List<ParticleSystem> StartSizePSs { get; set; } = new();

    public List<ParticleSystem> ShapeScalePSs { get; set; } = new();

    public List<ParticleSystem> Burst0CountPSs { get; set; } = new();

    public Vector3 P3dStartSizeStart { get; set; } = Vector3.One;

    public Vector3 P3dStartSizeMultiplier { get; set; } = Vector3.One;

    /// <summary>
    /// Used for systems without per-axis start sizes; no start value is added, so size 0 gives 0.
    /// </summary>
    public float StartSizeMultiplier { get; set; } = 1f;

    public Vector3 ShapeScaleStart { get; set; } = Vector3.One;

    public Vector3 ShapeScaleSizeMultiplier { get; set; } = Vector3.One;

    public Vector2 BurstsCountMinMaxStart { get; set; } = Vector2.One;

    public Vector2 BurstsCountMinMaxMultiplier { get; set; } = Vector2.One;

    public List<EffectScalerPositionMoverHelper> EffectScalerPositionMoverHelpers { get; set; } = new();

    public float PositionStart { get; set; } = 1f;

    public float PositionMultiplier { get; set; } = 1f;

    public void Play(Vector3 position, int size)
    {
        Transform.Position = position;
        // Comes before Play so that the first burst already has the counts for this size.
        UpdateSize(size);
        RootPS?.Play();
    }

    public void UpdateSize(int size)
    {
        float s = size;
        foreach (var system in StartSizePSs)
        {
            if (system.StartSize3D)
            {
                var axes = P3dStartSizeStart + P3dStartSizeMultiplier * s;
                system.StartSizeX = axes.X;
                system.StartSizeY = axes.Y;
                system.StartSizeZ = axes.Z;
            }
            else
            {
                system.StartSize = StartSizeMultiplier * s;
            }
        }
        foreach (var system in ShapeScalePSs)
        {
            system.ShapeScale = ShapeScaleStart + ShapeScaleSizeMultiplier * s;
        }
        foreach (var system in Burst0CountPSs)
        {
            if (system.Bursts.Count == 0)
            {
                continue;
            }
            // Halves go to the even count, so neighbouring sizes do not all round the same way.
            var min = (int)MathF.Round(BurstsCountMinMaxStart.X + BurstsCountMinMaxMultiplier.X * s, MidpointRounding.ToEven);
            // With a start of 1 and a multiplier of 0.5, size 3 gives 2.5, hence 2, and size 5
            // gives 3.5, hence 4.
            var max = (int)MathF.Round(BurstsCountMinMaxStart.Y + BurstsCountMinMaxMultiplier.Y * s, MidpointRounding.ToEven);
            system.Bursts[0] = system.Bursts[0] with { MinCount = min, MaxCount = max };
        }
        foreach (var mover in EffectScalerPositionMoverHelpers)
        {
            // The direction's length counts too: (0, 2, 0) at size 3 with both defaults gives (0,
            // 8, 0).
            mover.Transform.LocalPosition = mover.OffsetDirection * (PositionStart + PositionMultiplier * s);
        }
    }
}
