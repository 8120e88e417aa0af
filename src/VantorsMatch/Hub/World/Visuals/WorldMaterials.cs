using Host.Materials;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// The materials of the hub worlds, all on the world shader: the environment's (ground and platforms) and the world
/// objects' (set pieces, cubes, props). Colours come from the vertices; the themed light writes its fog into both.
/// </summary>
public sealed class WorldMaterials
{
    /// <summary>The ground's queue: after the objects that stand on it, which hide much of it.</summary>
    public const int ENVIRONMENT_QUEUE = RenderQueue.GEOMETRY + 10;

    /// <summary>The sky's: after every other opaque draw, so that only what they leave open is drawn.</summary>
    public const int SKY_QUEUE = RenderQueue.GEOMETRY + 20;

    // Opaque draws go nearest first within a queue, by the middle of each one's box: the ground's lies nearer than most
    // of what stands on it, so in one queue a software GL would light the ground's pixels and then light them again
    // under every tree and hill. After them, the depth test spares it those pixels.
    public WorldMaterials()
    {
        Environment = new Material(WorldShader.Shader) { Name = "HubWorldEnvironment", RenderQueue = ENVIRONMENT_QUEUE };
        Object = new Material(WorldShader.Shader) { Name = "HubWorldObject" };
        Sky = new Material(WorldShader.Shader) { Name = "HubWorldSky", RenderQueue = SKY_QUEUE };
        Sky.SetFloat(WorldShader.UNLIT, 1f);
        Vignette = new Material(WorldVignette.Shader) { Name = "HubWorldVignette" };
    }

    public Material Environment { get; }

    public Material Object { get; }

    /// <summary>The sky behind the world: unlit and unfogged, it takes only the vignette.</summary>
    public Material Sky { get; }

    /// <summary>The screen's vignette over the world.</summary>
    public Material Vignette { get; }
}
