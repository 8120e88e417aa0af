/*
 * Renders the real presentation of the game in a desktop window and judges it by counting pixels.
 * The test builds a scene and a container, shows the top bar, takes a first frame, then adds
 * dialog, blur and coin flights and takes a second. The window is closed before the checks on the
 * pictures, which work on the kept pixels. OnLoop and Run carry calls into the host's loop and
 * advance frames until they are done; Edges, Golden and Coin turn the pictures into numbers that
 * are compared with thresholds.
 */
using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Rewards;
using TestSupport;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Shop;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Logging;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Root;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common.TopBar;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.QualitySettings;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.RenderFeatures;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace VantorsMatch.Tests.Ui.Common;

/// <summary>
/// In a 540 x 960 window, a striped 3D world seen by the main camera under the top bar; then a dialog opens, the
/// world behind it blurs, the gold counter is lifted over the dialog and coins fly into it. Both frames are kept as
/// "screenshots/presentation-*.png" beside the tests and their pixels checked.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class CommonPresentationWindowTests
{
    /// <summary>
    /// The rows and columns in the checks below are pixels of a window of this size, so changing it
    /// means choosing them anew.
    /// </summary>
    private const int WIDTH = 540;
    private const int HEIGHT = 960;
    /// <summary>
    /// Divided by the length of the path to give a coin's speed factor, so that factor times
    /// distance comes to 3 for any start and target.
    /// </summary>
    private const float FLIGHT_SECONDS = 3f;
    /// <summary>
    /// The red values of stripe and gap, 250 and 20, lie far apart, and Edges relies on that
    /// difference.
    /// </summary>
    private static readonly Color STRIPE = new(250, 250, 250, 255);
    private static readonly Color GAP = new(20, 30, 90, 255);

    [WindowFact]
    public void TheBarSitsOverTheWorldWhichBlursBehindADialogWhileCoinsFlyIntoTheLiftedGoldCounter()
    {
        // A new name for every run keeps saved data of one run from reaching the next; the folder
        // is deleted at the end.
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-presentation-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions
        {
            PersistentDataPath = dataPath, ShippedDataPath = ContentFolder.Path(), LogOutput = null, Width = WIDTH, Height = HEIGHT, Resizable = false,
        });
        var capture = new FrameCapture();
        var wallet = new TopBarFixture.FakeWallet { GoldBalance = 1250, ScrapBalance = 300 };
        FramePixels sharp, blurred;
        int coinsLanded = 0;
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            var scene = host.Scenes.CreateScene("Root");
            var presentation = CommonPresentationScene.Build(scene);
            var scope = BuildScope(scene, presentation, wallet, host);
            World(scene);
            var container = scope.Container;
            container.Resolve<RendererDataManager>().SetCameraRendererDataIndex(CameraRendererDataType.Meta);
            var ui = container.Resolve<UiService>();
            Run(host, ui.InitializeAsync);
            var bar = new TopBarService(ui, container.Resolve<ILoggerFactory>());
            Run(host, bar.Init);
            bar.PushState(new TopBarState());
            // Gives the bar time to come to rest before its picture is taken.
            host.RunFrames(10);
            // The request comes before the frame it is meant for: the next frame drawn is the one
            // whose pixels are read.
            capture.CaptureNext("presentation-bar.png");
            host.RunFrame();
            sharp = capture.Pixels!;

            // OnLoop returns the dialog's task without waiting for it. Nobody answers the dialog,
            // so awaiting it here would never end.
            var dialog = OnLoop(host, () => ui.ShowDialogAsync<UiOkCancelDialog, bool>(new UiOkCancelDialogParameters
            {
                HeaderText = "Blurred behind", MessageText = "The world blurs behind the dialog.",
            }));
            // The blur is set by hand to a fixed strength and number of passes, so that the edge
            // counts below compare against a known softness.
            presentation.VolumeManager.Blur!.BlurAmount.Value = 1.5f;
            presentation.VolumeManager.Blur.BlurPasses.Override(3);
            bar.PushState(new TopBarState { ShowGoldOverride = true });
            host.RunFrames(30);

            var overlay = scene.CreateGameObject("Flights").AddComponent<Canvas>(c => c.SortingOrder = 3000);
            var spawner = OnLoop(host, () => container.Instantiate(EffectSpawner.CreateTemplate(container.Resolve<EffectsMappingSo>(), inCanvas: true), overlay.Transform))
                .GetComponent<EffectSpawner>()!;
            // Read after the state with the gold override has had 30 frames, so the coins aim at
            // the place the counter has after being lifted.
            var target = bar.GetCurrencyViewPosition(CurrencyType.Gold);
            // Eight coins start three frames apart, which spreads them along the path instead of
            // stacking them in one spot.
            for (var i = 0; i < 8; i++)
            {
                OnLoop(host, () =>
                {
                    var coin = spawner.Spawn(EffectType.Coins, Vector3.Zero)!.GetComponent<FlyToHud>()!;
                    // Start at X 270 and about 115 pixels above the lower edge, which is row 845
                    // from the top and so inside the area from row 670 down where coins are
                    // counted later.
                    var start = new Vector3(WIDTH * 0.5f, HEIGHT * 0.12f, 0f);
                    // Slow flights, so that some are in the air when the frame is taken however fast frames come.
                    coin.DistanceSpeedMult = FLIGHT_SECONDS / Vector3.Distance(start, target with { Z = 0f });
                    coin.Fly(start, target, null, () =>
                    {
                        // Counted on landing, not on launch, so the final check also proves that
                        // every flight calls back. Each landing adds 50 to the shown gold, 400 in
                        // all.
                        coinsLanded++;
                        bar.IncreaseCurrencyValue(CurrencyType.Gold, 50, animate: true);
                        bar.PlayPunchAnimationOnView(TopBarItem.Gold);
                    });
                });
                host.RunFrames(3);
            }
            capture.CaptureNext("presentation-dialog.png");
            host.RunFrame();
            blurred = capture.Pixels!;
            // The dialog must still have been open when the second picture was taken, or the blur
            // and card checks would mean nothing.
            Assert.False(dialog.IsCompleted);
            // The limit turns a coin that never lands into a failed count at the end instead of an
            // endless loop.
            for (var i = 0; i < 3000 && coinsLanded < 8; i++)
            {
                host.RunFrame();
            }
        }
        finally
        {
            // The host is closed first, so that it no longer works in the folder when that is
            // deleted.
            host.Close();
            Directory.Delete(dataPath, true);
        }

        // The bar: the gold rims of its three pills along the top, over the world.
        Assert.True(blurred.Count(0, 20, WIDTH, 110, Golden) > 800 && sharp.Count(0, 20, WIDTH, 110, Golden) > 800, "no bar along the top");
        // The world's stripes are sharp without the dialog and soft behind it, on a row below where the coins fly
        // (a coin's rim is an edge of its own).
        var sharpEdges = Edges(sharp, 930);
        var softEdges = Edges(blurred, 930);
        // At least 9 sharp edges are needed, and fewer than a third of them may remain: with 12
        // sharp ones, 3 soft edges pass and 4 fail.
        Assert.True(sharpEdges > 8 && softEdges * 3 < sharpEdges, $"stripe edges: {sharpEdges} sharp, {softEdges} behind the dialog");
        // The dialog's card with its gold rim in the middle.
        Assert.True(blurred.Count(30, 300, WIDTH - 30, 650, Golden) > 1500, "no dialog card");
        // Coins on their way up from below the dialog's card, over the tint (nothing else there is gold).
        Assert.True(blurred.Count(0, 670, WIDTH, HEIGHT, Coin) > 150, "no coins in flight");
        // The same area and colour test on the frame before the flights, so the coin count can't
        // come from something that was there all along.
        Assert.True(sharp.Count(0, 670, WIDTH, HEIGHT, Coin) < 20, "gold where the coins fly before they fly");
        Assert.Equal(8, coinsLanded);
    }

    /// <summary>
    /// Builds the container the presentation runs in: engine services and installers as the game
    /// uses them, with fakes for wallet, lives, shop and sounds. The input blocker and UI camera
    /// are created before the scope, because its registrations hand over these very objects.
    /// </summary>
    private static LifetimeScope BuildScope(Host.Scenes.Scene scene, CommonPresentationScene presentation, IPlayerWalletService wallet, DesktopGameHost host)
    {
        var root = scene.CreateGameObject("Scope");
        var blocker = root.AddComponent<InputBlockerService>();
        var uiCamera = UiCamera.Create(scene);
        var loggers = new EngineLoggerFactory(host.Log);
        var scope = root.AddComponent<LifetimeScope>(s => s.AddInstallation(builder =>
        {
            builder.RegisterInstance<ILoggerFactory>(loggers);
            builder.RegisterComponent(blocker).As<IInputBlockerService>();
            builder.RegisterComponent(uiCamera);
            AssetInstaller.Configure(builder);
            // The asset definitions of the game's scenes are registered one by one, each as its
            // own instance.
            foreach (var definition in GameScenes.Assets())
            {
                builder.RegisterInstance(definition);
            }
            ContainerInstaller.Configure(builder);
            builder.RegisterInstance<IBreadcrumbService>(new DebugBreadcrumbService(loggers));
            builder.RegisterInstance(new SceneLoadingEvents());
            UiServiceInstaller.Configure(builder);
            LocalizationInstaller.Configure(builder);
            builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
            builder.RegisterInstance<ISoundGroupPlayer>(new DialogFixture.RecordingSounds());
            builder.Register<TimeStringService>(Lifetime.Singleton);
            builder.RegisterEntryPoint<PeriodicUpdater>().AsSelf();
            // One object serves as both the life manager and the source of life events, so the two
            // can't disagree.
            builder.RegisterInstance(new TopBar.TopBarFixture.FakeLives()).As<ILifeManager, ILifeEvents>();
            builder.Register<TopBar.TopBarFixture.RecordingShop>(Lifetime.Singleton).As<IGoldShopService>();
            builder.Register<SwitcherRewardsPropagator>(Lifetime.Singleton);
            builder.RegisterInstance<VantorsMatch.Foundation.PublicBoardEvents.IPublicBoardEvents>(new VantorsMatch.Foundation.PublicBoardEvents.PublicBoardEventPropagator());
            builder.RegisterInstance(new VantorsMatch.Foundation.Events.LevelEvents());
            builder.RegisterInstance(wallet);
            new CommonPresentationInstaller(presentation, new QualityLevelDetectorData(),
                EffectsMappingSo.Load(ContentFolder.Path(), EffectTemplates.Common())).Install(builder);
        }));
        return scope;
    }

    // White bars on deep blue across the view, and a row of lit cubes under the bar.
    private static void World(Host.Scenes.Scene scene)
    {
        var backdrop = scene.CreateGameObject("Backdrop");
        // The backdrop lies one unit behind the stripes at depth 7, so it shows through between
        // them.
        backdrop.Transform.Position = new Vector3(0f, 0f, 8f);
        backdrop.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(40f, 40f));
        backdrop.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = GAP });
        var stripe = MeshPrimitives.Quad(0.5f, 40f);
        var white = new Material(BuiltinShaders.Unlit) { Color = STRIPE };
        // 25 stripes from -14.4 to 14.4, each 0.5 wide and 1.2 apart, which leaves gaps of 0.7
        // showing the backdrop.
        for (var i = -12; i <= 12; i++)
        {
            var bar = scene.CreateGameObject("Stripe" + i);
            bar.Transform.Position = new Vector3(i * 1.2f, 0f, 7f);
            bar.AddComponent<MeshFilter>(f => f.SharedMesh = stripe);
            bar.AddComponent<MeshRenderer>(r => r.SharedMaterial = white);
        }
        var lit = new Material(BuiltinShaders.Lit) { Color = new Color(220, 60, 40, 255) };
        for (var i = 0; i < 4; i++)
        {
            // Four cubes at X -3, -1, 1 and 3, turned so that the light falls on more than one of
            // their faces.
            var cube = scene.CreateGameObject("Cube" + i);
            cube.Transform.Position = new Vector3(-3f + i * 2f, 4.6f, 0f);
            cube.Transform.Rotation = HostMath.Euler(20f, 30f, 0f);
            cube.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Cube(1.2f));
            cube.AddComponent<MeshRenderer>(r => r.SharedMaterial = lit);
        }
    }

    // Runs the call among the loop's posted work, as game code runs, and gives its result.
    private static T OnLoop<T>(DesktopGameHost host, Func<T> call)
    {
        // The posted call sets the result first and the flag after it; frames then run until the
        // flag is set, ten at most. When the call returns a task, that task is handed back as it
        // is, perhaps unfinished.
        var done = false;
        T result = default!;
        host.Loop.SynchronizationContext.Post(_ =>
        {
            result = call();
            done = true;
        }, null);
        for (var i = 0; i < 10 && !done; i++)
        {
            host.RunFrame();
        }
        Assert.True(done, "The loop did not run the call.");
        return result;
    }

    /// <summary>
    /// Wraps an action as a function with a dummy result, so both kinds of call share one way into
    /// the loop.
    /// </summary>
    private static void OnLoop(DesktopGameHost host, Action call) => OnLoop(host, () =>
    {
        call();
        return true;
    });

    /// <summary>
    /// For calls that must finish before the test goes on. Frames have to keep running meanwhile,
    /// because the awaited work continues on the loop; GetResult then rethrows a failure as it was
    /// thrown.
    /// </summary>
    private static void Run(DesktopGameHost host, Func<Task> call)
    {
        var task = OnLoop(host, call);
        for (var i = 0; i < 600 && !task.IsCompleted; i++)
        {
            host.RunFrame();
        }
        task.GetAwaiter().GetResult();
    }

    // Sharp changes between neighbouring pixels along a row of the world below the dialog.
    private static int Edges(FramePixels pixels, int y)
    {
        var edges = 0;
        // Starts at 1 because each pixel is compared with its left neighbour. Only red is read: a
        // sharp border jumps by up to 230 and counts, while the same change spread evenly over
        // four pixels moves less than 60 a step and doesn't.
        for (var x = 1; x < WIDTH; x++)
        {
            if (Math.Abs(pixels.At(x, y).R - pixels.At(x - 1, y).R) > 60)
            {
                edges++;
            }
        }
        return edges;
    }

    /// <summary>
    /// The limit on blue rules out the white stripes, and the lower limit on green the red cubes.
    /// </summary>
    private static bool Golden(Color c) => c.R > 200 && c.G > 150 && c.G < 225 && c.B < 130;

    /// <summary>
    /// Wider than Golden, to take in the darker parts of a coin. Red must also lead blue by more
    /// than 90: 185, 115, 100 fails, since 185 is not above 190.
    /// </summary>
    private static bool Coin(Color c) => c.R > 180 && c.G > 110 && c.B < 120 && c.R > c.B + 90;
}
