/*
 * Picks up collectables at the cells from which gravity leads no further. Loading a level asks the
 * gravity system about each cell of the grid and stores those without a downstream. Ticks then
 * look at the stored cells alone, so they depend on the list built by the last load.
 */
using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Gravity;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Collectables;

/// <summary>Takes collectables off the board once they rest where nothing leads further down.</summary>
public sealed class CollectableSystem : BaseSystem
{
    private static readonly DamageBase CollectDamage = new(10, null);

    private readonly List<Point> _collectionCoords = new();

    public CollectableSystem(Board board)
        : base(board)
    {
    }

    public IReadOnlyList<Point> CollectionCoords => _collectionCoords;

    public override void OnLevelLoaded()
    {
        _collectionCoords.Clear();
        var gravity = Board.GetSystem<GravitySystem>();
        if (gravity is null)
        {
            // Without a gravity system the list stays empty, and ticks collect nothing.
            return;
        }

        var state = Board.State;
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                var coord = new Point(x, y);
                if (!gravity.DoesCoordHaveDownstream(coord))
                {
                    _collectionCoords.Add(coord);
                }
            }
        }
    }

    /// <summary>A collectable still falling, sliding, swapping or shuffling waits for its movement to end.</summary>
    public override bool Tick()
    {
        bool collected = false;
        var state = Board.State;
        for (int i = 0; i < _collectionCoords.Count; i++)
        {
            var coord = _collectionCoords[i];
            var tile = state.GetTile(coord, TileLayer.Matchables);
            if (tile is null || !tile.Props.Collectable || tile.HasActiveAction)
            {
                continue;
            }

            // Raised before the removal, while the tile is still in its cell for handlers to
            // inspect.
            Board.Events.OnCollectableCollected?.Invoke(tile);
            Board.RemoveTile(coord, CollectDamage, true, TileLayer.Matchables, -1);
            collected = true;
        }

        // True only for a tick that took at least one tile.
        return collected;
    }
}
