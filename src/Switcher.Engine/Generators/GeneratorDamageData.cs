using Switcher.Engine.DamageHandling;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Generators;

/// <summary>A hit on a generator waiting to be handled; a hit is handled once the board clock has passed its stamp.</summary>
public readonly record struct GeneratorDamageData(int Amount, Damage Damage, Tile TargetTile, int Timestamp);
