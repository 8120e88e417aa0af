/*
 * Builds in code a template for a single puff of sparks that needs no prefab and no cleanup by
 * whoever spawns it.
 */
using Host.Drawing;
using Host.Objects;
using Host.Particles;
using Host.Tweening;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>The burst of sparks where a plot of an opening stage rises, drawn by code; it removes itself when done.</summary>
public static class StageUnlockEffect
{
    public static GameObjectTemplate CreateTemplate() => new("UnlockedSubgridPfx", root =>
    {
        root.AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 0.6f;
            p.Looping = false;
            p.RateOverTime = 0f;
            // The only source of sparks, as the steady rate is zero. MaxParticles matches its 18,
            // so a bigger burst needs both numbers raised.
            p.Bursts.Add(new ParticleBurst(0f, 18));
            p.MaxParticles = 18;
            p.SimulationSpace = ParticleSimulationSpace.World;
            p.StartLifetime = new ParticleRange(0.5f, 0.9f);
            p.StartSpeed = new ParticleRange(2f, 4.5f);
            p.StartSize = new ParticleRange(0.15f, 0.35f);
            p.StartColor = ParticleColor.Of(new Color(255, 236, 170, 255));
            p.GravityModifier = 0.4f;
            p.Shape = ParticleShape.Sphere;
            p.Radius = 0.8f;
            p.SizeOverLifetime = KeyframeCurve.Linear(0f, 1f, 1f, 0.1f);
            // Relies on Looping being false: a looping system would not stop by itself, and its
            // object would stay in the scene.
            p.StopAction = ParticleStopAction.Destroy;
        });
    });
}
