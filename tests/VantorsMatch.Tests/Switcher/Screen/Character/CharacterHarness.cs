using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Scenes;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Tests.Switcher.Screen.Character;

/// <summary>
/// The HUD character from the shipped design data in a scene of its own, under an orthographic camera that looks at it
/// as the board's camera does, with the visual random sources seeded.
/// </summary>
internal sealed class CharacterHarness
{
    public const string SCENE = "CharacterTest";

    private static readonly Lazy<CharacterDesignSo> ShippedDesign = new(() => CharacterDesignLoader.Load(ApplicationInfo.DefaultShippedDataPath()));

    private readonly Action _runFrame;

    public CharacterHarness(GameHost host, Action runFrame, int seed = 7)
    {
        Host = host;
        _runFrame = runFrame;
        Scene = host.Scenes.CreateScene(SCENE);
        Camera = Scene.CreateGameObject("Camera").AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 2f;
            c.BackgroundColor = Background;
            c.NearClipPlane = 0.1f;
            c.FarClipPlane = 50f;
        });
        Camera.Transform.Position = new Vector3(0f, 1.4f, -10f);
        View = CharacterRigBuilder.Build(Scene, Design);
        View.Random = new Random(seed);
        Cube.Random = new Random(seed + 1);
    }

    public static Color Background { get; } = new(0, 25, 87, 255);

    public static CharacterDesignSo Design => ShippedDesign.Value;

    public GameHost Host { get; }

    public Scene Scene { get; }

    public Camera Camera { get; }

    public CharacterView View { get; }

    public VantorsCubeVisualProgression Cube => View.CubeVisualProgression!;

    public void RunFrame() => _runFrame();

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _runFrame();
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Runs the call on the loop, as the board's calls run: at once headless, at the next frame in a window.</summary>
    public void Do(Action action)
    {
        if (Host is HeadlessGameHost headless)
        {
            headless.Invoke(action);
            return;
        }
        Host.Loop.SynchronizationContext.Post(_ => action(), null);
        RunFrame();
    }

    /// <summary>Builds the cube scrambled by the units, and walks the character in or puts it in place at once.</summary>
    public void Begin(int units, bool hideColorSides, bool walkIn)
    {
        Do(() =>
        {
            View.SetCubeStartMoves(units, hideColorSides);
            if (walkIn)
            {
                View.PlayEnterHud(CancellationToken.None);
            }
            else
            {
                View.StartWithoutIntro();
            }
        });
    }

    /// <summary>The board intro's calls to the character, with its waits, for a level of those colours and units.</summary>
    public void PlayIntro(int[] colors, int units)
    {
        Do(() =>
        {
            View.SetCubeStartMoves(units, true);
            View.SetColorsOnBoard(colors);
            View.PlayEnterHud(CancellationToken.None);
        });
        RunSeconds(1.3f);
        foreach (var color in colors)
        {
            Do(() => View.EnableCubeColor(color, false));
            RunFrames(6);
        }
        Do(View.BringCubeBack);
        RunSeconds(0.9f);
        Do(() =>
        {
            View.PlayIntroSpin(CancellationToken.None);
            View.EnableAllColors();
        });
        RunSeconds(1f);
    }
}
