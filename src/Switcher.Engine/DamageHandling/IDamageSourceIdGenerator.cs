using Switcher.Engine.Explosions;

namespace Switcher.Engine.DamageHandling;

/// <summary>Hands out damage source ids; one per board.</summary>
public interface IDamageSourceIdGenerator
{
    int GenerateId();

    int GetFromExplosion(Explosion explosion);
}
