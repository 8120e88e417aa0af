using Host.Meshes;
using Host.Particles;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Animation;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>A flying tile: it takes its colour's mesh and trail, and pops for exactly as long as it flies.</summary>
public sealed class MatchableFlyToHud : FlyToHud
{
    public ScaleAndRotationAnimation? ScaleAndRotationAnimation { get; set; }

    public MeshFilter? Mesh { get; set; }

    /// <summary>Indexed by the tile colour's value.</summary>
    public List<MatchableVisuals> MatchableVisuals { get; set; } = new();

    public ParticleSystem? TrailPfx { get; set; }

    public void SetupVisual(SwitcherColor color)
    {
        var index = (int)color;
        if (index < 0 || index >= MatchableVisuals.Count)
        {
            return;
        }
        var visuals = MatchableVisuals[index];
        if (Mesh != null && visuals.Mesh != null)
        {
            Mesh.SharedMesh = visuals.Mesh;
        }
        if (TrailPfx != null)
        {
            TrailPfx.ColorOverLifetime = visuals.Gradient;
        }
    }

    /// <summary>Called after <see cref="FlyToHud.Fly"/>, so the pop lasts the flight.</summary>
    public void StartFlyAnimation() => ScaleAndRotationAnimation?.StartAnimation(Duration);
}
