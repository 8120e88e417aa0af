namespace Switcher.Engine.DamageHandling;

/// <summary>Ordered strengths; no damage carries Immune, so a requirement of Immune shuts a damage type out.</summary>
public enum DamagePower
{
    None = 0,
    Soft = 1,
    Normal = 2,
    Hard = 3,
    Destroy = 4,
    Immune = 5,
}
