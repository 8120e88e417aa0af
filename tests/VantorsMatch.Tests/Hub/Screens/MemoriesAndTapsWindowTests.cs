/*
 * Drives the real hub in a desktop window with simulated mouse and key input and checks both the
 * game's state and what is heard and seen. A first HubGame writes a prepared save into a temporary
 * folder and is disposed; the windowed game then boots from that folder. The single test continues
 * from step to step in one session, so each part must leave the hub ready for the next, for
 * example by leaving build mode before the footer is clicked. The helpers at the end step frames,
 * click, project points and capture pictures.
 */
using System.Numerics;
using Host.Audio;
using Host.Input;
using Host.Loop;
using Host.Ui;
using TestSupport;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Taps;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Root;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Environment = VantorsMatch.Foundation.Environments.Environment;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Screens;

/// <summary>
/// The hub answering the mouse in the window: a click on a built piece bounces it with its sound, a click on a
/// coloured cube opens build mode on its plot, and the footer's memories button opens the album, whose travel goes to
/// another reached world. The frames are kept under "screenshots" (taps-bounce, taps-cube-build-mode, memories-album,
/// memories-travelled).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class MemoriesAndTapsWindowTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    /// <summary>
    /// Upper bound for each single wait in RunUntil, not for the whole test.
    /// </summary>
    private const int MAX_FRAMES = 3000;
    /// <summary>
    /// The save is written with this plot id and the window looks the piece up by it, so both sides
    /// must use the same one.
    /// </summary>
    private const string BUILT_PLOT = "forest_plot_00";

    [WindowFact]
    public void ClicksBounceAPieceOpenBuildModeOnACubeAndTheAlbumTravelsToAnotherWorld()
    {
        using var device = new TemporaryFolder();
        // The block ends before the window starts, so the first game has let go of the folder when
        // the second one opens it.
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            // Forest holds one built piece to click on, and city is saved as well so that the
            // album has a second reached world to travel to.
            first.MakeReturningPlayer(
                new WorldData { WorldName = "forest", SubgridDataList = [new SubgridData(BUILT_PLOT, "forest_lantern_grove")] },
                new WorldData { WorldName = "city" });
            // Completes each tutorial and marks the missions as seen, so that neither opens over
            // the hub and catches the clicks. The last visited world makes forest the one the
            // window starts in.
            first.Host.Invoke(() =>
            {
                first.Container.Resolve<VantorsMatch.LiveEvents.Services.DailyMissions.IDailyMissionService>().SetupDailyMissionData(true);
                first.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetDailyMissionAutoOpenStreakUpdated(true);
                var save = first.Container.Resolve<VantorsMatch.Storage.Tutorials.ITutorialSaveService>();
                foreach (var tutorial in Enum.GetValues<VantorsMatch.Foundation.Tutorials.TutorialName>())
                {
                    save.Complete(tutorial);
                }
                first.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetLastVisitedWorld("forest");
            });
            first.RunFrames(5);
        }

        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = device.Path, LogOutput = null, Width = WIDTH, Height = HEIGHT });
        var capture = new FrameCapture();
        try
        {
            // The callback runs on the root scope before its container is built, which is why the
            // environment and the offline reachability can still be put in here; it also hands the
            // scope out through root.
            WindowGame.Launch(host, capture, scope =>
            {
                root = scope;
                scope.Environment = FixedEnvironmentProvider.Service(Environment.LOCAL);
                scope.AddInstallation(builder => builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Reachability.IInternetReachabilityService>(new FixedReachability { Reachable = false }));
            });
            host.Scenes.Register(RootLifetimeScope.DEBUGGER_SCENE, scene => scene.CreateGameObject("DebugTools"));
            RunUntil(host, () => root is { IsBuilt: true });
            var ui = root!.Container.Resolve<UiService>();
            BootDialogAnswers.AnswerEvery(ui);
            // Being in the Hub state is not enough, as a transition may still cover the screen;
            // its root must have no children left.
            RunUntil(host, () => root.Container.Resolve<VantorsMatch.Foundation.GameStates.IGameStateService>().CurrentGameStateId == GameStateId.Hub
                && ui.UiStack is { TransitionRoot.Transform.ChildCount: 0 });
            // Answering has to stop here, or the album opened later would be answered like a boot
            // dialog instead of staying open.
            BootDialogAnswers.StopAnswering(ui);
            RunFrames(host, 120);
            var hub = HubScope(host).Container;
            var input = InputSystem.Of(host.Loop).Simulated;
            var camera = root.Container.Resolve<Host.Drawing.Camera>();

            // A built piece hops when clicked, with its bounce.
            var built = (Subgrid)hub.Resolve<ISubgridService>().GetSubgrid(BUILT_PLOT);
            var piece = built.GetTransform().GameObject.GetComponentInChildren<TapInteraction>()!;
            // The camera goes over the piece first, so that the frame shows it.
            var view = hub.Resolve<VantorsMatch.Hub.World.Camera.HubCameraService>();
            // Finds the ground point under the middle of the screen and shifts the camera by the
            // piece's offset from it. If the centre ray meets the ground at x = 2 and the piece
            // stands at x = 5, the camera moves by 3 and keeps its viewing angle.
            var centre = camera.ScreenPointToRay(new Vector2(WIDTH / 2f, HEIGHT / 2f));
            Assert.True(centre.TryIntersectPlane(Vector3.Zero, Vector3.UnitY, out var distance));
            view.SetTargetPosition(camera.Transform.Position + (piece.Transform.Position - centre.GetPoint(distance)), 0.3f);
            RunFrames(host, 90);
            var moving = piece.GetModels()[0];
            // Height and vertical scale are added up so that either a hop or a stretch shows as a
            // change.
            var rest = moving.LocalPosition.Y + moving.LocalScale.Y;
            Click(host, input, Screen(camera, piece.Transform.Position + new Vector3(0f, 0.3f, 0f)));
            var moved = false;
            // Stops at the first movement, because the bounce returns to rest and a check after a
            // fixed number of frames could miss it. The sound is checked straight afterwards,
            // while it should still be playing.
            for (var i = 0; i < 20 && !moved; i++)
            {
                host.RunFrame();
                moved = MathF.Abs(moving.LocalPosition.Y + moving.LocalScale.Y - rest) > 0.01f;
            }
            Assert.True(moved, "The clicked piece did not move");
            Assert.True(AudioSystem.Of(host.Loop).TryGetGroup("Audio_Bounce", out var bounce) && bounce.IsPlaying, "The bounce did not sound");
            RunFrames(host, 6);
            Capture(host, capture, "taps-bounce.png");
            RunFrames(host, 90);

            // A coloured cube opens build mode with the camera on its plot.
            var linear = hub.Resolve<LinearBuildService>();
            Assert.False(linear.IsInBuildMode);
            // Candidates are free plots whose cube is present and active. The one nearest the
            // middle of the screen is taken, as it is the likeliest to be in view and clickable;
            // First throws if there is none.
            var plot = hub.Resolve<ISubgridService>().GetActiveSubgrids().OfType<Subgrid>()
                .Where(s => s.InteractableCube && !s.Occupied && s.SpawnedCube is { ActiveSelf: true })
                .OrderBy(s => Vector2.Distance(Screen(camera, s.GetTransform().Position), new Vector2(WIDTH / 2f, HEIGHT / 2f)))
                .First();
            Click(host, input, Screen(camera, plot.GetTransform().Position + new Vector3(0f, 0.45f, 0f)));
            RunUntil(host, () => linear.IsInBuildMode);
            RunFrames(host, 120);
            Capture(host, capture, "taps-cube-build-mode.png");
            var onScreen = Screen(camera, plot.GetTransform().Position);
            // The plot must lie in the middle 60 percent of the window: x from 108 to 432 and y
            // from 192 to 768.
            Assert.InRange(onScreen.X, WIDTH * 0.2f, WIDTH * 0.8f);
            Assert.InRange(onScreen.Y, HEIGHT * 0.2f, HEIGHT * 0.8f);
            // The key is held for one frame and then released, so that the game sees a full key
            // press, which switches build mode off again.
            input.PressKey(HubDebugHotKeys.BUILD_MODE_KEY);
            host.RunFrame();
            input.ReleaseKey(HubDebugHotKeys.BUILD_MODE_KEY);
            RunUntil(host, () => !linear.IsInBuildMode);
            RunFrames(host, 60);

            // The album: every main world and the teaser, the forest in focus.
            root.Container.Resolve<IUiService>().TryGetScreen<UiHubScreen>(out var screen);
            var footer = ((UiHubScreenView)screen!.View).Footer!;
            // The centre of an interface rectangle is used as a window point directly, with no
            // projection through the camera.
            Click(host, input, RectTransform.Of(footer.MemoriesButton!.GameObject).WorldRect.Center);
            UiMemoriesDialog? album = null;
            // The condition also fills album: another open dialog turns into null through the cast
            // and keeps the wait going. IsSetUp is awaited because the polaroids are read next.
            RunUntil(host, () => root.Container.Resolve<IUiService>().TryGetCurrentDialog(out var open) && (album = open as UiMemoriesDialog) != null
                && ((UiMemoriesDialogPresenter)album.Presenter).IsSetUp);
            var presenter = (UiMemoriesDialogPresenter)album!.Presenter;
            RunFrames(host, 60);
            Capture(host, capture, "memories-album.png");
            Assert.Equal(10, presenter.PolaroidViews.Count);
            Assert.Equal("forest", presenter.SelectedPolaroid!.World!.Id);

            // The city's polaroid, then travel.
            Click(host, input, RectTransform.Of(presenter.PolaroidViews.Single(p => p.World?.Id == "city").GameObject).WorldRect.Center);
            // The card details load in a task of their own, so the selected world and its cards
            // are read after it has completed.
            RunUntil(host, () => presenter.DetailsUpdate is { IsCompleted: true });
            RunFrames(host, 40);
            var albumView = (UiMemoriesDialogView)album.View;
            Assert.Equal("city", presenter.SelectedWorld?.Id);
            Assert.Equal(2, albumView.Cards.Count);
            Capture(host, capture, "memories-city.png");
            Click(host, input, RectTransform.Of(albumView.TravelButton!.GameObject).WorldRect.Center);
            var world = root.Container.Resolve<WorldProvider>();
            // The current world changes before the travel is over, so a second wait follows for
            // the transition to end before the picture is taken.
            RunUntil(host, () => world.CurrentWorld?.Id == "city");
            RunUntil(host, () => !hub.Resolve<TransitionService>().TransitionInProgress);
            RunFrames(host, 60);
            Capture(host, capture, "memories-travelled.png");
        }
        finally
        {
            // Runs when an assertion fails too, so the window does not outlive the test.
            host.Dispose();
        }
    }

    /// <summary>
    /// Drops the depth that the projection returns, since mouse positions have two coordinates.
    /// </summary>
    private static Vector2 Screen(Host.Drawing.Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// The pointer gets a frame to arrive before the press, and the press is held for two frames
    /// before the release, so hover, press and release are each seen on separate frames.
    /// </summary>
    private static void Click(DesktopGameHost host, SimulatedInput input, Vector2 point)
    {
        input.Move(point);
        host.RunFrame();
        input.Press(point);
        host.RunFrame();
        host.RunFrame();
        input.Release();
        host.RunFrame();
    }

    /// <summary>
    /// Valid once the hub scene is loaded, and it expects the scope on the scene's first root
    /// object.
    /// </summary>
    private static HubLifetimeScope HubScope(DesktopGameHost host) =>
        host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<HubLifetimeScope>()!;

    /// <summary>
    /// The request applies to the next frame, so one frame is run here; without it the picture
    /// would be taken at some later step.
    /// </summary>
    private static void Capture(DesktopGameHost host, FrameCapture capture, string name)
    {
        capture.CaptureNext(name);
        host.RunFrame();
    }

    private static void RunFrames(DesktopGameHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frame. It is
    /// evaluated again in the assertion, so a condition with side effects must bear being repeated.
    /// </summary>
    private static void RunUntil(DesktopGameHost host, Func<bool> condition)
    {
        for (var frames = 0; frames < MAX_FRAMES && !condition(); frames++)
        {
            host.RunFrame();
        }
        Assert.True(condition(), "The window did not get there in " + MAX_FRAMES + " frames");
    }
}
