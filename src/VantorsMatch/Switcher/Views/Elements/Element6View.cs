using Host.Meshes;
using Host.Objects;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>The battery generator: it brings its own cell cube and sends bolts to the HUD.</summary>
public class Element6View : GeneratorElementView
{
    public MeshFilter? GridMeshFilter { get; set; }

    public List<Mesh> LightBoardTileTypeMeshes { get; set; } = new();

    public List<Mesh> DarkBoardTileTypeMeshes { get; set; } = new();

    /// <summary>Hidden at the close when the view is covered.</summary>
    public GameObject? HideIfCoveredWhenDestroying { get; set; }

    public override bool ReplaceBoardCube => true;

    protected override EffectType FlyEffect => EffectType.Element6CollectToHud;

    protected override float MaxClosedDelay => Settings.Element.MaxClosedDelay;

    protected override bool HitOnGenerate => true;

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, null);
        HideIfCoveredWhenDestroying?.SetActive(true);
    }

    /// <summary>A random cube of the cell's shade; the stored shade is left as it was.</summary>
    public override void SetBoardTileType(BoardTileType boardTileType)
    {
        var meshes = boardTileType == BoardTileType.DarkTile ? DarkBoardTileTypeMeshes : LightBoardTileTypeMeshes;
        if (GridMeshFilter != null && meshes.Count > 0)
        {
            GridMeshFilter.SharedMesh = meshes[Random.Next(meshes.Count)];
        }
    }

    /// <summary>Back to the pool at once, without effect or sound.</summary>
    public override void OnTileDestroyed(bool animate) => ReleasePooledObject();

    protected override void OnCloseStarting()
    {
        if (HideIfCoveredWhenDestroying != null && IsCoveredByTopLayer())
        {
            HideIfCoveredWhenDestroying.SetActive(false);
        }
    }
}
