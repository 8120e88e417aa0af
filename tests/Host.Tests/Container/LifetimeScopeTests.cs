/*
 * Tests scopes that live on game objects, build a container and run its entry points with the game
 * loop. Entry points write each call into one shared list, and most tests compare that list as a
 * whole, so order and number both count. A scope without an activation budget builds and
 * initializes as it wakes and starts in the next frame; with a budget of zero it does one step a
 * frame. Further tests cover failures, child scopes, injection into scene components and
 * containers prepared ahead on a worker. The helpers at the end make scopes and load scenes by
 * running frames.
 */
using Host.Container;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Tasks;

namespace Host.Tests.Container;

public class LifetimeScopeTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    /// <summary>
    /// Registered in the scopes as an instance, so that entry points get it in their constructors;
    /// the container doesn't clear or dispose it.
    /// </summary>
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EntryPointsRunInRegistrationOrderAndAreDisposedNewestFirst()
    {
        var scope = CreateScope(b =>
        {
            b.RegisterInstance(_calls);
            // AsSelf is needed because EntryB takes EntryA in its constructor; by default an entry
            // point wouldn't have to answer for its own type.
            b.RegisterEntryPoint<EntryA>().AsSelf();
            b.RegisterEntryPoint<EntryB>();
        });
        _host.RunFrames(2);
        // Marks the end of the running frames, so that a tick in the frame of the destruction
        // would show behind it.
        _calls.Add("-");

        scope.GameObject.Destroy();
        _host.RunFrame();

        // A phase runs for all entry points before the next phase begins. Both frames tick and
        // make one fixed step, the first after the starts. The pending async start is cancelled
        // only after the disposals.
        Assert.Equal(new[]
        {
            "A init", "B init", "A post-init", "B post-init",
            "A start", "B start", "A post-start", "B post-start", "A async start",
            "A tick", "B tick", "A fixed", "B fixed", "A post-fixed", "B post-fixed",
            "A tick", "B tick", "A fixed", "B fixed", "A post-fixed", "B post-fixed",
            "-", "B disposed", "A disposed", "A async cancelled",
        }, _calls);
    }

    [Fact]
    public void EntryPointFailuresGoToTheHandlerAndTheLoopGoesOn()
    {
        var handled = new List<Exception>();
        CreateScope(b =>
        {
            b.RegisterEntryPointExceptionHandler(handled.Add);
            b.RegisterInstance(_calls);
            b.RegisterEntryPoint<FailingEntry>();
            b.RegisterEntryPoint<EntryA>().AsSelf();
            b.RegisterEntryPoint<EntryB>();
        });

        _host.RunFrames(2);

        // One failed initialization and a failed tick in each of the two frames: an entry point
        // whose Initialize threw is still ticked.
        Assert.Equal(new[] { "init failed", "tick failed", "tick failed" }, handled.Select(e => e.Message));
        Assert.Equal(2, _calls.Count(c => c == "B tick"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScopeActivatedOverFramesKeepsTheOrderAndStartsOnlyOnceAllAreInitialized(bool child)
    {
        Action<ContainerBuilder> configure = b =>
        {
            b.RegisterEntryPoint<EntryA>().AsSelf();
            b.RegisterEntryPoint<EntryB>();
        };
        LifetimeScope scope;
        if (child)
        {
            var parent = CreateScope(b => b.RegisterInstance(_calls));
            scope = parent.GameObject.CreateChild("Child").AddComponent<LifetimeScope>(s =>
            {
                // Set in the callback, which runs before the scope wakes; the budget has to be
                // known by then. The parent has no budget and is built at once, so the child can
                // find it.
                s.AddInstallation(configure);
                s.ActivationFrameBudget = TimeSpan.Zero;
            });
            Assert.Same(parent, scope.Parent);
        }
        else
        {
            scope = CreateScope(b =>
            {
                b.RegisterInstance(_calls);
                configure(b);
            }, activationFrameBudget: TimeSpan.Zero);
        }

        // Woken with no budget: one step a frame, so nothing of the entry points has run yet.
        Assert.True(scope.IsActivating);
        Assert.False(scope.IsBuilt);
        Assert.Empty(_calls);
        _host.RunFrame();
        Assert.True(scope.IsActivating);

        var frames = _host.RunUntil(() => !scope.IsActivating, 50);
        // Making and initializing the entry points takes several steps, and the frame limit keeps
        // a stuck activation from running on.
        Assert.True(frames > 3, "the activation took " + frames + " more frames");
        Assert.True(scope.IsBuilt);
        Assert.True(scope.IsStarting);
        // Everything is initialized but nothing has started, and both flags changed over in the
        // same frame.
        Assert.Equal(new[] { "A init", "B init", "A post-init", "B post-init" }, _calls);

        // The starts follow from the next frame on, one a frame at no budget; nothing ticks until the last has run.
        _host.RunFrame();
        Assert.True(scope.IsStarting);
        Assert.Equal("A start", _calls[^1]);
        frames = _host.RunUntil(() => !scope.IsStarting, 50);
        // Five starts at one a frame: A start has run, which leaves B start, A post-start, B
        // post-start and A async start.
        Assert.Equal(4, frames);
        _host.RunFrame();

        // Two rounds of ticks: the frame with the last start goes on to tick, and one more frame
        // was run after it.
        Assert.Equal(new[]
        {
            "A init", "B init", "A post-init", "B post-init",
            "A start", "B start", "A post-start", "B post-start", "A async start",
            "A tick", "B tick", "A fixed", "B fixed", "A post-fixed", "B post-fixed",
            "A tick", "B tick", "A fixed", "B fixed", "A post-fixed", "B post-fixed",
        }, _calls);
    }

    // A start that throws is reported and the rest start after it, at once without a budget (all in the first frame
    // after the build) as over frames with one.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 7)]
    public void EveryEntryPointStartsOnceInOrderThoughOneStartFails(bool budget, int framesToStart)
    {
        var handled = new List<Exception>();
        var scope = CreateScope(b =>
        {
            b.RegisterEntryPointExceptionHandler(handled.Add);
            b.RegisterInstance(_calls);
            b.RegisterEntryPoint<EntryA>().AsSelf();
            b.RegisterEntryPoint<FailingStartEntry>();
            b.RegisterEntryPoint<EntryB>();
        }, activationFrameBudget: budget ? TimeSpan.Zero : null);
        _host.RunUntil(() => scope.IsBuilt, 50);
        // Drops the initialization calls, so that the list compared below begins with the starts.
        _calls.Clear();

        var frames = 0;
        // Counts frames up to the first tick, the sign that the starts are over; the limit ends
        // the loop if it never comes.
        while (!_calls.Contains("A tick") && frames < 50)
        {
            _host.RunFrame();
            frames++;
        }
        _host.RunFrame();

        Assert.Equal(framesToStart, frames);
        Assert.Equal(new[]
        {
            "A start", "B start", "A post-start", "failing post-start", "B post-start", "A async start",
            "A tick", "B tick", "A fixed", "B fixed", "A post-fixed", "B post-fixed",
            "A tick", "B tick", "A fixed", "B fixed", "A post-fixed", "B post-fixed",
        }, _calls);
        // The failed start isn't in the list of calls, as it throws before writing anything, but
        // it does reach the handler. Its entry point still gets its post-start.
        Assert.Equal(new[] { "start failed", "post-start failed" }, handled.Select(e => e.Message));
    }

    [Fact]
    public void ScopeDestroyedWhileItStartsStartsNoMore()
    {
        var scope = CreateScope(b =>
        {
            b.RegisterInstance(_calls);
            b.RegisterEntryPoint<EntryA>().AsSelf();
            b.RegisterEntryPoint<EntryB>();
        }, activationFrameBudget: TimeSpan.Zero);
        _host.RunUntil(() => _calls.Contains("A start"), 50);
        Assert.True(scope.IsStarting);

        scope.GameObject.Destroy();
        _host.RunFrames(5);

        Assert.False(scope.IsStarting);
        // B is disposed although it never started, since it had been made. There is no cancelled
        // line, because A's async start hadn't been reached.
        Assert.Equal(new[] { "A init", "B init", "A post-init", "B post-init", "A start", "B disposed", "A disposed" }, _calls);
    }

    [Fact]
    public void ScopeActivatedOverFramesThatCannotCreateAnEntryPointIsLeftUnbuiltAndDisposesWhatItMade()
    {
        var scope = CreateScope(b =>
        {
            b.RegisterInstance(_calls);
            b.RegisterEntryPoint<EntryA>().AsSelf();
            // Stands between the other two on purpose: A has been made when this one throws, and B
            // hasn't.
            b.RegisterEntryPoint<ThrowingConstructorEntry>();
            b.RegisterEntryPoint<EntryB>();
        }, activationFrameBudget: TimeSpan.Zero);

        _host.RunFrames(10);

        Assert.False(scope.IsBuilt);
        Assert.False(scope.IsActivating);
        // Only A was made, so only A is disposed. No init line appears either: entry points are
        // initialized after all of them have been made.
        Assert.Equal(new[] { "A disposed" }, _calls);
        Assert.Contains(_host.LogLines, l => l.Level == HostLogLevel.Error && l.Line.Contains("cannot be made", StringComparison.Ordinal));
    }

    [Fact]
    public void DefaultHandlerLogsFailuresAndIgnoresCancellations()
    {
        CreateScope(b =>
        {
            b.RegisterInstance(_calls);
            b.RegisterEntryPoint<FailingEntry>();
            b.RegisterEntryPoint<CancelledEntry>();
        });

        _host.RunFrame();

        var errors = _host.LogLines.Where(l => l.Level == HostLogLevel.Error).Select(l => l.Line).ToList();
        // One from Initialize and one from the single frame's tick. The cancellation thrown by the
        // other entry point's Start isn't counted as a failure.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("failed", e));
        Assert.DoesNotContain(errors, e => e.Contains("OperationCanceledException"));
    }

    [Fact]
    public void ChildScopeAddsRegistrationsInheritsTheHandlerAndGoesWithItsParent()
    {
        var handled = new List<Exception>();
        var root = CreateScope(b =>
        {
            b.RegisterEntryPointExceptionHandler(handled.Add);
            b.RegisterInstance(_calls);
            b.Register<SharedService>(Lifetime.Singleton);
        });
        var parameters = new DialogParameters("Reward");
        var child = root.CreateChild(b =>
        {
            b.RegisterInstance(parameters);
            b.RegisterEntryPoint<DialogPresenter>().AsSelf();
            b.RegisterEntryPoint<FailingEntry>();
        }, "Dialog");
        // No frame has run yet: without a budget the child is built when CreateChild returns.
        var presenter = child.Container.Resolve<DialogPresenter>();

        Assert.Same(root.Container.Resolve<SharedService>(), presenter.Shared);
        Assert.Same(parameters, presenter.Parameters);
        Assert.Same(root, child.Parent);
        Assert.False(root.Container.TryResolve<DialogPresenter>(out _));
        // The handler was registered in the root only, so the child's failing entry point must
        // find it through its parent.
        Assert.Equal(new[] { "init failed" }, handled.Select(e => e.Message));

        // Takes the child along at once, without a frame: its entry points are disposed, its
        // object is destroyed and the scope's token is cancelled.
        root.Dispose();

        Assert.Equal(new[] { "presenter disposed" }, _calls);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.True(presenter.Token.IsCancellationRequested);
    }

    [Fact]
    public void ChildScopeThatCannotBeBuiltThrowsAndLeavesNothingBehind()
    {
        var root = CreateScope(_ => { });

        // DialogPresenter needs SharedService, which neither scope registers, so the build fails.
        // The exception reaches the caller of CreateChild.
        Assert.ThrowsAny<Exception>(() => root.CreateChild(b => b.RegisterEntryPoint<DialogPresenter>()));

        // The object made for the child must be removed again when its build fails.
        Assert.Equal(0, root.Transform.ChildCount);
    }

    [Fact]
    public void SceneScopeFindsItsParentByTypeAndInjectsSceneComponents()
    {
        _host.Scenes.Register("Root", scene => scene.CreateGameObject("RootScope").AddComponent<TestRootScope>());
        _host.Scenes.Register("Scenes/Hub", scene =>
        {
            // Created before the scope and active at once, so this view wakes before there is a
            // container to inject it.
            var view = scene.CreateGameObject("View").AddComponent<InjectedView>(v => v.Calls = _calls);
            scene.CreateGameObject("HubScope").AddComponent<TestStateScope>(s => s.View = view);
        });
        Load("Root", LoadSceneMode.Single);
        // Additive, so that the scene with the parent scope stays loaded; the hub's scope looks
        // for it by type.
        var hub = Load("Scenes/Hub", LoadSceneMode.Additive);

        var view = hub.RootObjects[0].GetComponent<InjectedView>()!;
        var hubScope = hub.RootObjects[1].GetComponent<TestStateScope>()!;

        Assert.IsType<TestRootScope>(hubScope.Parent);
        // Nothing in this test registers the scene manager, the settings, the tween runner or the
        // UI system; scopes offer those of the host they run in.
        Assert.Same(_host.Scenes, hubScope.Container.Resolve<SceneManager>());
        Assert.Same(_host.Settings, hubScope.Container.Resolve<Host.Settings.IStoredSettings>());
        Assert.Same(Host.Tweening.TweenRunner.Of(_host.Loop), hubScope.Container.Resolve<Host.Tweening.TweenRunner>());
        Assert.Same(Host.Ui.UiSystem.Of(_host.Loop), hubScope.Container.Resolve<Host.Ui.UiSystem>());
        Assert.Same(hubScope.Parent!.Container.Resolve<SharedService>(), view.Shared);
        // The opposite order to that of an object instantiated through the container, so Awake of
        // a scene component can't count on injected values.
        Assert.Equal(new[] { "view awake", "view constructed" }, _calls);
    }

    [Fact]
    public void InstantiatingThroughTheContainerInjectsBeforeAnyComponentWakes()
    {
        var scope = CreateScope(b => b.Register<SharedService>(Lifetime.Singleton));
        // The view sits on an inner object, so injection has to reach the children of the instance
        // too.
        var template = new GameObjectTemplate("Element", go => go.CreateChild("Inner").AddComponent<InjectedView>(v => v.Calls = _calls));

        var instance = scope.Container.Instantiate(template, scope.Transform);

        // Injection comes between creating the instance and waking it, so Awake may already use
        // what Construct was given.
        Assert.Equal(new[] { "view constructed", "view awake" }, _calls);
        Assert.NotNull(instance.GetComponentInChildren<InjectedView>()!.Shared);
    }

    [Fact]
    public async Task ScopeBuiltAheadRegistersAndStartsOnTheMainThreadAndWakesWithItsEntryPoints()
    {
        var main = System.Environment.CurrentManagedThreadId;
        var threads = new ThreadLog();
        LifetimeScope? scope = null;
        // The scene's setup returns the task of the build, which makes the scene's loading wait
        // for the container.
        _host.Scenes.Register("Root", (scene, _) =>
        {
            scope = scene.CreateGameObject("RootScope").AddComponent<LifetimeScope>(s => s.AddInstallation(b =>
            {
                // Runs on the main thread although the container is built on a worker, so an
                // installation may touch game objects.
                threads.Lines.Add("configure " + (System.Environment.CurrentManagedThreadId == main));
                b.RegisterInstance(_calls);
                b.RegisterInstance(threads);
                b.RegisterEntryPoint<EntryA>().AsSelf();
                b.RegisterEntryPoint<ThreadRecordingEntry>();
            }));
            return scope.PrepareBuildAsync();
        });
        var load = _host.Scenes.LoadSceneAsync("Root");
        // Holds the scene back before its objects wake, so that the state between preparing and
        // waking can be checked.
        load.AllowSceneActivation = false;
        _host.RunFrame();

        // One frame has run the installation. The scope isn't built and no entry point has been
        // made.
        Assert.Equal(["configure True"], threads.Lines);
        Assert.False(scope!.IsBuilt);
        Assert.Empty(_calls);

        // The worker's build ends in real time; the loop only learns of it through the scene's progress.
        await scope.PrepareBuildAsync();
        load.AllowSceneActivation = true;
        _host.RunUntil(() => load.IsDone, 5);
        _host.RunFrame();

        Assert.True(scope.IsBuilt);
        // Only registering and building are done ahead. Constructors and Initialize run on the
        // main thread, when the scope wakes.
        Assert.Equal(["configure True", "constructed True", "initialized True"], threads.Lines);
        // Only the first five are compared, as ticks follow and their number depends on the frames
        // run.
        Assert.Equal(["A init", "A post-init", "A start", "A post-start", "A async start"], _calls.Take(5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task FailureOfAScopeBuiltAheadStopsItWhenItWakesWithItsMessage(bool failsOnWorker)
    {
        LifetimeScope? scope = null;
        Task? prepared = null;
        _host.Scenes.Register("Root", (scene, _) =>
        {
            scope = scene.CreateGameObject("RootScope").AddComponent<LifetimeScope>(s => s.AddInstallation(b =>
            {
                b.RegisterInstance(_calls);
                b.RegisterEntryPoint<EntryA>().AsSelf();
                if (failsOnWorker)
                {
                    // Can be registered but not constructed, so the failure comes from the
                    // worker's build and not from the installation.
                    b.Register<NoPublicConstructor>(Lifetime.Singleton);
                }
                else
                {
                    throw new InvalidOperationException("the design data is broken");
                }
            }));
            prepared = scope.PrepareBuildAsync();
            // An installation that throws on the main thread doesn't fault the task. The task ends
            // at once, and the error is kept until the scope wakes.
            Assert.True(failsOnWorker || prepared.IsCompletedSuccessfully);
            return prepared;
        });
        var load = _host.Scenes.LoadSceneAsync("Root");
        // Frames must run first, as the scene's setup is what assigns scope and prepared.
        _host.RunFrames(2);
        // Doesn't throw in either case, so a scene waiting for this task still finishes loading.
        await prepared!;
        _host.RunUntil(() => load.IsDone, 5);
        _host.RunFrame();

        Assert.False(scope!.IsBuilt);
        Assert.Empty(_calls);
        var errors = string.Join("\n", _host.LogLines.Where(l => l.Level == HostLogLevel.Error).Select(l => l.Line));
        // The first cause must be in the log: the name of the type that can't be made, or the
        // installation's own message.
        Assert.Contains(failsOnWorker ? nameof(NoPublicConstructor) : "the design data is broken", errors);
    }

    [Fact]
    public void ScopeBuiltAheadThatMustBuildBeforeTheWorkerEndsBuildsOnceAndRefusesLateRegistrations()
    {
        // Asleep, so that only the explicit build builds it.
        var holder = _host.Scenes.CreateScene("Test").CreateGameObject("Scope");
        holder.SetActive(false);
        var scope = holder.AddComponent<LifetimeScope>(s => s.AddInstallation(b =>
        {
            b.RegisterInstance(_calls);
            b.RegisterEntryPoint<EntryA>().AsSelf();
        }));
        _host.Invoke(() =>
        {
            scope.PrepareBuildAsync();
            // The installations have been read when the build is prepared, so a later one would be
            // lost; it is refused instead.
            Assert.Throws<InvalidOperationException>(() => scope.AddInstallation(_ => { }));
            // Called right after the preparation, in the same turn of the main loop, so it can't
            // rely on the worker having finished.
            scope.Build();
        });
        _host.RunFrame();

        // A build done twice would show as a second init line among these five.
        Assert.Equal(["A init", "A post-init", "A start", "A post-start", "A async start"], _calls.Take(5));
        Assert.Same(scope.Container.Resolve<EntryA>(), scope.Container.Resolve<EntryA>());
    }

    [Fact]
    public async Task AChildScopeBuildsAheadOnceItsParentIsBuiltAndInjectsItsComponentsOnTheMainLoopWhenItWakes()
    {
        var unbuilt = _host.Scenes.CreateScene("Unbuilt").CreateGameObject("Parent");
        unbuilt.SetActive(false);
        unbuilt.AddComponent<LifetimeScope>();
        var orphan = unbuilt.CreateChild("Child").AddComponent<LifetimeScope>();
        // The call itself throws and gives no task: a child's container is built on its parent's,
        // which isn't there yet. The braces make the lambda an action, so that the synchronous
        // exception is checked.
        Assert.Throws<InvalidOperationException>(() => { _ = orphan.PrepareBuildAsync(); });

        var root = CreateScope(b => b.Register<SharedService>(Lifetime.Singleton));
        var threads = new ThreadLog();
        var holder = root.GameObject.CreateChild("Child");
        // Keeps the scope asleep, so that preparing it is all that happens until it is switched
        // on.
        holder.SetActive(false);
        // On a child of the scope's object, so that it wakes after the scope builds.
        var view = holder.CreateChild("View").AddComponent<InjectedView>(v => v.Calls = _calls);
        var child = holder.AddComponent<LifetimeScope>(s => s.AddInstallation(b =>
        {
            b.RegisterComponent(view);
            b.RegisterInstance(threads);
            b.RegisterEntryPoint<ThreadRecordingEntry>();
        }));
        await _host.Invoke(() => child.PrepareBuildAsync());
        // The view is registered but not yet injected, since its Construct has to run on the main
        // loop.
        Assert.Empty(_calls);
        Assert.False(child.IsBuilt);

        _host.Invoke(() => holder.SetActive(true));
        _host.RunFrame();

        Assert.True(child.IsBuilt);
        Assert.Same(root, child.Parent);
        Assert.Same(root.Container.Resolve<SharedService>(), view.Shared);
        // Injected before it wakes, because its object lies below the scope's, which wakes first
        // and builds on waking.
        Assert.Equal(["view constructed", "view awake"], _calls);
        Assert.Equal(["constructed True", "initialized True"], threads.Lines);
    }

    /// <summary>
    /// Adds the scope to the active scene, making one if there is none. Installation and budget are
    /// set in the callback, before the scope wakes and reads them. No budget means that the
    /// activation is done in one go.
    /// </summary>
    private LifetimeScope CreateScope(Action<ContainerBuilder> configure, TimeSpan? activationFrameBudget = null)
    {
        var scene = _host.Scenes.ActiveScene ?? _host.Scenes.CreateScene("Test");
        return scene.CreateGameObject("Scope").AddComponent<LifetimeScope>(s =>
        {
            s.AddInstallation(configure);
            s.ActivationFrameBudget = activationFrameBudget;
        });
    }

    /// <summary>
    /// Runs up to five frames, as the load moves on with the loop, and only then takes the scene
    /// from the finished task.
    /// </summary>
    private Scene Load(string key, LoadSceneMode mode)
    {
        var load = _host.Scenes.LoadSceneAsync(key, mode);
        _host.RunUntil(() => load.IsDone, 5);
        return load.Task.Result;
    }

    /// <summary>
    /// Writes a line in each phase it takes part in. With the async start it has one phase more
    /// than EntryB, so that line appears for A alone.
    /// </summary>
    public sealed class EntryA(List<string> calls)
        : IInitializable, IPostInitializable, IStartable, IPostStartable, IAsyncStartable, ITickable, IFixedTickable, IPostFixedTickable, IDisposable
    {
        public void Initialize() => calls.Add("A init");

        public void PostInitialize() => calls.Add("A post-init");

        public void Start() => calls.Add("A start");

        public void PostStart() => calls.Add("A post-start");

        public async Task StartAsync(CancellationToken cancellation)
        {
            calls.Add("A async start");
            try
            {
                // Outlasts the few frames the tests run, so it ends only through the scope's
                // cancellation.
                await HostTask.Delay(100, cancellationToken: cancellation);
            }
            catch (OperationCanceledException)
            {
                calls.Add("A async cancelled");
                // Passes the cancellation on once it is noted, so the scope sees a cancelled start
                // and not a finished one.
                throw;
            }
        }

        public void Tick() => calls.Add("A tick");

        public void FixedTick() => calls.Add("A fixed");

        public void PostFixedTick() => calls.Add("A post-fixed");

        public void Dispose() => calls.Add("A disposed");
    }

    /// <summary>
    /// Depends on EntryA, so A is made first and disposed last. That agrees with the order in which
    /// the tests register the two.
    /// </summary>
    public sealed class EntryB(List<string> calls, EntryA a)
        : IInitializable, IPostInitializable, IStartable, IPostStartable, ITickable, IFixedTickable, IPostFixedTickable, IDisposable
    {
        public EntryA A { get; } = a;

        public void Initialize() => calls.Add("B init");

        public void PostInitialize() => calls.Add("B post-init");

        public void Start() => calls.Add("B start");

        public void PostStart() => calls.Add("B post-start");

        public void Tick() => calls.Add("B tick");

        public void FixedTick() => calls.Add("B fixed");

        public void PostFixedTick() => calls.Add("B post-fixed");

        public void Dispose() => calls.Add("B disposed");
    }

    /// <summary>
    /// Throws in each tick, not just the first, so the tests can count that ticking goes on after a
    /// failure.
    /// </summary>
    public sealed class FailingEntry : IInitializable, ITickable
    {
        public void Initialize() => throw new InvalidOperationException("init failed");

        public void Tick() => throw new InvalidOperationException("tick failed");
    }

    /// <summary>
    /// A type of its own around the list: a container that also holds the list of calls couldn't
    /// tell two plain string lists apart.
    /// </summary>
    public sealed class ThreadLog
    {
        public List<string> Lines { get; } = new();
    }

    public sealed class ThreadRecordingEntry : IInitializable
    {
        private readonly ThreadLog _threads;

        public ThreadRecordingEntry(ThreadLog threads, Host.Loop.MainLoop loop)
        {
            _threads = threads;
            // Asks the loop's context and doesn't compare thread ids, since a test that awaits may
            // go on, and run its frames, on another thread.
            threads.Lines.Add("constructed " + loop.SynchronizationContext.IsMainThread);
        }

        /// <summary>
        /// Checks the current context as well as the thread, so it holds only if the loop's own
        /// context is installed while entry points initialize.
        /// </summary>
        public void Initialize() => _threads.Lines.Add("initialized " + (SynchronizationContext.Current is MainThreadSynchronizationContext { IsMainThread: true }));
    }

    public sealed class NoPublicConstructor
    {
        private NoPublicConstructor()
        {
        }
    }

    public sealed class ThrowingConstructorEntry : IStartable
    {
        public ThrowingConstructorEntry() => throw new InvalidOperationException("This entry cannot be made");

        public void Start()
        {
        }
    }

    public sealed class FailingStartEntry(List<string> calls) : IStartable, IPostStartable
    {
        public void Start() => throw new InvalidOperationException("start failed");

        /// <summary>
        /// Writes its line before throwing, so the list shows where it ran and the handler shows
        /// that it failed.
        /// </summary>
        public void PostStart()
        {
            calls.Add("failing post-start");
            throw new InvalidOperationException("post-start failed");
        }
    }

    public sealed class CancelledEntry : IStartable
    {
        public void Start() => throw new OperationCanceledException();
    }

    public sealed class SharedService;

    public sealed record DialogParameters(string Title);

    /// <summary>
    /// Takes its parameters from different places: the shared service from the parent scope, the
    /// dialog's parameters from the child's own registrations.
    /// </summary>
    public sealed class DialogPresenter(SharedService shared, DialogParameters parameters, List<string> calls, LifetimeScope scope)
        : IStartable, IDisposable
    {
        public SharedService Shared { get; } = shared;

        public DialogParameters Parameters { get; } = parameters;

        /// <summary>
        /// Read once in the constructor and kept, so that it can still be checked after the scope
        /// is gone.
        /// </summary>
        public CancellationToken Token { get; } = scope.CancellationToken;

        public void Start()
        {
        }

        public void Dispose() => calls.Add("presenter disposed");
    }

    /// <summary>
    /// Notes when it is injected and when it wakes; the order of the two lines is what the tests
    /// compare.
    /// </summary>
    public sealed class InjectedView : Component
    {
        /// <summary>
        /// Has to be set in the callback of AddComponent, as Awake and Construct both write to it.
        /// </summary>
        public List<string> Calls { get; set; } = null!;

        public SharedService? Shared { get; private set; }

        public void Construct(SharedService shared)
        {
            Shared = shared;
            Calls.Add("view constructed");
        }

        protected override void Awake() => Calls.Add("view awake");
    }

    public sealed class TestRootScope : LifetimeScope
    {
        protected override void Configure(ContainerBuilder builder) => builder.Register<SharedService>(Lifetime.Singleton);
    }

    public sealed class TestStateScope : LifetimeScope
    {
        /// <summary>
        /// Set in the callback before the scope wakes, because Configure reads it while the scope
        /// is being built.
        /// </summary>
        public InjectedView View { get; set; } = null!;

        /// <summary>
        /// Makes the scope look for its parent by this type, as the two are in different scenes and
        /// not in one hierarchy.
        /// </summary>
        protected override Type ParentScopeType => typeof(TestRootScope);

        /// <summary>
        /// Registers an existing component, which the container doesn't create but does inject:
        /// that is how the view gets the root's SharedService.
        /// </summary>
        protected override void Configure(ContainerBuilder builder) => builder.RegisterComponent(View);
    }
}
