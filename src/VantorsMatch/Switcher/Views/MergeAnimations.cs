/*
 * Borrows one matchable view per matched cell from the tile pools, dresses each as that cell's
 * tile and hands the set to a MergeAnimation. That object slides the copies to the creation cell
 * and releases them at the end, emptying its list. Construct has to run before CreateMerge, which
 * throws without its pools or converter.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views;

/// <summary>Shows a special being made: copies of the matched tiles slide into the creation cell.</summary>
public sealed class MergeAnimations : Component
{
    private TileViewPools? _tileViewPools;
    private IViewPositionConverter? _positionConverter;

    public void Construct(TileViewPools tileViewPools, IViewPositionConverter positionConverter)
    {
        _tileViewPools = tileViewPools;
        _positionConverter = positionConverter;
    }

    public MergeAnimationSettings Settings { get; set; } = new();

    public MergeAnimation CreateMerge(IReadOnlyList<Point> cells, Point targetCell, int color)
    {
        ArgumentNullException.ThrowIfNull(cells);
        var pools = _tileViewPools ?? throw new InvalidOperationException("The merge animations were not given the tile view pools.");
        var converter = _positionConverter ?? throw new InvalidOperationException("The merge animations were not given the position converter.");
        var copies = new List<BaseTileView>(cells.Count);
        foreach (var cell in cells)
        {
            if (pools.GetFromPool(TileViewType.Matchable) is not { } copy)
            {
                // When the pool gives no view only this cell goes without; the merge still plays,
                // with fewer copies than cells.
                continue;
            }
            copy.SetData(TileViewType.Matchable, cell, color, 1, null);
            copy.Transform.SetParent(Transform, worldPositionStays: true);
            // Set after the parenting, which keeps the old world position; the view position is
            // used as a local one here.
            copy.Transform.LocalPosition = converter.CoordToViewPos(cell);
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.OnTileSpawned(false);
            copies.Add(copy);
        }
        var target = converter.CoordToViewPos(targetCell);
        var merge = new MergeAnimation(copies, new Vector2(target.X, target.Y), Settings.Duration, Settings.Curve, TweenRunner.Of(Loop), GameObject);
        merge.Play();
        return merge;
    }
}
