/*
 * Holds the definition of one world as a read-only value: identity, level range, set pieces,
 * stages, completion rewards, look and camera bounds. The constructor first checks the reference
 * arguments for null, then stores each argument unchanged. Lists and nested objects are kept by
 * reference, so a later change to one of them shows through the world.
 */
namespace SharedModel.Worlds;

public readonly struct World : IWorld
{
    public World(
        string id,
        long worldIndex,
        ILocalizedStringData nameLocalizedStringData,
        int firstLevelOrdinal,
        int numberOfLevels,
        IReadOnlyList<IBuildable> unlockableSetPieces,
        string baseTileTemplateReferenceKey,
        string worldTemplateKey,
        IWorldVisualElements visualElements,
        IStageUnlocks stageUnlocks,
        IWorldUnlockRewards worldUnlocks,
        WorldCameraBounds worldCameraBounds)
    {
        // The checks run before the first assignment; with several nulls, the exception names the
        // earliest in this order.
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(nameLocalizedStringData);
        ArgumentNullException.ThrowIfNull(unlockableSetPieces);
        ArgumentNullException.ThrowIfNull(baseTileTemplateReferenceKey);
        ArgumentNullException.ThrowIfNull(worldTemplateKey);
        ArgumentNullException.ThrowIfNull(visualElements);
        ArgumentNullException.ThrowIfNull(stageUnlocks);
        ArgumentNullException.ThrowIfNull(worldUnlocks);
        Id = id;
        WorldIndex = worldIndex;
        NameLocalizedStringData = nameLocalizedStringData;
        // The ordinal and the count below are stored unchecked, so zero or negative numbers pass
        // through to the reader.
        FirstLevelOrdinal = firstLevelOrdinal;
        NumberOfLevels = numberOfLevels;
        UnlockableSetPieces = unlockableSetPieces;
        BaseTileTemplateReferenceKey = baseTileTemplateReferenceKey;
        WorldTemplateKey = worldTemplateKey;
        VisualElements = visualElements;
        StageUnlocks = stageUnlocks;
        WorldUnlocks = worldUnlocks;
        // A struct of floats, copied by value; it cannot be null and so has no check above.
        WorldCameraBounds = worldCameraBounds;
    }

    public string Id { get; }

    public long WorldIndex { get; }

    public ILocalizedStringData NameLocalizedStringData { get; }

    public IWorldVisualElements VisualElements { get; }

    public string BaseTileTemplateReferenceKey { get; }

    public string WorldTemplateKey { get; }

    public int FirstLevelOrdinal { get; }

    public int NumberOfLevels { get; }

    public IReadOnlyList<IBuildable> UnlockableSetPieces { get; }

    public IStageUnlocks StageUnlocks { get; }

    public IWorldUnlockRewards WorldUnlocks { get; }

    public WorldCameraBounds WorldCameraBounds { get; }
}
