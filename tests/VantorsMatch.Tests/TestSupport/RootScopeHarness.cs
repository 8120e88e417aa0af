using Host.Container;
using Host.Loop;
using SharedModel.Logging;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Logging;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A headless host with a root scene whose scope (offering the host's services) holds an engine logger and the input blocker.</summary>
internal sealed class RootScopeHarness : IDisposable
{
    public RootScopeHarness(Action<ContainerBuilder> install, EnvironmentService? environment = null, HeadlessHostOptions? options = null)
        : this(new HeadlessGameHost(options), install, environment)
    {
    }

    /// <summary>The same root scene on a host of the caller's (a window, say), which the harness disposes.</summary>
    public RootScopeHarness(GameHost host, Action<ContainerBuilder> install, EnvironmentService? environment = null)
    {
        AnyHost = host;
        var root = host.Scenes.CreateScene("Root").CreateGameObject("RootLifetimeScope");
        InputBlocker = root.AddComponent<InputBlockerService>();
        Scope = root.AddComponent<LifetimeScope>(scope => scope.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(new EngineLoggerFactory(host.Log));
            builder.RegisterInstance(environment ?? EnvironmentService.ForThisBuild());
            builder.RegisterComponent(InputBlocker).As<IInputBlockerService>();
            install(builder);
        }));
    }

    public GameHost AnyHost { get; }

    public HeadlessGameHost Host => AnyHost as HeadlessGameHost
        ?? throw new InvalidOperationException("The harness runs on a host with a window; drive it through " + nameof(AnyHost) + ".");

    public LifetimeScope Scope { get; }

    public InputBlockerService InputBlocker { get; }

    public IObjectResolver Container => Scope.Container;

    public IEnumerable<string> Lines => Host.LogLines.Select(line => line.Line);

    public T Resolve<T>() where T : notnull => Container.Resolve<T>();

    public void Dispose() => AnyHost.Dispose();
}
