using BenchmarkDotNet.Attributes;
using Host.Materials;
using Host.Objects;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Hub.World.Progress;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// Stage 2 of the largest world opening in a 540 x 960 window (llvmpipe under Xvfb): every plot of the stage drops,
/// opens and rises with its burst of sparks, as the level-up flow makes them, started again every two seconds while
/// the finger pans. A frame must stay well under 16.7 ms. Without a display it measures nothing.
/// </summary>
[MemoryDiagnoser]
public class StageRiseWindowBenchmarks
{
    private const int RESTART_FRAMES = 120;

    private readonly GameObjectTemplate _effect = StageUnlockEffect.CreateTemplate();
    private BenchWindow? _window;
    private HubBenchRig? _rig;
    private StageHandler? _stages;
    private List<ISubgrid> _plots = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(StageRiseWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        var host = _window.Host;
        _rig = HubBenchRig.Build(host.Loop, host.Scenes, host.RunFrames);
        foreach (var root in host.Scenes.GetSceneByName("Hub")!.RootObjects)
        {
            _stages ??= root.GetComponent<StageHandler>();
        }
        _plots = _stages!.GetStage(2)!.GetAllSubgrids();
        Shader.WarmUpAll();
        for (var i = 0; i < RESTART_FRAMES; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame()
    {
        if (_window == null)
        {
            return false;
        }
        if (_frame++ % RESTART_FRAMES == 0)
        {
            foreach (var plot in _plots)
            {
                StageNewLevelHandler.RisePlot(plot, false, _effect, _stages!.Transform);
            }
        }
        _rig!.MoveFinger();
        return _window.Host.RunFrame();
    }
}
