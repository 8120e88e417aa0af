/*
 * Answers progression queries from the shipped data, except that a lookup by the given world's id
 * returns that world instead. The substitution happens in GetWorld alone, so the list queries
 * still return the shipped worlds.
 */
using SharedModel.Levels;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>The shipped progression with one world put in another's place (other stages, say).</summary>
internal sealed class RestagedProgression(IWorld world) : IGameProgressionDataService
{
    private readonly GameProgressionDataService _shipped = ShippedWorlds.Progression();

    public ISetPiece? GetSetPiece(string setPieceId) => _shipped.GetSetPiece(setPieceId);

    /// <summary>
    /// The given world is checked first, so its id need not exist in the shipped data.
    /// </summary>
    public IWorld? GetWorld(string worldId) => worldId == world.Id ? world : _shipped.GetWorld(worldId);

    public IReadOnlyList<IBuildable> GetAllUnlockableSetPieces() => _shipped.GetAllUnlockableSetPieces();

    public IReadOnlyList<IBuildable> GetUnlockableSetPiecesByWorld(string worldId) => _shipped.GetUnlockableSetPiecesByWorld(worldId);

    public IReadOnlyList<IWorld> GetWorldsInProgression(ProgressionId progressionId) => _shipped.GetWorldsInProgression(progressionId);

    public IReadOnlyList<IWorld> GetAllWorlds() => _shipped.GetAllWorlds();
}
