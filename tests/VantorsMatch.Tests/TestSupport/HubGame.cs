using Host.Container;
using Host.Loop;
using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The whole game, offline, on the headless host over a device folder of its own (or a given one, so that a second
/// run finds the first one's save): booted to the state the boot hands over to, and into the hub.
/// </summary>
internal sealed class HubGame : IDisposable
{
    // The save's files are written by a thread of their own, and a frame is far shorter than a write on a busy
    // machine: the loop runs on until the work has come back to it.
    public const int FRAMES = 500_000;

    private readonly TemporaryFolder? _ownFolder;
    private RootLifetimeScope? _root;

    /// <param name="debugTools">A DEV build's game: the environment enables debugging features and the real debug scene loads.</param>
    /// <param name="files">The safe write under the host's file writer (a test's faulty disk), and the writer's wait between tries.</param>
    /// <param name="logOutput">Where the console's lines are echoed as they are written (from any thread).</param>
    public HubGame(string? dataPath = null, Action<ContainerBuilder>? install = null, int width = 540, int height = 960, bool debugTools = false,
        string? shippedDataPath = null, (global::Host.Files.SafeFileWriter Writer, Func<int, TimeSpan> RetryDelay)? files = null,
        TextWriter? logOutput = null)
    {
        if (dataPath == null)
        {
            _ownFolder = new TemporaryFolder();
            dataPath = _ownFolder.Path;
        }
        DataPath = dataPath;
        Host = new HeadlessGameHost(new HeadlessHostOptions
        {
            PersistentDataPath = dataPath,
            ShippedDataPath = shippedDataPath,
            Files = files?.Writer,
            FileRetryDelay = files?.RetryDelay,
            LogOutput = logOutput,
        });
        global::Host.Drawing.Display.Of(Host.Loop).SetSize(width, height);
        GameScenes.Register(Host.Scenes, scope =>
        {
            _root = scope;
            if (debugTools)
            {
                scope.Environment = FixedEnvironmentProvider.Service(VantorsMatch.Foundation.Environments.Environment.DEV);
            }
            scope.AddInstallation(builder =>
            {
                builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
                builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = false });
                install?.Invoke(builder);
            });
        });
        Host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene =>
        {
            if (debugTools)
            {
                DebuggerScene.Build(scene, _root!);
                return;
            }
            scene.CreateGameObject("DebugTools");
        });
    }

    /// <summary>The debug scene's scope, once it is loaded.</summary>
    public VantorsMatch.DebuggerTools.DebuggerToolsLifetimeScope? DebugScope =>
        Host.Scenes.GetSceneByName(RootLifetimeScope.DEBUGGER_SCENE)?.RootObjects[0].GetComponent<VantorsMatch.DebuggerTools.DebuggerToolsLifetimeScope>();

    public HeadlessGameHost Host { get; }

    public string DataPath { get; }

    public IObjectResolver Container => _root!.Container;

    public IGameStateService States => Container.Resolve<IGameStateService>();

    public IEnumerable<string> Lines => Host.LogLines.Select(line => line.Line);

    /// <summary>The hub scene's scope while the hub is loaded.</summary>
    public HubLifetimeScope? HubScope =>
        Host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)?.RootObjects[0].GetComponent<HubLifetimeScope>();

    public IObjectResolver Hub => HubScope!.Container;

    /// <summary>Boots until the boot has handed over to the state named.</summary>
    public HubGame Boot(GameStateId firstState)
    {
        Host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        Host.RunUntil(() => _root is { IsBuilt: true }, 1200);
        BootDialogAnswers.AnswerEvery(Container.Resolve<UiService>());
        Host.RunUntil(() => States.CurrentGameStateId == firstState, FRAMES);
        if (States.CurrentGameStateId != firstState)
        {
            throw new InvalidOperationException("The boot did not end in " + firstState + ":\n" + string.Join("\n", Lines.TakeLast(30)));
        }
        return this;
    }

    /// <summary>Makes the player a returning one: past the first level, with the worlds given unlocked and the hub's tutorials turned off.</summary>
    public void MakeReturningPlayer(params WorldData[] worlds) => MakeReturningPlayer(true, worlds);

    /// <summary>As <see cref="MakeReturningPlayer(WorldData[])"/>; <paramref name="skipHubTutorials"/> false leaves the hub's tutorials to come.</summary>
    public void MakeReturningPlayer(bool skipHubTutorials, params WorldData[] worlds)
    {
        if (skipHubTutorials)
        {
            SkipHubTutorials();
        }
        Container.Resolve<IPlayerDataService>().DebugSetOrdinal(30);
        Container.Resolve<ISyncedStorages>().BackendBuildingDataStorage.Update(record =>
        {
            foreach (var world in worlds)
            {
                record.WorldDataList.RemoveAll(w => w.WorldName == world.WorldName);
                record.WorldDataList.Add(world);
            }
        });
        // A returning player has seen the collections event that runs: its window does not open by itself on the way in.
        var collections = Container.Resolve<VantorsMatch.LiveEvents.Collections.ICollectionsService>();
        collections.UpdateCollectionState();
        collections.SetViewed(true);
    }

    /// <summary>
    /// Turns the tutorials off as the skip preference does, so that a test about something else meets no hand and no
    /// dim in the hub: the hub screen still marks each tutorial it would start finished and takes the missions' turn.
    /// </summary>
    public void SkipHubTutorials() => Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetSkipTutorial(true);

    /// <summary>Enters the hub through the game states and waits until its world is shown and its screen open.</summary>
    public void EnterHub()
    {
        RunFrames((int)(UiFadeToBlackTransition.FADE_SECONDS * 60) + 2);
        Host.Invoke(() => States.EnqueueGameStateAsync(GameStateId.Hub).Forget());
        WaitForHub();
    }

    public void WaitForHub()
    {
        Host.RunUntil(IsInHub, FRAMES);
        if (!IsInHub())
        {
            throw new InvalidOperationException("The hub did not open:\n" + string.Join("\n", Lines.TakeLast(30)));
        }
    }

    public void RunFrames(int frames) => Host.RunFrames(frames);

    public void RunUntil(Func<bool> condition, int frames = FRAMES) => Host.RunUntil(condition, frames);

    /// <summary>
    /// Runs the loop until the condition holds or the seconds of real time are up, for work on other threads (the file
    /// writer's retries): a busy machine can give them less time than any number of headless frames.
    /// </summary>
    public void RunUntilInRealTime(Func<bool> condition, double seconds = 60)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && waited.Elapsed.TotalSeconds < seconds)
        {
            Host.RunFrames(10);
        }
    }

    /// <summary>Travels and runs the loop until the clouds have gone.</summary>
    public void Travel(string worldId)
    {
        var transitions = Hub.Resolve<TransitionService>();
        Task? travel = null;
        Host.Invoke(() => travel = transitions.TransitionToWorld(worldId));
        RunUntil(() => travel is { IsCompleted: true });
        travel!.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Host.Dispose();
        _ownFolder?.Dispose();
    }

    // The hub screen opens at the end of the entry; the fade that the state left behind has gone after it.
    private bool IsInHub() =>
        States.CurrentGameStateId == GameStateId.Hub && Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out _) && !IsSwitching();

    private bool IsSwitching() => Container.Resolve<UiService>().UiStack?.TransitionRoot.Transform.ChildCount > 0;
}
