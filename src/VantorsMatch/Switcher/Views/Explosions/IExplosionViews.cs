/*
 * Turns explosion events into visuals, with the caller's id as the only handle, since no method
 * returns a view. A Create call introduces the id; UpdatePyramidTarget, OnExplosionDone and
 * DestroyVantors then take it to reach the same explosion, so the caller must keep it until the
 * explosion ends. Combo calls add a second cell, two tile looks and a separate time for the merge
 * or warmup.
 */
using System.Numerics;
using SharedModel.Grid;
using SharedModel.Switcher;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// The board's explosion views, one per engine explosion, addressed by the explosion's id: the presenter turns each
/// explosion into one call. Cells are board cells; durations are seconds.
/// </summary>
public interface IExplosionViews
{
    void CreatePyramidFlying(int id, float duration, Point coord, Point targetCoord);

    /// <summary>
    /// The flag is the whole orientation: true for a vertical blast, false for a horizontal one.
    /// </summary>
    void CreateLineblast(int id, Point coord, bool vertical);

    void CreateDoubleVantorsCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration, float explodeDuration);

    void CreateLineblastLineblastCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration);

    void CreatePyramidHorizontalBlastCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration);

    void CreatePyramidVerticalBlastCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration);

    /// <summary>
    /// Passes no new duration, so a caller can change where the flight ends but not how long it
    /// takes.
    /// </summary>
    void UpdatePyramidTarget(int id, Point newTargetCoord);

    void CreateVantorsCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float mergeDuration, int count);

    void CreateVantors(int id, Point coord);

    void CreatePyramidBombCombo(int id, float duration, Point coord, Point targetCoord, TileViewType typeA, TileViewType typeB, Point coord2, float mergeDuration);

    void CreateLineblastBombCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float warmupDuration);

    void CreateBombBombCombo(int id, Point coordA, Point coordB, TileViewType typeA, TileViewType typeB, float warmupDuration);

    void CreateBoosterTool(int id, Point coord, BoosterType boosterToolType, float duration);

    void OnExplosionDone(int id);

    void CreateBomb(int id, Point coord);

    void DestroyVantors(int id);

    /// <summary>
    /// Takes its direction as a vector, where CreateLineblast can tell only vertical from
    /// horizontal.
    /// </summary>
    void CreateDestroyEveryLayerDirectionalLineBlast(int explosionId, Point coord, Vector3 direction);
}
