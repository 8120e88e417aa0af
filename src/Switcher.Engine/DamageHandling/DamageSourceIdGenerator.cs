using Switcher.Engine.Explosions;

namespace Switcher.Engine.DamageHandling;

public sealed class DamageSourceIdGenerator : IDamageSourceIdGenerator
{
    /// <summary>Explosions without an assigned source count from here, clear of every generated id.</summary>
    public const int EXPLOSION_ID_START = 1_000_000_000;

    private int _nextId = 1;

    public int GenerateId() => _nextId++;

    public int GetFromExplosion(Explosion explosion) =>
        explosion.DamageSource != -1 ? explosion.DamageSource : explosion.Id + EXPLOSION_ID_START;
}
