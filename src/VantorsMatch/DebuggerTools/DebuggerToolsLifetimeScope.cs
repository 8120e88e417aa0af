using Host.Container;
using Host.Gui;
using Host.Objects;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World;
using VantorsMatch.Switcher.Play;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// The scope of the debug scene, a child of the root scope, loaded only where debugging features exist: the console
/// with the root page, pins, information rows, the override panel and the bot; and, for each visit of the hub or
/// the board, a child scope of that state's own scope holding its page, disposed when the state is left.
/// </summary>
public sealed class DebuggerToolsLifetimeScope : LifetimeScope
{
    private readonly Dictionary<GameStateId, LifetimeScope> _lifetimeScopesByGameStateId = new();
    private DebugConsole? _console;
    private DebugPinStore? _pins;

    /// <summary>The issue reporter that the root page copies on demand.</summary>
    public GameObjectTemplate ReporterTemplate { get; set; } = JiraReporter.CreateTemplate();

    public RemoteConfigOverrideView OverrideView { get; set; } = new();

    /// <summary>The child scopes open now, by game state.</summary>
    public IReadOnlyDictionary<GameStateId, LifetimeScope> LifetimeScopesByGameStateId => _lifetimeScopesByGameStateId;

    protected override void Configure(ContainerBuilder builder)
    {
        var loop = GameObject.Scene.Manager.Loop;
        _console = DebugConsole.Of(loop);
        builder.RegisterInstance(_console);
        builder.Register<DebugPinStore>(Lifetime.Singleton);
        builder.Register<RootDebugServices>(Lifetime.Singleton);
        builder.Register<RootPlayerDebugServices>(Lifetime.Singleton);
        builder.Register<RootToolsDebugServices>(Lifetime.Singleton);
        builder.Register<RootSettingsDebugServices>(Lifetime.Singleton);
        builder.Register<RootDebugOptions>(Lifetime.Singleton);
        builder.RegisterEntryPoint<RootDebuggerPresenter>();
        builder.RegisterEntryPoint<DebugPinManager>().AsSelf();
        builder.RegisterEntryPoint<DebugConsoleInitializer>();
        builder.RegisterInstance(new JiraReporterTemplate(ReporterTemplate, GameObject.Scene));
        builder.RegisterInstance(OverrideView);
        builder.Register<RemoteConfigOverridePresenter>(Lifetime.Singleton);
        builder.RegisterEntryPoint<AutoPlayService>().AsSelf();
        builder.RegisterBuildCallback(ContainerBuild);
    }

    private void ContainerBuild(IObjectResolver resolver)
    {
        _pins = resolver.Resolve<DebugPinStore>();
        ImGuiLayer.Of(GameObject.Scene.Manager.Loop).Add(OverrideView);
        var states = resolver.Resolve<IGameStateService>();
        states.GameStateEntered += GameStateServiceOnGameStateEntered;
        states.GameStateExiting += GameStateServiceOnGameStateExiting;
        CancellationToken.Register(() => ContainerDispose(resolver));
    }

    private void ContainerDispose(IObjectResolver resolver)
    {
        var states = resolver.Resolve<IGameStateService>();
        states.GameStateEntered -= GameStateServiceOnGameStateEntered;
        states.GameStateExiting -= GameStateServiceOnGameStateExiting;
        foreach (var scope in _lifetimeScopesByGameStateId.Values)
        {
            scope.Dispose();
        }
        _lifetimeScopesByGameStateId.Clear();
    }

    private void GameStateServiceOnGameStateEntered(GameStateId id)
    {
        switch (id)
        {
            case GameStateId.Hub:
                CreateHubLifetimeScope();
                break;
            case GameStateId.Switcher:
                CreateSwitcherLifetimeScope();
                break;
        }
    }

    private void CreateHubLifetimeScope()
    {
        if (GameObject.Scene.Manager.FindComponent<HubLifetimeScope>() is { IsBuilt: true } hub)
        {
            Open(GameStateId.Hub, hub.CreateChild(builder => ConfigureLifetimeScope.Hub(builder, _console!, _pins!), "HubDebugTools"));
        }
    }

    private void CreateSwitcherLifetimeScope()
    {
        if (GameObject.Scene.Manager.FindComponent<SwitcherLifetimeScope>() is { IsBuilt: true } board)
        {
            Open(GameStateId.Switcher, board.CreateChild(builder => ConfigureLifetimeScope.Switcher(builder, _console!, _pins!), "SwitcherDebugTools"));
        }
    }

    private void Open(GameStateId id, LifetimeScope scope)
    {
        // A state entered twice without an exit between (it cannot, but a scope must never leak) keeps one.
        if (_lifetimeScopesByGameStateId.Remove(id, out var stale))
        {
            stale.Dispose();
        }
        _lifetimeScopesByGameStateId[id] = scope;
    }

    private void GameStateServiceOnGameStateExiting(GameStateId id)
    {
        if (_lifetimeScopesByGameStateId.Remove(id, out var scope))
        {
            scope.Dispose();
        }
    }
}
