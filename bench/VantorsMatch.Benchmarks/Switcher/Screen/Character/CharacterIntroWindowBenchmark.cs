using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Benchmarks.Switcher.Screen.Character;

/// <summary>
/// The intro's worst frame, in a 540 x 960 window (llvmpipe under Xvfb): the level's objective units set and the
/// colour check rebuilding the cube ten times over (a level of all six colours on a cube that never shows them), then
/// the frame drawn. It must stay under 50 ms. Without a display it says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class CharacterIntroWindowBenchmark
{
    private BenchWindow? _window;
    private CharacterView _view = null!;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(CharacterIntroWindowBenchmark), 540, 960);
        if (_window == null)
        {
            return;
        }
        var scene = _window.Host.Scenes.CreateScene("Board");
        var camera = scene.CreateGameObject("Camera").AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 3f;
        });
        camera.Transform.Position = new Vector3(0f, 1.4f, -10f);
        var design = CharacterDesignLoader.Load(ApplicationInfo.DefaultShippedDataPath());
        _view = CharacterRigBuilder.Build(scene, design);
        _view.SetColorsOnBoard([0, 1, 2, 3, 4, 5]);
        _view.StartWithoutIntro();
        Shader.WarmUpAll();
        _window.Host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public int RebuildFrame()
    {
        if (_window == null)
        {
            return 0;
        }
        // No scramble: a solved cube shows only two colours, so every rebuild fails the check.
        _view.SetCubeStartMoves(0, true);
        _view.EnableAllColors();
        _window.Host.RunFrame();
        return _view.CubeVisualProgression!.ColorRetries;
    }
}
