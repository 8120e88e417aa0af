namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>The meshes of a matchable's intro model parts for one colour, in the order of the view's part filters.</summary>
public sealed record IntroMeshes(int Color, IReadOnlyList<MatchTileMesh> MatchTileMesh);
