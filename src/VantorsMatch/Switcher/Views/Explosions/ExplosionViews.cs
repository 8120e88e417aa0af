using System.Numerics;
using Host.Objects;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// The board's registry of explosion views. Until the explosion views exist it shows nothing: every call is accepted
/// and the tiles' own destruction is all the player sees.
/// </summary>
public sealed class ExplosionViews : Component, IExplosionViews
{
    private ExplosionViewPools? _pools;

    public void Construct(ExplosionViewPools explosionViewPools) => _pools = explosionViewPools;

    /// <summary>Fills the explosion view pools, one per frame (the board view starts it when it builds a board).</summary>
    public void PrewarmPools() => _pools?.PrewarmPools();

    public void CreatePyramidFlying(int id, float duration, Point coord, Point targetCoord)
    {
    }

    public void CreateLineblast(int id, Point coord, bool vertical)
    {
    }

    public void CreateDoubleVantorsCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration, float explodeDuration)
    {
    }

    public void CreateLineblastLineblastCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration)
    {
    }

    public void CreatePyramidHorizontalBlastCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration)
    {
    }

    public void CreatePyramidVerticalBlastCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration)
    {
    }

    public void UpdatePyramidTarget(int id, Point newTargetCoord)
    {
    }

    public void CreateVantorsCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration, int count)
    {
    }

    public void CreateVantors(int id, Point coord)
    {
    }

    public void CreatePyramidBombCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration)
    {
    }

    public void CreateLineblastBombCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float warmupDuration)
    {
    }

    public void CreateBombBombCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float warmupDuration)
    {
    }

    public void CreateBoosterTool(int id, Point coord, BoosterType boosterToolType, float duration)
    {
    }

    public void OnExplosionDone(int id)
    {
    }

    public void CreateBomb(int id, Point coord)
    {
    }

    public void DestroyVantors(int id)
    {
    }

    public void CreateDestroyEveryLayerDirectionalLineBlast(int explosionId, Point coord, Vector3 direction)
    {
    }
}
