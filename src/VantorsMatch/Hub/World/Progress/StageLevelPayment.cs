/*
 * Looks up, pays and records the rewards of a stage level. StageLevelUpSequence shows the result
 * of GetStageRewards in its dialog and calls PayAndStoreLevel once that closes; NextWorldHandover
 * calls it on world load without a dialog. Both take the world from CurrentWorld, which throws
 * when none is set.
 */
using SharedModel.Rewards;
using VantorsMatch.Analytics.Events;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>A stage level's rewards, paid and the level stored together, in the current world.</summary>
public sealed class StageLevelPayment
{
    private readonly IRewardsApplier _rewards;
    private readonly ISyncedStorage<BackendBuildingData> _buildings;
    private readonly WorldProvider _worlds;
    private readonly IGameProgressionDataService _progression;

    public StageLevelPayment(IRewardsApplier rewards, ISyncedStorages storages, WorldProvider worlds, IGameProgressionDataService progression)
    {
        ArgumentNullException.ThrowIfNull(storages);
        _rewards = rewards;
        _buildings = storages.BackendBuildingDataStorage;
        _worlds = worlds;
        _progression = progression;
    }

    /// <summary>The rewards of the first stage-unlock entry of that level.</summary>
    public static IReadOnlyList<IReward> GetStageRewards(IWorld currentWorld, int newLevel)
    {
        ArgumentNullException.ThrowIfNull(currentWorld);
        foreach (var unlock in currentWorld.StageUnlocks.StageUnlocksList)
        {
            if (unlock.StageLevel == newLevel)
            {
                // An entry without a reward list gives an empty one; only a level with no entry at
                // all throws below.
                return unlock.StageRewards.Rewards ?? [];
            }
        }
        throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "No rewards for world {0} stage level {1}", currentWorld.Id, newLevel));
    }

    /// <summary>
    /// Pays into the current world and stores nothing; a level without an entry pays nothing and
    /// does not throw.
    /// </summary>
    public void HandleRewards(int newLevel)
    {
        foreach (var unlock in CurrentWorld().StageUnlocks.StageUnlocksList)
        {
            if (unlock.StageLevel == newLevel)
            {
                _rewards.HandleRewards(unlock.StageRewards.Rewards ?? [], GoldTransactionId.StageUnlock);
            }
        }
    }

    /// <summary>
    /// The level is not compared with the stored one, so callers must pass one still unpaid: with
    /// level 1 stored, a load that finds level 3 reached passes 2. The world must be the current
    /// one, because HandleRewards looks that up itself while the level is stored under the given
    /// id.
    /// </summary>
    public void PayAndStoreLevel(IWorld world, int level)
    {
        // Together, with no wait between them: a level stored is a level paid.
        HandleRewards(level);
        // Stored after paying, so if the payment throws, the level stays unrecorded and a later
        // load can pay it.
        _buildings.Update(record => record.UpdateStageLevel(world.Id, level));
    }

    /// <summary>The current world as the progression knows it.</summary>
    public IWorld CurrentWorld() =>
        _worlds.CurrentWorld is { } current ? _progression.GetWorld(current.Id) ?? current : throw new InvalidOperationException("No world is current.");
}
