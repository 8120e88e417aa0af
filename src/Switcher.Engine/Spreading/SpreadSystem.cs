/*
 * Lays a spreading floor under further cells in answer to board events. Loading a level looks for
 * a spreading tile in the bottom layer, keeps its properties and attaches the handlers only if it
 * finds one. The match, blast and damage handlers work out whether a floor reaches a cell;
 * AddSpreadableIfMatchable then decides whether the cell may take it, and ReplaceFloor puts it
 * down. Swaps go through a looser check of their own. Coordinates of destroyed grouped tiles are
 * kept until the next tick, so damage reported after the destruction spreads nothing there.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Spreading;

/// <summary>
/// Spreads a level's spreading floor to the cells that matches, swaps and explosions touch. It works from the
/// board's events, not in its tick, and only on levels that start with a spreading floor.
/// </summary>
public sealed class SpreadSystem : BaseSystem
{
    private readonly List<Point> _ignoredSpreadCoords = new();
    private readonly List<Point> _line = new();
    /// <summary>
    /// Per damage source id, the cells that line walks have passed over. Only a level load empties
    /// it, so an id seen again in the same level still finds its old cells.
    /// </summary>
    private readonly Dictionary<int, List<Point>> _sourceIdsCheckedCoordsMap = new();
    private TileProperties? _spreadableProps;
    private bool _subscribed;

    public SpreadSystem(Board board)
        : base(board)
    {
    }

    /// <summary>The level started with a spreading floor.</summary>
    public bool IsSpreadableObjectiveLevel => _spreadableProps is not null;

    /// <summary>Forgets the grouped tiles destroyed since the last tick; spreading never counts as a change.</summary>
    public override bool Tick()
    {
        _ignoredSpreadCoords.Clear();
        return false;
    }

    public override void OnLevelLoaded()
    {
        // Detaching first keeps a second load from attaching each handler twice, and leaves none
        // attached when the new level has no spreading floor.
        Unsubscribe();
        _spreadableProps = null;
        _ignoredSpreadCoords.Clear();
        _sourceIdsCheckedCoordsMap.Clear();
        var state = Board.State;
        var bottom = state.TilesBottomLayer;
        for (int y = 0; y < state.Height; y++)
        {
            for (int x = 0; x < state.Width; x++)
            {
                var tile = bottom[y * state.Width + x];
                if (tile is not null && tile.Props.Spreadable)
                {
                    // The break below ends this row only, so a spreading tile in a later row
                    // replaces the properties kept here.
                    _spreadableProps = tile.Props;
                    break;
                }
            }
        }

        // Returning before the handlers are attached is what lets them use _spreadableProps
        // without a null check.
        if (_spreadableProps is null)
        {
            return;
        }

        var events = Board.Events;
        events.OnMatch += OnMatch;
        events.OnSpecialMatch += OnSpecialMatch;
        events.OnSwapSucceeded += OnSwapSucceeded;
        events.OnColorBlastAddedTarget += OnColorBlastAddedTarget;
        events.OnDamageCoord += OnDamageCoord;
        events.OnTileDestroyed += OnTileDestroyed;
        _subscribed = true;
    }

    protected override void Dispose(bool disposing) => Unsubscribe();

    /// <summary>The line walk from start to end, both ends included, in the order of the walk.</summary>
    public static void WalkLine(Point start, Point end, List<Point> points)
    {
        int dx = Math.Abs(end.x - start.x);
        int dy = Math.Abs(end.y - start.y);
        // With equal coordinates the step is -1, but the error term then never moves that axis.
        int sx = end.x > start.x ? 1 : -1;
        int sy = end.y > start.y ? 1 : -1;
        int err = dx - dy;
        int x = start.x;
        int y = start.y;
        while (true)
        {
            points.Add(new Point(x, y));
            if (x == end.x && y == end.y)
            {
                return;
            }

            // Both tests use the error from before this step, so x and y can advance together and
            // the walk may go diagonally. From (0, 0) to (3, 1) the error starts at 2 and the
            // points are (0, 0), (1, 0), (2, 1), (3, 1).
            int e2 = 2 * err;
            if (e2 > -dy)
            {
                err -= dy;
                x += sx;
            }

            if (e2 < dx)
            {
                err += dx;
                y += sy;
            }
        }
    }


    /// <summary>
    /// The flag makes repeated calls harmless: a reload, a disposal, or a level that never attached
    /// anything.
    /// </summary>
    private void Unsubscribe()
    {
        if (!_subscribed)
        {
            return;
        }

        var events = Board.Events;
        events.OnMatch -= OnMatch;
        events.OnSpecialMatch -= OnSpecialMatch;
        events.OnSwapSucceeded -= OnSwapSucceeded;
        events.OnColorBlastAddedTarget -= OnColorBlastAddedTarget;
        events.OnDamageCoord -= OnDamageCoord;
        events.OnTileDestroyed -= OnTileDestroyed;
        _subscribed = false;
    }

    private void OnMatch(List<Point> coords, Tile tile) => SpreadOverMatch(coords);

    private void OnSpecialMatch(List<Point> coords, Tile tile, TileArchetypeType createdSpecialType) => SpreadOverMatch(coords);

    /// <summary>
    /// One floored, compatible cell is enough for the whole match. The first one found supplies the
    /// properties, and cells that already have the floor are passed over.
    /// </summary>
    private void SpreadOverMatch(List<Point> coords)
    {
        for (int i = 0; i < coords.Count; i++)
        {
            var floor = BottomTile(coords[i]);
            if (floor is not null && floor.Props.Spreadable && IsSpreadCompatible(coords[i]))
            {
                for (int j = 0; j < coords.Count; j++)
                {
                    AddSpreadableIfMatchable(coords[j], floor.Props);
                }

                return;
            }
        }
    }

    /// <summary>
    /// Tried both ways because either cell may hold the floor. If only the first does, the first
    /// call floors the second cell and the other call then finds both floored and does nothing.
    /// </summary>
    private void OnSwapSucceeded(Point from, Point to)
    {
        SpreadBySwap(from, to);
        SpreadBySwap(to, from);
    }

    /// <summary>A swap carries the floor along whatever covers the other cell.</summary>
    private void SpreadBySwap(Point a, Point b)
    {
        // Unlike the other routes, this one does not ask IsSpreadCompatible, so covers and
        // unmatchable tiles do not stop it.
        var floor = BottomTile(a);
        if (floor is null || !floor.Props.Spreadable || Board.State.GetCell(b).hole)
        {
            return;
        }

        var target = BottomTile(b);
        if (target is not null && target.Props.Spreadable)
        {
            return;
        }

        ReplaceFloor(b, floor.Props);
    }

    private void OnColorBlastAddedTarget(Explosion explosion, Point targetCoord) => SpreadFrom(explosion.Coord, targetCoord);

    private void OnTileDestroyed(Tile tile, DamageBase damage, bool triggerExplosion, bool shouldCountObjective)
    {
        if (tile.GroupType != TileGroupType.Ungrouped)
        {
            _ignoredSpreadCoords.Add(tile.Coord);
        }
    }

    private void OnDamageCoord(Point damageCoord, Damage damage)
    {
        var explosion = damage.SourceExplosion;
        if (explosion is null || _ignoredSpreadCoords.Contains(damageCoord))
        {
            return;
        }

        switch (explosion.Type)
        {
            case ExplosionType.Horizontal:
            case ExplosionType.Vertical:
            case ExplosionType.Bomb:
            case ExplosionType.DoubleBombCombo:
            case ExplosionType.WholeBoardExplosion:
            case ExplosionType.WholeBoardExplosionFrom2X2:
            case ExplosionType.DestroyEveryLayerDirectionalLineBlast:
                SpreadAlongLine(damageCoord, damage, explosion);
                break;
            case ExplosionType.BoosterToolSingle:
            case ExplosionType.BoosterToolVertical:
            case ExplosionType.BoosterToolHorizontal:
                // Needs no floored source cell: the hit cell takes the level's floor if it is
                // compatible.
                AddSpreadableIfMatchable(damageCoord, _spreadableProps!);
                break;
            default:
                if (explosion.IsSpreadableTile)
                {
                    // Either origin may carry the floor; if the first call lays it, the second
                    // finds the cell already floored.
                    SpreadFrom(explosion.Coord2, damageCoord);
                    SpreadFrom(explosion.Coord, damageCoord);
                }

                break;
        }
    }

    /// <summary>
    /// The hit cell looks back along the line to the blast's source; the first floored, compatible cell not yet used
    /// for this source lets the floor reach it.
    /// </summary>
    private void SpreadAlongLine(Point damageCoord, Damage damage, Explosion explosion)
    {
        if (!_sourceIdsCheckedCoordsMap.TryGetValue(damage.SourceId, out var examined))
        {
            examined = new List<Point>();
            _sourceIdsCheckedCoordsMap.Add(damage.SourceId, examined);
        }

        _line.Clear();
        // Walking from the hit cell towards the source finds the nearest usable floor first. The
        // walk appends to the list, hence the clearing before it.
        WalkLine(damageCoord, damage.SourceCoord, _line);
        for (int i = 0; i < _line.Count; i++)
        {
            var point = _line[i];
            var floor = BottomTile(point);
            if (floor is not null && floor.Props.Spreadable && !examined.Contains(point) && IsSpreadCompatible(point))
            {
                AddSpreadableIfMatchable(damageCoord, _spreadableProps!);
                return;
            }

            // Only cells passed over are recorded; the cell that supplied the floor stays usable
            // for later hits. With the source at x = 2 and floor at x = 3, a hit at 4 records 4
            // and floors it from 3; a hit at 5 then skips 4, though it is floored now, and uses 3
            // again.
            examined.Add(point);
        }

        // No cell on the line qualified, but an explosion flagged as spreadable brings the floor
        // by itself.
        if (explosion.IsSpreadableTile)
        {
            AddSpreadableIfMatchable(damageCoord, _spreadableProps!);
        }
    }

    private void SpreadFrom(Point from, Point to)
    {
        var floor = BottomTile(from);
        if (floor is not null && floor.Props.Spreadable)
        {
            AddSpreadableIfMatchable(to, _spreadableProps!);
        }
    }

    private void AddSpreadableIfMatchable(Point to, TileProperties props)
    {
        var state = Board.State;
        // Validity is tested first because the later tests look the cell up.
        if (!state.IsCoordValid(to) || state.GetCell(to).hole || !IsSpreadCompatible(to))
        {
            return;
        }

        var floor = BottomTile(to);
        // Without this, an existing spreading floor would be removed and laid anew.
        if (floor is not null && floor.Props.Spreadable)
        {
            return;
        }

        ReplaceFloor(to, props);
    }

    /// <summary>An ordinary removal, so an objective on the covered floor is counted.</summary>
    private void ReplaceFloor(Point coord, TileProperties props)
    {
        Board.RemoveTile(coord, DamageBase.DEFAULT, false, TileLayer.Bottom, -1);
        Board.CreateTile(coord, props, 1);
    }

    /// <summary>
    /// Any cover blocks spreading, while an empty matchables slot does not. The test applies to
    /// receiving cells and, for matches and lines, to the cell the floor comes from.
    /// </summary>
    private bool IsSpreadCompatible(Point coord)
    {
        var state = Board.State;
        if (state.GetTile(coord, TileLayer.OverMatchables) is not null)
        {
            return false;
        }

        var matchable = state.GetTile(coord, TileLayer.Matchables);
        return matchable is null || matchable.Props.Matchable || matchable.Props.ClickToDestroy;
    }

    private Tile? BottomTile(Point coord) => Board.State.GetTile(coord, TileLayer.Bottom);
}
