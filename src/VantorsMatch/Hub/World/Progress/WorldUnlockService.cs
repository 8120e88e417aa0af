/*
 * Works out from the synced buildings and the design order of worlds whether the next world is
 * due, and opens it. UnlockNextWorldIfApplicableAsync is the full flow: it asks
 * ShouldUnlockNextWorld, then either stores the unlock, travels and plays the intro, or just
 * brings the hub's screens back. Both paths end with the screens shown. Since the answer is read
 * afresh on each call, a stored unlock changes the next one.
 */
using SharedModel.Narrative;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>
/// The worlds open one after the other: the next one is due once the last world unlocked has reached its last stage.
/// What is unlocked lives in the synced buildings only; this service holds nothing.
/// </summary>
public sealed class WorldUnlockService : IWorldUnlockService
{
    /// <summary>
    /// Compared for equality with the stored level, so it must match the last level a world can
    /// reach, or the next world never comes due.
    /// </summary>
    public const int MAX_STAGE_LEVEL = 3;

    private readonly IPlayerDataService _playerData;
    private readonly IGameProgressionDataService _progression;
    private readonly TransitionService _transitions;
    private readonly NarrativeService _narrative;
    private readonly IUiService _ui;
    private readonly ISyncedStorage<BackendBuildingData> _buildings;

    public WorldUnlockService(IPlayerDataService playerData, IGameProgressionDataService progression, TransitionService transitions,
        NarrativeService narrative, IUiService ui, ISyncedStorages storages)
    {
        _playerData = playerData;
        _progression = progression;
        _transitions = transitions;
        _narrative = narrative;
        _ui = ui;
        _buildings = storages.BackendBuildingDataStorage;
    }

    /// <summary>
    /// Does not check whether the world is due; that rule lives in ShouldUnlockNextWorld.
    /// </summary>
    public void UnlockWorld(WorldData worldData)
    {
        ArgumentNullException.ThrowIfNull(worldData);
        _buildings.Update(record => record.AddWorldUnlocked(worldData));
    }

    public async Task UnlockNextWorldIfApplicableAsync()
    {
        var (due, world) = ShouldUnlockNextWorld();
        if (due && world != null)
        {
            // Stored before the travel: a failed travel leaves the world open for the next visit.
            UnlockWorld(new WorldData { WorldName = world.Id, StageLevel = 0 });
            await _transitions.TransitionToWorld(world.Id);
            // Awaited before the screens return, so the intro for stage 0, the level just stored,
            // comes first.
            await _narrative.ShowNarrative(NarrativeUtils.GetNarrativeConversationId(world.Id, 0, NarrativeConversationOrder.Intro), true);
            await _ui.ShowAllScreensAsync();
            return;
        }
        // Null when the hub screen is missing or has another presenter; the build mode reset below
        // is then skipped.
        var hubScreen = _ui.TryGetScreen<UiHubScreen>(out var screen) ? screen.Presenter as UiHubScreenPresenter : null;
        await _ui.ShowAllScreensAsync();
        hubScreen?.BuildMode.ShowDefaultUi();
    }

    /// <summary>
    /// Finds the first locked world in design order and looks at the level of the one just before
    /// it. With levels 3, 3 and a locked third world, the third is due; with 3, 2 nothing is.
    /// </summary>
    public (bool Due, IWorld? World) ShouldUnlockNextWorld()
    {
        var buildings = _playerData.GetBuildingData();
        // Matches no stage level, so if the very first world is still locked it is not reported as
        // due here.
        var lastLevel = -1;
        foreach (var world in _progression.GetAllWorlds())
        {
            if (WorldAlreadyUnlocked(world.Id))
            {
                lastLevel = buildings.GetCurrentStageLevel(world.Id);
                continue;
            }
            return lastLevel == MAX_STAGE_LEVEL ? (true, world) : (false, null);
        }
        // Reached when there is no locked world left, or no world at all.
        return (false, null);
    }

    /// <summary>
    /// Compares names exactly, including case, so stored names must equal the design ids.
    /// </summary>
    public bool WorldAlreadyUnlocked(string worldName)
    {
        foreach (var world in _playerData.GetBuildingData().WorldDataList)
        {
            if (string.Equals(world.WorldName, worldName, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
