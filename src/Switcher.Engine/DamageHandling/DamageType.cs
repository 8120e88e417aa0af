namespace Switcher.Engine.DamageHandling;

public enum DamageType
{
    /// <summary>A match or an explosion on the cell.</summary>
    Direct = 0,

    /// <summary>From a destroyed tile next to it.</summary>
    Neighbor = 1,

    /// <summary>From a destroyed tile above it.</summary>
    Layer = 2,

    /// <summary>The number of damage types.</summary>
    MaxDamageTypes = 3,
}
