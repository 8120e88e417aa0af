/*
 * Shows a temporary tile that travels to a cell and then clears up after itself. Play picks one of
 * two slides by the spawn effect, and both end in Slide, which creates the tile and queues move,
 * growth, linger and clean-up as one tween sequence. The sequence's last step calls
 * DestroyExistingTile, which removes the tile and hands this object back to its pool, so
 * _tileToMove is set only while a tile is out.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using SharedModel.Switcher;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>A new tile sliding and growing from the middle of its sources into its cell, then gone: its own view takes over there.</summary>
public sealed class TileTransformAnimation : Component
{
    /// <summary>
    /// The two slides differ only in the id given to their sequence.
    /// </summary>
    public const int PLAIN_TWEEN_ID = 7601;
    public const int ELEMENT18_TWEEN_ID = 7602;

    private PooledObjectReleaserBase? _poolReleaser;
    private GameObject? _tileToMove;

    public TileTransformData? TileTransformData { get; set; } = new();

    /// <summary>The moving tile's template.</summary>
    public GameObjectTemplate? TileToMovePrefab { get; set; }

    public GameObject? TileToMove => _tileToMove;

    public void Play(TileSpawnEffect tileSpawnEffect, IReadOnlyList<Vector3> sourcePositions, Vector3 targetPosition)
    {
        _poolReleaser ??= GetComponent<PooledObjectReleaserBase>();
        switch (tileSpawnEffect)
        {
            case TileSpawnEffect.SlideFromSourceToPositionElement18:
                SlideFromSourceToPositionElement18(sourcePositions, targetPosition);
                break;
            case TileSpawnEffect.Pc:
                SlideFromSourceToPosition(sourcePositions, targetPosition);
                break;
            default:
                throw new NotImplementedException("Using TileTransformAnimation without implementing TileSpawnEffect type");
        }
    }

    public void SlideFromSourceToPosition(IReadOnlyList<Vector3> sourcePositions, Vector3 targetPosition) => Slide(sourcePositions, targetPosition, PLAIN_TWEEN_ID);

    public void SlideFromSourceToPositionElement18(IReadOnlyList<Vector3> sourcePositions, Vector3 targetPosition) => Slide(sourcePositions, targetPosition, ELEMENT18_TWEEN_ID);

    public void DestroyExistingTile()
    {
        if (_tileToMove == null)
        {
            return;
        }
        _tileToMove.Destroy();
        // Cleared before the release, so a second call stops at the null check above and the pool
        // gets the object back once per tile.
        _tileToMove = null;
        _poolReleaser?.Release();
    }

    private void Slide(IReadOnlyList<Vector3> sourcePositions, Vector3 targetPosition, int tweenId)
    {
        if (TileToMovePrefab == null)
        {
            return;
        }
        var tile = GameObject.Instantiate(TileToMovePrefab, GameObject.Scene);
        _tileToMove = tile;
        tile.Transform.Position = FlyingElementEffect.CalculateAverageOfPositions(sourcePositions);
        tile.Transform.LocalScale = Vector3.Zero;
        var data = TileTransformData ?? throw new NotImplementedException("Missing TileTransformData implementation for SlideFromSourceToPosition");
        var runner = TweenRunner.Of(Loop);
        // Move and growth run together, then the linger, then the clean-up: with the default
        // timings the tile arrives at 0.3 and is destroyed at 0.4, counted after the delay.
        runner.Sequence()
            .Append(tile.Transform.MoveTo(targetPosition, data.AnimationDuration))
            .Join(tile.Transform.ScaleTo(Vector3.One, data.AnimationDuration))
            .AppendInterval(data.AnimationLingerDuration)
            .AppendCallback(DestroyExistingTile)
            .WithDelay(data.Delay)
            .WithId(tweenId);
    }
}
