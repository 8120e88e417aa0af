using Host.Audio;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;
using TestSupport;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Boot;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Menu;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The game in its window from launch to the menu: the intro, the boot screen with its progress, the dialogs of a first
/// start (answered by their buttons), the board of level 1 that a new player's boot enters, and the menu (which no
/// shipped flow enters: the test enters it through the game states) are each captured (and kept as pictures beside the test binaries, under
/// "screenshots") and checked for their colours; then the menu's play button clicks (with or without an audio device,
/// the click goes through the mixer).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class StartUpWindowTests
{
    private const int MAX_FRAMES = 1500;

    [WindowFact]
    public void TheWindowShowsTheIntroTheBootProgressTheBoardOfANewPlayerAndTheMenu()
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-startup-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        RootLifetimeScope? root = null;
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        var camera = new ScreenCapture();
        try
        {
            WindowPresentation.Attach(host.Loop);
            GameScenes.Register(host.Scenes, scope => root = scope);
            host.Loop.AddDrawer(camera);
            host.Open();
            host.Scenes.LoadSceneAsync(GameScenes.BOOT);

            var intro = Capture(host, camera, () => Find<DrawnIntroPlayer>(host) is { IsPlaying: true, Logo.Reveal: >= 6f });
            var boot = Capture(host, camera, () => Find<UiBootScreenView>(host) is { ProgressBar.ActiveSelf: true, ShownProgress: >= 0.099f });
            // The first dialog comes in over the boot screen at once and its tint darkens the bar while it glides; how far
            // depends on how long the frames were, so the bar is looked for in the gold that the drawn tint leaves.
            var barUnderTint = DimmedBy(BrandPalette.GOLD, DialogTintAlpha(root));
            // Each dialog of a first start is captured once it takes input, then answered by its button.
            var dialogs = new List<(string Name, Picture Picture)>();
            foreach (var (name, button) in FIRST_START_DIALOGS)
            {
                var opened = Capture(host, camera, () => CurrentDialog(root)?.GetType().Name == name && DialogTakesInput(root!));
                dialogs.Add((name, opened));
                Press(CurrentDialog(root)!, button);
            }
            var board = Capture(host, camera, () =>
                root is { IsBuilt: true } && root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher
                && Find<BoardView>(host) is { GameObject.ActiveInHierarchy: true, IsPlayingIntro: false }
                && root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 }
                && TweenRunner.Of(host.Loop).ActiveCount == 0);
            var boardView = Find<BoardView>(host)!;
            var cells = CellSamples(boardView, board);
            var states = root!.Container.Resolve<IGameStateService>();
            host.Loop.SynchronizationContext.Post(_ => states.EnqueueGameStateAsync(GameStateId.Menu).Forget(), null);
            // Coming from the board, the first frame drawn with the menu up shows only its backdrop; the second shows
            // it whole, as a player sees it.
            var menuFrames = 0;
            var menu = Capture(host, camera, () =>
                root is { IsBuilt: true } && root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Menu
                && Find<UiMenuScreenView>(host) != null
                && root.Container.Resolve<UiService>().UiStack is { TransitionRoot.Transform.ChildCount: 0 }
                && TweenRunner.Of(host.Loop).ActiveCount == 0
                && ++menuFrames >= 2);

            var audio = AudioSystem.Of(host.Loop);
            Assert.True(audio.TryGetGroup(ButtonClickAudio.DEFAULT_AUDIO_EVENT, out var click), "The sound bank has no button click");
            Assert.False(click.IsPlaying);
            Find<UiMenuScreenView>(host)!.PlayButton!.OnPointerClick(null!);
            Assert.True(click.IsPlaying, "The play button played no click");
            host.RunFrame();
            Assert.True(audio.PeakLeft > 0.05f && audio.PeakRight > 0.05f, "The click is not in the mix");

            intro.Save(Path.Combine(folder, "intro.png"));
            boot.Save(Path.Combine(folder, "boot.png"));
            board.Save(Path.Combine(folder, "board.png"));
            menu.Save(Path.Combine(folder, "menu.png"));
            foreach (var (name, picture) in dialogs)
            {
                picture.Save(Path.Combine(folder, name + ".png"));
                // A drawn card: its gold rim and gold button, the plum face and cream text between.
                Assert.True(picture.Share(Golden, 0.05f, 0.25f, 0.95f, 0.75f) > 0.03f, name + " shows no gold rim or button");
                Assert.True(picture.Share(BrandPalette.CREAM, 0.1f, 0.3f, 0.9f, 0.6f, 80) > 0.005f, name + " shows no text");
            }

            // The intro: every tile colour in the logo's band.
            foreach (var (color, _) in TileArt.TILES)
            {
                Assert.True(intro.Share(color, 0f, 0.2f, 1f, 0.5f) > 0.002f, "The intro lacks the tile colour " + color);
            }
            // The boot screen: the gold bar in its band, over the backdrop.
            Assert.True(boot.Share(barUnderTint, 0.14f, 0.7f, 0.86f, 0.8f) > 0.02f, "The boot screen shows no progress bar");
            Assert.True(boot.DistinctColours > 40, "The boot screen is nearly blank");
            // The board of level 1: the cubes in two shades (the dark ones where x + y is even), a tile of each of the
            // level's four colours, the deep blue behind, and the board in the middle of the screen.
            Assert.All(cells.Even, even => Assert.All(cells.Odd, odd => Assert.True(Brightness(even) + 12 < Brightness(odd), $"dark cube {even}, light cube {odd}")));
            Assert.All(cells.Even.Concat(cells.Odd), cube => Assert.True(cube.B > cube.R + 40 && cube.B > cube.G + 20, $"a cube's face is blue: {cube}"));
            foreach (var (name, matches) in LEVEL_ONE_TILES)
            {
                Assert.True(board.Share(matches, 0.05f, 0.3f, 0.95f, 0.8f) > 0.005f, "The board shows no " + name + " tile");
            }
            Assert.True(board.Share(VantorsMatch.Switcher.Views.Art.BoardPalette.Background, 0f, 0.1f, 1f, 0.2f, 12) > 0.5f, "The board's top is not the deep blue (0, 25, 87)");
            var (left, right) = cells.Margins;
            Assert.True(Math.Abs(left - right) <= 3, $"The board is off centre: {left} px on the left, {right} px on the right");
            // The menu: the gold play button and the cream name.
            Assert.True(menu.Share(BrandPalette.GOLD, 0.22f, 0.68f, 0.78f, 0.76f) > 0.4f, "The menu shows no play button");
            Assert.True(menu.Share(BrandPalette.CREAM, 0.04f, 0.35f, 0.96f, 0.5f) > 0.01f, "The menu shows no title");
        }
        finally
        {
            host.Close();
            Directory.Delete(dataPath, true);
        }
    }

    private static readonly (string Dialog, string Button)[] FIRST_START_DIALOGS =
    [
        (nameof(UiGameEndScreen), "OkButton"), (nameof(UiTermsPrivacyScreen), "OkButton"), (nameof(UiAdsPersonalizationDialog), "DenyButton"),
    ];

    private static IUiDialogHandle? CurrentDialog(RootLifetimeScope? root) =>
        root is { IsBuilt: true } && root.Container.Resolve<UiService>().TryGetCurrentDialog(out var dialog) ? dialog : null;

    // Shown in full: the tint and the card have come in, so the stack no longer blocks taps.
    private static bool DialogTakesInput(RootLifetimeScope root) => root.InputBlockerService is { } blocker && !blocker.InputIsBlocked();

    private static void Press(IUiDialogHandle dialog, string name)
    {
        var buttons = new List<Button>();
        ((Component)((UiDialogHandle<bool>)dialog).View).GameObject.GetComponentsInChildren(buttons);
        buttons.Single(button => button.GameObject.Name == name).OnPointerClick(null!);
    }

    private static readonly (string Name, Func<Color, bool> Matches)[] LEVEL_ONE_TILES =
    [
        ("red", c => c.R > 170 && c.G < 90 && c.B < 100),
        ("green", c => c.G > 150 && c.R < 130 && c.B < 110),
        ("blue", c => c.B > 200 && c.G > 110 && c.G < 190 && c.R < 90),
        ("white", c => c.R > 215 && c.G > 215 && c.B > 220),
    ];

    private static int Brightness(Color c) => c.R + c.G + c.B;

    // The cube face of a cell, seen beside its tile: a point near the cell's lower-left corner, for two cells of each shade.
    private static (List<Color> Even, List<Color> Odd, (int Left, int Right) Margins) CellSamples(BoardView view, Picture picture)
    {
        var converter = view.GetViewPositionConverter();
        var camera = view.Camera;
        Color At(int x, int y)
        {
            var world = converter.CoordToViewPos(new SharedModel.Grid.Point(x, y)) + new System.Numerics.Vector3(-0.44f, -0.44f, 0f);
            var screen = camera.WorldToScreenPoint(world);
            return picture.At((int)screen.X, camera.PixelHeight - 1 - (int)screen.Y);
        }
        var size = view.GetSize();
        var left = camera.WorldToScreenPoint(converter.CoordToViewPos(new SharedModel.Grid.Point(0, size.y / 2)) - new System.Numerics.Vector3(0.5f, 0f, 0f)).X;
        var right = camera.WorldToScreenPoint(converter.CoordToViewPos(new SharedModel.Grid.Point(size.x - 1, size.y / 2)) + new System.Numerics.Vector3(0.5f, 0f, 0f)).X;
        return ([At(2, 2), At(3, 3)], [At(2, 3), At(3, 2)], ((int)left, camera.PixelWidth - (int)right));
    }

    /// <summary>The alpha of the black tint behind dialogs as the last frame drew it; 0 while it is hidden.</summary>
    private static float DialogTintAlpha(RootLifetimeScope? root) =>
        root is { IsBuilt: true } && root.Container.Resolve<UiService>().UiStack is UiStack { DialogBackgroundTint: { GameObject.ActiveInHierarchy: true } tint }
            ? tint.Color.A / 255f
            : 0f;

    private static Color DimmedBy(Color color, float blackAlpha) => new(
        (int)MathF.Round(color.R * (1f - blackAlpha)), (int)MathF.Round(color.G * (1f - blackAlpha)), (int)MathF.Round(color.B * (1f - blackAlpha)), 255);

    private static bool Golden(Color c) => c.R > 140 && c.R > c.G && c.G > c.B + 40 && c.G > 100;

    private static T? Find<T>(DesktopGameHost host) where T : Component
    {
        foreach (var root in host.Scenes.PersistentScene.RootObjects)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }
        foreach (var scene in host.Scenes.LoadedScenes)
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

    /// <summary>
    /// Runs frames until one is drawn in the moment, and returns that frame. The moment is tested as the frame is drawn,
    /// not before it runs, so the picture shows the state the moment saw, however much time the frame took.
    /// </summary>
    private static Picture Capture(DesktopGameHost host, ScreenCapture camera, Func<bool> moment)
    {
        camera.Moment = moment;
        try
        {
            for (var frame = 0; frame < MAX_FRAMES; frame++)
            {
                Assert.True(host.RunFrame(), "The window closed.");
                if (camera.Failure is { } failure)
                {
                    System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
                }
                if (camera.Captured is { } picture)
                {
                    camera.Captured = null;
                    return picture;
                }
            }
        }
        finally
        {
            camera.Moment = null;
        }
        throw new TimeoutException("The moment to capture did not come within " + MAX_FRAMES + " frames.");
    }

    /// <summary>Copies the finished frame, after the UI has drawn, when the frame is in the moment looked for.</summary>
    private sealed class ScreenCapture : IFrameDrawer
    {
        public int DrawOrder => UiSystem.DRAW_ORDER + 1;

        public Func<bool>? Moment { get; set; }

        public Picture? Captured { get; set; }

        /// <summary>What the moment threw; the loop would only log it.</summary>
        public Exception? Failure { get; private set; }

        public void Draw(HostTime time)
        {
            if (Moment is null || Captured is not null || Failure is not null)
            {
                return;
            }
            try
            {
                if (!Moment())
                {
                    return;
                }
            }
            catch (Exception exception)
            {
                Failure = exception;
                return;
            }
            Rlgl.DrawRenderBatchActive();
            Captured = new Picture(Raylib.LoadImageFromScreen());
        }
    }

    /// <summary>A frame's pixels (row 0 at the top).</summary>
    private sealed class Picture
    {
        private readonly Color[,] _pixels;
        private readonly int _width;
        private readonly int _height;
        private Raylib_cs.Image _image;

        public Picture(Raylib_cs.Image image)
        {
            this._image = image;
            _width = image.Width;
            _height = image.Height;
            _pixels = new Color[_width, _height];
            var colours = new HashSet<int>();
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var rc = Raylib.GetImageColor(image, x, y);
                    var c = new Color(rc.R, rc.G, rc.B, rc.A);
                    _pixels[x, y] = c;
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                }
            }
            DistinctColours = colours.Count;
        }

        public int DistinctColours { get; }

        public Color At(int x, int y) => _pixels[Math.Clamp(x, 0, _width - 1), Math.Clamp(y, 0, _height - 1)];

        /// <summary>The share of the region's pixels near the colour; the region in fractions of the frame, y from the top.</summary>
        public float Share(Color color, float left, float top, float right, float bottom, int tolerance = 48) =>
            Share(c => Math.Abs(c.R - color.R) + Math.Abs(c.G - color.G) + Math.Abs(c.B - color.B) <= tolerance, left, top, right, bottom);

        public float Share(Func<Color, bool> matches, float left, float top, float right, float bottom)
        {
            int near = 0, all = 0;
            for (var y = (int)(top * _height); y < (int)(bottom * _height); y++)
            {
                for (var x = (int)(left * _width); x < (int)(right * _width); x++)
                {
                    var c = _pixels[x, y];
                    all++;
                    if (matches(c))
                    {
                        near++;
                    }
                }
            }
            return all == 0 ? 0f : (float)near / all;
        }

        /// <summary>Writes the picture and lets the image go; the pixels stay for the checks.</summary>
        public void Save(string path)
        {
            Raylib.ExportImage(_image, path);
            Raylib.UnloadImage(_image);
            _image = default;
        }
    }
}
