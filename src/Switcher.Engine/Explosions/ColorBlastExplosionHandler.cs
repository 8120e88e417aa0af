using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>
/// The colour cube's blasts: set off on its own, swapped with a plain tile, or combined with another special. They
/// take the tiles of one colour one by one over many steps, lock them, and then set them all off together.
/// </summary>
public sealed class ColorBlastExplosionHandler : BaseExplosionHandler
{
    private static readonly ExplosionType[] Family =
    {
        ExplosionType.ColorBlast,
        ExplosionType.ColorBlastTargeted,
        ExplosionType.ColorTransformAndBlast,
    };

    public ColorBlastExplosionHandler(Board board, ExplosionSystem explosionSystem)
        : base(board, explosionSystem)
    {
    }

    public override IReadOnlyList<ExplosionType> Types => Family;

    public override void SetUp(Explosion exp, Direction direction, Point explosionOffsetCoord)
    {
        var config = Board.Config;
        int now = Board.State.Timestamp;
        switch (exp.Type)
        {
            case ExplosionType.ColorBlast:
                exp.DamageSource = Board.DamageSourceIdGenerator.GenerateId();
                StartColorChoosingBlast(exp, now + Math.Max(2, config.ColorBlastWarmup), config.ColorBlastDelayAfterTargeting, 25);
                break;
            case ExplosionType.ColorBlastTargeted:
                exp.NextStepTick = now + config.ColorBlastWarmup;
                FreezeIfOnBoard(exp.Coord, now + config.ColorBlastWarmup + 90);
                exp.MaxSteps = 50;
                break;
            case ExplosionType.ColorTransformAndBlast:
                exp.TilesToTransform = new List<int>();
                StartColorChoosingBlast(exp, now + config.ColorBlastWarmup + config.ComboMergeDuration, config.ColorBlastTransformDelayAfterTargeting, 1);
                break;
        }
    }

    public override void RunStep(Explosion exp)
    {
        switch (exp.Type)
        {
            case ExplosionType.ColorBlast:
                DoColorBlastExplosionStep(exp);
                break;
            case ExplosionType.ColorBlastTargeted:
                DoTargetedColorBlast(exp);
                break;
            case ExplosionType.ColorTransformAndBlast:
                DoColorTransformAndBlastExplosionStep(exp);
                break;
        }
    }

    /// <summary>Appends every free, uncovered matchable of the blast's colour, in board order; ids already listed come again.</summary>
    public void PopulateColorBlastTargetList(Explosion exp)
    {
        var targets = exp.TargetedTiles ??= new List<int>();
        if (exp.Color == -1)
        {
            return;
        }

        var state = Board.State;
        var matchables = state.TilesMatchablesLayer;
        var covers = state.TilesOverMatchablesLayer;
        for (int i = 0; i < matchables.Length; i++)
        {
            var tile = matchables[i];
            if (tile is not null
                && tile.Props.Matchable
                && tile.Color == exp.Color
                && tile.InvulnerableUntil <= state.Timestamp
                && covers[i] is null)
            {
                targets.Add(tile.Id);
            }
        }
    }

    /// <summary>
    /// Renews the lock of the tiles already taken and takes the first candidate not yet taken; answers whether a
    /// new tile was taken.
    /// </summary>
    public bool StepPopulateQueuedTileDestructionColorBlast(Explosion exp)
    {
        var targets = exp.TargetedTiles;
        var queue = exp.QueuedTileDestructions ??= new Dictionary<int, int>();
        if (targets is null)
        {
            return false;
        }

        var state = Board.State;
        int now = state.Timestamp;
        for (int i = 0; i < targets.Count; i++)
        {
            var tile = state.GetTileById(targets[i], TileLayer.Matchables);
            if (tile is null || tile.Color != exp.Color)
            {
                continue;
            }

            Lock(tile, now + 5);
            bool isNew = !queue.ContainsKey(tile.Id);
            queue[tile.Id] = now + 5;
            if (isNew)
            {
                exp.NextStepTick = now + Board.Config.ColorBlastTargetInterval;
                Board.Events.OnColorBlastAddedTarget?.Invoke(exp, tile.Coord);
                Board.Events.OnTileElectrified?.Invoke(tile.Id);
                return true;
            }
        }

        return false;
    }

    /// <summary>Chooses the next tile to turn into a special; answers whether there was one.</summary>
    public bool StepPopulateTileTransformationsColorBlast(Explosion exp)
    {
        var targets = exp.TargetedTiles;
        var transform = exp.TilesToTransform ??= new List<int>();
        if (targets is null)
        {
            return false;
        }

        var state = Board.State;
        for (int i = 0; i < targets.Count; i++)
        {
            int id = targets[i];
            var tile = state.GetTileById(id, TileLayer.Matchables);
            if (tile is null || tile.Color != exp.Color || transform.Contains(id))
            {
                continue;
            }

            transform.Add(id);
            exp.NextStepTick = state.Timestamp + Board.Config.ColorBlastTargetInterval;
            Board.Events.OnColorBlastAddedTarget?.Invoke(exp, tile.Coord);
            return true;
        }

        return false;
    }

    /// <summary>The next step is the last, after the delay; the taken tiles stay locked until then.</summary>
    public void TrySetLastExplosionStepDelay(Explosion exp, int delay)
    {
        int until = Board.State.Timestamp + delay;
        exp.NextStepTick = until;
        LockQueued(exp, until);
    }

    /// <summary>The blast's own cell takes layer damage and its four neighbours neighbour damage, as a match's would.</summary>
    public void DoColorBlastNeighborAndLayerDamage(Explosion exp, Board board)
    {
        int source = SourceOf(exp);
        var c = exp.Coord;
        DamageHandler.DamageCoord(board, c, new Damage(source, c, DamageType.Layer, DamagePower.Hard, DamagePower.None, DamagePower.None, -1, -1, 10, null, null));
        var neighbor = new Damage(source, c, DamageType.Neighbor, DamagePower.Hard, DamagePower.None, DamagePower.None, -1, -1, 10, null, null);
        DamageHandler.DamageCoord(board, new Point(c.x - 1, c.y), neighbor);
        DamageHandler.DamageCoord(board, new Point(c.x + 1, c.y), neighbor);
        DamageHandler.DamageCoord(board, new Point(c.x, c.y - 1), neighbor);
        DamageHandler.DamageCoord(board, new Point(c.x, c.y + 1), neighbor);
    }

    /// <summary>Removes the matchable of the tile's cell, setting off its explosion.</summary>
    public void TryRemoveTile(int id, DamageBase damage)
    {
        var tile = Board.State.GetTileById(id, TileLayer.Matchables);
        if (tile is not null)
        {
            Board.RemoveTile(tile.Coord, damage, true, TileLayer.Matchables, -1);
        }
    }

    /// <summary>
    /// A cube on its own: takes a tile of its colour every few ticks for at least its minimum of steps, then goes off:
    /// the taken tiles, its own cell's lower layers and its four neighbours.
    /// </summary>
    public void DoColorBlastExplosionStep(Explosion exp)
    {
        var config = Board.Config;
        int now = Board.State.Timestamp;
        FreezeIfOnBoard(exp.Coord, now + config.SwapDuration + config.ColorBlastFreezeDelay);
        if (exp.Step < exp.MaxSteps - 2)
        {
            PopulateColorBlastTargetList(exp);
            if (StepPopulateQueuedTileDestructionColorBlast(exp))
            {
                return;
            }

            if (exp.Step < exp.MinSteps)
            {
                exp.NextStepTick = now + config.ColorBlastTargetInterval;
            }
            else
            {
                exp.Step = exp.MaxSteps - 2;
                TrySetLastExplosionStepDelay(exp, config.ColorBlastDelayAfterTargeting);
            }

            return;
        }

        int source = SourceOf(exp);
        var queue = exp.QueuedTileDestructions;
        if (queue is not null && queue.Count > 0)
        {
            var damage = new Damage(source, exp.Coord, DamageType.Direct, DamagePower.Normal, DamagePower.Normal, DamagePower.Normal, exp.Color, -1, 10, null, null);
            foreach (var (id, _) in queue)
            {
                var tile = Board.State.GetTileById(id, TileLayer.Matchables);
                if (tile is not null)
                {
                    tile.InvulnerableUntil = 0;
                    DamageHandler.DamageTile(Board, tile, damage, true, true);
                }
            }
        }

        DoColorBlastNeighborAndLayerDamage(exp, Board);
        queue?.Clear();
        exp.TargetedTiles?.Clear();
        exp.MaxSteps = exp.Step;
    }

    /// <summary>A cube swapped with a plain tile: that tile's colour, one tile per step, stopping at the first step that finds none.</summary>
    public void DoTargetedColorBlast(Explosion exp)
    {
        if (exp.Color == -1)
        {
            return;
        }

        if (exp.Step == 0)
        {
            exp.TargetedTiles = new List<int>();
            exp.QueuedTileDestructions = new Dictionary<int, int>();
            PopulateColorBlastTargetList(exp);
            return;
        }

        DoColorBlastExplosionStep(exp);
    }

    /// <summary>
    /// A cube combined with a line blast, bomb or pyramid: turns the tiles of its colour one by one into specials of
    /// the partner's kind, puts one on its own cell, waits, and sets them all off together.
    /// </summary>
    public void DoColorTransformAndBlastExplosionStep(Explosion exp)
    {
        var config = Board.Config;
        var state = Board.State;
        int now = state.Timestamp;
        var archetype = TransformArchetype(exp);
        if (exp.VantorsTargetArchetype == TileArchetypeType.Undefined)
        {
            exp.VantorsTargetArchetype = archetype;
        }

        var queue = exp.QueuedTileDestructions ??= new Dictionary<int, int>();
        var transform = exp.TilesToTransform ??= new List<int>();
        int source = SourceOf(exp);
        if (StepPopulateTileTransformationsColorBlast(exp))
        {
            var id = transform[transform.Count - 1];
            var tile = state.GetTileById(id, TileLayer.Matchables);
            if (tile is not null && archetype != TileArchetypeType.Undefined)
            {
                var cell = tile.Coord;
                TryRemoveTile(id, Damage.Explosion(source, exp.Coord, null, null));
                var special = Board.CreateTile(-1, cell, archetype, 1, 0);
                if (special is not null)
                {
                    queue[special.Id] = now;
                }
            }

            LockQueued(exp, now + 4);
            exp.NextStepTick = now + 4;
            return;
        }

        var target = exp.VantorsTargetArchetype;
        if (target != TileArchetypeType.Undefined && Board.IsCoordValid(exp.Coord))
        {
            var present = state.GetTile(exp.Coord, TileLayer.Matchables);
            var presentType = present is null ? TileArchetypeType.Undefined : Board.ArchetypeReader.GetArchetypeType(present.Props);
            if (presentType != target && presentType != TileArchetypeType.ColorCube)
            {
                Board.RemoveTile(exp.Coord, DamageBase.DEFAULT, false, TileLayer.Matchables, -1);
                var special = Board.CreateTile(-1, exp.Coord, target, 1, 0);
                if (special is not null)
                {
                    queue[special.Id] = now;
                    Lock(special, now + 4);
                }

                Board.Events.OnVantorsTargetingFinished?.Invoke(exp);
            }
        }

        if (exp.Step + 1 >= exp.MaxSteps)
        {
            var removal = Damage.Explosion(source, exp.Coord, null, null);
            foreach (var (id, _) in queue)
            {
                var tile = state.GetTileById(id, TileLayer.Matchables);
                if (tile is null)
                {
                    continue;
                }

                Lock(tile, now - 1);
                Board.RemoveTile(tile.Coord, removal, true, TileLayer.Matchables, exp.DamageSource);
            }

            if (Board.IsCoordValid(exp.Coord))
            {
                Board.RemoveTile(exp.Coord, removal, true, TileLayer.Matchables, exp.DamageSource);
            }

            queue.Clear();
            exp.MaxSteps = exp.Step;
            return;
        }

        exp.Step = exp.MaxSteps - 2;
        TrySetLastExplosionStepDelay(exp, config.ColorBlastTransformDelayAfterTargeting);
    }

    private static void Lock(Tile tile, int until)
    {
        tile.InvulnerableUntil = until;
        tile.GravityDisabledUntil = until;
    }

    private void LockQueued(Explosion exp, int until)
    {
        var queue = exp.QueuedTileDestructions;
        if (queue is null)
        {
            return;
        }

        foreach (var (id, _) in queue)
        {
            var tile = Board.State.GetTileById(id, TileLayer.Matchables);
            if (tile is not null)
            {
                Lock(tile, until);
            }
        }
    }

    /// <summary>The special the partner makes of each tile; line blasts draw their direction anew at every step.</summary>
    private TileArchetypeType TransformArchetype(Explosion exp)
    {
        var partner = exp.Properties is { ExplosionType: ExplosionType.ColorBlast } ? exp.Properties2 : exp.Properties;
        switch (partner?.ExplosionType)
        {
            case ExplosionType.Horizontal:
            case ExplosionType.Vertical:
                return Board.Random.Next(0, 2) == 0 ? TileArchetypeType.HorizontalSnake : TileArchetypeType.VerticalSnake;
            case ExplosionType.Bomb:
                exp.DamageSource = Board.DamageSourceIdGenerator.GenerateId();
                return TileArchetypeType.Bomb;
            case ExplosionType.PyramidCrossExplosionAndProjectile:
                return TileArchetypeType.PyramidSpawner;
            default:
                return exp.VantorsTargetArchetype;
        }
    }

    /// <summary>
    /// A blast that picks its own colour: the most common one no running explosion has taken. Its cell stays frozen
    /// for the whole targeting of the tiles found now, and the delay after it.
    /// </summary>
    private void StartColorChoosingBlast(Explosion exp, int firstStep, int delayAfterTargeting, int minSteps)
    {
        var config = Board.Config;
        exp.NextStepTick = firstStep;
        exp.Color = Board.State.GetMostPrevalentColor(ExplosionSystem.GetColorsAlreadyInUseByExplosions());
        exp.TargetedTiles = new List<int>();
        exp.QueuedTileDestructions = new Dictionary<int, int>();
        PopulateColorBlastTargetList(exp);
        FreezeIfOnBoard(exp.Coord, firstStep + config.ColorBlastTargetInterval * exp.TargetedTiles.Count + delayAfterTargeting);
        exp.MinSteps = minSteps;
        exp.MaxSteps = 50;
    }
}
