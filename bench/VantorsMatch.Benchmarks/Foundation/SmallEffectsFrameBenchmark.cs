/*
 * Measures one simulated frame of a headless host whose scene holds Decorations animated objects,
 * followed by one poll of the hot keys. Setup builds the scene, binds two hot keys and runs ten
 * frames, so first-frame work is done before measuring. The hot key actions only add to _heard,
 * which Frame returns so the work has a visible result.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Raylib_cs;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.HotKeys;

namespace VantorsMatch.Benchmarks.Foundation;

/// <summary>
/// One frame of a hub full of the always-running decorations (togglers, movers, spinners, blinking lights) with the
/// test build's hot keys polled and one of them pressed: once warm this must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SmallEffectsFrameBenchmark
{
    private HeadlessGameHost _host = null!;
    private HotKeyHandler _hotKeys = null!;
    private int _heard;

    [Params(200)]
    public int Decorations { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGameHost();
        var scene = _host.Scenes.CreateScene("Hub");
        for (var i = 0; i < Decorations; i++)
        {
            // At 200 decorations this loop makes 200 roots, 400 children and 800 components.
            var root = scene.CreateGameObject("Decoration " + i);
            // The toggler and the interval blinker below are given this same list, so both act on
            // the same two children.
            var children = new List<GameObject> { root.CreateChild("A"), root.CreateChild("B") };
            root.Transform.LocalScale = new Vector3(2.5f, 1, 1);
            root.AddComponent<AnimationObjectToggler>(t => { t.ObjectList = children; t.Controller = root.Transform; });
            root.AddComponent<QuorvaleMoveOverTime>(m => m.EndLocalPosition = Vector3.UnitY);
            root.AddComponent<QuorvaleRotationOverTime>(r => r.RotationSpeed = new Vector3(0, 0, 45));
            root.AddComponent<TurnOnAndOffAtIntervals>(t => { t.TargetObjects = children; t.TimeOn = 0.3f; t.TimeOff = 0.2f; });
        }

        // The handler reads the input of this host's own loop, the one Frame presses keys on.
        _hotKeys = new HotKeyHandler(InputSystem.Of(_host.Loop));
        _hotKeys.BindHotKey(() => _heard++, "Unlock stage 1", false, Key.One, Key.Two);
        _hotKeys.BindHotKey(() => _heard++, "Toggle bot autoplay", false, Key.B);
        _host.RunFrames(10, 1.0 / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        // The order matters: the key is pressed first, the frame then runs with it, and the hot
        // keys are polled last.
        InputSystem.Of(_host.Loop).Simulated.PressKey(Key.B);
        _host.RunFrame(1.0 / 60);
        _hotKeys.Tick();
        return _heard;
    }
}
