using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Pyramids;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>
/// Keeps the running explosions and advances each one step by step at its ticks: line blasts, bombs, crosses,
/// booster tools, directional blasts, the line and bomb combinations and the pyramid projectiles here; colour blasts
/// and whole-board explosions in the other half of the class.
/// </summary>
public sealed partial class ExplosionSystem : BaseSystem
{
    private const int FORCE = Tiles.Tile.POSITION_UNITS_PER_CELL;

    // Forces of line hits, for the presentation: one cell's push across the line's direction.
    private static readonly DamageVisualData ForceUp = new(false, new Point(0, -FORCE), true, -1);
    private static readonly DamageVisualData ForceDown = new(false, new Point(0, FORCE), true, -1);
    private static readonly DamageVisualData ForceRight = new(false, new Point(FORCE, 0), true, -1);
    private static readonly DamageVisualData ForceLeft = new(false, new Point(-FORCE, 0), true, -1);

    private readonly IdProvider _idProvider;
    private readonly List<Explosion> _explosions = new();
    private bool _isSpreadObjectiveLevel;

    public ExplosionSystem(Board board, IdProvider idProvider)
        : base(board)
    {
        _idProvider = idProvider;
    }

    /// <summary>The explosions created and not yet finished, in creation order.</summary>
    public IReadOnlyList<Explosion> Explosions => _explosions;

    /// <summary>
    /// A level whose objectives include the empty counterpart of a spreading floor: explosions on the floor carry
    /// it along their hits.
    /// </summary>
    public bool IsSpreadObjectiveLevel => _isSpreadObjectiveLevel;

    public static Point GetPointFromDirection(Direction direction) => direction switch
    {
        Direction.Up => new Point(0, -1),
        Direction.Right => new Point(1, 0),
        Direction.Down => new Point(0, 1),
        Direction.Left => new Point(-1, 0),
        _ => Point.zero,
    };

    /// <summary>Explosions of the previous level end with it; a new level starts with none running.</summary>
    public override void OnLevelLoaded()
    {
        _explosions.Clear();
        _isSpreadObjectiveLevel = false;
        var objectives = Board.LevelData.Objectives;
        if (objectives is null)
        {
            return;
        }

        var reader = Board.ArchetypeReader;
        for (int i = 0; i < objectives.Count; i++)
        {
            var props = reader.GetTileProperties(objectives[i].ArchetypeType);
            if (props is not null
                && props.DependentArchetype != TileArchetypeType.Undefined
                && reader.GetTileProperties(props.DependentArchetype) is { Spreadable: true })
            {
                _isSpreadObjectiveLevel = true;
                return;
            }
        }
    }

    /// <summary>
    /// Creates, sets up and reports an explosion. It runs its first step in a later tick, even when that step is due
    /// at once.
    /// </summary>
    public Explosion CreateExplosion(
        ExplosionType explosionType,
        Point coord,
        Point coord2,
        TileProperties? props,
        TileProperties? props2,
        int triggeredByTileId,
        int damageSource,
        bool isSpreadableTile,
        Direction direction,
        Point explosionOffsetCoord)
    {
        var state = Board.State;
        if (_isSpreadObjectiveLevel && !isSpreadableTile)
        {
            isSpreadableTile = state.GetTile(coord, TileLayer.Bottom) is { Props.Spreadable: true };
        }

        var explosion = new Explosion(_idProvider.NextId(), explosionType, coord)
        {
            Coord2 = coord2,
            Properties = props,
            Properties2 = props2,
            TriggeredByTileId = triggeredByTileId,
            DamageSource = damageSource,
            IsSpreadableTile = isSpreadableTile,
            MaxSteps = 1,
        };

        SetUp(explosion, direction, explosionOffsetCoord);
        explosion.Step = 0;
        _explosions.Add(explosion);
        Board.Events.OnExplosionCreated?.Invoke(explosion);
        return explosion;
    }

    /// <summary>Runs every due step; busy while any explosion exists, so the board never settles between steps.</summary>
    public override bool Tick()
    {
        int count = _explosions.Count;
        if (count == 0)
        {
            return false;
        }

        // Backwards from the last explosion present at the start: those a step creates wait for the next tick.
        for (int i = count - 1; i >= 0; i--)
        {
            var explosion = _explosions[i];
            if (Board.State.Timestamp < explosion.NextStepTick)
            {
                continue;
            }

            RunStep(explosion);
            explosion.Step++;
            if (explosion.Step >= explosion.MaxSteps)
            {
                _explosions.RemoveAt(i);
                Board.Events.OnExplosionDone?.Invoke(explosion);
            }
        }

        return true;
    }

    /// <summary>Damages the top-most tile of the cell when the cell is on the board.</summary>
    public void TryDamageCoord(int x, int y, Damage damage)
    {
        var coord = new Point(x, y);
        if (Board.IsCoordValid(coord))
        {
            DamageHandler.DamageCoord(Board, coord, damage);
        }
    }

    /// <summary>A square of the given range around the centre, ring by ring from the centre, all in this one step.</summary>
    public void DoExplosion(Point expCoord, int explosionRange, int damageSourceId, Explosion exp)
    {
        var events = Board.Events;
        events.OnTileExplodedByBomb?.Invoke(expCoord);
        var damage = exp.CachedHit is { } cached && cached.SourceId == damageSourceId && cached.SourceCoord == expCoord
            ? cached
            : exp.CachedHit = Damage.Explosion(damageSourceId, expCoord, null, exp);
        var state = Board.State;
        for (int ring = 0; ring <= explosionRange; ring++)
        {
            for (int x = expCoord.x - explosionRange; x <= expCoord.x + explosionRange; x++)
            {
                for (int y = expCoord.y - explosionRange; y <= expCoord.y + explosionRange; y++)
                {
                    if (Math.Max(Math.Abs(x - expCoord.x), Math.Abs(y - expCoord.y)) != ring)
                    {
                        continue;
                    }

                    var cell = new Point(x, y);
                    if (state.GetTile(cell, TileLayer.Matchables) is { Props.Destroyable: true } tile)
                    {
                        events.OnTileExplodedByBomb?.Invoke(tile.Coord);
                    }

                    TryDamageCoord(x, y, damage);
                }
            }
        }
    }

    public void DoBombExplosion(Explosion exp, int range) => DoExplosion(exp.Coord, range, SourceOf(exp), exp);

    /// <summary>The cell and its four neighbours, each with its own record of the explosion's source.</summary>
    public void DoUfoCrossExplosion(Explosion exp)
    {
        int source = SourceOf(exp);
        var c = exp.Coord;
        TryDamageCoord(c.x, c.y, Damage.Explosion(source, c, null, exp));
        TryDamageCoord(c.x - 1, c.y, Damage.Explosion(source, c, null, exp));
        TryDamageCoord(c.x + 1, c.y, Damage.Explosion(source, c, null, exp));
        TryDamageCoord(c.x, c.y - 1, Damage.Explosion(source, c, null, exp));
        TryDamageCoord(c.x, c.y + 1, Damage.Explosion(source, c, null, exp));
    }

    /// <summary>
    /// One step of a flying pyramid: it strikes its target on its last step; a target that has become unreachable is
    /// replaced, and on the last step the flight is prolonged by one step.
    /// </summary>
    public void DoUfoProjectile(Explosion exp)
    {
        var queue = exp.QueuedTileDestructions;
        if (queue is null || queue.Count == 0)
        {
            queue?.Clear();
            return;
        }

        bool lastStep = exp.Step + 1 >= exp.MaxSteps;
        int targetId = FirstKey(queue);
        var target = Board.State.GetTileById(targetId);
        if (target is not null && IsReachableTarget(target))
        {
            if (lastStep)
            {
                PyramidTargeting?.RemoveTargetCounter(target);
                DamageHandler.DamageCoord(Board, target.Coord, Hit(exp));
                queue.Clear();
            }
            else
            {
                Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
            }

            return;
        }

        if (lastStep)
        {
            exp.MaxSteps++;
        }

        SetNewUfoTarget(exp, target);
        Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
    }

    /// <summary>
    /// One step of a pyramid combination's flight; on its last step it starts its line blast or bomb at the cell
    /// stored when the target was chosen, with the combination's damage source.
    /// </summary>
    public void DoUfoFlyingWithExplosionAtEnd(Explosion exp, ExplosionType type)
    {
        var queue = exp.QueuedTileDestructions;
        bool lastStep = exp.Step + 1 >= exp.MaxSteps;
        if (queue is null || queue.Count == 0)
        {
            SetNewUfoTargetStoreInTargetCoord(exp);
            Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
            return;
        }

        var target = Board.State.GetTileById(FirstKey(queue));
        if (target is null)
        {
            if (lastStep)
            {
                exp.MaxSteps++;
            }

            SetNewUfoTargetStoreInTargetCoord(exp);
            Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
            return;
        }

        if (!lastStep)
        {
            Board.Events.OnPyramidTargetUpdated?.Invoke(exp);
            return;
        }

        int source = SourceOf(exp);
        ClearUfoTargets(exp);
        CreateExplosion(type, exp.TargetCoord, exp.Coord, null, null, -1, source, exp.IsSpreadableTile, Direction.Up, Point.zero);
        queue.Clear();
    }

    /// <summary>Releases the previous target, then aims at the best tile (for the combination's area, if any).</summary>
    public void SetNewUfoTarget(Explosion exp, Tile? prevTarget)
    {
        var queue = exp.QueuedTileDestructions ??= new Dictionary<int, int>();
        queue.Clear();
        var targeting = PyramidTargeting;
        if (targeting is null)
        {
            return;
        }

        if (prevTarget is not null)
        {
            targeting.RemoveTargetCounter(prevTarget);
        }

        var chosen = ChooseTarget(targeting, exp);
        if (chosen is not null && !(chosen.Props.GroupType == TileGroupType.IndividualHp && chosen.Hp == 0))
        {
            queue[chosen.Id] = exp.NextStepTick;
        }
    }

    /// <summary>Releases every target, aims anew and keeps the chosen tile's cell as the cell of the final explosion.</summary>
    public void SetNewUfoTargetStoreInTargetCoord(Explosion exp)
    {
        ClearUfoTargets(exp);
        var queue = exp.QueuedTileDestructions ??= new Dictionary<int, int>();
        queue.Clear();
        var targeting = PyramidTargeting;
        if (targeting is null)
        {
            return;
        }

        var chosen = ChooseTarget(targeting, exp);
        if (chosen is not null)
        {
            queue[chosen.Id] = exp.NextStepTick;
            exp.TargetCoord = chosen.Coord;
        }
    }

    /// <summary>The area a pyramid combination scores its target by: a row, a column, or a 5 × 5 square.</summary>
    public Point GetUfoComboExplosionTypeRange(Explosion explosion) => explosion.Type switch
    {
        ExplosionType.PyramidHorizontalCombo => new Point(Board.State.Width, 0),
        ExplosionType.PyramidVerticalCombo => new Point(0, Board.State.Height),
        ExplosionType.PyramidBombCombo => new Point(2, 2),
        _ => Point.zero,
    };

    /// <summary>Releases every queued target still on the board and empties the queue.</summary>
    public void ClearUfoTargets(Explosion exp)
    {
        var queue = exp.QueuedTileDestructions;
        if (queue is null)
        {
            return;
        }

        var targeting = PyramidTargeting;
        foreach (var (id, _) in queue)
        {
            var tile = Board.State.GetTileById(id);
            if (tile is not null)
            {
                targeting?.RemoveTargetCounter(tile);
            }
        }

        queue.Clear();
    }

    private PyramidTargetingSystem? PyramidTargeting => Board.GetSystem<PyramidTargetingSystem>();

    private static int FirstKey(Dictionary<int, int> map)
    {
        foreach (var (key, _) in map)
        {
            return key;
        }

        return -1;
    }

    private Tile? ChooseTarget(PyramidTargetingSystem targeting, Explosion exp)
    {
        var range = GetUfoComboExplosionTypeRange(exp);
        return range == Point.zero
            ? targeting.TargetHighestValueTile(exp.Coord)
            : targeting.TargetHighestValueTileFromRange(range, exp.Coord);
    }

    /// <summary>A target still worth striking: on top, or under a cover that passes a hit down to it.</summary>
    private bool IsReachableTarget(Tile target)
    {
        if (target.Props.GroupType == TileGroupType.IndividualHp && target.Hp == 0)
        {
            return false;
        }

        var top = Board.State.GetTopMostTile(target.Coord);
        return top == target || (top is not null && top.Props.Destroyable && top.Props.MaxGeneratedLayerPower > DamagePower.None);
    }

    private int SourceOf(Explosion exp) => Board.DamageSourceIdGenerator.GetFromExplosion(exp);

    /// <summary>The explosion's ordinary hit: its source, its cell, no visual data.</summary>
    private Damage Hit(Explosion exp)
    {
        int source = SourceOf(exp);
        var cached = exp.CachedHit;
        if (cached is null || cached.SourceId != source || cached.SourceCoord != exp.Coord)
        {
            cached = Damage.Explosion(source, exp.Coord, null, exp);
            exp.CachedHit = cached;
        }

        return cached;
    }

    /// <summary>The two hits of a line step, each with its push for the presentation.</summary>
    private void LineHits(Explosion exp, DamageVisualData forward, DamageVisualData backward, out Damage forwardHit, out Damage backwardHit)
    {
        int source = SourceOf(exp);
        var f = exp.CachedForwardHit;
        if (f is null || f.SourceId != source || f.SourceCoord != exp.Coord)
        {
            exp.CachedForwardHit = f = Damage.Explosion(source, exp.Coord, forward, exp);
            exp.CachedBackwardHit = Damage.Explosion(source, exp.Coord, backward, exp);
        }

        forwardHit = f;
        backwardHit = exp.CachedBackwardHit!;
    }

    private void FreezeIfOnBoard(Point coord, int until)
    {
        if (Board.IsCoordValid(coord))
        {
            Board.FreezeCoord(coord, until);
        }
    }

    private void SetUp(Explosion exp, Direction direction, Point offset)
    {
        var state = Board.State;
        var config = Board.Config;
        int now = state.Timestamp;
        var coord = exp.Coord;
        switch (exp.Type)
        {
            case ExplosionType.Horizontal:
            case ExplosionType.Vertical:
                exp.MaxSteps = 10;
                exp.NextStepTick = now + Math.Max(2, config.LineblastTicksPerStep);
                FreezeIfOnBoard(coord, exp.NextStepTick + 12);
                TryDamageCoord(coord.x, coord.y, Hit(exp));
                break;
            case ExplosionType.Bomb:
            case ExplosionType.PyramidCrossExplosionAndProjectile:
                exp.NextStepTick = now + 2;
                break;
            case ExplosionType.SecondWaveBomb:
            case ExplosionType.SecondWaveDoubleBomb:
                exp.NextStepTick = 0;
                break;
            case ExplosionType.DoubleBombCombo:
                exp.NextStepTick = now + config.ComboBombBombWarmup;
                break;
            case ExplosionType.PyramidCrossExplosion:
                exp.NextStepTick = now;
                break;
            case ExplosionType.PyramidProjectile:
            case ExplosionType.VantorsSpawnedPyramidProjectile:
                exp.MaxSteps = 7;
                exp.NextStepTick = now + config.PyramidFlyDuration / exp.MaxSteps;
                SetNewUfoTarget(exp, null);
                break;
            case ExplosionType.LineblastCombo:
                exp.NextStepTick = now + 6;
                break;
            case ExplosionType.LineblastBombCombo:
                exp.NextStepTick = now + config.ComboLineblastBombWarmup;
                break;
            case ExplosionType.BoosterToolSingle:
                exp.NextStepTick = now + config.BoosterToolSingleWarmup;
                break;
            case ExplosionType.BoosterToolVertical:
                exp.MaxSteps = 10;
                exp.NextStepTick = now + config.BoosterToolVerticalWarmup;
                break;
            case ExplosionType.BoosterToolHorizontal:
                exp.MaxSteps = 10;
                exp.NextStepTick = now + config.BoosterToolHorizontalWarmup;
                break;
            case ExplosionType.DoublePyramidCombo:
                exp.NextStepTick = now + config.ComboMergeDuration;
                break;
            case ExplosionType.DestroyEveryLayerDirectionalLineBlast:
                exp.MaxSteps = 10;
                exp.NextStepTick = now + Math.Max(2, config.LineblastTicksPerStep);
                exp.Direction = direction;
                exp.Coord = coord + offset;
                FreezeIfOnBoard(coord, exp.NextStepTick + 12);
                break;
            case ExplosionType.PyramidBombCombo:
            case ExplosionType.PyramidVerticalCombo:
            case ExplosionType.PyramidHorizontalCombo:
                exp.MaxSteps = 7;
                exp.NextStepTick = now + config.ComboMergeDuration;
                exp.QueuedTileDestructions = new Dictionary<int, int>();
                TryDamageCoord(coord.x, coord.y, Hit(exp));
                SetNewUfoTargetStoreInTargetCoord(exp);
                FreezeIfOnBoard(coord, exp.NextStepTick);
                FreezeIfOnBoard(exp.Coord2, exp.NextStepTick);
                break;
            case ExplosionType.ColorBlast:
            case ExplosionType.ColorTransformAndBlast:
            case ExplosionType.WholeBoardExplosion:
            case ExplosionType.ColorBlastTargeted:
            case ExplosionType.WholeBoardExplosionFrom2X2:
                SetUpLongRunning(exp);
                break;
        }
    }

    private void RunStep(Explosion exp)
    {
        var config = Board.Config;
        int now = Board.State.Timestamp;
        int s = exp.Step;
        var c = exp.Coord;
        switch (exp.Type)
        {
            case ExplosionType.Horizontal:
            {
                LineHits(exp, ForceUp, ForceDown, out var right, out var left);
                TryDamageCoord(c.x + s + 1, c.y, right);
                TryDamageCoord(c.x - s - 1, c.y, left);
                exp.NextStepTick = now + config.LineblastTicksPerStep;
                break;
            }

            case ExplosionType.Vertical:
            {
                LineHits(exp, ForceRight, ForceLeft, out var down, out var up);
                TryDamageCoord(c.x, c.y + s + 1, down);
                TryDamageCoord(c.x, c.y - s - 1, up);
                exp.NextStepTick = now + config.LineblastTicksPerStep;
                break;
            }

            case ExplosionType.Bomb:
                DoBombExplosion(exp, 2);
                break;
            case ExplosionType.SecondWaveBomb:
                break;
            case ExplosionType.DoubleBombCombo:
                DoBombExplosion(exp, 4);
                break;
            case ExplosionType.SecondWaveDoubleBomb:
                DoBombExplosion(exp, 2);
                exp.NextStepTick = now + 2;
                break;
            case ExplosionType.PyramidCrossExplosion:
                DoUfoCrossExplosion(exp);
                break;
            case ExplosionType.PyramidProjectile:
                DoUfoProjectile(exp);
                exp.NextStepTick = now + config.PyramidFlyDuration / exp.MaxSteps;
                break;
            case ExplosionType.PyramidCrossExplosionAndProjectile:
                CreateExplosion(ExplosionType.PyramidCrossExplosion, c, exp.Coord2, exp.Properties, exp.Properties2, -1, -1, exp.IsSpreadableTile, Direction.Up, Point.zero);
                CreateExplosion(ExplosionType.PyramidProjectile, c, exp.Coord2, exp.Properties, exp.Properties2, -1, -1, exp.IsSpreadableTile, Direction.Up, Point.zero);
                break;
            case ExplosionType.PyramidBombCombo:
            case ExplosionType.PyramidVerticalCombo:
            case ExplosionType.PyramidHorizontalCombo:
                if (s == 0)
                {
                    CreateExplosion(ExplosionType.PyramidCrossExplosion, c, exp.Coord2, exp.Properties, exp.Properties2, -1, -1, exp.IsSpreadableTile, Direction.Up, Point.zero);
                }

                DoUfoFlyingWithExplosionAtEnd(exp, exp.Type switch
                {
                    ExplosionType.PyramidBombCombo => ExplosionType.Bomb,
                    ExplosionType.PyramidVerticalCombo => ExplosionType.Vertical,
                    _ => ExplosionType.Horizontal,
                });
                exp.NextStepTick = now + config.PyramidFlyDuration / exp.MaxSteps;
                break;
            case ExplosionType.VantorsSpawnedPyramidProjectile:
                if (s == 0 && Board.State.GetTile(c, TileLayer.Bottom) is { } floor)
                {
                    DamageHandler.DamageTile(Board, floor, Damage.Explosion(SourceOf(exp), c, null, null), true, true);
                }

                DoUfoProjectile(exp);
                exp.NextStepTick = now + config.PyramidFlyDuration / exp.MaxSteps;
                break;
            case ExplosionType.LineblastCombo:
                CreateExplosion(ExplosionType.Vertical, c, Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);
                CreateExplosion(ExplosionType.Horizontal, c, Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);
                break;
            case ExplosionType.LineblastBombCombo:
                DoLineblastBombCombo(exp);
                break;
            case ExplosionType.BoosterToolSingle:
                TryDamageCoord(c.x, c.y, Hit(exp));
                break;
            case ExplosionType.BoosterToolVertical:
            {
                if (s == 0)
                {
                    TryDamageCoord(c.x, c.y, Hit(exp));
                }

                LineHits(exp, ForceRight, ForceLeft, out var down, out var up);
                TryDamageCoord(c.x, c.y + s + 1, down);
                TryDamageCoord(c.x, c.y - s - 1, up);
                exp.NextStepTick = now + config.BoosterToolLineTicksBetweenSteps;
                break;
            }

            case ExplosionType.BoosterToolHorizontal:
            {
                if (s == 0)
                {
                    TryDamageCoord(c.x, c.y, Hit(exp));
                }

                LineHits(exp, ForceUp, ForceDown, out var right, out var left);
                TryDamageCoord(c.x + s + 1, c.y, right);
                TryDamageCoord(c.x - s - 1, c.y, left);
                exp.NextStepTick = now + config.BoosterToolLineTicksBetweenSteps;
                break;
            }

            case ExplosionType.DoublePyramidCombo:
                CreateExplosion(ExplosionType.PyramidCrossExplosion, c, exp.Coord2, exp.Properties, exp.Properties2, -1, -1, false, Direction.Up, Point.zero);
                for (int i = 0; i < 3; i++)
                {
                    CreateExplosion(ExplosionType.PyramidProjectile, c, Point.zero, null, null, -1, -1, false, Direction.Up, Point.zero);
                }

                break;
            case ExplosionType.DestroyEveryLayerDirectionalLineBlast:
            {
                var d = GetPointFromDirection(exp.Direction);
                var hit = exp.CachedHit;
                int source = SourceOf(exp);
                if (hit is null || hit.SourceId != source || hit.SourceCoord != c)
                {
                    exp.CachedHit = hit = Damage.Destroy(source, c, ForceRight, exp);
                }

                TryDamageCoord(c.x + d.x * (s + 1), c.y + d.y * (s + 1), hit);
                exp.NextStepTick = now + config.LineblastTicksPerStep;
                break;
            }

            case ExplosionType.ColorBlast:
                DoColorBlastExplosionStep(exp);
                break;
            case ExplosionType.ColorBlastTargeted:
                DoTargetedColorBlast(exp);
                break;
            case ExplosionType.ColorTransformAndBlast:
                DoColorTransformAndBlastExplosionStep(exp);
                break;
            case ExplosionType.WholeBoardExplosion:
                DoWholeBoardExplosionComboStep(exp);
                break;
            case ExplosionType.WholeBoardExplosionFrom2X2:
                DoWholeBoardExplosion2X2ExplosionStep(exp);
                break;
        }
    }

    /// <summary>Three columns and three rows through the cell, all sharing one source so that no tile is hit twice.</summary>
    private void DoLineblastBombCombo(Explosion exp)
    {
        int id = SourceOf(exp);
        var c = exp.Coord;
        for (int x = c.x - 1; x <= c.x + 1; x++)
        {
            var cell = new Point(x, c.y);
            if (Board.IsCoordValid(cell))
            {
                DamageHandler.DamageCoord(Board, cell, Damage.Explosion(id, cell, null, exp));
                CreateExplosion(ExplosionType.Vertical, cell, c, null, null, -1, id, exp.IsSpreadableTile, Direction.Up, Point.zero);
            }
        }

        for (int y = c.y - 1; y <= c.y + 1; y++)
        {
            var cell = new Point(c.x, y);
            if (Board.IsCoordValid(cell))
            {
                DamageHandler.DamageCoord(Board, cell, Damage.Explosion(id, cell, null, exp));
                CreateExplosion(ExplosionType.Horizontal, cell, c, null, null, -1, id, exp.IsSpreadableTile, Direction.Up, Point.zero);
            }
        }
    }
}
