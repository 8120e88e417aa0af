/*
 * Describes a hit in full: who caused it, how strong it is, and how much a tile it destroys may
 * pass on. DamageHandler tests type, power and colour against the tile, then limits passed-on
 * damage by the caps here and the tile's own. Properties have no setters, so one instance can
 * serve a whole group, and a changed hit needs a new object.
 */
using SharedModel.Grid;
using Switcher.Engine.Explosions;

namespace Switcher.Engine.DamageHandling;

/// <summary>One hit on the board. One damage source hits a tile at most once.</summary>
public class Damage : DamageBase
{
    public Damage(
        int sourceId,
        Point sourceCoord,
        DamageType type,
        DamagePower power,
        DamagePower maxGeneratedNeighborPower,
        DamagePower maxGeneratedLayerPower,
        int color,
        int invulnerableDuration,
        int freezeCoordDuration,
        DamageVisualData? visualData,
        Explosion? sourceExplosion)
        : base(freezeCoordDuration, visualData)
    {
        SourceId = sourceId;
        SourceCoord = sourceCoord;
        Type = type;
        Power = power;
        MaxGeneratedNeighborPower = maxGeneratedNeighborPower;
        MaxGeneratedLayerPower = maxGeneratedLayerPower;
        Color = color;
        InvulnerableDuration = invulnerableDuration;
        SourceExplosion = sourceExplosion;
    }

    /// <summary>
    /// The handler records this id on a tile and refuses a later hit with the same id, so separate
    /// hits need different ids.
    /// </summary>
    public int SourceId { get; }

    public DamageType Type { get; }

    public DamagePower Power { get; }

    /// <summary>Cap on the neighbour damage a tile destroyed by this one passes on.</summary>
    public DamagePower MaxGeneratedNeighborPower { get; }

    /// <summary>Cap on the layer damage a tile destroyed by this one passes on.</summary>
    public DamagePower MaxGeneratedLayerPower { get; }

    /// <summary>A colour value, -1 for none.</summary>
    public int Color { get; }

    /// <summary>Invulnerability given to the hit tile, -1 for none.</summary>
    public int InvulnerableDuration { get; }

    public Point SourceCoord { get; }

    /// <summary>
    /// Null unless the creator supplies one; the copy made for a multi-coloured tile drops it.
    /// </summary>
    public Explosion? SourceExplosion { get; }

    public static Damage Vidad(int sourceId, Point sourceCoord, int color) => new(
        sourceId, sourceCoord, DamageType.Direct, DamagePower.Normal, DamagePower.Normal, DamagePower.Normal, color, -1, 10, null, null);

    public static Damage SpecialMatch(int sourceId, Point sourceCoord, int color) => new(
        sourceId,
        sourceCoord,
        DamageType.Direct,
        DamagePower.Normal,
        DamagePower.Normal,
        DamagePower.Normal,
        color,
        -1,
        10,
        new DamageVisualData(true, Point.zero, false, -1),
        null);

    public static Damage Explosion(int sourceId, Point sourceCoord, DamageVisualData? visualData, Explosion? explosion) => new(
        sourceId, sourceCoord, DamageType.Direct, DamagePower.Hard, DamagePower.Soft, DamagePower.Normal, -1, -1, 12, visualData, explosion);

    /// <summary>
    /// Destroy power takes all health at once: a tile with 3 loses 3, where other powers take 1.
    /// The Destroy layer cap carries that strength to the tile below, provided the destroyed tile
    /// passes on layer damage at all.
    /// </summary>
    public static Damage Destroy(int sourceId, Point sourceCoord, DamageVisualData? visualData, Explosion? explosion) => new(
        sourceId, sourceCoord, DamageType.Direct, DamagePower.Destroy, DamagePower.Soft, DamagePower.Destroy, -1, -1, 12, visualData, explosion);

    /// <summary>
    /// With both caps at None the neighbours are spared, and a tile below only has the source
    /// recorded, which blocks later hits from it.
    /// </summary>
    public static Damage Default(int sourceId, Point sourceCoord) => new(
        sourceId, sourceCoord, DamageType.Direct, DamagePower.Hard, DamagePower.None, DamagePower.None, -1, -1, 12, null, null);
}
