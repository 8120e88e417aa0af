/*
 * Checks the archetype table in both directions: from an archetype to its properties, and from
 * properties back to the archetype. Describe turns a properties object into a text of its
 * differences from a default build, which the theory compares with the text in Rows. Rebuild makes
 * a second object with the same values, so that the way back is tried with an instance the table
 * has not seen. Both helpers walk the constructor's parameters by reflection and pair each with
 * the property of the same name, so a property that is no constructor parameter is not covered
 * here.
 */
using System.Reflection;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Tests.Tiles;

/// <summary>
/// A changed archetype means editing its row. A new one needs a row of its own and a higher number
/// in both count checks, or the second test fails.
/// </summary>
public class TileArchetypesTests
{
    /// <summary>
    /// One table serves the cases of both tests, which only read from it. Being static, it is not
    /// built again for each row, as xUnit creates a new test class instance per case.
    /// </summary>
    private static readonly TileArchetypes Table = new();

    /// <summary>
    /// The baseline of the texts in Rows. A changed builder default therefore shows up in rows that
    /// don't name that property: it appears as a difference where an archetype keeps the old value,
    /// and vanishes where the archetype already had the new one.
    /// </summary>
    private static readonly TileProperties Defaults = new TilePropertiesBuilder().Build();

    /// <summary>
    /// Each archetype's properties written as what differs from the builder's defaults, in constructor order: a true
    /// flag by its name, a flag that is true by default as "not" and its name, other values as name and value.
    /// </summary>
    public static TheoryData<TileArchetypeType, string> Rows => new()
    {
        { TileArchetypeType.ColorTile, "Matchable; Swappable; ColorType SingleColored; AffectedByGravity; Shufflable; DamagePowerRequired (None, Immune, Immune); MaxGeneratedNeighborPower Normal; MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.Void, "not Destroyable" },
        { TileArchetypeType.VerticalSnake, "Swappable; ClickToDestroy; SwapToDestroy; AffectedByGravity; ExplosionType Vertical; Shufflable; DamagePowerRequired (Soft, Immune, Immune); MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.HorizontalSnake, "Swappable; ClickToDestroy; SwapToDestroy; AffectedByGravity; ExplosionType Horizontal; Shufflable; DamagePowerRequired (Soft, Immune, Immune); MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.Bomb, "Swappable; ClickToDestroy; SwapToDestroy; AffectedByGravity; ExplosionType Bomb; Shufflable; DamagePowerRequired (Soft, Immune, Immune); MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.SecondWaveBomb, "AffectedByGravity; ExplosionType SecondWaveBomb; DamagePowerRequired (Soft, Immune, Immune); MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.SecondWaveDoubleBomb, "AffectedByGravity; ExplosionType SecondWaveDoubleBomb; DamagePowerRequired (Soft, Immune, Immune); MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.ColorCube, "Swappable; ClickToDestroy; SwapToDestroy; AffectedByGravity; ExplosionType ColorBlast; Shufflable; DamagePowerRequired (Soft, Immune, Immune); MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.Pyramid, "Swappable; ClickToDestroy; SwapToDestroy; AffectedByGravity; ExplosionType PyramidCrossExplosionAndProjectile; Shufflable; DamagePowerRequired (Soft, Immune, Immune); MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.PyramidSpawner, "Swappable; ClickToDestroy; SwapToDestroy; AffectedByGravity; ExplosionType VantorsSpawnedPyramidProjectile; Shufflable; DamagePowerRequired (Soft, Immune, Immune); MaxGeneratedLayerPower Normal" },
        { TileArchetypeType.Element1, "" },
        { TileArchetypeType.Element7, "GroupType SharedHp; ExtraFreezeCoordDuration 25; MaxDamagePerSource 4; UseHpForObjectiveCount" },
        { TileArchetypeType.Element5, "ColorType SingleColored; IgnoreColorPowerRequirement (Hard, Hard, Hard)" },
        { TileArchetypeType.Element4, "Swappable; AffectedByGravity; not CanSlide" },
        { TileArchetypeType.Element6, "not Destroyable; Generator; DamageBeforeGeneratorGenerates 1; DamageCollectsObjectives" },
        { TileArchetypeType.Element9, "ExtraFreezeCoordDuration 40; DamagePowerRequired (Hard, Hard, Hard)" },
        { TileArchetypeType.Element10, "GroupType SharedHp; Shrinking; IgnoreNonSourceTilesDestroyedAsObjectives" },
        { TileArchetypeType.Element11, "ColorType MultiColored; GroupType SharedHp; IgnoreColorPowerRequirement (Hard, Hard, Hard); UseHpForObjectiveCount" },
        { TileArchetypeType.Element13, "GroupType SharedHp; DamagePowerRequired (Hard, Hard, Hard); IgnoreNonSourceTilesDestroyedAsObjectives" },
        { TileArchetypeType.Element12, "Generator; DamageBeforeGeneratorGenerates 5; TileGeneratorSpawnBehavior AdjacentSquareShapeFourByFourElement2s; SpawnsTileType Element2; GroupType SharedHp; ExtraFreezeCoordDuration 60; IgnoreNonSourceTilesDestroyedAsObjectives" },
        { TileArchetypeType.Element14, "Swappable; AffectedByGravity; Generator; DamageBeforeGeneratorGenerates 3; TileGeneratorSpawnBehavior Element14ReplaceSourceTile; SpawnsTileType Element14; ExtraFreezeCoordDuration 24; Helper" },
        { TileArchetypeType.Element15, "Layer OverMatchables; GroupType SharedHp; DamagePowerRequired (Immune, Immune, Immune); ColorCollector; PauseCoord" },
        { TileArchetypeType.Element16, "not Destroyable; Generator; DamageBeforeGeneratorGenerates 3; TileGeneratorSpawnBehavior ThreeHpMatchableGenerator; SpawnsTileType ColorTile" },
        { TileArchetypeType.Element17, "GroupType IndividualHp; ExtraFreezeCoordDuration 20; UseHpForObjectiveCount" },
        { TileArchetypeType.Element18, "Swappable; AffectedByGravity; Generator; DamageBeforeGeneratorGenerates 2; TileGeneratorSpawnBehavior SpawnElement19AroundTile; SpawnsTileType Element19; ExtraFreezeCoordDuration 60; not CanSlide" },
        { TileArchetypeType.Element19, "Layer Bottom; DamagePowerRequired (None, Hard, Soft); not CanSlide" },
        { TileArchetypeType.Element20, "Generator; DamageBeforeGeneratorGenerates 1; ExtraFreezeCoordDuration 60; DamageCollectsObjectives; DestroyedWhenObjectiveFinished" },
        { TileArchetypeType.Element21, "Swappable; AffectedByGravity; ExtraFreezeCoordDuration 40; DamagePowerRequired (Hard, Hard, Hard); not CanSlide" },
        { TileArchetypeType.Element22, "ColorType MultiColored; ExplosionType WholeBoardExplosionFrom2X2; GroupType SharedHp; ExtraFreezeCoordDuration 105; UseHpForObjectiveCount" },
        { TileArchetypeType.Element24, "Generator; DamageBeforeGeneratorGenerates 5; TileGeneratorSpawnBehavior SpawnOnTopRow; SpawnsTileType Element3; GroupType SharedHp; ExtraFreezeCoordDuration 20; IgnoreNonSourceTilesDestroyedAsObjectives" },
        { TileArchetypeType.Element2, "Layer Bottom; DamagePowerRequired (None, Hard, Soft)" },
        { TileArchetypeType.Element23, "not Destroyable; Layer Bottom; Spreadable; DependentArchetype Element23Void" },
        { TileArchetypeType.Element23Void, "not Destroyable; Layer Bottom; DependentArchetype Element23" },
        { TileArchetypeType.Element3, "Swappable; not Destroyable; AffectedByGravity; Collectable; DamagePowerRequired (Immune, Immune, Immune); not CanSlide" },
        { TileArchetypeType.Element8, "Layer OverMatchables" },
        { TileArchetypeType.Element25Up, "ColorType SingleColored; ExplosionType DestroyEveryLayerDirectionalLineBlast; GroupType SharedHp; ExtraFreezeCoordDuration 50; DamagePowerRequired (Immune, Immune, Immune); Helper; ColorCollector" },
        { TileArchetypeType.Element25Right, "ColorType SingleColored; ExplosionType DestroyEveryLayerDirectionalLineBlast; GroupType SharedHp; ExtraFreezeCoordDuration 50; DamagePowerRequired (Immune, Immune, Immune); Helper; ColorCollector; Direction Right; ExplosionCoordOffset x: 1, y: 0" },
        { TileArchetypeType.Element25Down, "ColorType SingleColored; ExplosionType DestroyEveryLayerDirectionalLineBlast; GroupType SharedHp; ExtraFreezeCoordDuration 50; DamagePowerRequired (Immune, Immune, Immune); Helper; ColorCollector; Direction Down; ExplosionCoordOffset x: 0, y: 1" },
        { TileArchetypeType.Element25Left, "ColorType SingleColored; ExplosionType DestroyEveryLayerDirectionalLineBlast; GroupType SharedHp; ExtraFreezeCoordDuration 50; DamagePowerRequired (Immune, Immune, Immune); Helper; ColorCollector; Direction Left" },
    };

    /// <summary>
    /// Runs once per row. The text check comes first, so a wrong property is reported as a readable
    /// difference between two strings before the reverse lookups are tried.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EveryArchetypeHasItsPropertiesAndIsFoundBackFromThem(TileArchetypeType archetype, string expected)
    {
        var properties = Table.GetTileProperties(archetype);

        Assert.NotNull(properties);
        Assert.Equal(expected, Describe(properties!));
        // The way back must be unambiguous, so no two archetypes may have equal properties.
        // VerticalSnake and HorizontalSnake, for example, differ only in ExplosionType; without
        // that difference one of their two rows would fail here.
        Assert.Equal(archetype, Table.GetArchetypeType(properties!));
        // The same lookup with a separate object of equal values. A table that searched by
        // reference would pass the line above and fail this one.
        Assert.Equal(archetype, Table.GetArchetypeType(Rebuild(properties!)));
    }

    /// <summary>
    /// Closes the gap the theory leaves: the theory looks only at archetypes that have a row, so an
    /// extra entry in the table would go unnoticed without the counts.
    /// </summary>
    [Fact]
    public void TheTableHoldsThe39ArchetypesAndNothingForUndefined()
    {
        Assert.Equal(39, Rows.Count);
        Assert.Equal(39, Table.Archetypes.Count);
        Assert.Null(Table.GetTileProperties(TileArchetypeType.Undefined));
        // No row combines Helper with Shrinking: Element10 has only the second, Element14 and the
        // four Element25 archetypes only the first. The lookup therefore finds no match and must
        // answer Undefined instead of throwing.
        Assert.Equal(TileArchetypeType.Undefined, Table.GetArchetypeType(new TilePropertiesBuilder().Helper().Shrinking().Build()));
    }

    /// <summary>
    /// Lists the properties that differ from Defaults. For Element4 three remain: Swappable and
    /// AffectedByGravity are true against a default of false, and CanSlide is false against true,
    /// which gives "Swappable; AffectedByGravity; not CanSlide".
    /// </summary>
    private static string Describe(TileProperties properties)
    {
        var parts = new List<string>();
        // The parameter order decides the order of the parts, so reordering the constructor's
        // parameters breaks rows even when no value has changed.
        foreach (var parameter in typeof(TileProperties).GetConstructors()[0].GetParameters())
        {
            // A parameter such as "canSlide" is matched to the property "CanSlide" by raising its
            // first letter. A parameter without such a property ends in a null reference exception
            // on the next line, not in a skipped value.
            var property = typeof(TileProperties).GetProperty(char.ToUpperInvariant(parameter.Name![0]) + parameter.Name[1..])!;
            object value = property.GetValue(properties)!;
            object fallback = property.GetValue(Defaults)!;
            if (value is IReadOnlyList<DamagePower> powers)
            {
                // Lists are compared element by element, because Equals on an array or a list
                // compares references and would report equal powers as a difference. The powers
                // stand in the order direct, neighbour, layer.
                if (!powers.SequenceEqual((IReadOnlyList<DamagePower>)fallback))
                {
                    parts.Add(property.Name + " (" + string.Join(", ", powers) + ")");
                }
            }
            else if (!value.Equals(fallback))
            {
                // Only differing values get here, so a true flag has a default of false and the
                // reverse. Other values are written through their ToString, which is how a point
                // becomes "ExplosionCoordOffset x: 1, y: 0".
                parts.Add(value switch
                {
                    true => property.Name,
                    false => "not " + property.Name,
                    _ => property.Name + " " + value,
                });
            }
        }

        return string.Join("; ", parts);
    }

    /// <summary>An equal but separate object, so the reverse lookup is shown to go by value.</summary>
    private static TileProperties Rebuild(TileProperties properties)
    {
        // Invoke takes its arguments by position, so they are gathered in the order of this
        // constructor's parameters.
        var constructor = typeof(TileProperties).GetConstructors()[0];
        var arguments = new List<object?>();
        foreach (ParameterInfo parameter in constructor.GetParameters())
        {
            var value = typeof(TileProperties).GetProperty(char.ToUpperInvariant(parameter.Name![0]) + parameter.Name[1..])!.GetValue(properties);
            // The powers go into a new array, so the rebuilt object is not handed the same list.
            // Equality then has to come from the elements.
            arguments.Add(value is IReadOnlyList<DamagePower> powers ? powers.ToArray() : value);
        }

        return (TileProperties)constructor.Invoke(arguments.ToArray());
    }
}
