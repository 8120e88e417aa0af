using Host.Container;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Tasks;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Ui.Framework;

/// <summary>A headless root scope with the UI service, its stack made, and the test elements loadable by key.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly RootScopeHarness _harness;

    /// <param name="withCamera">Whether a UI camera renders the stack (depths and sorting are applied only then).</param>
    /// <param name="tintCanvas">Whether the stack's dialog tint keeps its canvas of its own (so it can be sorted between dialogs).</param>
    /// <param name="host">A host of the caller's (a window); a headless one when none is given.</param>
    public UiFixture(bool withCamera = false, Action<ContainerBuilder>? install = null, bool tintCanvas = true, GameHost? host = null)
    {
        _harness = new RootScopeHarness(host ?? new HeadlessGameHost(), builder =>
        {
            AssetInstaller.Configure(builder);
            builder.RegisterInstance(AssetDefinition.Of(UiAssetStackFactory.UI_STACK_ASSET_KEY, () => StackTemplate(tintCanvas)));
            foreach (var definition in TestElements.Definitions())
            {
                builder.RegisterInstance(definition);
            }
            ContainerInstaller.Configure(builder);
            builder.RegisterInstance<VantorsMatch.Foundation.Breadcrumbs.IBreadcrumbService>(Breadcrumbs);
            builder.RegisterInstance(Events);
            builder.RegisterInstance(Journal);
            UiServiceInstaller.Configure(builder);
            // The root scene's UI camera; without a camera of its own it names none, and the stack is drawn over the screen.
            builder.Register(resolver =>
            {
                var scene = resolver.Resolve<SceneManager>().PersistentScene;
                if (withCamera)
                {
                    return UiCamera.Create(scene);
                }
                return scene.CreateGameObject(nameof(UiCamera)).AddComponent<UiCamera>();
            }, Lifetime.Singleton);
            install?.Invoke(builder);
        });
        RunFrame();
        Ui = _harness.Resolve<UiService>();
        Await(Ui.InitializeAsync);
    }

    public HeadlessGameHost Host => _harness.Host;

    public GameHost AnyHost => _harness.AnyHost;

    public RecordingBreadcrumbs Breadcrumbs { get; } = new();

    public SceneLoadingEvents Events { get; } = new();

    public ElementJournal Journal { get; } = new();

    public UiService Ui { get; }

    public IUiStack Stack => Ui.UiStack!;

    public AssetCatalog Catalog => _harness.Resolve<AssetCatalog>();

    public InputBlockerService InputBlocker => _harness.InputBlocker;

    public IUiStyles Styles => _harness.Resolve<IUiStyles>();

    public T Resolve<T>() where T : notnull => _harness.Resolve<T>();

    /// <summary>Starts the call on the main loop; the task moves on as frames run.</summary>
    public Task<T> Start<T>(Func<Task<T>> call)
    {
        if (AnyHost is HeadlessGameHost headless)
        {
            return headless.Invoke(call);
        }
        // A window's loop takes the call with the next frame's continuations.
        var started = new TaskCompletionSource<Task<T>>();
        AnyHost.Loop.SynchronizationContext.Post(_ => started.SetResult(call()), null);
        return started.Task.Unwrap();
    }

    public Task Start(Func<Task> call) => Start(async () =>
    {
        await call();
        return true;
    });

    public T Await<T>(Func<Task<T>> call)
    {
        var task = Start(call);
        RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Func<Task> call)
    {
        var task = Start(call);
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>One frame, headless or in the window.</summary>
    public void RunFrame()
    {
        if (AnyHost is DesktopGameHost desktop)
        {
            Assert.True(desktop.RunFrame(), "The window closed.");
            return;
        }
        Host.RunFrame();
    }

    /// <summary>A finger down on the screen point for one frame, then up.</summary>
    public void Tap(System.Numerics.Vector2 point)
    {
        var pointer = global::Host.Input.InputSystem.Of(AnyHost.Loop).Simulated;
        pointer.Press(point);
        RunFrame();
        pointer.Release();
        RunFrame();
    }

    public void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame == 600)
            {
                throw new TimeoutException("The condition did not hold within 600 frames.");
            }
            RunFrame();
        }
    }

    public void Dispose() => _harness.Dispose();

    private static GameObjectTemplate StackTemplate(bool tintCanvas)
    {
        var stack = UiStack.CreateTemplate(GameScenes.SCREENS_CANVAS_ORDER);
        return tintCanvas ? stack : new GameObjectTemplate(stack.Name, root =>
        {
            stack.Build(root);
            root.Transform.Find("DialogBackgroundTint")!.GameObject.GetComponent<Host.Ui.Canvas>()!.DestroyImmediate();
        });
    }
}
