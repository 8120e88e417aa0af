using Host.Container;
using Host.Loop;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.GameStates;

public sealed class GameStateInitializerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    // The first state is what the player reaches: a scope that starts over frames enters it only once every service
    // registered after the initializer has started; one that starts at once enters it in the initializer's own start.
    [Theory]
    [InlineData(false, new[] { "boot", "later service started" })]
    [InlineData(true, new[] { "later service started", "boot" })]
    public void TheBootStateIsEnteredOnceTheServicesAfterItHaveStarted(bool overFrames, string[] expected)
    {
        var states = InterfaceStub<IGameStateService>.With(
            ("EnqueueGameStateAsync", args =>
            {
                _calls.Add(((GameStateId)args[0]!).ToString().ToLowerInvariant());
                return Task.CompletedTask;
            }));
        var scope = _host.Scenes.CreateScene("Root").CreateGameObject("Scope").AddComponent<LifetimeScope>(s =>
        {
            s.AddInstallation(b =>
            {
                b.RegisterInstance(states);
                b.RegisterInstance(_calls);
                b.RegisterEntryPoint<GameStateInitializer>();
                b.RegisterEntryPoint<LaterService>();
            });
            s.ActivationFrameBudget = overFrames ? TimeSpan.Zero : null;
        });

        _host.RunUntil(() => _calls.Count == 2, 50);
        _host.RunFrames(3);

        Assert.Equal(expected, _calls);
        Assert.False(scope.IsStarting);
    }

    public sealed class LaterService(List<string> calls) : IStartable
    {
        public void Start() => calls.Add("later service started");
    }
}
