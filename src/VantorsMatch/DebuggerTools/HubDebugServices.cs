using Host.Gui;
using Host.Scenes;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.World.Progress;
using VantorsMatch.LiveEvents;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.OstrelsChallenge;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the hub page works on, from the hub's scope and the root scope above it.</summary>
public sealed class HubDebugServices
{
    public HubDebugServices(IBreadcrumbService breadcrumbs, IPlayerDataService playerData, ISyncedStorages syncedStorages,
        IGameStateService gameStates, ITutorialSaveService tutorials, WorldProvider worlds, ISubgridService subgrids,
        ICollectionsService collections, ISkyTrialsService skyTrials, IOstrelsChallengeService ostrelsChallenge, IUiService ui,
        DebugConsole console, SceneManager scenes, Economy.Design.Progression.GameProgressionDataSo progression, IWorldUnlockService worldUnlock,
        ICollectionsTracker collectionsTracker, ITournamentService tournaments, ITimeProvider time)
    {
        Breadcrumbs = breadcrumbs;
        PlayerData = playerData;
        SyncedStorages = syncedStorages;
        GameStates = gameStates;
        Tutorials = tutorials;
        Worlds = worlds;
        Subgrids = subgrids;
        Collections = collections;
        SkyTrials = skyTrials;
        OstrelsChallenge = ostrelsChallenge;
        Ui = ui;
        Console = console;
        Scenes = scenes;
        Progression = progression;
        WorldUnlock = worldUnlock;
        CollectionsTracker = collectionsTracker;
        Tournaments = tournaments;
        Time = time;
    }

    public IBreadcrumbService Breadcrumbs { get; }
    public IPlayerDataService PlayerData { get; }
    public ISyncedStorages SyncedStorages { get; }
    public IGameStateService GameStates { get; }
    public ITutorialSaveService Tutorials { get; }
    public WorldProvider Worlds { get; }
    public ISubgridService Subgrids { get; }
    public ICollectionsService Collections { get; }
    public ISkyTrialsService SkyTrials { get; }
    public IOstrelsChallengeService OstrelsChallenge { get; }
    public IUiService Ui { get; }
    public DebugConsole Console { get; }
    public SceneManager Scenes { get; }
    public Economy.Design.Progression.GameProgressionDataSo Progression { get; }
    public IWorldUnlockService WorldUnlock { get; }
    public ICollectionsTracker CollectionsTracker { get; }
    public ITournamentService Tournaments { get; }
    public ITimeProvider Time { get; }
}
