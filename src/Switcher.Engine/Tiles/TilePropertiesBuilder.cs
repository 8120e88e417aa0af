/*
 * Collects the settings of one tile kind in mutable fields and turns them into an immutable
 * TileProperties. The fields start at the defaults, each fluent call overwrites its own setting
 * and returns the same builder, and Build passes the current values to the constructor by
 * position. When a setting is called twice, the last call wins. A new property needs a field, a
 * method and an argument in Build at the constructor's position; many neighbouring arguments are
 * bool, so two swapped ones still compile. It must also join the equality and hash code of
 * TileProperties, or rows differing only in it would count as equal.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;

namespace Switcher.Engine.Tiles;

/// <summary>Builds <see cref="TileProperties"/> fluently from the defaults of a plain, immovable, destroyable tile.</summary>
public sealed class TilePropertiesBuilder
{
    /// <summary>
    /// Indexed by the numeric value of DamageType, with three slots. A further damage type would
    /// need a further slot here, and in the colour table below.
    /// </summary>
    private readonly DamagePower[] _damagePowerRequired = { DamagePower.Normal, DamagePower.Normal, DamagePower.Normal };
    /// <summary>
    /// None is the lowest bar: a damage whose power is at least None ignores the tile's colour
    /// unless a row raises the entry.
    /// </summary>
    private readonly DamagePower[] _ignoreColorPowerRequirement = { DamagePower.None, DamagePower.None, DamagePower.None };
    private bool _matchable = false;
    private bool _swappable = false;
    /// <summary>
    /// One of two flags that start as true; Indestructible clears it.
    /// </summary>
    private bool _destroyable = true;
    private TileColorType _colorType = TileColorType.NoColor;
    private bool _clickToDestroy = false;
    private bool _swapToDestroy = false;
    private bool _affectedByGravity = false;
    private bool _collectable = false;
    private bool _generator = false;
    private int _damageBeforeGeneratorGenerates = 0;
    private TileGeneratorSpawnBehavior _tileGeneratorSpawnBehavior = TileGeneratorSpawnBehavior.None;
    private TileArchetypeType _spawnsTileType = TileArchetypeType.Undefined;
    private ExplosionType _explosionType = ExplosionType.None;
    /// <summary>
    /// Rows for floors and covers must set their layer, because a tile without one lands among the
    /// matchables.
    /// </summary>
    private TileLayer _layer = TileLayer.Matchables;
    private TileGroupType _groupType = TileGroupType.Ungrouped;
    private bool _allowMatchesUnderneath = false;
    private bool _allowSwapsUnderneath = false;
    private int _extraFreezeCoordDuration = 0;
    private bool _shufflable = false;
    private DamagePower _maxGeneratedNeighborPower = DamagePower.None;
    private DamagePower _maxGeneratedLayerPower = DamagePower.None;
    private DamageColorSource _damageGenerationColorSource = DamageColorSource.FromTile;
    private int _minInvulnerableDuration = 0;
    /// <summary>
    /// One hit per damage source unless AllowMultipleHitsPerSource replaces it.
    /// </summary>
    private int _maxDamagePerSource = 1;
    private bool _shrinking = false;
    /// <summary>
    /// The other flag that starts as true, cleared by ForbidSliding. It also holds for tiles that
    /// do not fall, so it takes part in telling such rows apart.
    /// </summary>
    private bool _canSlide = true;
    private bool _damageCollectsObjectives = false;
    private bool _ignoreNonSourceTilesDestroyedAsObjectives = false;
    private bool _destroyedWhenObjectiveFinished = false;
    private bool _helper = false;
    private bool _spreadable = false;
    private TileArchetypeType _dependentArchetype = TileArchetypeType.Undefined;
    private bool _useHpForObjectiveCount = false;
    private bool _colorCollector = false;
    private bool _pauseCoord = false;
    /// <summary>
    /// The full name is needed because this class has a method called Direction, which would hide
    /// the enum in an expression such as Direction.Up.
    /// </summary>
    private Direction _direction = global::Switcher.Engine.Tiles.Direction.Up;
    private Point _explosionCoordOffset = Point.zero;

    /// <summary>
    /// Like the other parameterless methods, this can only move its flag away from the default.
    /// Nothing switches it back, so start a new builder when the default is wanted.
    /// </summary>
    public TilePropertiesBuilder Matchable()
    {
        _matchable = true;
        return this;
    }

    public TilePropertiesBuilder Swappable()
    {
        _swappable = true;
        return this;
    }

    public TilePropertiesBuilder AffectedByGravity()
    {
        _affectedByGravity = true;
        return this;
    }

    public TilePropertiesBuilder Shufflable()
    {
        _shufflable = true;
        return this;
    }

    public TilePropertiesBuilder ClickToDestroy()
    {
        _clickToDestroy = true;
        return this;
    }

    public TilePropertiesBuilder SwapToDestroy()
    {
        _swapToDestroy = true;
        return this;
    }

    public TilePropertiesBuilder Collectable()
    {
        _collectable = true;
        return this;
    }

    public TilePropertiesBuilder DamageCollectsObjectives()
    {
        _damageCollectsObjectives = true;
        return this;
    }

    public TilePropertiesBuilder UseHpForObjectiveCount()
    {
        _useHpForObjectiveCount = true;
        return this;
    }

    public TilePropertiesBuilder IgnoreNonSourceTilesDestroyedAsObjectives()
    {
        _ignoreNonSourceTilesDestroyedAsObjectives = true;
        return this;
    }

    public TilePropertiesBuilder Shrinking()
    {
        _shrinking = true;
        return this;
    }

    public TilePropertiesBuilder Helper()
    {
        _helper = true;
        return this;
    }

    public TilePropertiesBuilder ColorCollector()
    {
        _colorCollector = true;
        return this;
    }

    public TilePropertiesBuilder PauseCoord()
    {
        _pauseCoord = true;
        return this;
    }

    public TilePropertiesBuilder DestroyedWhenObjectiveFinished()
    {
        _destroyedWhenObjectiveFinished = true;
        return this;
    }

    public TilePropertiesBuilder Spreadable()
    {
        _spreadable = true;
        return this;
    }

    /// <summary>
    /// Describes the tile as a cover: it concerns the tile below, not whether this tile itself can
    /// match.
    /// </summary>
    public TilePropertiesBuilder AllowMatchesUnderneath()
    {
        _allowMatchesUnderneath = true;
        return this;
    }

    public TilePropertiesBuilder AllowSwapsUnderneath()
    {
        _allowSwapsUnderneath = true;
        return this;
    }

    /// <summary>
    /// Clears only the Destroyable flag. The damage thresholds stay as they are, so IsDamagedBy can
    /// still return true for such a tile; code that destroys tiles has to look at both.
    /// </summary>
    public TilePropertiesBuilder Indestructible()
    {
        _destroyable = false;
        return this;
    }

    public TilePropertiesBuilder ForbidSliding()
    {
        _canSlide = false;
        return this;
    }

    public TilePropertiesBuilder ColorType(TileColorType value)
    {
        _colorType = value;
        return this;
    }

    public TilePropertiesBuilder Explosion(ExplosionType value)
    {
        _explosionType = value;
        return this;
    }

    public TilePropertiesBuilder Layer(TileLayer value)
    {
        _layer = value;
        return this;
    }

    /// <summary>
    /// Records only the kind of group. The member tiles and the shared hit points live in
    /// TileGroup.
    /// </summary>
    public TilePropertiesBuilder GroupType(TileGroupType value)
    {
        _groupType = value;
        return this;
    }

    /// <summary>
    /// Replaces the value and does not add to it: calling it with 20 and then 40 leaves 40 ticks.
    /// Negative values are not rejected.
    /// </summary>
    public TilePropertiesBuilder ExtraFreezeCoordDuration(int value)
    {
        _extraFreezeCoordDuration = value;
        return this;
    }

    public TilePropertiesBuilder MaxGeneratedNeighborPower(DamagePower value)
    {
        _maxGeneratedNeighborPower = value;
        return this;
    }

    public TilePropertiesBuilder MaxGeneratedLayerPower(DamagePower value)
    {
        _maxGeneratedLayerPower = value;
        return this;
    }

    public TilePropertiesBuilder DamageGenerationColorSource(DamageColorSource value)
    {
        _damageGenerationColorSource = value;
        return this;
    }

    /// <summary>
    /// In ticks; the default of 0 sets no minimum.
    /// </summary>
    public TilePropertiesBuilder MinInvulnerableDuration(int value)
    {
        _minInvulnerableDuration = value;
        return this;
    }

    /// <summary>
    /// Sets one direction only. For a mutual pair the other archetype's row has to name this one as
    /// well, and nothing here checks that.
    /// </summary>
    public TilePropertiesBuilder DependentArchetype(TileArchetypeType value)
    {
        _dependentArchetype = value;
        return this;
    }

    public TilePropertiesBuilder Direction(Direction value)
    {
        _direction = value;
        return this;
    }

    /// <summary>
    /// Relative to the tile, so Point.zero, the default, starts the explosion on the tile's own
    /// cell.
    /// </summary>
    public TilePropertiesBuilder ExplosionCoordOffset(Point value)
    {
        _explosionCoordOffset = value;
        return this;
    }

    /// <summary>
    /// The value is the total number of hits allowed per source, not an addition to the default of
    /// 1: passing 4 allows 4 hits, not 5.
    /// </summary>
    public TilePropertiesBuilder AllowMultipleHitsPerSource(int value)
    {
        _maxDamagePerSource = value;
        return this;
    }

    /// <summary>
    /// Changes the slot of one damage type and leaves the others at their present value. Setting
    /// only Direct to Soft, for example, keeps Neighbor and Layer at Normal. A type whose numeric
    /// value is outside 0 to 2 throws.
    /// </summary>
    public TilePropertiesBuilder DamagePowerRequired(DamageType type, DamagePower power)
    {
        _damagePowerRequired[(int)type] = power;
        return this;
    }

    /// <summary>
    /// Works per damage type like DamagePowerRequired, but on the separate colour table. A higher
    /// power makes colour matter for more hits; it does not change how strong a hit must be to
    /// hurt.
    /// </summary>
    public TilePropertiesBuilder IgnoreColorPowerRequirement(DamageType type, DamagePower power)
    {
        _ignoreColorPowerRequirement[(int)type] = power;
        return this;
    }

    /// <summary>
    /// Sets the generator flag and its three details together, so a generator cannot be marked
    /// without stating them. With 3 as the first argument, three damages are needed before it
    /// generates. A behaviour of None with an Undefined archetype is accepted and gives a generator
    /// that names no tile to spawn.
    /// </summary>
    public TilePropertiesBuilder Generator(int damageBeforeGenerating, TileGeneratorSpawnBehavior spawnBehavior, TileArchetypeType spawnedArchetype)
    {
        _generator = true;
        _damageBeforeGeneratorGenerates = damageBeforeGenerating;
        _tileGeneratorSpawnBehavior = spawnBehavior;
        _spawnsTileType = spawnedArchetype;
        return this;
    }

    /// <summary>New properties; the power tables are copied, so later changes to the builder do not reach them.</summary>
    public TileProperties Build() => new(
        _matchable,
        _swappable,
        _destroyable,
        _colorType,
        _clickToDestroy,
        _swapToDestroy,
        _affectedByGravity,
        _collectable,
        _generator,
        _damageBeforeGeneratorGenerates,
        _tileGeneratorSpawnBehavior,
        _spawnsTileType,
        _explosionType,
        _layer,
        _groupType,
        _allowMatchesUnderneath,
        _allowSwapsUnderneath,
        _extraFreezeCoordDuration,
        _shufflable,
        _damagePowerRequired,
        _ignoreColorPowerRequirement,
        _maxGeneratedNeighborPower,
        _maxGeneratedLayerPower,
        _damageGenerationColorSource,
        _minInvulnerableDuration,
        _maxDamagePerSource,
        _shrinking,
        _canSlide,
        _damageCollectsObjectives,
        _ignoreNonSourceTilesDestroyedAsObjectives,
        _destroyedWhenObjectiveFinished,
        _helper,
        _spreadable,
        _dependentArchetype,
        _useHpForObjectiveCount,
        _colorCollector,
        _pauseCoord,
        _direction,
        _explosionCoordOffset);
}
