/*
 * Drives GameStateService with scripted states to check the order of switches, the handling of
 * duplicate requests and the recovery from a failed one. The constructor builds a root scope
 * around the scripted Boot, Switcher and Hub states; their entries and exits and the service's
 * four events write to one journal, whose order the tests compare. Requests from a test go in
 * through the host's Invoke, and the switches move on while the test runs frames. Gate holds an
 * entry open, which lets a test look at the queue in the middle of a switch.
 */
using Host.Container;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Tests.Foundation.GameStates;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Root;

public sealed class GameStateServiceTests : IDisposable
{
    private readonly StateScript _script = new();
    private readonly RootScopeHarness _harness;
    private readonly IGameStateService _service;

    public GameStateServiceTests()
    {
        _harness = new RootScopeHarness(builder =>
        {
            ContainerInstaller.Configure(builder);
            BreadcrumbInstaller.Configure(builder);
            AssetInstaller.Configure(builder);
            // The service and its initializer without the real Boot and Menu states, which the scripted ones replace.
            builder.Register<IGameStateService, GameStateService>(Lifetime.Singleton);
            // The tests wait for the first Boot without requesting it: the initializer sets it
            // off.
            builder.RegisterEntryPoint<GameStateInitializer>();
            builder.RegisterInstance(_script);
            builder.RegisterGameState<BootState>(GameStateId.Boot);
            builder.RegisterGameState<SwitcherState>(GameStateId.Switcher);
            builder.RegisterGameState<HubState>(GameStateId.Hub);
        });
        _service = _harness.Resolve<IGameStateService>();
        // Subscribed before the first frame runs, so that the journal also holds the first entry,
        // beginning with "entering Boot".
        _service.GameStateExiting += id => _script.Journal.Add("exiting " + id);
        _service.GameStateExited += id => _script.Journal.Add("exited " + id);
        _service.GameStateEntering += id => _script.Journal.Add("entering " + id);
        _service.GameStateEntered += id => _script.Journal.Add("entered " + id);
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void QueuedSwitchesRunInOrderWithTheirEventsAndBreadcrumbs()
    {
        Task? fromBoot = null;
        _script.OnEnter[GameStateId.Boot] = _ =>
        {
            // Asked from inside an entry: queued behind it, served once the entry is over.
            fromBoot = _service.EnqueueGameStateAsync(GameStateId.Switcher);
            // Removes itself, because Boot is entered again at the end of the test and would
            // otherwise ask for Switcher once more.
            _script.OnEnter.Remove(GameStateId.Boot);
            return Task.CompletedTask;
        };
        var hubGate = Gate(GameStateId.Hub);

        _harness.Host.RunUntil(() => _service.CurrentGameStateId == GameStateId.Switcher);
        Assert.True(fromBoot!.IsCompleted);
        Assert.Equal(GameStateId.Boot, _service.PreviousGameStateId);
        _harness.Host.Invoke(() =>
        {
            _service.EnqueueGameStateAsync(GameStateId.Hub);
            _service.EnqueueGameStateAsync(GameStateId.Boot);
        });
        _harness.Host.RunFrames(3);
        // The id is Hub although the entry still waits at the gate: it changes before the entry
        // ends, and Boot stays queued behind it.
        Assert.Equal(GameStateId.Hub, _service.CurrentGameStateId);
        hubGate.SetResult();
        // The id alone would hold too early, before the entry is over, so the wait also asks for
        // the journal's last line.
        _harness.Host.RunUntil(() => _service.CurrentGameStateId == GameStateId.Boot && _script.Journal[^1] == "entered Boot");

        Assert.Equal(new[]
        {
            "entering Boot", "enter Boot after None", "entered Boot",
            "exiting Boot", "exit Boot before Switcher", "exited Boot", "entering Switcher", "enter Switcher after Boot", "entered Switcher",
            "exiting Switcher", "exit Switcher before Hub", "exited Switcher", "entering Hub", "enter Hub after Switcher", "entered Hub",
            "exiting Hub", "exit Hub before Boot (blocked)", "exited Hub", "entering Boot", "enter Boot after Hub (blocked)", "entered Boot",
        }, _script.Journal);
        // Take(6) keeps the breadcrumbs of the first entry and the first switch; the range cuts
        // the log prefix off each line.
        Assert.Equal(new[]
        {
            "Entering game state: Boot", "Entered game state: Boot",
            "Exiting game state: Boot", "Exited game state: Boot", "Entering game state: Switcher", "Entered game state: Switcher",
        }, _harness.Lines.Where(l => l.StartsWith("[INFO] Breadcrumb: ")).Select(l => l["[INFO] Breadcrumb: ".Length..]).Take(6));
        Assert.False(_harness.InputBlocker.InputIsBlocked());
    }

    [Fact]
    public void AStateAlreadyQueuedOrBeingEnteredIsNotQueuedAgain()
    {
        var received = new List<int>();
        var hubGate = Gate(GameStateId.Hub);
        // Replaces the handler that Gate has just set, keeping its task: this one notes the
        // parameter first and then waits. Called after this line, Gate would overwrite it and
        // nothing would be received.
        _script.OnEnter[GameStateId.Hub] = async parameters =>
        {
            received.Add(parameters.GetParameter<int>("n"));
            await hubGate.Task;
        };
        _harness.Host.RunUntil(() => _service.CurrentGameStateId == GameStateId.Boot);

        Task first = null!, second = null!, third = null!;
        _harness.Host.Invoke(() =>
        {
            first = _service.EnqueueGameStateAsync(GameStateId.Hub, With(1));
            // Dropped together with its parameters, since Hub is already asked for: received ends
            // as { 1 }, without the 2.
            second = _service.EnqueueGameStateAsync(GameStateId.Hub, With(2));
            third = _service.EnqueueGameStateAsync(GameStateId.Switcher);
        });
        _harness.Host.RunFrames(2);
        // Switcher is still queued behind the held Hub, so this request is dropped too, and its
        // task is finished at once.
        _harness.Host.Invoke(() => Assert.True(_service.EnqueueGameStateAsync(GameStateId.Switcher).IsCompleted));
        Assert.True(second.IsCompleted);
        Assert.True(third.IsCompleted);
        // The request that started the work holds the task of the whole run: it ends after
        // Switcher, queued later, has been entered as well.
        Assert.False(first.IsCompleted);

        hubGate.SetResult();
        _harness.Host.RunUntil(() => first.IsCompleted);

        Assert.Equal(new[] { 1 }, received);
        Assert.Equal(1, _script.Journal.Count(line => line.StartsWith("enter Switcher", StringComparison.Ordinal)));
        Assert.Equal(GameStateId.Switcher, _service.CurrentGameStateId);
    }

    public enum Failure
    {
        NoFactory,
        EntryThrows,
        ExitThrows,
    }

    [Theory]
    [InlineData(Failure.NoFactory, "Invalid gameStateId 'Menu'")]
    [InlineData(Failure.EntryThrows, "the board is broken")]
    [InlineData(Failure.ExitThrows, "the hub is broken")]
    public void AFailedSwitchIsLoggedLeavesTheQueueLiftsTheBlockAndTheNextRequestRuns(Failure failure, string message)
    {
        _harness.Host.RunUntil(() => _service.CurrentGameStateId == GameStateId.Boot);
        _harness.Host.Invoke(() => _service.EnqueueGameStateAsync(GameStateId.Hub));
        _harness.Host.RunUntil(() => _service.CurrentGameStateId == GameStateId.Hub);
        // Menu has no registration in this scope, so the service finds no factory for it.
        var failing = failure == Failure.NoFactory ? GameStateId.Menu : GameStateId.Switcher;
        var exitFailed = false;
        if (failure == Failure.EntryThrows)
        {
            _script.OnEnter[GameStateId.Switcher] = _ => throw new InvalidOperationException(message);
        }
        if (failure == Failure.ExitThrows)
        {
            _script.OnExit[GameStateId.Hub] = () =>
            {
                // Throws on the first call alone; a further exit from Hub, on the way to Boot,
                // goes through.
                if (exitFailed)
                {
                    return Task.CompletedTask;
                }
                exitFailed = true;
                throw new InvalidOperationException(message);
            };
        }

        Task drain = null!;
        _harness.Host.Invoke(() =>
        {
            drain = _service.EnqueueGameStateAsync(failing);
            _service.EnqueueGameStateAsync(GameStateId.Boot);
        });
        _harness.Host.RunUntil(() => drain.IsCompleted);

        // The failure is logged and not passed on: the first request's task ends well, and by then
        // Boot, queued behind the failed switch, is entered.
        Assert.True(drain.IsCompletedSuccessfully);
        Assert.Equal(GameStateId.Boot, _service.CurrentGameStateId);
        Assert.Equal("entered Boot", _script.Journal[^1]);
        Assert.False(_harness.InputBlocker.InputIsBlocked());
        var error = Assert.Single(_harness.Lines, line => line.StartsWith("[ERROR]", StringComparison.Ordinal));
        Assert.Contains("The switch to the game state " + failing + " failed", error);
        Assert.Contains(message, error);
        // A state that no factory makes is refused before the current one is left.
        Assert.Equal(failure != Failure.NoFactory, _script.Journal.Any(line => line.StartsWith("exit Hub before " + failing, StringComparison.Ordinal)));
    }

    [Fact]
    public void ParametersAreKeptByNameAndType()
    {
        var parameters = ParameterCollection.Create();
        parameters.SetParameter("GAME_STATE_ID", GameStateId.Hub);

        Assert.True(parameters.HasParameter<GameStateId>("GAME_STATE_ID"));
        Assert.False(parameters.HasParameter<int>("GAME_STATE_ID"));
        // The same name under another type is not found, and the out value is that type's default,
        // 0.
        Assert.False(parameters.TryGetParameter<int>("GAME_STATE_ID", out var number));
        Assert.Equal(0, number);
        Assert.Null(parameters.GetParameter<string>("absent"));
        Assert.Equal(GameStateId.Hub, parameters.GetParameter<GameStateId>("GAME_STATE_ID"));
        Assert.Equal("value", Assert.Throws<ArgumentNullException>(() => parameters.SetParameter<string>("name", null!)).ParamName);
        Assert.True(parameters.RemoveParameter<GameStateId>("GAME_STATE_ID"));
        Assert.False(parameters.RemoveParameter<GameStateId>("GAME_STATE_ID"));
    }

    private static ParameterCollection With(int n)
    {
        var parameters = new ParameterCollection();
        parameters.SetParameter("n", n);
        return parameters;
    }

    private TaskCompletionSource Gate(GameStateId id)
    {
        // Asynchronous continuations keep SetResult from running the rest of the switch inside the
        // test's own call.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Stays in the script, so once the gate is open later entries of the state pass without
        // waiting.
        _script.OnEnter[id] = _ => gate.Task;
        return gate;
    }
}
