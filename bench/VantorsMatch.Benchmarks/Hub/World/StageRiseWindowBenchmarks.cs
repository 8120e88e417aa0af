using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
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
public class StageRiseWindowBenchmarks : PannedHubWindowBenchmark
{
    private const int RESTART_FRAMES = 120;

    private readonly GameObjectTemplate _effect = StageUnlockEffect.CreateTemplate();
    private HubBenchRig? _rig;
    private StageHandler? _stages;
    private List<ISubgrid> _plots = new();
    private int _frame;

    protected override Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames)
    {
        _rig = HubBenchRig.Build(loop, scenes, runFrames);
        foreach (var root in scenes.GetSceneByName("Hub")!.RootObjects)
        {
            _stages ??= root.GetComponent<StageHandler>();
        }
        _plots = _stages!.GetStage(2)!.GetAllSubgrids();
        return Step;
    }

    private void Step()
    {
        if (_frame++ % RESTART_FRAMES == 0)
        {
            foreach (var plot in _plots)
            {
                StageUnlockAnimation.RisePlot(plot, false, _effect, _stages!.Transform);
            }
        }
        _rig!.MoveFinger();
    }
}
