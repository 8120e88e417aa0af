using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Collectables;

/// <summary>
/// Removes the end tile of a shrinking group after each hit, a delay later; removals of one group are spaced so
/// the chain visibly shrinks one tile at a time.
/// </summary>
public sealed class ShrinkingElementSystem : BaseSystem
{
    private readonly List<DestroyShrinkingTileItem> _destroyTileList = new();

    public ShrinkingElementSystem(Board board)
        : base(board)
    {
    }

    /// <summary>Queues the removal of the group's last tile not yet queued; handleGroup says the group has no hit points left.</summary>
    public void QueueDestroyEndTile(Damage damage, TileGroup tileGroup, bool handleGroup)
    {
        var state = Board.State;
        int spacing = Board.Config.ShrinkingElementFreezeCoordDuration;
        int destroyOnTick = state.Timestamp + spacing;
        for (int i = 0; i < _destroyTileList.Count; i++)
        {
            var item = _destroyTileList[i];
            if (Array.IndexOf(tileGroup.TileIds, item.Tile.Id) >= 0)
            {
                destroyOnTick = Math.Max(destroyOnTick, item.DestroyOnTick + spacing);
            }
        }

        Tile? chosen = null;
        for (int i = tileGroup.TileIds.Length - 1; i >= 0 && chosen is null; i--)
        {
            var candidate = state.GetTileById(tileGroup.TileIds[i]);
            if (candidate is not null && !IsQueued(candidate.Id))
            {
                chosen = candidate;
            }
        }

        if (chosen is null && tileGroup.TileIds.Length > 0)
        {
            chosen = state.GetTileById(tileGroup.TileIds[0]);
        }

        if (chosen is null)
        {
            return;
        }

        if (handleGroup)
        {
            destroyOnTick += Board.Config.ShrinkingElementExtraFreezeForFinalElement;
        }

        Board.FreezeCoord(chosen.Coord, destroyOnTick);
        chosen.InvulnerableUntil = destroyOnTick;
        _destroyTileList.Add(new DestroyShrinkingTileItem(destroyOnTick, chosen, damage, handleGroup));
    }

    /// <summary>Destroys the queued tiles that are due; busy while any removal waits.</summary>
    public override bool Tick()
    {
        if (_destroyTileList.Count == 0)
        {
            return false;
        }

        var state = Board.State;
        for (int i = 0; i < _destroyTileList.Count; i++)
        {
            var item = _destroyTileList[i];
            if (item.DestroyOnTick > state.Timestamp)
            {
                continue;
            }

            _destroyTileList.RemoveAt(i);
            i--;
            var tile = state.GetTileById(item.Tile.Id);
            if (tile is not null)
            {
                DamageHandler.DestroyTile(Board, tile, item.Damage, item.HandleGroup);
            }
        }

        return true;
    }

    public override void OnLevelLoaded() => _destroyTileList.Clear();

    private bool IsQueued(int tileId)
    {
        for (int i = 0; i < _destroyTileList.Count; i++)
        {
            if (_destroyTileList[i].Tile.Id == tileId)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One queued removal: when, which tile, with which damage, and whether the whole group goes with it.</summary>
    internal readonly record struct DestroyShrinkingTileItem(int DestroyOnTick, Tile Tile, Damage Damage, bool HandleGroup);
}
