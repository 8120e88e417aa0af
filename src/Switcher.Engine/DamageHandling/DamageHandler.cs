using SharedModel.Grid;
using Switcher.Engine.Collectables;
using Switcher.Engine.Generators;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.DamageHandling;

/// <summary>
/// Every loss of health on the board: whether a tile takes a hit, how much it loses, what it reports, how its group
/// follows, and the neighbour and layer damage a destroyed tile passes on.
/// </summary>
public static class DamageHandler
{
    /// <summary>Hits the top-most tile of a cell; nothing off the grid. An empty cell still reports the hit.</summary>
    public static void DamageCoord(Board board, Point coord, Damage damage)
    {
        var state = board.State;
        if (!state.IsCoordValid(coord))
        {
            return;
        }

        board.Events.OnDamageCoord?.Invoke(coord, damage);
        var tile = state.GetTopMostTile(coord);
        if (tile is not null)
        {
            DamageTile(board, tile, damage, true, true);
        }
    }

    public static void DamageTile(Board board, Tile tile, Damage damage, bool handleGroup, bool addDamageSource)
    {
        var state = board.State;
        var props = tile.Props;
        if (tile.InvulnerableUntil > state.Timestamp)
        {
            return;
        }

        int originalHp = tile.Hp;
        if (!props.IsDamagedBy(damage.Type, damage.Power))
        {
            return;
        }

        if (addDamageSource && !TakeDamageSource(board, tile, damage.SourceId))
        {
            return;
        }

        tile.ColorOfLastDamage = damage.Color;
        int amount = damage.Power == DamagePower.Destroy ? originalHp : 1;
        bool ignoresColor = props.IsDamageIgnoringColor(damage.Type, damage.Power);
        int remaining;
        if (props.ColorType == TileColorType.MultiColored)
        {
            var passedOn = DamageColors(tile, damage, ignoresColor, ref amount);
            if (passedOn is null)
            {
                return;
            }

            damage = passedOn;
            remaining = Sum(tile.HpPerColor);
        }
        else
        {
            if (props.ColorType == TileColorType.SingleColored && damage.Color != tile.Color && !ignoresColor)
            {
                return;
            }

            tile.Hp = Math.Max(0, tile.Hp - amount);
            remaining = tile.Hp;
        }

        int invulnerableFor = Math.Max(Math.Max(damage.InvulnerableDuration, 0), props.MinInvulnerableDuration);
        tile.InvulnerableUntil = Math.Max(state.Timestamp + invulnerableFor, tile.InvulnerableUntil);

        if (props.Generator)
        {
            var generators = board.GetSystem<GeneratorSystem>();
            int generatorAmount = damage.Power == DamagePower.Destroy ? generators?.GetDamageBeforeGeneratorGenerates(tile.Id) ?? 0 : 1;
            generators?.Damage(tile, generatorAmount, damage, state.Timestamp + 1);
        }
        else
        {
            board.Events.OnTileDamaged?.Invoke(tile, amount, damage);
        }

        HandleUseHpForObjectiveCallback(board, tile, originalHp, amount);

        if (handleGroup)
        {
            HandleGroupDamage(board, tile, damage);
            if (props.Shrinking)
            {
                DestroyEndTileOfShrinkingGroup(board, tile, damage);
                return;
            }
        }

        if (remaining >= 1 || props.Shrinking || !props.Destroyable || !IsOnBoard(board, tile))
        {
            return;
        }

        if (tile.GroupType == TileGroupType.IndividualHp)
        {
            HandleIndividualHpGroupDamage(board, tile);
        }
        else if (props.DestroyedWhenObjectiveFinished)
        {
            DestroyWhenObjectiveFinished(board, tile, damage);
        }
        else
        {
            DestroyTile(board, tile, damage, true);
        }
    }

    /// <summary>
    /// Removes the tile (with its own explosion), holds the gravity of a matchable left in its cell, and passes neighbour
    /// and layer damage on. A tile no longer in its slot (its group took it first) is left alone.
    /// </summary>
    public static void DestroyTile(Board board, Tile tile, Damage damage, bool handleGroup)
    {
        var state = board.State;
        var props = tile.Props;
        var coord = tile.Coord;
        if (!IsOnBoard(board, tile))
        {
            return;
        }

        board.RemoveTile(coord, damage, true, props.Layer, -1);

        var matchable = state.GetTile(coord, TileLayer.Matchables);
        if (matchable is not null)
        {
            matchable.GravityDisabledUntil = state.Timestamp + board.Config.GravityDisabledOnTileUnderDestroyedTile;
        }

        int color = props.DamageGenerationColorSource == DamageColorSource.FromTile ? tile.Color : damage.Color;
        var neighborPower = Min(damage.MaxGeneratedNeighborPower, props.MaxGeneratedNeighborPower);
        if (neighborPower > DamagePower.None)
        {
            var neighborDamage = new Damage(damage.SourceId, coord, DamageType.Neighbor, neighborPower, DamagePower.None, DamagePower.None, color, -1, 10, null, null);
            DamageCoord(board, new Point(coord.x - 1, coord.y), neighborDamage);
            DamageCoord(board, new Point(coord.x + 1, coord.y), neighborDamage);
            DamageCoord(board, new Point(coord.x, coord.y - 1), neighborDamage);
            DamageCoord(board, new Point(coord.x, coord.y + 1), neighborDamage);
        }

        if (props.Layer > TileLayer.Bottom)
        {
            var lower = state.GetTile(coord, props.Layer - 1);
            if (lower is not null)
            {
                var layerPower = damage.MaxGeneratedLayerPower == DamagePower.Destroy && props.MaxGeneratedLayerPower > DamagePower.None
                    ? DamagePower.Destroy
                    : Min(damage.MaxGeneratedLayerPower, props.MaxGeneratedLayerPower);
                if (layerPower == DamagePower.None)
                {
                    // The source cannot reach the lower tile later either.
                    lower.TryAddDamageSource(damage.SourceId);
                }
                else
                {
                    var layerDamage = new Damage(damage.SourceId, coord, DamageType.Layer, layerPower, DamagePower.None, DamagePower.None, color, -1, 10, null, null);
                    DamageTile(board, lower, layerDamage, true, true);
                }
            }
        }

        if (handleGroup)
        {
            HandleGroupDestruction(board, tile, damage);
        }
    }

    /// <summary>Keeps a shared-health group in step: the group's other tiles take the same hit, without a source check.</summary>
    public static void HandleGroupDamage(Board board, Tile tile, Damage damage) =>
        ForOtherSharedHpMembers(board, tile, damage, static (b, member, d) => DamageTile(b, member, d, false, false));

    /// <summary>A destroyed tile of a shared-health group takes the rest of its group with it.</summary>
    public static void HandleGroupDestruction(Board board, Tile tile, Damage damage) =>
        ForOtherSharedHpMembers(board, tile, damage, static (b, member, d) => DestroyTile(b, member, d, false));

    /// <summary>A tile of a group with health per tile goes only with the whole group, once none of them has health left.</summary>
    public static void HandleIndividualHpGroupDamage(Board board, Tile tile)
    {
        var group = GroupOf(board, tile);
        if (group is null)
        {
            return;
        }

        var state = board.State;
        for (int i = 0; i < group.TileIds.Length; i++)
        {
            var member = state.GetTileById(group.TileIds[i]);
            if (member is not null && member.Hp > 0)
            {
                return;
            }
        }

        var damage = new Damage(-1, tile.Coord, DamageType.Direct, DamagePower.None, DamagePower.None, DamagePower.None, -1, -1, 10, null, null);
        for (int i = 0; i < group.TileIds.Length; i++)
        {
            var member = state.GetTileById(group.TileIds[i]);
            if (member is not null)
            {
                DestroyTile(board, member, damage, true);
            }
        }
    }

    public static void DestroyEndTileOfShrinkingGroup(Board board, Tile tile, Damage damage)
    {
        if (tile.GroupType != TileGroupType.SharedHp)
        {
            return;
        }

        var group = GroupOf(board, tile);
        if (group is not null)
        {
            board.GetSystem<ShrinkingElementSystem>()?.QueueDestroyEndTile(damage, group, tile.Hp < 1);
        }
    }

    /// <summary>Reports lost health for objectives that count hit points; a group reports through its first tile only.</summary>
    public static void HandleUseHpForObjectiveCallback(Board board, Tile tile, int originalHp, int damageAmount)
    {
        var handlers = board.Events.OnTileDamagedForObjective;
        if (handlers is null)
        {
            return;
        }

        switch (tile.GroupType)
        {
            case TileGroupType.SharedHp:
                var group = GroupOf(board, tile);
                if (group is not null && group.IsSourceTile(tile.Id))
                {
                    handlers(tile, damageAmount);
                }

                break;
            case TileGroupType.IndividualHp:
                handlers(tile, originalHp > 0 ? damageAmount : 0);
                break;
            default:
                handlers(tile, damageAmount);
                break;
        }
    }

    /// <summary>
    /// Records the source on the tile; false when the tile already took it, or when its shared-health group has taken
    /// it as often as one source may hit the group.
    /// </summary>
    private static bool TakeDamageSource(Board board, Tile tile, int sourceId)
    {
        if (tile.HasDamageSource(sourceId))
        {
            return false;
        }

        int takenByGroup = 0;
        var group = tile.GroupType == TileGroupType.SharedHp ? GroupOf(board, tile) : null;
        if (group is not null)
        {
            for (int i = 0; i < group.TileIds.Length; i++)
            {
                var member = board.State.GetTileById(group.TileIds[i]);
                if (member is not null && member.HasDamageSource(sourceId))
                {
                    takenByGroup++;
                }
            }
        }

        tile.TryAddDamageSource(sourceId);
        return group is null || takenByGroup < tile.Props.MaxDamagePerSource;
    }

    /// <summary>
    /// Takes a hit from the colour health of a multi-coloured tile: the copy of the damage that goes on (naming the
    /// colour hit), or none when the hit finds no colour to take.
    /// </summary>
    private static Damage? DamageColors(Tile tile, Damage damage, bool ignoresColor, ref int amount)
    {
        var hpPerColor = tile.HpPerColor;
        if (damage.Color == -1 && !ignoresColor)
        {
            return null;
        }

        Damage? passedOn = null;
        if (damage.Power == DamagePower.Destroy)
        {
            for (int color = 0; color < hpPerColor.Length; color++)
            {
                int points = hpPerColor[color];
                if (points != 0)
                {
                    amount += points;
                    passedOn = TakeColor(tile, damage, color, points) ?? passedOn;
                }
            }

            return passedOn;
        }

        int hitColor = -1;
        if (damage.Color >= 0 && damage.Color < hpPerColor.Length)
        {
            hitColor = hpPerColor[damage.Color] > 0 ? damage.Color : -1;
        }
        else if (damage.Color == -1)
        {
            hitColor = Array.FindIndex(hpPerColor, points => points >= 1);
        }

        return hitColor < 0 ? null : TakeColor(tile, damage, hitColor, 1);
    }

    private static Damage? TakeColor(Tile tile, Damage damage, int color, int points)
    {
        if (tile.HpPerColor[color] < 1)
        {
            return null;
        }

        tile.HpPerColor[color] -= points;
        var visual = damage.VisualData;
        var colorVisual = new DamageVisualData(
            visual?.IsPartOfSpecialMatch ?? false,
            visual?.EffectForce ?? Point.zero,
            visual?.RotateGrid ?? false,
            color);
        return new Damage(
            damage.SourceId,
            damage.SourceCoord,
            damage.Type,
            damage.Power,
            damage.MaxGeneratedNeighborPower,
            damage.MaxGeneratedLayerPower,
            damage.Color,
            damage.InvulnerableDuration,
            damage.FreezeCoordDuration,
            colorVisual,
            null);
    }

    /// <summary>
    /// A tile that goes once its objective is complete stays at 0 health until then; the hit that finds the objective
    /// complete takes every tile of its archetype in its layer.
    /// </summary>
    private static void DestroyWhenObjectiveFinished(Board board, Tile tile, Damage damage)
    {
        if (board.LevelObjectiveTracker.GetRemainingAmountForObjective(tile.Props, tile.Color) > 0)
        {
            return;
        }

        var archetype = board.ArchetypeReader.GetArchetypeType(tile.Props);
        var slots = board.State.Tiles[(int)tile.Props.Layer];
        for (int i = 0; i < slots.Length; i++)
        {
            var other = slots[i];
            if (other is not null && board.ArchetypeReader.GetArchetypeType(other.Props) == archetype)
            {
                DestroyTile(board, other, damage, true);
            }
        }
    }

    /// <summary>Each other tile of a shared-health group that is still on the board, looked up as the walk reaches it.</summary>
    private static void ForOtherSharedHpMembers(Board board, Tile tile, Damage damage, Action<Board, Tile, Damage> action)
    {
        var group = tile.GroupType == TileGroupType.SharedHp ? GroupOf(board, tile) : null;
        if (group is null)
        {
            return;
        }

        for (int i = 0; i < group.TileIds.Length; i++)
        {
            int id = group.TileIds[i];
            var member = id == tile.Id ? null : board.State.GetTileById(id);
            if (member is not null)
            {
                action(board, member, damage);
            }
        }
    }

    private static TileGroup? GroupOf(Board board, Tile tile)
    {
        var groups = board.State.TileGroups;
        return tile.GroupId >= 0 && tile.GroupId < groups.Length ? groups[tile.GroupId] : null;
    }

    private static bool IsOnBoard(Board board, Tile tile) =>
        ReferenceEquals(board.State.GetTile(tile.Coord, tile.Props.Layer), tile);

    private static DamagePower Min(DamagePower a, DamagePower b) => a < b ? a : b;

    private static int Sum(int[] values)
    {
        int sum = 0;
        for (int i = 0; i < values.Length; i++)
        {
            sum += values[i];
        }

        return sum;
    }
}
