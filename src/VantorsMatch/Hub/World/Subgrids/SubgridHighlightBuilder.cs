using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Visuals.Effects;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>
/// A plot's highlight object, hidden until it is played: a glowing sheet over the plot's footprint, sparkles in the
/// world's colours that rise from it (more of them for a larger plot) and a flash of its grid cells.
/// </summary>
public static class SubgridHighlightBuilder
{
    public const string NAME = "Highlight";

    private const float HEIGHT = 0.1f;
    private const float SPARKLE_LOOP = 3f;

    /// <summary>The sheet over a footprint, in the plot's own axes (one mesh per footprint is enough).</summary>
    public static Mesh SheetMesh((int Width, int Depth) footprint, Color glow) => new ModelMeshBuilder().Build(new ModelRecipeData
    {
        Key = "highlight",
        Name = "Highlight_" + footprint.Width + "x" + footprint.Depth,
        Parts = [new ModelPartData { Shape = ModelShape.Box, Position = new Vector3(0f, HEIGHT, 0f), Size = new Vector3(footprint.Width - 0.04f, 0.02f, footprint.Depth - 0.04f), Color = glow }],
    });

    /// <summary>The highlight of a plot; its sparkles run round the given colours (the world's cube colours, say).</summary>
    public static SubgridHighlightHandler Add(GameObject plot, (int Width, int Depth) footprint, Mesh sheet, IReadOnlyList<Color> sparkle)
    {
        var highlight = plot.CreateChild(NAME);
        highlight.SetActive(false);
        var sheetObject = highlight.CreateChild("Sheet");
        sheetObject.AddComponent<MeshFilter>(f => f.SharedMesh = sheet);
        var renderer = sheetObject.AddComponent<MeshRenderer>();
        var area = new Vector3(footprint.Width + 0.4f, footprint.Depth + 0.4f, 0.05f);
        var sparkles = Effect(highlight, "Sparkles", area, p =>
        {
            p.StartLifetime = new ParticleRange(0.9f, 1.4f);
            p.StartSpeed = new ParticleRange(0.6f, 1.2f);
            p.StartSize = new ParticleRange(0.12f, 0.22f);
            p.Bursts.Add(new ParticleBurst(0f, 6));
        });
        sparkles.GameObject.AddComponent<ParticleColorCycler>(c =>
        {
            c.ParticlesGradient = Round(sparkle);
            c.TimeBetweenGradientLoop = SPARKLE_LOOP;
        });
        var cells = Effect(highlight, "Cells", area, p =>
        {
            p.StartLifetime = 0.7f;
            p.StartSpeed = 0.05f;
            p.StartSize = 0.55f;
            p.Bursts.Add(new ParticleBurst(0f, footprint.Width * footprint.Depth));
            p.StartColor = new Color(255, 250, 225, 150);
        });
        // More sparkles for a larger plot: three more for every cell it covers.
        highlight.AddComponent<EffectScaler>(e =>
        {
            e.Burst0CountPSs = [sparkles];
            e.BurstsCountMinMaxStart = new Vector2(6f);
            e.BurstsCountMinMaxMultiplier = new Vector2(3f);
        }).UpdateSize(footprint.Width * footprint.Depth);
        return highlight.AddComponent<SubgridHighlightHandler>(h =>
        {
            h.Mesh = renderer;
            h.Effects = [sparkles];
            h.SubgridCellsEffect = [cells];
        });
    }

    // Back to the first colour at the end, so the loop has no seam.
    private static ColorGradient Round(IReadOnlyList<Color> colors)
    {
        if (colors.Count == 0)
        {
            return ColorGradient.Constant(Color.White);
        }
        var keys = new GradientColorKey[colors.Count + 1];
        for (var i = 0; i < colors.Count; i++)
        {
            keys[i] = new GradientColorKey((float)i / colors.Count, colors[i]);
        }
        keys[^1] = new GradientColorKey(1f, colors[0]);
        return new ColorGradient(keys);
    }

    private static ParticleSystem Effect(GameObject parent, string name, Vector3 area, Action<ParticleSystem> look)
    {
        var effect = parent.CreateChild(name);
        effect.Transform.LocalPosition = new Vector3(0f, HEIGHT + 0.05f, 0f);
        return effect.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 0.5f;
            p.RateOverTime = 0f;
            p.MaxParticles = 64;
            p.Shape = ParticleShape.Box;
            // The box emits along its z; turned, it emits upwards from the plot's footprint.
            p.ShapeRotation = new Vector3(-90f, 0f, 0f);
            p.BoxSize = area;
            p.ColorOverLifetime = new ColorGradient([new GradientColorKey(0f, Color.White), new GradientColorKey(1f, Color.White)],
                [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(0.15f, 1f), new GradientAlphaKey(1f, 0f)]);
            look(p);
        });
    }
}
