using Host.Container;
using Host.Loop;
using Host.Tasks;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Root;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The whole game on the headless host in the LOCAL environment, against a local backend, over a device folder that
/// a later run may open again; a test may add registrations to the root scope (a clock, a time zone).
/// </summary>
internal sealed class LocalGame : IDisposable
{
    // Frames are far shorter than a loopback round trip, so a request spans many of them.
    private const int NETWORK_FRAMES = 500_000;

    private readonly HeadlessGameHost _host;
    private RootLifetimeScope? _root;

    public LocalGame(string dataPath, string backend, Action<ContainerBuilder>? install = null)
    {
        _host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = dataPath });
        GameScenes.Register(_host.Scenes, scope =>
        {
            _root = scope;
            scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
            scope.AddInstallation(builder =>
            {
                builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
                builder.RegisterInstance(new BackendConfiguration { BaseUri = backend });
                install?.Invoke(builder);
            });
        });
        _host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
    }

    public RootLifetimeScope Root => _root!;

    public IObjectResolver Container => Root.Container;

    public IEnumerable<string> Lines => _host.LogLines.Select(line => line.Line);

    /// <summary>Boots the game to its menu, answering the boot's dialogs as the player would.</summary>
    public LocalGame ToMenu() => Boot(GameStateId.Menu);

    /// <summary>Boots the game until the boot has handed over to the state named.</summary>
    public LocalGame Boot(GameStateId firstState)
    {
        BootWithoutWaiting();
        _host.RunUntil(() => _root!.Container.Resolve<IGameStateService>().CurrentGameStateId == firstState, NETWORK_FRAMES);
        return this;
    }

    /// <summary>Starts the boot, answering its dialogs as <see cref="Boot"/> does, without waiting for any state; the list names the dialogs answered.</summary>
    public List<string> BootWithoutWaiting()
    {
        _host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        _host.RunUntil(() => _root is { IsBuilt: true }, 1200);
        return BootDialogAnswers.AnswerEvery(_root!.Container.Resolve<UiService>());
    }

    // The backend answers on another thread, in its own time: the loop runs on until the answer has come back to it.
    public void Await(Task task)
    {
        _host.RunUntil(() => task.IsCompleted, NETWORK_FRAMES);
        task.GetAwaiter().GetResult();
    }

    public void RunFrames(int frames) => _host.RunFrames(frames, 1 / 60.0);

    /// <summary>Runs the action on the main loop, as the game's own code runs.</summary>
    public void Invoke(Action action) => _host.Invoke(action);

    /// <summary>A press and a release at the centre of the rectangle, a frame each, as the player's finger would.</summary>
    public void Tap(Host.Ui.RectTransform target)
    {
        var input = Host.Input.InputSystem.Of(_host.Loop).Simulated;
        input.Press(target.WorldRect.Center);
        _host.RunFrame();
        input.Release();
        _host.RunFrame();
    }

    /// <summary>The scope of the board's visit, while the board state is entered.</summary>
    public VantorsMatch.Switcher.Play.SwitcherLifetimeScope? BoardScope =>
        _host.Scenes.GetSceneByName(VantorsMatch.Switcher.Play.SwitcherGameState.SWITCHER_SCENE_ADDRESSABLE_KEY)?.RootObjects
            .Select(root => root.GetComponent<VantorsMatch.Switcher.Play.SwitcherLifetimeScope>()).FirstOrDefault(scope => scope != null);

    /// <summary>The hub scene's scope, while the hub is loaded.</summary>
    public VantorsMatch.Hub.World.HubLifetimeScope? HubScope =>
        _host.Scenes.GetSceneByName(VantorsMatch.Hub.World.HubGameState.HUB_SCENE_ASSET_KEY)?.RootObjects[0].GetComponent<VantorsMatch.Hub.World.HubLifetimeScope>();

    public IReadOnlyList<(HostLogLevel Level, string Line)> LogLines => _host.LogLines;

    /// <summary>Runs the loop until the condition holds, long enough for a loopback round trip.</summary>
    public void RunUntil(Func<bool> condition) => _host.RunUntil(condition, NETWORK_FRAMES);

    /// <summary>
    /// Moves the player on to the level and starts it as the pre-game dialog's play does (selected, then the board
    /// entered through the game states); returns once its board is built.
    /// </summary>
    public void StartLevel(int level)
    {
        Container.Resolve<VantorsMatch.Storage.Player.IPlayerDataService>().DebugSetOrdinal(level);
        var selected = Container.Resolve<VantorsMatch.Economy.Levels.SelectedLevelService>();
        selected.SelectedLevel = level;
        selected.SelectedProgression = (int)SharedModel.Levels.ProgressionId.Main;
        selected.SelectedLevelType = VantorsMatch.Economy.Levels.SelectedLevelType.Standard;
        var states = Container.Resolve<IGameStateService>();
        Invoke(() => states.EnqueueGameStateAsync(GameStateId.Switcher).Forget());
        RunUntil(() => BoardScope is { IsBuilt: true } scope
            && scope.Container.Resolve<VantorsMatch.Switcher.Play.SwitcherRunner>().LevelData?.MetaData?.LevelOrdinal == level);
    }

    /// <summary>
    /// Leaves the level as a player does: the board's settings menu, its exit row, and the quit on the quit dialog's
    /// last consequence; the level's quit has been reported once this returns.
    /// </summary>
    public void QuitLevelFromTheSettingsMenu()
    {
        var ui = Container.Resolve<UiService>();
        var menu = ui.UiStack!.ScreenRoot.GameObject.GetComponentInChildren<VantorsMatch.Switcher.Screen.UiSwitcherScreenView>()!
            .GameObject.GetComponentInChildren<VantorsMatch.Foundation.Settings.UiSwitcherSettingsButton>()!;
        Tap(RectTransform(menu.SettingsButton!));
        RunUntil(() => menu.SettingsMenuIsOpen && !menu.TransitionInProgress);
        var exit = menu.SettingButtons.Single(button => button.SettingType == VantorsMatch.Foundation.Settings.SettingType.Exit);
        Tap(RectTransform(exit.Button!));
        RunUntil(() => ui.IsDialogOpen<VantorsMatch.Switcher.Screen.LevelEnd.UiSwitcherQuitDialog>());
        var quitting = Container.Resolve<IGameStateService>();
        Invoke(() => LevelEndDialogs.QuitLevel(ui));
        RunUntil(() => !ui.IsDialogOpen<VantorsMatch.Switcher.Screen.LevelEnd.UiSwitcherQuitDialog>() && quitting.CurrentGameStateId != GameStateId.Switcher);
    }

    /// <summary>Enters the hub through the game states.</summary>
    public void EnterHub()
    {
        var states = Container.Resolve<IGameStateService>();
        // The menu's fade in ends first, as a player's press on its button would wait for it.
        RunFrames((int)(UiFadeToBlackTransition.FADE_SECONDS * 60) + 2);
        _host.Invoke(() => states.EnqueueGameStateAsync(GameStateId.Hub).Forget());
        RunUntil(() => states.CurrentGameStateId == GameStateId.Hub);
    }

    public void Dispose() => _host.Dispose();

    private static Host.Ui.RectTransform RectTransform(Host.Objects.Component component) => Host.Ui.RectTransform.Of(component.GameObject);
}
