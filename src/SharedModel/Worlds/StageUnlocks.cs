/*
 * Wraps a world's stages; the list is kept as passed, without sorting or checking the stage order.
 */
namespace SharedModel.Worlds;

public readonly struct StageUnlocks : IStageUnlocks
{
    public StageUnlocks(IReadOnlyList<IStageUnlock> stageUnlocksList)
    {
        ArgumentNullException.ThrowIfNull(stageUnlocksList);
        StageUnlocksList = stageUnlocksList;
    }

    public IReadOnlyList<IStageUnlock> StageUnlocksList { get; }
}
