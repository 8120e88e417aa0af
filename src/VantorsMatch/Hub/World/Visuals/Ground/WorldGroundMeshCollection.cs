using Host.Meshes;

namespace VantorsMatch.Hub.World.Visuals.Ground;

/// <summary>The ground pieces a layout's bytes index; piece 0 also stands in for an index that has no piece.</summary>
public sealed class WorldGroundMeshCollection
{
    public List<Mesh> Meshes { get; init; } = new();
}
