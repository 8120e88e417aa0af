using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using Raylib_cs;
using SharedModel.Tutorials;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.QualitySettings;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.RenderFeatures;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;
using VantorsMatch.Ui.Framework.Styles;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;
using Transform = Host.Objects.Transform;

namespace VantorsMatch.Tests.Ui.Framework;

/// <summary>
/// The UI stack in a 540 x 960 window, drawn by the UI camera over a world of coloured blocks: two dialogs with the
/// tint slotted between them and the world blurred behind, then the dimmer over both with one hole. The frames are
/// kept beside the test binaries, under "screenshots", as "ui-stack-*.png".
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class UiStackWindowTests
{
    private const int WIDTH = 540;
    private const int HEIGHT = 960;

    private static readonly Color Sky = new(70, 150, 220, 255);
    // Below the dialogs' cards, where the blocks stand.
    private static readonly (float, float, float, float) BlocksBand = (0f, 0.72f, 1f, 0.98f);
    private static readonly Color[] Blocks = [new(236, 74, 84, 255), new(116, 198, 92, 255), new(255, 212, 70, 255)];

    [WindowFact]
    public void DialogsOverTheWorldHaveTheTintBetweenThemAndTheDimmerLeavesOneHoleLit()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-uistack-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = WIDTH, Height = HEIGHT, Resizable = false });
        var capture = new FrameCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            host.Open();
            host.Loop.AddDrawer(capture);
            // The root scene's main camera and global volume, with the blur the dialogs' tint drives.
            var worldScene = host.Scenes.CreateScene("World");
            var presentation = CommonPresentationScene.Build(worldScene);
            using var dialogs = new DialogFixture(builder =>
            {
                builder.RegisterInstance(new VantorsMatch.Economy.Design.Elements.NewFeatureUnlockService(Common.Tutorial.TutorialFixture.Track));
                new CommonPresentationInstaller(presentation, new QualityLevelDetectorData(),
                    EffectsMappingSo.Load(ContentFolder.Path(), EffectTemplates.Common())).Install(builder);
                builder.Register<BackgroundBlurManager>(Lifetime.Singleton);
            }, host);
            var ui = dialogs.Ui;
            ui.Resolve<RendererDataManager>().SetCameraRendererDataIndex(CameraRendererDataType.Meta);
            BuildWorld(worldScene, presentation.MainCamera);
            var world = capture.Take(ui);

            var older = Open<UiGameEndScreen>(dialogs);
            // Up by a quarter of the screen, so that its card shows above the newer one's.
            var olderView = older.View.GetViewRoot();
            olderView.LocalPosition += new Vector3(0f, ui.Stack.CanvasHeight * 0.25f, 0f);
            var newer = Open<UiOkCancelDialog>(dialogs, new UiOkCancelDialogParameters { HeaderText = "Newer", MessageText = "Over the tint" });
            Settle(ui);
            var stacked = capture.Take(ui);

            var ok = dialogs.Part<RectTransform>("OkButton");
            ui.Stack.Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
            ui.Stack.Dimmer.AddRectCutout(ok.WorldRect);
            ui.RunFrame();
            var dimmed = capture.Take(ui);
            ui.Stack.Dimmer.Hide();

            // A tutorial step over it all: the button lifted above the dimmer, its edges glowing, the hand on it, a message.
            var tutorial = new TutorialUtils(ui.Ui);
            tutorial.DimAndCutoutUiElement(ok);
            ui.Await(() => tutorial.ShowText("ForcePopupMessageText", 0f, waitForClick: false, CancellationToken.None, 0.75f));
            ui.Await(() => tutorial.ShowHand(ok, new Vector2(0.7f, 0.3f), TutorialDirection.Up, CancellationToken.None));
            tutorial.ShowEdgeEffect4OnElement(ok);
            for (var frame = 0; frame < 40; frame++)
            {
                ui.RunFrame();
            }
            var step = capture.Take(ui);
            tutorial.HideEdgeEffects();
            tutorial.HideDim();
            ui.Await(() => tutorial.HideText(isLastStep: true));

            world.Save("ui-stack-world.png");
            stacked.Save("ui-stack-dialogs.png");
            dimmed.Save("ui-stack-dimmer.png");
            step.Save("ui-stack-tutorial.png");

            // The world: sky and blocks.
            Assert.True(world.Share(Sky, 0f, 0f, 1f, 0.2f) > 0.8f, "The world's sky is missing");
            Assert.True(world.Share(Blocks[0], 0f, 0.6f, 1f, 1f) > 0.02f, "The world's blocks are missing");
            // The newer dialog is over the tint: its gold rim and button are bright.
            Assert.True(stacked.Share(Golden, 0.05f, 0.33f, 0.95f, 0.67f) > 0.03f, "The newer dialog is dimmed");
            // The older dialog is under it: the part of its card above the newer one shows only in dimmed gold.
            var olderBand = (0.08f, 0.06f, 0.92f, 0.3f);
            Assert.True(stacked.Share(Golden, olderBand) < 0.002f, "The older dialog is not under the tint");
            Assert.True(stacked.Share(DimmedBy(BrandPalette.GOLD, 0.5f), olderBand, 30) > 0.004f, "The older dialog does not show through the tint");
            // The tint darkens the world around the cards by half, and the world behind it is blurred: the blocks'
            // edges below the cards, halved by the tint, spread over several pixels.
            var sky = world.Mean(0.02f, 0.01f, 0.2f, 0.04f);
            var tinted = stacked.Mean(0.02f, 0.01f, 0.2f, 0.04f);
            Assert.InRange(tinted.Length() / sky.Length(), 0.4f, 0.6f);
            var sharpEdges = world.Edges(BlocksBand, 120);
            var blurredEdges = stacked.Edges(BlocksBand, 60);
            Assert.True(sharpEdges > 100 && blurredEdges * 4 < sharpEdges, $"Block edges: {sharpEdges} sharp, {blurredEdges} behind the dialogs");
            // The UI camera's renderer has no blur: the newer card's rim, button and text keep their hard edges.
            var cardEdges = stacked.Edges((0.05f, 0.33f, 0.95f, 0.67f), 150);
            Assert.True(cardEdges > 800, $"The newer card has {cardEdges} hard edges");
            // The dimmer darkens even the newer dialog, but for the hole over its button.
            var button = Fraction(ok.WorldRect);
            Assert.True(dimmed.Share(Golden, button.X + 0.02f, button.Y + 0.02f, button.Z - 0.02f, button.W - 0.02f) > 0.5f,
                "The hole over the button is not lit");
            Assert.True(dimmed.Share(Golden, 0.05f, 0.33f, 0.95f, button.Y - 0.01f) < 0.002f, "The dimmer leaves the card lit");
            Assert.True(dimmed.Mean(0.02f, 0.01f, 0.2f, 0.04f).Length() < tinted.Length() * 0.5f, "The dimmer does not darken the world");
            // The tutorial step: the lifted button lit, the message in its box, the white hand and the glowing edges.
            Assert.True(step.Share(Golden, button.X + 0.02f, button.Y + 0.02f, button.Z - 0.02f, button.W - 0.02f) > 0.3f, "The lifted button is dimmed");
            Assert.True(step.Share(BrandPalette.CREAM, 0.08f, 0.1f, 0.92f, 0.28f, 80) > 0.005f, "The tutorial shows no message");
            Assert.True(step.Share(Color.White, button.X, button.Y, button.Z + 0.1f, button.W + 0.12f, 20) > 0.01f, "The tutorial shows no hand");
            Assert.True(step.Share(Golden, button.X - 0.04f, button.W, button.Z + 0.04f, button.W + 0.03f) > 0.01f, "The button's edges do not glow");

            Close(ui, newer, () => ((UiOkCancelDialog)newer).CloseDialog(true));
            Close(ui, older, () => ((UiGameEndScreen)older).CloseDialog());
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    [WindowFact]
    public void AFirstStartIsTappedThroughItsDialogsEachAboveTheTintToTheMenu()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-firststart-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = WIDTH, Height = HEIGHT, Resizable = false });
        var capture = new FrameCapture();
        RootLifetimeScope? root = null;
        try
        {
            WindowGame.Launch(host, capture, scope => root = scope);
            var input = InputSystem.Of(host.Loop);

            var shots = new List<(string Name, Picture Picture)>();
            foreach (var (name, button) in FIRST_START)
            {
                Run(host, () => Current(root) is { } dialog && dialog.GetType().Name == name && Idle(host, root!));
                var stack = (UiStack)root!.Container.Resolve<UiService>().UiStack!;
                var view = ((Component)Current(root)!.View).GameObject;
                // The tint sorts just below the dialog, at half strength.
                Assert.True(stack.DialogBackgroundTint.GameObject.ActiveInHierarchy, name + " has no tint");
                Assert.Equal(0.5f, stack.DialogBackgroundTint.Color.A / 255f, 2);
                Assert.Equal(view.GetComponent<Canvas>()!.SortingOrder - 1, stack.DialogBackgroundTint.GetComponent<Canvas>()!.SortingOrder);
                // And the world behind it is blurred.
                Assert.Equal(stack.BlurAmount, root.Container.Resolve<PostProcessingVolumeManager>().Blur!.BlurAmount.Value);
                shots.Add((name, capture.Take(host)));
                Tap(host, input, DialogFixture.Find(view.Transform, button)!.GameObject.GetComponent<RectTransform>()!);
            }
            // A new player's boot enters the board; no shipped flow leads on to the menu, which is entered here
            // through the game states, as the boot's state parameter would enter it.
            Run(host, () => root!.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher
                && root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 } && Idle(host, root)
                && FindInScenes<VantorsMatch.Switcher.Play.SwitcherLifetimeScope>(host) is { IsBuilt: true } board
                && board.Container.Resolve<VantorsMatch.Switcher.Play.SwitcherStartup>().InputUnblocked);
            // Level 1's lesson dims the board; this player leaves it first.
            FindInScenes<VantorsMatch.Switcher.Play.SwitcherLifetimeScope>(host)!.Container.Resolve<VantorsMatch.Switcher.Tutorials.SwitcherTutorial>().CancelTutorial();
            Run(host, () => root!.Container.Resolve<UiService>().UiStack!.ScreenOnTopRoot.GameObject
                .GetComponentInChildren<VantorsMatch.Ui.Common.Tutorial.UiTutorialScreenView>() == null);
            var states = root!.Container.Resolve<IGameStateService>();
            host.Loop.SynchronizationContext.Post(_ => states.EnqueueGameStateAsync(GameStateId.Menu).Forget(), null);
            Run(host, () => states.CurrentGameStateId == GameStateId.Menu
                && root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 } && Idle(host, root));
            // Coming from the board, the first frame drawn with the menu up shows only its backdrop; the next shows it whole.
            host.RunFrame();
            var menu = capture.Take(host);

            menu.Save("first-start-menu.png");
            var ground = menu.Mean(0.05f, 0.9f, 0.95f, 0.98f);
            foreach (var (name, picture) in shots)
            {
                picture.Save("first-start-" + name + ".png");
                // The card is over the tint: bright gold rim and button, and the untouched plum of its face.
                Assert.True(picture.Share(Golden, 0.05f, 0.25f, 0.95f, 0.75f) > 0.03f, name + " is under the tint");
                Assert.True(picture.Share(CardFace, 0.1f, 0.35f, 0.9f, 0.65f, 12) > 0.2f, name + " shows no card face");
                // What lies behind it is darkened by half.
                Assert.InRange(picture.Mean(0.05f, 0.9f, 0.95f, 0.98f).Length() / ground.Length(), 0.35f, 0.65f);
            }
            Assert.True(menu.Share(BrandPalette.GOLD, 0.22f, 0.68f, 0.78f, 0.76f) > 0.4f, "The menu shows no play button");
            Assert.True(root!.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().HasMadeChoicePersonalizedAds());
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    private static T? FindInScenes<T>(DesktopGameHost host) where T : Component
    {
        foreach (var scene in host.Scenes.LoadedScenes.Append(host.Scenes.PersistentScene))
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<T>() is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static readonly (string Dialog, string Button)[] FIRST_START =
    [
        (nameof(UiGameEndScreen), "OkButton"), (nameof(UiTermsPrivacyScreen), "OkButton"), (nameof(UiAdsPersonalizationDialog), "DenyButton"),
    ];

    private static readonly Color CardFace = BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.45f);

    private static IUiDialogHandle? Current(RootLifetimeScope? root) =>
        root is { IsBuilt: true } && root.Container.Resolve<UiService>().TryGetCurrentDialog(out var dialog) ? dialog : null;

    // Shown in full and taking input, with every fade and glide over.
    private static bool Idle(DesktopGameHost host, RootLifetimeScope root) =>
        root.InputBlockerService is { } blocker && !blocker.InputIsBlocked() && TweenRunner.Of(host.Loop).ActiveCount == 0;

    private static void Run(DesktopGameHost host, Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 1500, "The moment did not come within 1500 frames.");
            Assert.True(host.RunFrame(), "The window closed.");
        }
    }

    // A finger down and up on the middle of the rectangle: the UI's world is the screen's pixels.
    private static void Tap(DesktopGameHost host, InputSystem input, RectTransform target)
    {
        input.Simulated.Press(target.WorldRect.Center);
        host.RunFrame();
        input.Simulated.Release();
        host.RunFrame();
    }

    // The main camera's world: three blocks standing in the lower half of the view, under a sky.
    private static void BuildWorld(Host.Scenes.Scene scene, Camera camera)
    {
        camera.BackgroundColor = Sky;
        for (var i = 0; i < Blocks.Length; i++)
        {
            var block = scene.CreateGameObject("Block" + i);
            block.Transform.Position = new Vector3(-2.2f + 2.2f * i, -3.2f, 0f);
            block.Transform.LocalRotation = HostMath.Euler(20f, 35f, 0f);
            block.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Cube(1.6f));
            var color = Blocks[i];
            block.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = color });
        }
    }

    private static IUiDialogHandle Open<T>(DialogFixture dialogs, params object[] parameters) where T : class, IUiDialogHandle<bool>, new()
    {
        dialogs.Show<T>(parameters);
        Assert.True(dialogs.Ui.Ui.TryGetCurrentDialog(out var dialog) && dialog is T, typeof(T).Name + " did not open");
        return dialog;
    }

    private static void Close(UiFixture ui, IUiDialogHandle dialog, Action close)
    {
        close();
        ui.RunUntil(() => !ui.Ui.TryGetCurrentDialog(out var current) || current != dialog);
    }

    private static void Settle(UiFixture ui) => ui.RunUntil(() => TweenRunner.Of(ui.AnyHost.Loop).ActiveCount == 0);

    // A world rectangle (pixels, y up) as fractions of the frame from its top-left corner: left, top, right, bottom.
    private static Vector4 Fraction(Rect rect) =>
        new(rect.XMin / WIDTH, 1f - rect.YMax / HEIGHT, rect.XMax / WIDTH, 1f - rect.YMin / HEIGHT);

    private static Color DimmedBy(Color color, float blackAlpha) => new(
        (int)MathF.Round(color.R * (1f - blackAlpha)), (int)MathF.Round(color.G * (1f - blackAlpha)), (int)MathF.Round(color.B * (1f - blackAlpha)), 255);

    private static bool Golden(Color c) => c.R > 140 && c.R > c.G && c.G > c.B + 40 && c.G > 100;

    /// <summary>Reads the finished frame back, after the UI has drawn.</summary>
    private sealed class FrameCapture : IFrameDrawer
    {
        private bool _next;
        private Picture? _taken;

        public int DrawOrder => UiSystem.DRAW_ORDER + 1;

        public Picture Take(UiFixture ui)
        {
            _next = true;
            _taken = null;
            ui.RunUntil(() => _taken != null);
            return _taken!;
        }

        public Picture Take(DesktopGameHost host)
        {
            _next = true;
            _taken = null;
            Run(host, () => _taken != null);
            return _taken!;
        }

        public void Draw(HostTime time)
        {
            if (!_next)
            {
                return;
            }
            _next = false;
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                _taken = new Picture(image);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }

    /// <summary>A frame's pixels, row 0 at the top.</summary>
    private sealed class Picture
    {
        private readonly Color[] _pixels;
        private readonly int _width;
        private readonly int _height;

        public Picture(Raylib_cs.Image image)
        {
            _width = image.Width;
            _height = image.Height;
            _pixels = new Color[_width * _height];
            for (var y = 0; y < _height; y++)
            {
                for (var x = 0; x < _width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    _pixels[y * _width + x] = new Color(c.R, c.G, c.B, c.A);
                }
            }
        }

        public float Share(Color color, float left, float top, float right, float bottom, int tolerance = 48) =>
            Share(c => Math.Abs(c.R - color.R) + Math.Abs(c.G - color.G) + Math.Abs(c.B - color.B) <= tolerance, left, top, right, bottom);

        public float Share(Color color, (float Left, float Top, float Right, float Bottom) area, int tolerance = 48) =>
            Share(color, area.Left, area.Top, area.Right, area.Bottom, tolerance);

        public float Share(Func<Color, bool> matches, (float Left, float Top, float Right, float Bottom) area) =>
            Share(matches, area.Left, area.Top, area.Right, area.Bottom);

        public float Share(Func<Color, bool> matches, float left, float top, float right, float bottom)
        {
            int near = 0, all = 0;
            ForEach(left, top, right, bottom, c =>
            {
                all++;
                near += matches(c) ? 1 : 0;
            });
            return all == 0 ? 0f : (float)near / all;
        }

        /// <summary>The mean colour of the area, channels 0 to 255.</summary>
        public Vector3 Mean(float left, float top, float right, float bottom)
        {
            var sum = Vector3.Zero;
            var count = 0;
            ForEach(left, top, right, bottom, c =>
            {
                sum += new Vector3(c.R, c.G, c.B);
                count++;
            });
            return count == 0 ? Vector3.Zero : sum / count;
        }

        public void Save(string name)
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
            Directory.CreateDirectory(folder);
            var image = Raylib.GenImageColor(_width, _height, new Raylib_cs.Color(0, 0, 0, 255));
            try
            {
                for (var y = 0; y < _height; y++)
                {
                    for (var x = 0; x < _width; x++)
                    {
                        var c = _pixels[y * _width + x];
                        Raylib.ImageDrawPixel(ref image, x, y, new Raylib_cs.Color(c.R, c.G, c.B, (byte)255));
                    }
                }
                Raylib.ExportImage(image, Path.Combine(folder, name));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        /// <summary>Neighbouring pixels, side by side, whose colours differ by more than the step (summed over the channels).</summary>
        public int Edges((float Left, float Top, float Right, float Bottom) area, int step)
        {
            var edges = 0;
            for (var y = (int)(area.Top * _height); y < (int)(area.Bottom * _height); y++)
            {
                for (var x = (int)(area.Left * _width) + 1; x < (int)(area.Right * _width); x++)
                {
                    var a = _pixels[y * _width + x - 1];
                    var b = _pixels[y * _width + x];
                    edges += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > step ? 1 : 0;
                }
            }
            return edges;
        }

        private void ForEach(float left, float top, float right, float bottom, Action<Color> visit)
        {
            for (var y = (int)(top * _height); y < (int)(bottom * _height); y++)
            {
                for (var x = (int)(left * _width); x < (int)(right * _width); x++)
                {
                    visit(_pixels[y * _width + x]);
                }
            }
        }
    }
}
