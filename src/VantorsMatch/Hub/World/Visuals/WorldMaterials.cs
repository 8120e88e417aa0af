using Host.Materials;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// The materials of the hub worlds, all on the world shader: the environment's (ground and platforms) and the world
/// objects' (set pieces, cubes, props). Colours come from the vertices; the themed light writes its fog into both.
/// </summary>
public sealed class WorldMaterials
{
    public WorldMaterials()
    {
        Environment = new Material(WorldShader.Shader) { Name = "HubWorldEnvironment" };
        Object = new Material(WorldShader.Shader) { Name = "HubWorldObject" };
        Sky = new Material(WorldShader.Shader) { Name = "HubWorldSky" };
        Sky.SetFloat(WorldShader.UNLIT, 1f);
    }

    public Material Environment { get; }

    public Material Object { get; }

    /// <summary>The sky behind the world: unlit and unfogged, it takes only the vignette.</summary>
    public Material Sky { get; }
}
