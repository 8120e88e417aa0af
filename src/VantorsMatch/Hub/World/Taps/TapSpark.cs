using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.Particles;

namespace VantorsMatch.Hub.World.Taps;

/// <summary>The little spray of warm sparks where a tap meets the ground: a quick burst that rises, slows and fades.</summary>
public static class TapSpark
{
    public const int SPARK_COUNT = 14;

    public static GameObjectTemplate CreateTemplate() => new("TapSpark", spark => spark.AddComponent<ParticleSystem>(p =>
    {
        p.PlayOnAwake = false;
        p.Looping = false;
        p.Duration = 0.3f;
        p.RateOverTime = 0f;
        p.MaxParticles = SPARK_COUNT * 2;
        p.Bursts.Add(new ParticleBurst(0f, SPARK_COUNT));
        p.StartLifetime = new ParticleRange(0.35f, 0.6f);
        p.StartSpeed = new ParticleRange(1.6f, 3.2f);
        p.StartSize = new ParticleRange(0.06f, 0.13f);
        p.GravityModifier = 0.45f;
        p.SimulationSpace = ParticleSimulationSpace.World;
        // Outwards from a small shell lifted off the ground: the half that flies down is lost in the ground at once.
        p.Shape = ParticleShape.Sphere;
        p.ShapePosition = new Vector3(0f, 0.05f, 0f);
        p.Radius = 0.08f;
        p.RadiusThickness = 0f;
        p.StartColor = ParticleColor.Of(new Color(255, 236, 170, 255));
        p.ColorOverLifetime = new ColorGradient(
            [new GradientColorKey(0f, new Color(255, 250, 225, 255)), new GradientColorKey(1f, new Color(255, 170, 70, 255))],
            [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(0.6f, 0.9f), new GradientAlphaKey(1f, 0f)]);
    }));
}
