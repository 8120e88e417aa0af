using SharedModel.Grid;
using SharedModel.Switcher;
using Switcher.Engine.DamageHandling;
using Switcher.Engine.Explosions;

namespace Switcher.Engine.Tiles;

/// <summary>
/// What a tile can do: one immutable object per archetype, shared by all its tiles. Equality is by value over every
/// property, so a properties object identifies its archetype.
/// </summary>
public sealed class TileProperties : IEquatable<TileProperties>
{
    private readonly DamagePower[] _damagePowerRequired;
    private readonly DamagePower[] _ignoreColorPowerRequirement;
    private readonly int _hashCode;

    public TileProperties(
        bool matchable,
        bool swappable,
        bool destroyable,
        TileColorType colorType,
        bool clickToDestroy,
        bool swapToDestroy,
        bool affectedByGravity,
        bool collectable,
        bool generator,
        int damageBeforeGeneratorGenerates,
        TileGeneratorSpawnBehavior tileGeneratorSpawnBehavior,
        TileArchetypeType spawnsTileType,
        ExplosionType explosionType,
        TileLayer layer,
        TileGroupType groupType,
        bool allowMatchesUnderneath,
        bool allowSwapsUnderneath,
        int extraFreezeCoordDuration,
        bool shufflable,
        DamagePower[] damagePowerRequired,
        DamagePower[] ignoreColorPowerRequirement,
        DamagePower maxGeneratedNeighborPower,
        DamagePower maxGeneratedLayerPower,
        DamageColorSource damageGenerationColorSource,
        int minInvulnerableDuration,
        int maxDamagePerSource,
        bool shrinking,
        bool canSlide,
        bool damageCollectsObjectives,
        bool ignoreNonSourceTilesDestroyedAsObjectives,
        bool destroyedWhenObjectiveFinished,
        bool helper,
        bool spreadable,
        TileArchetypeType dependentArchetype,
        bool useHpForObjectiveCount,
        bool colorCollector,
        bool pauseCoord,
        Direction direction,
        Point explosionCoordOffset)
    {
        Matchable = matchable;
        Swappable = swappable;
        Destroyable = destroyable;
        ColorType = colorType;
        ClickToDestroy = clickToDestroy;
        SwapToDestroy = swapToDestroy;
        AffectedByGravity = affectedByGravity;
        Collectable = collectable;
        Generator = generator;
        DamageBeforeGeneratorGenerates = damageBeforeGeneratorGenerates;
        TileGeneratorSpawnBehavior = tileGeneratorSpawnBehavior;
        SpawnsTileType = spawnsTileType;
        ExplosionType = explosionType;
        Layer = layer;
        GroupType = groupType;
        AllowMatchesUnderneath = allowMatchesUnderneath;
        AllowSwapsUnderneath = allowSwapsUnderneath;
        ExtraFreezeCoordDuration = extraFreezeCoordDuration;
        Shufflable = shufflable;
        _damagePowerRequired = (DamagePower[])damagePowerRequired.Clone();
        DamagePowerRequired = Array.AsReadOnly(_damagePowerRequired);
        _ignoreColorPowerRequirement = (DamagePower[])ignoreColorPowerRequirement.Clone();
        IgnoreColorPowerRequirement = Array.AsReadOnly(_ignoreColorPowerRequirement);
        MaxGeneratedNeighborPower = maxGeneratedNeighborPower;
        MaxGeneratedLayerPower = maxGeneratedLayerPower;
        DamageGenerationColorSource = damageGenerationColorSource;
        MinInvulnerableDuration = minInvulnerableDuration;
        MaxDamagePerSource = maxDamagePerSource;
        Shrinking = shrinking;
        CanSlide = canSlide;
        DamageCollectsObjectives = damageCollectsObjectives;
        IgnoreNonSourceTilesDestroyedAsObjectives = ignoreNonSourceTilesDestroyedAsObjectives;
        DestroyedWhenObjectiveFinished = destroyedWhenObjectiveFinished;
        Helper = helper;
        Spreadable = spreadable;
        DependentArchetype = dependentArchetype;
        UseHpForObjectiveCount = useHpForObjectiveCount;
        ColorCollector = colorCollector;
        PauseCoord = pauseCoord;
        Direction = direction;
        ExplosionCoordOffset = explosionCoordOffset;
        _hashCode = ComputeHashCode();
    }

    /// <summary>Takes part in matches and colour counts.</summary>
    public bool Matchable { get; }

    /// <summary>The player may swap it.</summary>
    public bool Swappable { get; }

    /// <summary>Damage can destroy it.</summary>
    public bool Destroyable { get; }

    public TileColorType ColorType { get; }

    /// <summary>A click sets it off.</summary>
    public bool ClickToDestroy { get; }

    /// <summary>A swap sets it off.</summary>
    public bool SwapToDestroy { get; }

    /// <summary>Falls; removing a tile without it makes gravity rebuild its slide map.</summary>
    public bool AffectedByGravity { get; }

    /// <summary>Collected when it reaches the bottom.</summary>
    public bool Collectable { get; }

    public bool Generator { get; }

    public int DamageBeforeGeneratorGenerates { get; }

    public TileGeneratorSpawnBehavior TileGeneratorSpawnBehavior { get; }

    public TileArchetypeType SpawnsTileType { get; }

    /// <summary>The explosion started when the tile is removed with triggering.</summary>
    public ExplosionType ExplosionType { get; }

    public TileLayer Layer { get; }

    public TileGroupType GroupType { get; }

    /// <summary>As a cover, lets the tile below match.</summary>
    public bool AllowMatchesUnderneath { get; }

    /// <summary>As a cover, lets the tile below be swapped.</summary>
    public bool AllowSwapsUnderneath { get; }

    /// <summary>Ticks added to the damage's freeze time when the tile is removed.</summary>
    public int ExtraFreezeCoordDuration { get; }

    public bool Shufflable { get; }

    /// <summary>Per damage type, the least power that hurts the tile.</summary>
    public IReadOnlyList<DamagePower> DamagePowerRequired { get; }

    /// <summary>Per damage type, the least power at which a damage ignores the tile's colour.</summary>
    public IReadOnlyList<DamagePower> IgnoreColorPowerRequirement { get; }

    public DamagePower MaxGeneratedNeighborPower { get; }

    public DamagePower MaxGeneratedLayerPower { get; }

    public DamageColorSource DamageGenerationColorSource { get; }

    /// <summary>The least invulnerability after a hit, in ticks.</summary>
    public int MinInvulnerableDuration { get; }

    /// <summary>Hits one damage source may deal; counted over the whole group for a SharedHp group.</summary>
    public int MaxDamagePerSource { get; }

    public bool Shrinking { get; }

    /// <summary>Gravity may slide it diagonally.</summary>
    public bool CanSlide { get; }

    public bool DamageCollectsObjectives { get; }

    /// <summary>Of its group only the source tile counts for objectives and starts the explosion.</summary>
    public bool IgnoreNonSourceTilesDestroyedAsObjectives { get; }

    public bool DestroyedWhenObjectiveFinished { get; }

    /// <summary>Works for the player; pyramids do not weigh such a generator by its hit points.</summary>
    public bool Helper { get; }

    public bool Spreadable { get; }

    /// <summary>The archetype paired with this one (a spreading floor and its empty counterpart).</summary>
    public TileArchetypeType DependentArchetype { get; }

    /// <summary>Objectives count hit points lost, not tiles destroyed.</summary>
    public bool UseHpForObjectiveCount { get; }

    public bool ColorCollector { get; }

    /// <summary>Pauses its cell while it exists.</summary>
    public bool PauseCoord { get; }

    /// <summary>The direction of its explosion.</summary>
    public Direction Direction { get; }

    /// <summary>Where its explosion starts, relative to the tile.</summary>
    public Point ExplosionCoordOffset { get; }

    public static bool operator ==(TileProperties? a, TileProperties? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(TileProperties? a, TileProperties? b) => !(a == b);

    public bool IsDamagedBy(DamageType type, DamagePower power) => power >= _damagePowerRequired[(int)type];

    public bool IsDamageIgnoringColor(DamageType type, DamagePower power) => power >= _ignoreColorPowerRequirement[(int)type];

    public bool Equals(TileProperties? other)
    {
        if (other is null)
        {
            return false;
        }

        if (ReferenceEquals(this, other))
        {
            return true;
        }

        return _hashCode == other._hashCode
            && Matchable == other.Matchable
            && Swappable == other.Swappable
            && Destroyable == other.Destroyable
            && ColorType == other.ColorType
            && ClickToDestroy == other.ClickToDestroy
            && SwapToDestroy == other.SwapToDestroy
            && AffectedByGravity == other.AffectedByGravity
            && Collectable == other.Collectable
            && Generator == other.Generator
            && DamageBeforeGeneratorGenerates == other.DamageBeforeGeneratorGenerates
            && TileGeneratorSpawnBehavior == other.TileGeneratorSpawnBehavior
            && SpawnsTileType == other.SpawnsTileType
            && ExplosionType == other.ExplosionType
            && Layer == other.Layer
            && GroupType == other.GroupType
            && AllowMatchesUnderneath == other.AllowMatchesUnderneath
            && AllowSwapsUnderneath == other.AllowSwapsUnderneath
            && ExtraFreezeCoordDuration == other.ExtraFreezeCoordDuration
            && Shufflable == other.Shufflable
            && _damagePowerRequired.AsSpan().SequenceEqual(other._damagePowerRequired)
            && _ignoreColorPowerRequirement.AsSpan().SequenceEqual(other._ignoreColorPowerRequirement)
            && MaxGeneratedNeighborPower == other.MaxGeneratedNeighborPower
            && MaxGeneratedLayerPower == other.MaxGeneratedLayerPower
            && DamageGenerationColorSource == other.DamageGenerationColorSource
            && MinInvulnerableDuration == other.MinInvulnerableDuration
            && MaxDamagePerSource == other.MaxDamagePerSource
            && Shrinking == other.Shrinking
            && CanSlide == other.CanSlide
            && DamageCollectsObjectives == other.DamageCollectsObjectives
            && IgnoreNonSourceTilesDestroyedAsObjectives == other.IgnoreNonSourceTilesDestroyedAsObjectives
            && DestroyedWhenObjectiveFinished == other.DestroyedWhenObjectiveFinished
            && Helper == other.Helper
            && Spreadable == other.Spreadable
            && DependentArchetype == other.DependentArchetype
            && UseHpForObjectiveCount == other.UseHpForObjectiveCount
            && ColorCollector == other.ColorCollector
            && PauseCoord == other.PauseCoord
            && Direction == other.Direction
            && ExplosionCoordOffset == other.ExplosionCoordOffset;
    }

    public override bool Equals(object? obj) => obj is TileProperties other && Equals(other);

    public override int GetHashCode() => _hashCode;

    private int ComputeHashCode()
    {
        var hash = new HashCode();
        hash.Add(Matchable);
        hash.Add(Swappable);
        hash.Add(Destroyable);
        hash.Add(ColorType);
        hash.Add(ClickToDestroy);
        hash.Add(SwapToDestroy);
        hash.Add(AffectedByGravity);
        hash.Add(Collectable);
        hash.Add(Generator);
        hash.Add(DamageBeforeGeneratorGenerates);
        hash.Add(TileGeneratorSpawnBehavior);
        hash.Add(SpawnsTileType);
        hash.Add(ExplosionType);
        hash.Add(Layer);
        hash.Add(GroupType);
        hash.Add(AllowMatchesUnderneath);
        hash.Add(AllowSwapsUnderneath);
        hash.Add(ExtraFreezeCoordDuration);
        hash.Add(Shufflable);
        foreach (DamagePower power in _damagePowerRequired)
        {
            hash.Add(power);
        }

        foreach (DamagePower power in _ignoreColorPowerRequirement)
        {
            hash.Add(power);
        }

        hash.Add(MaxGeneratedNeighborPower);
        hash.Add(MaxGeneratedLayerPower);
        hash.Add(DamageGenerationColorSource);
        hash.Add(MinInvulnerableDuration);
        hash.Add(MaxDamagePerSource);
        hash.Add(Shrinking);
        hash.Add(CanSlide);
        hash.Add(DamageCollectsObjectives);
        hash.Add(IgnoreNonSourceTilesDestroyedAsObjectives);
        hash.Add(DestroyedWhenObjectiveFinished);
        hash.Add(Helper);
        hash.Add(Spreadable);
        hash.Add(DependentArchetype);
        hash.Add(UseHpForObjectiveCount);
        hash.Add(ColorCollector);
        hash.Add(PauseCoord);
        hash.Add(Direction);
        hash.Add(ExplosionCoordOffset);
        return hash.ToHashCode();
    }
}
