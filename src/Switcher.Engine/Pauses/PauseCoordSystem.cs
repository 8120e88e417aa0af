using SharedModel.Grid;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Pauses;

/// <summary>Pauses the cells under covers that pause their cell, for as long as the cover exists.</summary>
public sealed class PauseCoordSystem : BaseSystem
{
    private readonly SortedDictionary<int, bool> _hasPausedCoord = new();

    public PauseCoordSystem(Board board)
        : base(board)
    {
        board.Events.OnTileDestroyed += OnTileDestroyed;
    }

    /// <summary>Records and pauses the cells under the level's pausing covers; the previous level's records go.</summary>
    public override void OnLevelLoaded()
    {
        _hasPausedCoord.Clear();
        var state = Board.State;
        var covers = state.TilesOverMatchablesLayer;
        for (int i = 0; i < covers.Length; i++)
        {
            var cover = covers[i];
            if (cover is not null && cover.Props.PauseCoord)
            {
                _hasPausedCoord[cover.Id] = true;
                Board.PauseCoord(new Point(i % state.Width, i / state.Width));
            }
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Board.Events.OnTileDestroyed -= OnTileDestroyed;
        }
    }

    private void OnTileDestroyed(Tile tile, DamageBase damage, bool triggerExplosion, bool shouldCountObjective)
    {
        if (_hasPausedCoord.Remove(tile.Id, out bool paused) && paused)
        {
            Board.UnPauseCoord(tile.Coord);
        }
    }
}
