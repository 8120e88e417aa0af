using System.Numerics;
using Host.Meshes;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>One cell of an Element23 patch under the tiles: four quarters chosen from its neighbours, so the spreading patch reads as one shape.</summary>
public class Element23View : BaseTileView
{
    private readonly Mesh?[] _quarters = new Mesh?[4];

    public MeshFilter[] MeshFilters { get; set; } = [];

    public NeighbourQuarters Quarters { get; set; } = new();

    public Element23ViewUpdater? Updater { get; private set; }

    public Point MyCoord { get; private set; }

    public void Construct(Element23ViewUpdater element23ViewUpdater) => Inject(element23ViewUpdater);

    public void Inject(Element23ViewUpdater element23ViewUpdater) => Updater = element23ViewUpdater;

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, null);
        if (Updater == null)
        {
            MyCoord = coord;
            return;
        }
        MyCoord = Element8View.WorldPosToGridCoord(Transform.Position, Updater.GetBoardSize());
        Updater.AddElement23View(this);
    }

    public override void OnTileSpawned(bool animate)
    {
        base.OnTileSpawned(animate);
        if (animate)
        {
            SpawnEffect(EffectType.Element23Splat);
        }
    }

    /// <summary>An engine removal takes the cell out of the patch, so its neighbours close up again.</summary>
    public override void OnTileDestroyed(bool animate)
    {
        Updater?.RemoveElement23View(this);
        base.OnTileDestroyed(animate);
    }

    public Point GetCoord() => MyCoord;

    /// <summary>The quarter meshes only; the light is not used.</summary>
    public void SetState(int[,] grid, Vector4 lightData)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var odd = (MyCoord.x + MyCoord.y) % 2 != 0;
        for (var q = 0; q < MeshFilters.Length && q < 4; q++)
        {
            var mesh = Quarters.MeshFor(q, NeighbourQuarters.Mask(q, MyCoord.x, MyCoord.y, grid), odd);
            _quarters[q] = mesh;
            MeshFilters[q].SharedMesh = mesh;
        }
    }

    public Mesh? QuarterSource(int quarter) => _quarters[quarter];
}
