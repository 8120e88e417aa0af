namespace SharedModel.Worlds;

/// <summary>A themed world of the hub: its levels, set pieces, stages, rewards, camera bounds and dressing.</summary>
public interface IWorld
{
    /// <summary>The key the save records use for the world.</summary>
    string Id { get; }

    long WorldIndex { get; }

    ILocalizedStringData NameLocalizedStringData { get; }

    IWorldVisualElements VisualElements { get; }

    string BaseTileTemplateReferenceKey { get; }

    string WorldTemplateKey { get; }

    int FirstLevelOrdinal { get; }

    int NumberOfLevels { get; }

    IReadOnlyList<IBuildable> UnlockableSetPieces { get; }

    IStageUnlocks StageUnlocks { get; }

    /// <summary>The rewards for completing the world.</summary>
    IWorldUnlockRewards WorldUnlocks { get; }

    WorldCameraBounds WorldCameraBounds { get; }
}
