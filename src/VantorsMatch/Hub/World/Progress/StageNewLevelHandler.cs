using System.Numerics;
using Host.Container;
using Host.Input;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Building;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Queue;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>
/// Turns new stage points into progression the player sees: the bar runs to the points and every stage level newly
/// reached plays its sequence in a popup-queue turn (the reward dialog, then the flight to the opening stage as its
/// plots rise, or the world's polaroid at the last stage), and a finished world hands over to the next one. Each level
/// is paid and stored together, one by one, so a quit part-way neither pays twice nor loses a later level.
/// </summary>
public sealed class StageNewLevelHandler : IStartable, IDisposable
{
    public const int MAX_STAGE_LEVEL = 3;
    public const float TRANSITION_DELAY = 0.3f;
    public const float RISE_DEPTH = 5f;
    public const float RISE_SECONDS = 1f;
    public const float RISE_STAGGER = 0.05f;
    public const int RISE_TWEEN_ID = 6201;

    public const Key UNLOCK_STAGE_1_KEY = Key.F4;
    public const Key UNLOCK_STAGE_2_KEY = Key.F5;
    public const Key UNLOCK_STAGE_3_KEY = Key.F6;
    public const Key POINTS_1_KEY = Key.F7;
    public const Key POINTS_2_KEY = Key.F8;
    public const Key POINTS_3_KEY = Key.F9;

    private static readonly GameObjectTemplate DefaultUnlockEffect = StageUnlockEffect.CreateTemplate();

    private readonly HubEvents _hubEvents;
    private readonly HubCameraService _camera;
    private readonly HubCameraInput _cameraInput;
    private readonly StageHandlerProvider _stageHandlers;
    private readonly IStageService _stages;
    private readonly HomeStageUnlockedSettings _settings;
    private readonly UiStageScreenProvider _stageScreens;
    private readonly IUiService _ui;
    private readonly IQueueService _queue;
    private readonly WorldProvider _worlds;
    private readonly IGameProgressionDataService _progression;
    private readonly IRewardsApplier _rewards;
    private readonly IInputBlockerService _inputBlocker;
    private readonly IHotKeyHandler _hotKeys;
    private readonly IWorldUnlockService _worldUnlock;
    private readonly LinearBuildService _linearBuild;
    private readonly IPlayerDataService _playerData;
    private readonly ISyncedStorage<BackendBuildingData> _buildings;
    private readonly ITracker _tracker;
    private readonly IAttributionService _attribution;
    private readonly IHubScreenProvider _hubScreen;
    private readonly InputSystem _input;
    private readonly ILogger _logger;
    private readonly HubEvents.StagePointsUpdatedHandler _onStagePointsUpdated;
    private readonly Action _onCurrentWorldLoaded;
    private CancellationTokenSource _cancellationTokenSource = new();
    private bool _animationSkipped;

    public StageNewLevelHandler(
        HubEvents hubEvents,
        HubCameraService camera,
        HubCameraInput cameraInput,
        StageHandlerProvider stageHandlers,
        IStageService stages,
        HomeStageUnlockedSettings settings,
        UiStageScreenProvider stageScreens,
        IUiService ui,
        IQueueService queue,
        WorldProvider worlds,
        IGameProgressionDataService progression,
        IRewardsApplier rewards,
        IInputBlockerService inputBlocker,
        IHotKeyHandler hotKeys,
        IWorldUnlockService worldUnlock,
        LinearBuildService linearBuild,
        IPlayerDataService playerData,
        ISyncedStorages storages,
        ITracker tracker,
        IAttributionService attribution,
        IHubScreenProvider hubScreen,
        InputSystem input,
        ILoggerFactory loggerFactory)
    {
        _hubEvents = hubEvents;
        _camera = camera;
        _cameraInput = cameraInput;
        _stageHandlers = stageHandlers;
        _stages = stages;
        _settings = settings;
        _stageScreens = stageScreens;
        _ui = ui;
        _queue = queue;
        _worlds = worlds;
        _progression = progression;
        _rewards = rewards;
        _inputBlocker = inputBlocker;
        _hotKeys = hotKeys;
        _worldUnlock = worldUnlock;
        _linearBuild = linearBuild;
        _playerData = playerData;
        _buildings = storages.BackendBuildingDataStorage;
        _tracker = tracker;
        _attribution = attribution;
        _hubScreen = hubScreen;
        _input = input;
        _logger = loggerFactory.Create<StageNewLevelHandler>();
        _onStagePointsUpdated = OnStagePointsUpdated;
        _onCurrentWorldLoaded = OnCurrentWorldLoaded;
    }

    /// <summary>Raised once a level-up run has ended, whichever way; for those who wait for the sequence.</summary>
    public event Action? RunEnded;

    public void Start()
    {
        _cancellationTokenSource = new CancellationTokenSource();
        _hubEvents.OnStagePointsUpdated += _onStagePointsUpdated;
        _hubEvents.OnCurrentWorldLoaded += _onCurrentWorldLoaded;
        RegisterShortcuts();
    }

    public void Dispose()
    {
        UnregisterShortcuts();
        _hubEvents.OnStagePointsUpdated -= _onStagePointsUpdated;
        _hubEvents.OnCurrentWorldLoaded -= _onCurrentWorldLoaded;
        _cancellationTokenSource.Dispose();
    }

    public void OnStagePointsUpdated(int currentPoints, int currentStageLevel) =>
        UpdatePoints(currentPoints, currentStageLevel, CancellationToken.None).Forget(_logger.Exception);

    /// <summary>The bar runs to the points; every level the points newly reach plays its sequence, in order.</summary>
    public async Task UpdatePoints(int currentPoints, int currentStageLevel, CancellationToken cancellationToken)
    {
        try
        {
            var target = _stages.GetStageLevelForPoints(currentPoints);
            _hubScreen.Presenter?.HideBuildBackButton();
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
                if (didLevelUp && !await UnlockStage(next, count))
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

    /// <summary>The stage-reward dialog; the rewards are paid, and the level stored with them, once it has closed.</summary>
    public async Task ShowUnlockStagePopup(int newLevel)
    {
        _cameraInput.Disable();
        try
        {
            var world = CurrentWorld();
            var rewards = GetStageRewards(world, newLevel);
            await _ui.ShowDialogAsync<UiMetaRewardDialog>(new UiMetaRewardParameters { Rewards = rewards, DialogDialogType = MetaRewardDialogType.StageCompleted });
            PayAndStoreLevel(world, newLevel);
        }
        finally
        {
            _cameraInput.Enable();
        }
    }

    /// <summary>The flight to the opening stage and the rise of its plots; a touch after the flight skips the rises.</summary>
    public async Task ShowUnlockedStage(int nextStageLevel)
    {
        var handler = _stageHandlers.StageHandler ?? throw new InvalidOperationException("No world is loaded to open a stage in.");
        handler.UnlockStage(nextStageLevel);
        _hubEvents.OnStageLevelUpdated(nextStageLevel);
        var stage = handler.GetStage(nextStageLevel)
            ?? throw new InvalidOperationException("The world has no stage " + nextStageLevel + ".");
        var centerPoint = (stage.UnlockFocusPoint ?? stage.Transform).Position;
        var subgrids = stage.GetAllSubgrids();
        var interactableSubgrids = _linearBuild.GetActiveSubgridsToShow();
        _cameraInput.Disable();
        using var watch = new CancellationTokenSource();
        try
        {
            await _camera.MoveCameraToLookAt(centerPoint, _settings.TimeCameraTween, 0f, true, 0f, true, _cancellationTokenSource.Token);
            // Touches during the flight are not seen: the watch starts once the camera is there.
            WatchForTouch(watch.Token).Forget(_logger.Exception);
            handler.AnimateWorldStageDecorationsAsync(nextStageLevel).Forget(_logger.Exception);
            handler.AnimateFogAsync(nextStageLevel).Forget(_logger.Exception);
            try
            {
                await HostTask.Delay(_settings.TimeToWaitUnlockFx, _cancellationTokenSource.Token);
                await PlaySkippableUnlockStageAnimation(subgrids, interactableSubgrids);
            }
            catch (OperationCanceledException) when (_animationSkipped)
            {
                SkipUnlockStageAnimation(centerPoint, subgrids, interactableSubgrids);
            }
        }
        finally
        {
            watch.Cancel();
            _cameraInput.Enable();
        }
    }

    /// <summary>Each plot of the stage drops, opens and rises back with its effect, a little after the one before.</summary>
    public async Task PlaySkippableUnlockStageAnimation(IReadOnlyList<ISubgrid> subgrids, IReadOnlyList<ISubgrid> interactableSubgrids)
    {
        var token = _cancellationTokenSource.Token;
        var effect = _settings.UnlockedSubgridPfx.Count > 2 ? _settings.UnlockedSubgridPfx[2] : DefaultUnlockEffect;
        var parent = _stageHandlers.StageHandler?.Transform;
        foreach (var subgrid in subgrids)
        {
            RisePlot(subgrid, Contains(interactableSubgrids, subgrid), effect, parent);
            await HostTask.Delay(RISE_STAGGER, token);
        }
        await HostTask.Delay(_settings.TimeToShowSubgridsUnlocked, token);
    }

    /// <summary>
    /// One plot of an opening stage: it drops out of sight, opens, and rises back over a second with its effect. The
    /// rise is not tied to the sequence's token: a skip leaves running rises to finish on their own.
    /// </summary>
    public static void RisePlot(ISubgrid subgrid, bool interactable, GameObjectTemplate effect, Transform? effectParent)
    {
        ArgumentNullException.ThrowIfNull(subgrid);
        ArgumentNullException.ThrowIfNull(effect);
        var transform = subgrid.GetTransform();
        var position = transform.Position;
        transform.Position = position - new Vector3(0f, RISE_DEPTH, 0f);
        subgrid.SetUnlocked(true);
        subgrid.SetCubeBuildableState(interactable, false);
        if (effectParent != null)
        {
            var spawned = GameObject.Instantiate(effect, effectParent);
            spawned.Transform.Position = position;
        }
        _ = transform.MoveTo(position, RISE_SECONDS).WithId(RISE_TWEEN_ID);
    }

    /// <summary>Every plot of the stage opens where it stands; the camera stays where its flight took it.</summary>
    public void SkipUnlockStageAnimation(Vector3 centerPoint, IReadOnlyList<ISubgrid> subgrids, IReadOnlyList<ISubgrid> interactableSubgrids)
    {
        _camera.ReleaseControl();
        foreach (var subgrid in subgrids)
        {
            subgrid.SetUnlocked(true);
            subgrid.SetCubeBuildableState(Contains(interactableSubgrids, subgrid), false);
        }
        _animationSkipped = false;
        _cancellationTokenSource.Dispose();
        _cancellationTokenSource = new CancellationTokenSource();
    }

    public void OnSkipAnimationTriggered()
    {
        _animationSkipped = true;
        _cancellationTokenSource.Cancel();
    }

    /// <summary>After a short pause, the next world, if it is due; the player's control comes back in every case.</summary>
    public async Task UnlockNewWorldIfRequired()
    {
        _inputBlocker.AddInputBlock(this);
        try
        {
            await HostTask.Delay(TRANSITION_DELAY);
            await _worldUnlock.UnlockNextWorldIfApplicableAsync();
        }
        finally
        {
            _camera.SetAllowPlayerInput(true);
            _inputBlocker.RemoveInputBlock(this);
            _cameraInput.Enable();
            _camera.ReleaseControl();
        }
    }

    /// <summary>The rewards of the first stage-unlock entry of that level.</summary>
    public static IReadOnlyList<IReward> GetStageRewards(IWorld currentWorld, int newLevel)
    {
        ArgumentNullException.ThrowIfNull(currentWorld);
        foreach (var unlock in currentWorld.StageUnlocks.StageUnlocksList)
        {
            if (unlock.StageLevel == newLevel)
            {
                return unlock.StageRewards.Rewards ?? [];
            }
        }
        throw new InvalidOperationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "No rewards for world {0} stage level {1}", currentWorld.Id, newLevel));
    }

    public void HandleRewards(int newLevel)
    {
        foreach (var unlock in CurrentWorld().StageUnlocks.StageUnlocksList)
        {
            if (unlock.StageLevel == newLevel)
            {
                _rewards.HandleRewards(unlock.StageRewards.Rewards ?? [], GoldTransactionId.StageUnlock);
            }
        }
    }

    /// <summary>True when every piece of the world that scores is placed; pieces of the lowest score tier do not count.</summary>
    public bool IsAllStandardBuildingsPlacedInWorld(string worldName)
    {
        if (_progression.GetWorld(worldName) is not { } world)
        {
            return false;
        }
        var placed = _playerData.GetBuildingData().GetAllBuildingsPlaced(world);
        foreach (var buildable in world.UnlockableSetPieces)
        {
            if (buildable.SetPiece.Score != WorldScoreTier.Tier0 && !placed.Contains(buildable.SetPiece.Id))
            {
                return false;
            }
        }
        return true;
    }

    public void RegisterShortcuts()
    {
        _hotKeys.BindHotKey(() => ShowUnlockedStage(1).Forget(_logger.Exception), "Unlock stage 1", false, UNLOCK_STAGE_1_KEY);
        _hotKeys.BindHotKey(() => ShowUnlockedStage(2).Forget(_logger.Exception), "Unlock stage 2", false, UNLOCK_STAGE_2_KEY);
        _hotKeys.BindHotKey(() => ShowUnlockedStage(3).Forget(_logger.Exception), "Unlock stage 3", false, UNLOCK_STAGE_3_KEY);
        _hotKeys.BindHotKey(() => _hubEvents.OnStagePointsUpdated(4, 0), "Update stage points 1", false, POINTS_1_KEY);
        _hotKeys.BindHotKey(() => _hubEvents.OnStagePointsUpdated(9, 1), "Update stage points 2", false, POINTS_2_KEY);
        _hotKeys.BindHotKey(() => _hubEvents.OnStagePointsUpdated(14, 2), "Update stage points 3", false, POINTS_3_KEY);
    }

    public void UnregisterShortcuts()
    {
        foreach (var key in (ReadOnlySpan<Key>)[UNLOCK_STAGE_1_KEY, UNLOCK_STAGE_2_KEY, UNLOCK_STAGE_3_KEY, POINTS_1_KEY, POINTS_2_KEY, POINTS_3_KEY])
        {
            _hotKeys.UnbindHotKey(key);
        }
    }

    private void OnCurrentWorldLoaded()
    {
        var stored = _stages.GetCurrentStageLevel();
        var level = _stages.GetStageLevelForPoints(_stages.GetStagePoints());
        if (stored < level)
        {
            // One stage a load, paid without a dialog: a run that was cut short before its payment is caught up here.
            PayAndStoreLevel(CurrentWorld(), stored + 1);
        }
        if (level == MAX_STAGE_LEVEL && _worldUnlock.ShouldUnlockNextWorld().Due)
        {
            AutoLoadNextWorld().Forget(_logger.Exception);
        }
    }

    private async Task AutoLoadNextWorld()
    {
        var turn = await _queue.Queue((int)QueuePriorityType.AutoLoadNextWorld);
        try
        {
            await UnlockNewWorldIfRequired();
        }
        finally
        {
            turn.TrySetResult();
        }
    }

    /// <summary>The sequence of one level in its queue turn; false when the run ends with it.</summary>
    private async Task<bool> UnlockStage(int next, int count)
    {
        var turn = await _queue.Queue((int)QueuePriorityType.StageUnlockSequence);
        try
        {
            await _ui.HideAllScreensAsync();
            var world = CurrentWorld();
            if (next != count - 1)
            {
                await ShowUnlockStagePopup(next);
                await ShowUnlockedStage(next);
            }
            else
            {
                _hubEvents.OnStageLevelUpdated(next);
                await _ui.ShowDialogAsync<UiPolaroidDialog>(new UiPolaroidDialogParameters(world, next));
                await ShowUnlockStagePopup(next);
            }
            if (next != MAX_STAGE_LEVEL)
            {
                _hubScreen.Presenter?.ShowBuildBackButton();
                await _linearBuild.ShowAvailableBuildings();
                return true;
            }
            if (IsAllStandardBuildingsPlacedInWorld(world.Id))
            {
                _tracker.Track(new WorldCompleted((int)world.WorldIndex));
                _attribution.SendWorldCompleteEvent((int)world.WorldIndex);
            }
            var all = _progression.GetAllWorlds();
            if (all.Count > 0 && string.Equals(all[^1].Id, world.Id, StringComparison.Ordinal))
            {
                _hubScreen.Presenter?.ShowBuildBackButton();
                turn.TrySetResult();
                await _ui.ShowAllScreensAsync();
                return false;
            }
            _hubScreen.Presenter?.HideBuildUi();
            await UnlockNewWorldIfRequired();
            return false;
        }
        catch
        {
            // A failed sequence must not leave the hub locked: the player gets the world and the build button back.
            _inputBlocker.RemoveInputBlock(this);
            _cameraInput.Enable();
            _camera.ReleaseControl();
            _hubScreen.Presenter?.ShowBuildBackButton();
            throw;
        }
        finally
        {
            turn.TrySetResult();
        }
    }

    private void PayAndStoreLevel(IWorld world, int level)
    {
        // Together, with no wait between them: a level stored is a level paid.
        HandleRewards(level);
        _buildings.Update(record => record.UpdateStageLevel(world.Id, level));
    }

    private IWorld CurrentWorld() =>
        _worlds.CurrentWorld is { } current ? _progression.GetWorld(current.Id) ?? current : throw new InvalidOperationException("No world is current.");

    private async Task WatchForTouch(CancellationToken token)
    {
        try
        {
            while (true)
            {
                await HostTask.NextFrame(token);
                var touches = _input.Touches;
                for (var i = 0; i < touches.Count; i++)
                {
                    if (touches[i].Phase == PointerPhase.Began)
                    {
                        OnSkipAnimationTriggered();
                        break;
                    }
                }
            }
        }
        catch (OperationCanceledException)
        {
            // The stage opening is over.
        }
    }

    private static bool Contains(IReadOnlyList<ISubgrid> subgrids, ISubgrid subgrid)
    {
        for (var i = 0; i < subgrids.Count; i++)
        {
            if (ReferenceEquals(subgrids[i], subgrid))
            {
                return true;
            }
        }
        return false;
    }
}
