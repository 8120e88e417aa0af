/*
 * Turns the nested world model into flat lookups, all filled in the constructor. For each world it
 * records the world itself, then IndexWorld adds its unlockable set pieces and those its stages
 * give as rewards. The query methods only read these collections, answering an unknown id with
 * null or an empty list.
 */
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>
/// Indexes the world model once, when it is built, so that the hub finds set pieces and worlds by id in constant
/// time. A set piece met twice keeps its first entry; the model never changes afterwards.
/// </summary>
public sealed class GameProgressionDataService : IGameProgressionDataService
{
    private readonly Dictionary<string, ISetPiece> _allSetPieces = new(StringComparer.Ordinal);
    /// <summary>
    /// Not deduplicated, unlike the id index: a set piece unlockable in two worlds appears here
    /// twice.
    /// </summary>
    private readonly List<IBuildable> _allUnlockables = new();
    private readonly Dictionary<string, IWorld> _allWorldsById = new(StringComparer.Ordinal);
    private readonly List<IWorld> _worldsInOrder = new();
    private readonly Dictionary<ProgressionId, IReadOnlyList<IWorld>> _worldsByProgressionId = new();
    private readonly Dictionary<string, IBuildable[]> _worldUnlockableSetPieces = new(StringComparer.Ordinal);

    /// <summary>Throws when two worlds share an id, naming it: the hub keys its saves by world id.</summary>
    public GameProgressionDataService(IGameProgressionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        foreach (var progression in data.Progressions)
        {
            var worlds = new List<IWorld>(progression.Worlds.Count);
            foreach (var world in progression.Worlds)
            {
                if (_allWorldsById.TryAdd(world.Id, world))
                {
                    // A repeated id skips this, but IndexWorld then throws for it, so construction
                    // never completes with a world missing from the list.
                    _worldsInOrder.Add(world);
                }
                worlds.Add(world);
                IndexWorld(world);
            }
            // Reached only after the whole progression is indexed; if a progression id repeats,
            // the first list is kept, though the later worlds still enter the other indexes.
            _worldsByProgressionId.TryAdd(progression.Id, worlds.AsReadOnly());
        }
    }

    public ISetPiece? GetSetPiece(string setPieceId) => _allSetPieces.GetValueOrDefault(setPieceId);

    public IWorld? GetWorld(string worldId) => _allWorldsById.GetValueOrDefault(worldId);

    public IReadOnlyList<IBuildable> GetAllUnlockableSetPieces() => _allUnlockables;

    public IReadOnlyList<IBuildable> GetUnlockableSetPiecesByWorld(string worldId) =>
        _worldUnlockableSetPieces.TryGetValue(worldId, out var buildables) ? buildables : [];

    public IReadOnlyList<IWorld> GetWorldsInProgression(ProgressionId progressionId) =>
        _worldsByProgressionId.TryGetValue(progressionId, out var worlds) ? worlds : [];

    /// <summary>
    /// Copies the list, so a caller that changes the result leaves the index as it was.
    /// </summary>
    public IReadOnlyList<IWorld> GetAllWorlds() => new List<IWorld>(_worldsInOrder);

    private void IndexWorld(IWorld world)
    {
        var buildables = new IBuildable[world.UnlockableSetPieces.Count];
        for (int i = 0; i < buildables.Length; i++)
        {
            var buildable = world.UnlockableSetPieces[i];
            buildables[i] = buildable;
            // Unlockables go in before the same world's stage rewards, and earlier worlds before
            // later ones. A piece rewarded in world 1 and unlockable in world 2 therefore keeps
            // world 1's entry.
            _allSetPieces.TryAdd(buildable.SetPiece.Id, buildable.SetPiece);
            _allUnlockables.Add(buildable);
        }

        foreach (var stage in world.StageUnlocks.StageUnlocksList)
        {
            // A stage may have a null reward list, which simply contributes no set pieces.
            if (stage.StageRewards.Rewards is not { } rewards)
            {
                continue;
            }
            foreach (var reward in rewards)
            {
                if (reward is SetPieceReward setPieceReward)
                {
                    _allSetPieces.TryAdd(setPieceReward.SetPiece.Id, setPieceReward.SetPiece);
                }
            }
        }

        if (!_worldUnlockableSetPieces.TryAdd(world.Id, buildables))
        {
            throw new ArgumentException($"Two worlds have the id \"{world.Id}\".");
        }
    }
}
