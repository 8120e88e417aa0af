using SharedModel.Grid;
using Switcher.Engine.Tiles;

namespace Switcher.Engine.Explosions;

/// <summary>Keeps the running explosions and advances each step by step at its ticks.</summary>
public sealed class ExplosionSystem : BaseSystem
{
    private readonly IdProvider _idProvider;
    private readonly List<Explosion> _explosions = new();

    public ExplosionSystem(Board board, IdProvider idProvider)
        : base(board)
    {
        _idProvider = idProvider;
    }

    /// <summary>The explosions created and not yet finished, in creation order.</summary>
    public IReadOnlyList<Explosion> Explosions => _explosions;

    public Explosion CreateExplosion(
        ExplosionType explosionType,
        Point coord,
        Point coord2,
        TileProperties? props,
        TileProperties? props2,
        int triggeredByTileId,
        int damageSource,
        bool isSpreadableTile,
        Direction direction,
        Point explosionOffsetCoord)
    {
        var explosion = new Explosion(_idProvider.NextId(), explosionType, coord)
        {
            Coord2 = coord2,
            Properties = props,
            Properties2 = props2,
            TriggeredByTileId = triggeredByTileId,
            DamageSource = damageSource,
            IsSpreadableTile = isSpreadableTile,
            Direction = direction,
        };
        _explosions.Add(explosion);
        return explosion;
    }
}
