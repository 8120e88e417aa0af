using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Collectables;

/// <summary>
/// Feeds colour collectors with the plain colour tiles of their colour destroyed anywhere on the board, and destroys
/// an emptied collector a fixed time later.
/// </summary>
public sealed class ColorCollectorElementSystem : BaseSystem
{
    // Open collectors in ascending group id: of two collectors of one colour the lower id is fed first.
    private readonly List<CollectSettings> _collectionElements = new();
    private readonly List<CollectSettings> _elementsToDestroy = new();
    private TileProperties? _colorTileProps;

    public ColorCollectorElementSystem(Board board)
        : base(board)
    {
        Board.Events.OnTileDestroyed += OnTileDestroyed;
    }

    public override void OnLevelLoaded()
    {
        _collectionElements.Clear();
        _elementsToDestroy.Clear();
        _colorTileProps = Board.ArchetypeReader.GetTileProperties(TileArchetypeType.ColorTile);
        var state = Board.State;
        for (int i = 0; i < state.Cells.Length; i++)
        {
            for (int layer = 0; layer < TileLayers.NumberOfLayers; layer++)
            {
                var tile = state.Tiles[layer][i];
                if (tile is null || !tile.Props.ColorCollector || !IsGroupSource(tile))
                {
                    continue;
                }

                Open(new CollectSettings(tile.GroupId, tile.Color, tile, 0));
            }
        }
    }

    /// <summary>Destroys every emptied collector whose time has come; busy while any waits.</summary>
    public override bool Tick()
    {
        if (_elementsToDestroy.Count == 0)
        {
            return false;
        }

        int now = Board.State.Timestamp;
        while (_elementsToDestroy.Count > 0 && _elementsToDestroy[0].TimeToDestroy <= now)
        {
            var tile = _elementsToDestroy[0].Tile;
            _elementsToDestroy.RemoveAt(0);
            // Destroying clears the tile's slot: make sure the slot still holds this collector.
            if (Board.State.GetTileById(tile.Id, tile.Props.Layer) is not null)
            {
                DamageHandler.DestroyTile(Board, tile, Damage.Explosion(1, tile.Coord, null, null), true);
            }
        }

        return true;
    }

    /// <summary>Colour to the hit points still wanted by the open collectors of that colour.</summary>
    public Dictionary<int, int> GetColorCounts()
    {
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < _collectionElements.Count; i++)
        {
            var settings = _collectionElements[i];
            counts.TryGetValue(settings.ObjectiveColor, out int sum);
            counts[settings.ObjectiveColor] = sum + settings.Tile.Hp;
        }

        return counts;
    }

    protected override void Dispose(bool disposing) => Board.Events.OnTileDestroyed -= OnTileDestroyed;

    private bool IsGroupSource(Tile tile)
    {
        var groups = Board.State.TileGroups;
        return tile.GroupType != TileGroupType.Ungrouped
            && tile.GroupId >= 0
            && tile.GroupId < groups.Length
            && groups[tile.GroupId].IsSourceTile(tile.Id);
    }

    private void Open(CollectSettings settings)
    {
        int index = 0;
        while (index < _collectionElements.Count && _collectionElements[index].GroupId < settings.GroupId)
        {
            index++;
        }

        if (index < _collectionElements.Count && _collectionElements[index].GroupId == settings.GroupId)
        {
            return;
        }

        _collectionElements.Insert(index, settings);
    }

    private void OnTileDestroyed(Tile tile, DamageBase damage, bool triggerExplosion, bool shouldCountObjective)
    {
        if (_collectionElements.Count == 0 || tile.Props != _colorTileProps || tile.Props.GroupType == TileGroupType.SharedHp)
        {
            return;
        }

        var state = Board.State;
        for (int i = 0; i < _collectionElements.Count; i++)
        {
            var settings = _collectionElements[i];
            var collector = settings.Tile;
            if (settings.ObjectiveColor != tile.Color || state.GetTopMostTile(collector.Coord) != collector)
            {
                continue;
            }

            if (collector.Hp < 1)
            {
                return;
            }

            collector.Hp--;
            Board.Events.OnSpawnMatchableToTarget?.Invoke(collector, tile);
            if (collector.Hp <= 0)
            {
                _elementsToDestroy.Add(settings with { TimeToDestroy = state.Timestamp + Board.Config.ColorCollectionElementDestroyDelay });
                _collectionElements.RemoveAt(i);
            }

            return;
        }
    }

    /// <summary>One collector: its group, colour, the tile that carries its hit points, and when it is destroyed once empty.</summary>
    internal readonly record struct CollectSettings(int GroupId, int ObjectiveColor, Tile Tile, int TimeToDestroy);
}
