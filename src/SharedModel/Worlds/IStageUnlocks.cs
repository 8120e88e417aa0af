/*
 * Gives a world its stages as one read-only list.
 */
namespace SharedModel.Worlds;

public interface IStageUnlocks
{
    /// <summary>In stage order.</summary>
    IReadOnlyList<IStageUnlock> StageUnlocksList { get; }
}
