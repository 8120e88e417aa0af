namespace Switcher.Engine.DamageHandling;

/// <summary>Whether the damage a destroyed tile passes on carries the colour of the damage or of the tile.</summary>
public enum DamageColorSource
{
    FromDamage = 0,
    FromTile = 1,
}
