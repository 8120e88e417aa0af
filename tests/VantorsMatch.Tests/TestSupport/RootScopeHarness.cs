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
    {
        Host = new HeadlessGameHost(options);
        var root = Host.Scenes.CreateScene("Root").CreateGameObject("RootLifetimeScope");
        InputBlocker = root.AddComponent<InputBlockerService>();
        Scope = root.AddComponent<LifetimeScope>(scope => scope.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(new EngineLoggerFactory(Host.Log));
            builder.RegisterInstance(environment ?? EnvironmentService.ForThisBuild());
            builder.RegisterComponent(InputBlocker).As<IInputBlockerService>();
            install(builder);
        }));
    }

    public HeadlessGameHost Host { get; }

    public LifetimeScope Scope { get; }

    public InputBlockerService InputBlocker { get; }

    public IObjectResolver Container => Scope.Container;

    public IEnumerable<string> Lines => Host.LogLines.Select(line => line.Line);

    public T Resolve<T>() where T : notnull => Container.Resolve<T>();

    public void Dispose() => Host.Dispose();
}
