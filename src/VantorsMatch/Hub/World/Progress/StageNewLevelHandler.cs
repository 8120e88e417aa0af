using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>
/// Turns new stage points into progression the player sees: the bar runs to the points and every stage level newly
/// reached plays its sequence in a popup-queue turn (<see cref="StageLevelUpSequence"/>), and a finished world hands
/// over to the next one (<see cref="NextWorldHandover"/>). Each level is paid and stored together, one by one, so a
/// quit part-way neither pays twice nor loses a later level.
/// </summary>
public sealed class StageNewLevelHandler : IStartable, IDisposable
{
    public const int MAX_STAGE_LEVEL = 3;
    private readonly HubEvents _hubEvents;
    private readonly HubCameraInput _cameraInput;
    private readonly IStageService _stages;
    private readonly UiStageScreenProvider _stageScreens;
    private readonly IUiService _ui;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IHubScreenProvider _hubScreen;
    private readonly StageLevelUpSequence _levelUp;
    private readonly NextWorldHandover _handover;
    private readonly ILogger _logger;
    private readonly HubEvents.StagePointsUpdatedHandler _onStagePointsUpdated;

    public StageNewLevelHandler(
        HubEvents hubEvents,
        HubCameraInput cameraInput,
        IStageService stages,
        UiStageScreenProvider stageScreens,
        IUiService ui,
        IInputBlockerService inputBlocker,
        IHubScreenProvider hubScreen,
        StageLevelUpSequence levelUp,
        NextWorldHandover handover,
        ILoggerFactory loggerFactory)
    {
        _hubEvents = hubEvents;
        _cameraInput = cameraInput;
        _stages = stages;
        _stageScreens = stageScreens;
        _ui = ui;
        _inputBlocker = inputBlocker;
        _hubScreen = hubScreen;
        _levelUp = levelUp;
        _handover = handover;
        _logger = loggerFactory.Create<StageNewLevelHandler>();
        _onStagePointsUpdated = OnStagePointsUpdated;
    }

    /// <summary>Raised once a level-up run has ended, whichever way; for those who wait for the sequence.</summary>
    public event Action? RunEnded;

    public void Start()
    {
        _hubEvents.OnStagePointsUpdated += _onStagePointsUpdated;
        _handover.Attach();
    }

    public void Dispose()
    {
        _hubEvents.OnStagePointsUpdated -= _onStagePointsUpdated;
        _handover.Detach();
    }

    public void OnStagePointsUpdated(int currentPoints, int currentStageLevel) =>
        UpdatePoints(currentPoints, currentStageLevel, CancellationToken.None).Forget(_logger.Exception);

    /// <summary>The bar runs to the points; every level the points newly reach plays its sequence, in order.</summary>
    public async Task UpdatePoints(int currentPoints, int currentStageLevel, CancellationToken cancellationToken)
    {
        try
        {
            var target = _stages.GetStageLevelForPoints(currentPoints);
            _hubScreen.Presenter?.BuildMode.HideBuildBackButton();
            var levels = _stages.GetStageLevels();
            var count = levels.Count;
            var level = currentStageLevel;
            while (true)
            {
                if (level > target)
                {
                    _cameraInput.Enable();
                    return;
                }
                var next = level + 1;
                var didLevelUp = level < target;
                var nextRequirement = count == 0 ? 0 : levels[Math.Min(next, count - 1)].ScoreRequirement;
                if (didLevelUp)
                {
                    _cameraInput.Disable();
                    _inputBlocker.AddInputBlock(this);
                }
                try
                {
                    if (_stageScreens.Presenter is UiStageScreenPresenter bar)
                    {
                        await bar.UpdatePoints(currentPoints, cancellationToken);
                    }
                }
                finally
                {
                    if (didLevelUp)
                    {
                        _cameraInput.Enable();
                        _inputBlocker.RemoveInputBlock(this);
                    }
                }
                if (next >= count && currentPoints >= nextRequirement)
                {
                    return;
                }
                if (didLevelUp && !await _levelUp.UnlockStage(next, count))
                {
                    return;
                }
                await _ui.ShowAllScreensAsync();
                level++;
            }
        }
        finally
        {
            RunEnded?.Invoke();
        }
    }
}
