/*
 * Binds six debug keys in Start and unbinds them in Dispose. Three play the opening of a stage
 * directly through StageUnlockAnimation, with no reward dialog and no StageLevelPayment. The other
 * three raise the stage-points event, which StageNewLevelHandler answers with its full run.
 */
using Host.Container;
using Host.Input;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.HotKeys;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>Debug keys that open a stage or set the stage points, to play the level-up sequences by hand.</summary>
public sealed class StageDebugHotKeys : IStartable, IDisposable
{
    public const Key UNLOCK_STAGE_1_KEY = Key.F4;
    public const Key UNLOCK_STAGE_2_KEY = Key.F5;
    public const Key UNLOCK_STAGE_3_KEY = Key.F6;
    public const Key POINTS_1_KEY = Key.F7;
    public const Key POINTS_2_KEY = Key.F8;
    public const Key POINTS_3_KEY = Key.F9;

    private readonly IHotKeyHandler _hotKeys;
    private readonly HubEvents _hubEvents;
    private readonly StageUnlockAnimation _animation;
    private readonly ILogger _logger;

    public StageDebugHotKeys(IHotKeyHandler hotKeys, HubEvents hubEvents, StageUnlockAnimation animation, ILoggerFactory loggerFactory)
    {
        _hotKeys = hotKeys;
        _hubEvents = hubEvents;
        _animation = animation;
        _logger = loggerFactory.Create<StageDebugHotKeys>();
    }

    public void Start() => RegisterShortcuts();

    public void Dispose() => UnregisterShortcuts();

    public void RegisterShortcuts()
    {
        // The key press cannot await the animation, so a failure, such as no world being loaded,
        // goes to the logger.
        _hotKeys.BindHotKey(() => _animation.ShowUnlockedStage(1).Forget(_logger.Exception), "Unlock stage 1", false, UNLOCK_STAGE_1_KEY);
        _hotKeys.BindHotKey(() => _animation.ShowUnlockedStage(2).Forget(_logger.Exception), "Unlock stage 2", false, UNLOCK_STAGE_2_KEY);
        _hotKeys.BindHotKey(() => _animation.ShowUnlockedStage(3).Forget(_logger.Exception), "Unlock stage 3", false, UNLOCK_STAGE_3_KEY);
        // The second argument is the level the run starts from, whatever level is stored: 4 points
        // from level 0 here, and a sequence plays only if those points reach a higher level.
        _hotKeys.BindHotKey(() => _hubEvents.OnStagePointsUpdated(4, 0), "Update stage points 1", false, POINTS_1_KEY);
        _hotKeys.BindHotKey(() => _hubEvents.OnStagePointsUpdated(9, 1), "Update stage points 2", false, POINTS_2_KEY);
        _hotKeys.BindHotKey(() => _hubEvents.OnStagePointsUpdated(14, 2), "Update stage points 3", false, POINTS_3_KEY);
    }

    public void UnregisterShortcuts()
    {
        // Unbinding goes by key alone, so a key bound in RegisterShortcuts must also be listed
        // here or it outlives this object.
        foreach (var key in (ReadOnlySpan<Key>)[UNLOCK_STAGE_1_KEY, UNLOCK_STAGE_2_KEY, UNLOCK_STAGE_3_KEY, POINTS_1_KEY, POINTS_2_KEY, POINTS_3_KEY])
        {
            _hotKeys.UnbindHotKey(key);
        }
    }
}
