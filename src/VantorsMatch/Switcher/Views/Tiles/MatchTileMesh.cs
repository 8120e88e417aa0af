using Host.Meshes;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>One part's mesh of a matchable's intro model.</summary>
public sealed record MatchTileMesh(Mesh Mesh);
