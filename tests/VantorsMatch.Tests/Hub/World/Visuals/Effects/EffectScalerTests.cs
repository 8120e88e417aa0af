/*
 * Checks how EffectScaler turns a whole-number size into particle sizes, emitter shapes, burst
 * counts and mover offsets. Each test takes a scaler and its root particle system from Make, fills
 * in the lists and multipliers it needs, then calls UpdateSize or Play and reads the results back
 * from the particle systems and transforms.
 */
using System.Numerics;
using Host.Loop;
using Host.Particles;
using VantorsMatch.Hub.World.Visuals.Effects;

namespace VantorsMatch.Tests.Hub.World.Visuals.Effects;

/// <summary>An effect fitted to a size: sizes, shapes, burst counts (halves to even) and movers grow with it.</summary>
public sealed class EffectScalerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The expected count is 1 + size × multiplier. With size 2 that gives 3.5, which rounds to 4,
    /// then 2.5, which rounds to 2, and exactly 3; rounding halves up would turn the 2.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 4)]
    [InlineData(0.75f, 2)]
    [InlineData(1f, 3)]
    public void TheFirstBurstCountsRoundHalvesToTheEvenNumber(float multiplier, int expected)
    {
        var (scaler, system) = Make();
        system.Bursts.Add(new ParticleBurst(0.5f, 9, 9, Cycles: 2));
        scaler.Burst0CountPSs = [system];
        scaler.BurstsCountMinMaxMultiplier = new Vector2(multiplier);

        scaler.UpdateSize(2);

        // Only the counts change: the old 9 is replaced rather than scaled, and the burst's time
        // and cycles stay.
        Assert.Equal(new ParticleBurst(0.5f, expected, expected, Cycles: 2), system.Bursts[0]);
    }

    [Fact]
    public void SizesShapesAndMoversGrowLinearlyWithTheSize()
    {
        var (scaler, flat) = Make();
        var perAxis = scaler.GameObject.CreateChild("PerAxis").AddComponent<ParticleSystem>(p => p.StartSize3D = true);
        var mover = scaler.GameObject.CreateChild("Mover").AddComponent<EffectScalerPositionMoverHelper>(m => m.OffsetDirection = Vector3.UnitX);
        scaler.StartSizePSs = [flat, perAxis];
        scaler.ShapeScalePSs = [flat];
        scaler.StartSizeMultiplier = 0.5f;
        scaler.P3dStartSizeMultiplier = new Vector3(1f, 2f, 3f);
        scaler.ShapeScaleSizeMultiplier = new Vector3(2f, 0f, 1f);
        scaler.EffectScalerPositionMoverHelpers = [mover];
        scaler.PositionMultiplier = 0.5f;
        // A system without bursts is left alone rather than failing.
        scaler.Burst0CountPSs = [flat];

        scaler.Play(new Vector3(1f, 2f, 3f), 3);

        // The uniform start size is 3 × 0.5 with nothing added, unlike the values below, which
        // start from 1.
        Assert.Equal(new ParticleRange(1.5f, 1.5f), flat.StartSize);
        // Per axis it is 1 + 3 × (1, 2, 3).
        Assert.Equal((4f, 7f, 10f), (perAxis.StartSizeX.Min, perAxis.StartSizeY.Min, perAxis.StartSizeZ.Min));
        // A multiplier of 0 leaves that axis at 1: 1 + 3 × (2, 0, 1).
        Assert.Equal(new Vector3(7f, 1f, 4f), flat.ShapeScale);
        // The mover goes 1 + 3 × 0.5 = 2.5 along its offset direction.
        Assert.Equal(new Vector3(2.5f, 0f, 0f), mover.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 2f, 3f), scaler.Transform.Position);
    }

    private (EffectScaler Scaler, ParticleSystem System) Make()
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Effects"));
        var effect = scene.CreateGameObject("Effect");
        var system = effect.AddComponent<ParticleSystem>(p => p.PlayOnAwake = false);
        return (effect.AddComponent<EffectScaler>(s => s.RootPS = system), system);
    }
}
