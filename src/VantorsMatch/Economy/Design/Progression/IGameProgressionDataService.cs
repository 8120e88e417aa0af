using SharedModel.Levels;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>The world model indexed by id: set pieces, worlds and the worlds of each progression.</summary>
public interface IGameProgressionDataService
{
    /// <summary>Any set piece a world unlocks or a stage gives; null for an id the data lacks.</summary>
    ISetPiece? GetSetPiece(string setPieceId);

    IWorld? GetWorld(string worldId);

    /// <summary>Every world's unlockable set pieces, world after world.</summary>
    IReadOnlyList<IBuildable> GetAllUnlockableSetPieces();

    /// <summary>Empty for a world id the data lacks.</summary>
    IReadOnlyList<IBuildable> GetUnlockableSetPiecesByWorld(string worldId);

    /// <summary>Empty for a progression without worlds.</summary>
    IReadOnlyList<IWorld> GetWorldsInProgression(ProgressionId progressionId);

    /// <summary>A new list of every world, the first progression's first.</summary>
    IReadOnlyList<IWorld> GetAllWorlds();
}
