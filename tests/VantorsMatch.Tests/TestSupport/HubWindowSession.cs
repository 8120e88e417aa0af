using System.Numerics;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World;
using VantorsMatch.Root;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// The game in a 540 x 960 window over a prepared device folder, booted into the hub (the boot's dialogs answered),
/// with simulated input and frame captures under "screenshots".
/// </summary>
internal sealed class HubWindowSession : IDisposable
{
    public const int WIDTH = 540;
    public const int HEIGHT = 960;

    private readonly FrameCapture _capture = new();
    private readonly int _maxFrames;
    private RootLifetimeScope? _root;

    /// <param name="answerHubDialogs">Whether the hub's own dialogs are answered too, or left to the test.</param>
    /// <param name="install">Registrations of the test's own in the root scope.</param>
    /// <param name="onRootBuilt">Runs once the root scope is built, before the boot goes on into the hub.</param>
    /// <param name="settleFrames">The frames run once the hub's transition is over, before the session is handed over.</param>
    public HubWindowSession(string path, bool answerHubDialogs = true, int maxFrames = 3000, Action<Host.Container.ContainerBuilder>? install = null,
        Action<RootLifetimeScope>? onRootBuilt = null, int settleFrames = 60)
    {
        _maxFrames = maxFrames;
        Host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = path, LogOutput = null, Width = WIDTH, Height = HEIGHT });
        WindowPresentation.Attach(Host.Loop);
        GameScenes.Register(Host.Scenes, scope =>
        {
            _root = scope;
            scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
            scope.AddInstallation(builder =>
            {
                builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(new FixedReachability { Reachable = false });
                install?.Invoke(builder);
            });
        });
        Host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
        Host.Loop.AddDrawer(_capture);
        Host.Open();
        Host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        RunUntil(() => _root is { IsBuilt: true });
        onRootBuilt?.Invoke(_root!);
        BootDialogAnswers.AnswerEvery(_root!.Container.Resolve<UiService>());
        RunUntil(() => _root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Hub);
        if (!answerHubDialogs)
        {
            BootDialogAnswers.StopAnswering(_root.Container.Resolve<UiService>());
        }
        RunUntil(() => _root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 });
        RunFrames(settleFrames);
    }

    public DesktopGameHost Host { get; }

    public RootLifetimeScope Root => _root!;

    public Host.Container.IObjectResolver Hub =>
        Host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<HubLifetimeScope>()!.Container;

    /// <summary>Runs a frame and keeps it under the name; its pixels, for the test to look at.</summary>
    public FramePixels Capture(string name)
    {
        _capture.CaptureNext(name);
        Host.RunFrame();
        return _capture.Pixels ?? throw new InvalidOperationException("No frame was captured for " + name);
    }

    public void PressKey(Key key)
    {
        var input = InputSystem.Of(Host.Loop).Simulated;
        InputSystem.Of(Host.Loop).Source = input;
        input.PressKey(key);
        Host.RunFrame();
        input.ReleaseKey(key);
        Host.RunFrame();
    }

    /// <summary>A mouse press and release at the point, as the player's click.</summary>
    public void Click(Vector2 point)
    {
        var input = InputSystem.Of(Host.Loop).Simulated;
        InputSystem.Of(Host.Loop).Source = input;
        input.Move(point);
        Host.RunFrame();
        input.Press(point);
        RunFrames(2);
        input.Release();
        RunFrames(2);
    }

    /// <summary>Clicks into the dialog, a beat apart, until it has closed.</summary>
    public void TapUntilClosed<T>()
        where T : IUiDialogHandle
    {
        var ui = Root.Container.Resolve<IUiService>();
        for (var i = 0; i < 40 && ui.IsDialogOpen<T>(); i++)
        {
            Click(new Vector2(WIDTH / 2f, HEIGHT * 0.3f));
            RunFrames(30);
        }
        RunUntil(() => !ui.IsDialogOpen<T>());
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame();
        }
    }

    public void RunUntil(Func<bool> condition)
    {
        for (var frames = 0; frames < _maxFrames && !condition(); frames++)
        {
            Host.RunFrame();
        }
        Assert.True(condition(), "The window did not get there in " + _maxFrames + " frames");
    }

    public void Dispose() => Host.Dispose();
}
