/*
 * Builds the fixed table that says what each tile archetype can do and answers lookups from
 * archetype to properties and back. The constructor fills both dictionaries once, row by row: a
 * helper yields a fresh builder, the chained calls change its defaults, and Add builds the result
 * and registers it in both directions. No method changes the dictionaries after that, so lookups
 * depend only on the constructor. The reverse lookup works by value equality, so a new row must
 * differ from the other rows in at least one property or construction throws.
 */
using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;

namespace Switcher.Engine.Tiles;

/// <summary>
/// The 39 archetypes of the game and their properties, looked up in both directions. Every row starts from the
/// builder's defaults; the rows differ pairwise, so the reverse lookup is exact.
/// </summary>
public sealed class TileArchetypes : IArchetypeReader
{
    /// <summary>
    /// Its keys also serve as the public list of archetypes, so a row added in the constructor
    /// shows up there without further work.
    /// </summary>
    private readonly Dictionary<TileArchetypeType, TileProperties> _propertiesByArchetype = new();
    /// <summary>
    /// Keys are compared by TileProperties value equality, not by reference. That is sound because
    /// the properties are immutable and compute their hash code once.
    /// </summary>
    private readonly Dictionary<TileProperties, TileArchetypeType> _archetypeByProperties = new();

    /// <summary>
    /// A row states only what differs from the builder's defaults: destroyable, immovable,
    /// uncoloured, in the Matchables layer, and hurt by each damage type from Normal up. Changing a
    /// default therefore changes the rows that do not set it.
    /// </summary>
    public TileArchetypes()
    {
        // Only direct damage is meant to hurt a colour tile: Direct is lowered to None while
        // Neighbor and Layer are raised to Immune. The tile in turn may generate neighbour and
        // layer damage of Normal power, where the default is None.
        Add(TileArchetypeType.ColorTile, New()
            .Matchable().Swappable().ColorType(TileColorType.SingleColored).AffectedByGravity().Shufflable()
            .MaxGeneratedNeighborPower(DamagePower.Normal).MaxGeneratedLayerPower(DamagePower.Normal)
            .DamagePowerRequired(DamageType.Direct, DamagePower.None)
            .DamagePowerRequired(DamageType.Neighbor, DamagePower.Immune)
            .DamagePowerRequired(DamageType.Layer, DamagePower.Immune));
        Add(TileArchetypeType.Void, New().Indestructible());
        // The rows made by Special differ from each other only in their explosion type, so reusing
        // an explosion for another one would make Add throw on equal properties.
        Add(TileArchetypeType.VerticalSnake, Special(ExplosionType.Vertical));
        Add(TileArchetypeType.HorizontalSnake, Special(ExplosionType.Horizontal));
        Add(TileArchetypeType.Bomb, Special(ExplosionType.Bomb));
        Add(TileArchetypeType.SecondWaveBomb, SecondWave(ExplosionType.SecondWaveBomb));
        Add(TileArchetypeType.SecondWaveDoubleBomb, SecondWave(ExplosionType.SecondWaveDoubleBomb));
        Add(TileArchetypeType.ColorCube, Special(ExplosionType.ColorBlast));
        Add(TileArchetypeType.Pyramid, Special(ExplosionType.PyramidCrossExplosionAndProjectile));
        Add(TileArchetypeType.PyramidSpawner, Special(ExplosionType.VantorsSpawnedPyramidProjectile));
        // The plain defaults, unchanged. Another row without settings would equal this one and be
        // rejected by Add.
        Add(TileArchetypeType.Element1, New());
        // One damage source may deal up to 4 hits here instead of the default 1, counted over the
        // whole group because the hit points are shared.
        Add(TileArchetypeType.Element7, New()
            .GroupType(TileGroupType.SharedHp).ExtraFreezeCoordDuration(25).AllowMultipleHitsPerSource(4).UseHpForObjectiveCount());
        // The default None lets damage ignore colour at the lowest threshold. Raising it to Hard
        // for the three damage types makes colour matter below Hard: a Normal hit must have the
        // right colour, a Hard one need not.
        Add(TileArchetypeType.Element5, New()
            .ColorType(TileColorType.SingleColored).IgnoreColorPowerRequirement(DamageType.Direct, DamagePower.Hard)
            .IgnoreColorPowerRequirement(DamageType.Neighbor, DamagePower.Hard)
            .IgnoreColorPowerRequirement(DamageType.Layer, DamagePower.Hard));
        Add(TileArchetypeType.Element4, New().Swappable().AffectedByGravity().ForbidSliding());
        // Marked as a generator although it spawns nothing: the behaviour is None and the spawned
        // archetype Undefined. Element20 uses the same combination.
        Add(TileArchetypeType.Element6, New()
            .Indestructible().Generator(1, TileGeneratorSpawnBehavior.None, TileArchetypeType.Undefined).DamageCollectsObjectives());
        Add(TileArchetypeType.Element9, AllPowers(New().ExtraFreezeCoordDuration(40), DamagePower.Hard));
        Add(TileArchetypeType.Element10, New()
            .GroupType(TileGroupType.SharedHp).IgnoreNonSourceTilesDestroyedAsObjectives().Shrinking());
        Add(TileArchetypeType.Element11, New()
            .ColorType(TileColorType.MultiColored).GroupType(TileGroupType.SharedHp).UseHpForObjectiveCount()
            .IgnoreColorPowerRequirement(DamageType.Direct, DamagePower.Hard)
            .IgnoreColorPowerRequirement(DamageType.Neighbor, DamagePower.Hard)
            .IgnoreColorPowerRequirement(DamageType.Layer, DamagePower.Hard));
        Add(TileArchetypeType.Element13, AllPowers(
            New().GroupType(TileGroupType.SharedHp).IgnoreNonSourceTilesDestroyedAsObjectives(), DamagePower.Hard));
        Add(TileArchetypeType.Element12, New()
            .GroupType(TileGroupType.SharedHp)
            .Generator(5, TileGeneratorSpawnBehavior.AdjacentSquareShapeFourByFourElement2s, TileArchetypeType.Element2)
            .ExtraFreezeCoordDuration(60).IgnoreNonSourceTilesDestroyedAsObjectives());
        // Names its own archetype as the spawned tile, so this generator produces more of its
        // kind.
        Add(TileArchetypeType.Element14, New()
            .Swappable().AffectedByGravity()
            .Generator(3, TileGeneratorSpawnBehavior.Element14ReplaceSourceTile, TileArchetypeType.Element14)
            .ExtraFreezeCoordDuration(24).Helper());
        // Destroyable keeps its default of true; what holds off damage is the Immune threshold for
        // the three damage types.
        Add(TileArchetypeType.Element15, AllPowers(
            New().Layer(TileLayer.OverMatchables).GroupType(TileGroupType.SharedHp).ColorCollector().PauseCoord(),
            DamagePower.Immune));
        Add(TileArchetypeType.Element16, New()
            .Indestructible().Generator(3, TileGeneratorSpawnBehavior.ThreeHpMatchableGenerator, TileArchetypeType.ColorTile));
        Add(TileArchetypeType.Element17, New()
            .GroupType(TileGroupType.IndividualHp).ExtraFreezeCoordDuration(20).UseHpForObjectiveCount());
        Add(TileArchetypeType.Element18, New()
            .Swappable().AffectedByGravity().ForbidSliding()
            .Generator(2, TileGeneratorSpawnBehavior.SpawnElement19AroundTile, TileArchetypeType.Element19)
            .ExtraFreezeCoordDuration(60));
        // ForbidSliding is the only difference from Element2, which is also a Floor in the Bottom
        // layer. Without it the two rows would be equal and adding Element2 would throw.
        Add(TileArchetypeType.Element19, Floor(New().Layer(TileLayer.Bottom).ForbidSliding()));
        Add(TileArchetypeType.Element20, New()
            .Generator(1, TileGeneratorSpawnBehavior.None, TileArchetypeType.Undefined)
            .ExtraFreezeCoordDuration(60).DamageCollectsObjectives().DestroyedWhenObjectiveFinished());
        Add(TileArchetypeType.Element21, AllPowers(
            New().Swappable().AffectedByGravity().ForbidSliding().ExtraFreezeCoordDuration(40), DamagePower.Hard));
        Add(TileArchetypeType.Element22, New()
            .ColorType(TileColorType.MultiColored).GroupType(TileGroupType.SharedHp)
            .Explosion(ExplosionType.WholeBoardExplosionFrom2X2).ExtraFreezeCoordDuration(105).UseHpForObjectiveCount());
        Add(TileArchetypeType.Element24, New()
            .GroupType(TileGroupType.SharedHp)
            .Generator(5, TileGeneratorSpawnBehavior.SpawnOnTopRow, TileArchetypeType.Element3)
            .ExtraFreezeCoordDuration(20).IgnoreNonSourceTilesDestroyedAsObjectives());
        Add(TileArchetypeType.Element2, Floor(New().Layer(TileLayer.Bottom)));
        // This row and Element23Void name each other as dependents, so either one leads to its
        // counterpart. Only this one spreads. Keep both references in step when renaming or
        // replacing one.
        Add(TileArchetypeType.Element23, New()
            .Layer(TileLayer.Bottom).Indestructible().Spreadable().DependentArchetype(TileArchetypeType.Element23Void));
        Add(TileArchetypeType.Element23Void, New()
            .Layer(TileLayer.Bottom).Indestructible().DependentArchetype(TileArchetypeType.Element23));
        Add(TileArchetypeType.Element3, AllPowers(
            New().Swappable().Indestructible().AffectedByGravity().Collectable().ForbidSliding(), DamagePower.Immune));
        // Differs from Element1 only by its layer.
        Add(TileArchetypeType.Element8, New().Layer(TileLayer.OverMatchables));
        // The offset moves the explosion's start only for Right and Down. With the tile at (3, 4),
        // Right starts at (4, 4) and Down at (3, 5), while Up and Left start at (3, 4) itself.
        Add(TileArchetypeType.Element25Up, Directional(Direction.Up, Point.zero));
        Add(TileArchetypeType.Element25Right, Directional(Direction.Right, new Point(1, 0)));
        Add(TileArchetypeType.Element25Down, Directional(Direction.Down, new Point(0, 1)));
        Add(TileArchetypeType.Element25Left, Directional(Direction.Left, Point.zero));
    }

    /// <summary>Every archetype of the table, in the order it was built.</summary>
    public IReadOnlyCollection<TileArchetypeType> Archetypes => _propertiesByArchetype.Keys;

    /// <summary>
    /// An archetype without a row gives null rather than an exception, so callers have to handle
    /// it.
    /// </summary>
    public TileProperties? GetTileProperties(TileArchetypeType archetype) =>
        _propertiesByArchetype.TryGetValue(archetype, out var properties) ? properties : null;

    /// <summary>
    /// Properties built elsewhere with the same values find the same archetype. Values that match
    /// no row give Undefined; a null argument throws, since a dictionary does not accept a null
    /// key.
    /// </summary>
    public TileArchetypeType GetArchetypeType(TileProperties properties) =>
        _archetypeByProperties.TryGetValue(properties, out var archetype) ? archetype : TileArchetypeType.Undefined;

    /// <summary>
    /// A new builder per row is required: builders are mutable, and a shared one would carry
    /// settings from one row into the next.
    /// </summary>
    private static TilePropertiesBuilder New() => new();

    /// <summary>The specials: swapped or clicked to go off, hurt by any direct damage from Soft up.</summary>
    private static TilePropertiesBuilder Special(ExplosionType explosion) => New()
        .Swappable().ClickToDestroy().SwapToDestroy().AffectedByGravity().Shufflable()
        .Explosion(explosion).MaxGeneratedLayerPower(DamagePower.Normal)
        .DamagePowerRequired(DamageType.Direct, DamagePower.Soft)
        .DamagePowerRequired(DamageType.Neighbor, DamagePower.Immune)
        .DamagePowerRequired(DamageType.Layer, DamagePower.Immune);

    /// <summary>
    /// Matches Special except that these tiles cannot be swapped, clicked or shuffled; they still
    /// fall and need the same damage to go off.
    /// </summary>
    private static TilePropertiesBuilder SecondWave(ExplosionType explosion) => New()
        .AffectedByGravity().Explosion(explosion).MaxGeneratedLayerPower(DamagePower.Normal)
        .DamagePowerRequired(DamageType.Direct, DamagePower.Soft)
        .DamagePowerRequired(DamageType.Neighbor, DamagePower.Immune)
        .DamagePowerRequired(DamageType.Layer, DamagePower.Immune);

    /// <summary>Floors under the matchables: hurt by any direct hit, by neighbours from Hard and by the tile above from Soft.</summary>
    private static TilePropertiesBuilder Floor(TilePropertiesBuilder builder) => builder
        .DamagePowerRequired(DamageType.Direct, DamagePower.None)
        .DamagePowerRequired(DamageType.Neighbor, DamagePower.Hard)
        .DamagePowerRequired(DamageType.Layer, DamagePower.Soft);

    /// <summary>
    /// AllPowers is applied last, around the finished chain, so its Immune thresholds are the ones
    /// that count.
    /// </summary>
    private static TilePropertiesBuilder Directional(Direction direction, Point explosionOffset) => AllPowers(
        New().ColorType(TileColorType.SingleColored).GroupType(TileGroupType.SharedHp)
            .Explosion(ExplosionType.DestroyEveryLayerDirectionalLineBlast).Direction(direction)
            .ExplosionCoordOffset(explosionOffset).ExtraFreezeCoordDuration(50).Helper().ColorCollector(),
        DamagePower.Immune);

    /// <summary>
    /// Overwrites the three thresholds, including values set earlier on the same builder; a later
    /// DamagePowerRequired call would in turn override one of them.
    /// </summary>
    private static TilePropertiesBuilder AllPowers(TilePropertiesBuilder builder, DamagePower power) => builder
        .DamagePowerRequired(DamageType.Direct, power)
        .DamagePowerRequired(DamageType.Neighbor, power)
        .DamagePowerRequired(DamageType.Layer, power);

    /// <summary>
    /// Dictionary.Add throws on an existing key, so a repeated archetype or a row equal to an
    /// earlier one fails while the table is being constructed instead of silently replacing an
    /// entry.
    /// </summary>
    private void Add(TileArchetypeType archetype, TilePropertiesBuilder builder)
    {
        // Built once so that both dictionaries hold the same instance, which lets the equality
        // check of a round trip end at the reference comparison.
        var properties = builder.Build();
        _propertiesByArchetype.Add(archetype, properties);
        _archetypeByProperties.Add(properties, archetype);
    }
}
