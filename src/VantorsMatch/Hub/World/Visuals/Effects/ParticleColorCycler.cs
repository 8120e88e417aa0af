using Host.Materials;
using Host.Objects;
using Host.Particles;

namespace VantorsMatch.Hub.World.Visuals.Effects;

/// <summary>Runs its particle system's start colour round a gradient, once every loop time of game time.</summary>
public sealed class ParticleColorCycler : Component
{
    private ParticleSystem? _system;

    public ColorGradient ParticlesGradient { get; set; } = ColorGradient.Constant(Host.Drawing.Color.White);

    public float TimeBetweenGradientLoop { get; set; } = 20f;

    protected override void Start() => _system = GameObject.GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (_system == null)
        {
            return;
        }
        _system.StartColor = ParticleColor.Of(ParticlesGradient.Evaluate(LoopPhase.Of(Time.Time, TimeBetweenGradientLoop)));
    }
}
