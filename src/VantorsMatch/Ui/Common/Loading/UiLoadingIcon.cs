using Host.Materials;
using Host.Objects;
using Host.Particles;

namespace VantorsMatch.Ui.Common.Loading;

/// <summary>A small spinner of particles for lists that load; all its particle effects share one colour gradient.</summary>
public sealed class UiLoadingIcon : Component
{
    private readonly List<ParticleSystem> _particles = new();

    public ColorGradient? LoadingGradientColor { get; set; }

    public IReadOnlyList<ParticleSystem> Particles => _particles;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    public void ColorUpdate(ColorGradient? gradient)
    {
        foreach (var particles in _particles)
        {
            particles.ColorOverLifetime = gradient;
        }
    }

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_particles, includeInactive: true);
        ColorUpdate(LoadingGradientColor);
    }
}
