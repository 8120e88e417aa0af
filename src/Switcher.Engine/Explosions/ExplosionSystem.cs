using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>
/// Keeps the running explosions and advances each one step by step at its ticks. What a type does at creation and
/// at each step is its family's: lines, bombs, pyramids, colour blasts and whole-board explosions each have their
/// handler.
/// </summary>
public sealed class ExplosionSystem : BaseSystem
{
    private readonly IdProvider _idProvider;
    private readonly List<Explosion> _explosions = new();
    private readonly HashSet<int> _colorsInUse = new();

    // Indexed by explosion type; None has no handler and does nothing.
    private readonly BaseExplosionHandler?[] _handlers;
    private bool _isSpreadObjectiveLevel;

    public ExplosionSystem(Board board, IdProvider idProvider)
        : base(board)
    {
        _idProvider = idProvider;
        _handlers = BuildHandlerTable(
            new LineExplosionHandler(board, this),
            new BombExplosionHandler(board, this),
            new PyramidExplosionHandler(board, this),
            new ColorBlastExplosionHandler(board, this),
            new WholeBoardExplosionHandler(board, this));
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

    /// <summary>The family that runs the type; none for <see cref="ExplosionType.None"/> and values outside the enumeration.</summary>
    public BaseExplosionHandler? GetHandler(ExplosionType type) =>
        (uint)type < (uint)_handlers.Length ? _handlers[(int)type] : null;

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

        GetHandler(explosionType)?.SetUp(explosion, direction, explosionOffsetCoord);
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

            GetHandler(explosion.Type)?.RunStep(explosion);
            explosion.Step++;
            if (explosion.Step >= explosion.MaxSteps)
            {
                _explosions.RemoveAt(i);
                Board.Events.OnExplosionDone?.Invoke(explosion);
            }
        }

        return true;
    }

    /// <summary>The colours taken by the running explosions, so that cubes going off together take different colours.</summary>
    public HashSet<int> GetColorsAlreadyInUseByExplosions()
    {
        _colorsInUse.Clear();
        for (int i = 0; i < _explosions.Count; i++)
        {
            if (_explosions[i].Color != -1)
            {
                _colorsInUse.Add(_explosions[i].Color);
            }
        }

        return _colorsInUse;
    }

    private static BaseExplosionHandler?[] BuildHandlerTable(params BaseExplosionHandler[] families)
    {
        var table = new BaseExplosionHandler?[Enum.GetValues<ExplosionType>().Length];
        foreach (var family in families)
        {
            foreach (var type in family.Types)
            {
                if (table[(int)type] is not null)
                {
                    throw new InvalidOperationException("Two explosion families run " + type + ".");
                }

                table[(int)type] = family;
            }
        }

        return table;
    }
}
