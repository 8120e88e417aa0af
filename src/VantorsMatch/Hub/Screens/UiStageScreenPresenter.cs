/*
 * Links the stage service, the progress model and the bar's view. Start loads the world's icon,
 * then fills the model from the service, and SetValues pushes the whole state to the view. After
 * that, model changes reach the view through OnModelChanged, service events drive the preview and
 * the visibility, and presses on the view open dialogs. The stage index ties the model's
 * thresholds, the reward lists and the ticks together, so all three must keep the service's stage
 * order.
 */
using Host.Container;
using Host.Drawing;
using Host.Tasks;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Keeps the stage bar in step with the world: it fills to the points, previews the piece being built, runs to new
/// points when the level-up flow asks, and opens the reward preview of a stage or the info dialog on a press.
/// </summary>
public sealed class UiStageScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const string NO_PREVIEW_MESSAGE = "No preview - user have maxed this world";

    private readonly IUiStageScreenView _screen;
    private readonly IStageService _stages;
    private readonly IUiWorldProgressView _view;
    private readonly UiWorldProgressModel _model;
    private readonly IAssetProvider _assets;
    private readonly IUiService _ui;
    private readonly ILocalizationService _localization;
    private readonly ILogger _logger;
    /// <summary>
    /// Handles this presenter must give back; Dispose releases each one and empties the list.
    /// </summary>
    private readonly List<AssetLoadHandle<Sprite>> _handles = new();
    /// <summary>
    /// Indexed by stage, like the thresholds; SetValues rebuilds it from the service.
    /// </summary>
    private readonly List<IReadOnlyList<IReward>> _stageRewardsList = new();
    private readonly HubEvents.StagePointsPreviewUpdatedHandler _onPreviewPoints;
    private readonly HubEvents.ShowStageUi _onShow;
    private readonly HubEvents.HideStageUi _onHide;
    private readonly Action<int, RectTransform?> _onRewardPreview;
    private readonly Action _onInfo;
    private readonly Action<string> _onModelChanged;
    private IWorld? _world;
    /// <summary>
    /// The last stage's requirement, or 0 without stages. StartAsync sets it; SetValues uses it as
    /// the bar's maximum and IsFinalRewardReached as the finish.
    /// </summary>
    private int _lastRewardPoints;

    public UiStageScreenPresenter(IUiStageScreenView screen, IStageService stages, IUiWorldProgressView view, UiWorldProgressModel model,
        IAssetProvider assets, IUiService ui, ILocalizationService localization, ILoggerFactory loggerFactory)
    {
        _screen = screen;
        _stages = stages;
        _view = view;
        _model = model;
        _assets = assets;
        _ui = ui;
        _localization = localization;
        _logger = loggerFactory.Create<UiStageScreenPresenter>();
        _onPreviewPoints = OnPreviewPoints;
        _onShow = OnShowStageUi;
        _onHide = OnHideStageUi;
        _onRewardPreview = OnRewardPreviewButtonClicked;
        _onInfo = OnProgressBarButtonClicked;
        _onModelChanged = OnModelChanged;
        // Events are attached here and not in Start, so a show request can arrive before the icon
        // has loaded; SetValues then draws the model's empty defaults, and StartAsync draws again
        // when it finishes.
        _stages.OnStagePointsPreviewUpdated += _onPreviewPoints;
        _stages.OnShowStageUi += _onShow;
        _stages.OnHideStageUi += _onHide;
        _model.PropertyChanged += _onModelChanged;
        _view.OnRewardPreviewButtonClicked += _onRewardPreview;
        _view.OnProgressBarButtonClicked += _onInfo;
    }

    public UiWorldProgressModel Model => _model;

    public void Start() => StartAsync().Forget(_logger.Exception);

    public void Dispose()
    {
        foreach (var handle in _handles)
        {
            _assets.Release(handle);
        }
        _handles.Clear();
        _stages.OnStagePointsPreviewUpdated -= _onPreviewPoints;
        _stages.OnShowStageUi -= _onShow;
        _stages.OnHideStageUi -= _onHide;
        _model.PropertyChanged -= _onModelChanged;
        _view.OnRewardPreviewButtonClicked -= _onRewardPreview;
        _view.OnProgressBarButtonClicked -= _onInfo;
    }

    /// <summary>
    /// Pushes everything directly, because the model's setters stay silent for most unchanged
    /// values and a freshly shown bar could not rely on their events.
    /// </summary>
    public void SetValues()
    {
        _view.UpdateMaxValue(_lastRewardPoints);
        _view.UpdateWorldName(WorldName());
        _view.UpdateWorldSprite(_model.WorldSprite);
        _view.SetPoints(_model.Points);
        _view.UpdateRewardCheckpoints(_model.StepsThreshold);
        _view.UpdatePositivePreviewPoints(_model.PositivePoints);
        _stageRewardsList.Clear();
        foreach (var unlock in _stages.GetStageLevels())
        {
            // A stage without rewards adds an empty list instead of being skipped; otherwise the
            // lists of later stages would slip to the wrong index.
            _stageRewardsList.Add(unlock.StageRewards.Rewards ?? []);
        }
        _view.MarkFinalRewardComplete(IsFinalRewardReached(_model.Points));
    }

    /// <summary>The bar runs straight to the points, then the preview clears.</summary>
    public async Task UpdatePoints(int targetPoints, CancellationToken cancellationToken)
    {
        // The target moves first and the points only after the animation, because setting Points
        // makes OnModelChanged jump the bar to its value. If the awaited animation throws, the
        // points and the preview keep their old values.
        _model.UpdateTargetPoints(targetPoints);
        await _view.UpdatePoints(_model.TargetPoints, cancellationToken);
        _model.Points = targetPoints;
        _model.PositivePoints = 0;
        _view.MarkFinalRewardComplete(IsFinalRewardReached(targetPoints));
    }

    public void OnPreviewPoints(ISetPiece setPiece, bool removeBuilding)
    {
        ArgumentNullException.ThrowIfNull(setPiece);
        // The preview is a total, not a gain: with 40 points and a piece worth 15 the model gets
        // 55. Removing a building clears it.
        _model.PositivePoints = removeBuilding ? 0 : _model.Points + _stages.GetWorldScore(setPiece.Score);
    }

    public void OnShowStageUi()
    {
        SetValues();
        _screen.SetVisible(true);
    }

    public void OnHideStageUi() => _screen.SetVisible(false);

    public void OnRewardPreviewButtonClicked(int rewardIndex, RectTransform? anchor)
    {
        var steps = _model.StepsThreshold;
        // Leaves when the index has no reward list, when there are no stages, or when the last
        // requirement is reached. With steps 0, 10, 30 and 60, 60 points open no preview for any
        // tick.
        if (rewardIndex >= _stageRewardsList.Count || steps.Count == 0 || _model.Points >= steps[^1])
        {
            _logger.Info(NO_PREVIEW_MESSAGE);
            return;
        }
        // A negative index comes from a press on the bar itself and asks for the next stage not
        // yet reached. With steps 0, 10, 30 and 60 and 10 points, stage 1 is passed and the search
        // stops at stage 2.
        if (rewardIndex < 0)
        {
            rewardIndex = 1;
            while (rewardIndex < steps.Count - 1 && _model.Points >= steps[rewardIndex])
            {
                rewardIndex++;
            }
            // The last stage has no tick, so its dialog is anchored to the final reward button.
            anchor = rewardIndex == steps.Count - 1 ? _view.GetRewardPreviewButtonRectTransform() : TickAnchor(rewardIndex);
        }
        // The dialog gets the points still missing, counted from the target: step 30 with a target
        // of 10 gives 20. For a stage already passed the difference is zero or negative.
        var parameters = new UiStageRewardPreviewDialogParameters(steps[rewardIndex] - _model.TargetPoints, _stageRewardsList[rewardIndex], anchor);
        _ui.ShowDialogAsync<UiStageRewardPreviewDialog>(parameters).Forget(_logger.Exception);
    }

    public void OnProgressBarButtonClicked() =>
        _ui.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.ProgressBarInfo, null, false)).Forget(_logger.Exception);

    /// <summary>Reached at the last requirement and beyond it: points past the end still count as the final reward.</summary>
    public bool IsFinalRewardReached(int points) => _model.StepsThreshold.Count > 0 && points >= _lastRewardPoints;

    private async Task StartAsync()
    {
        _screen.SetVisible(false);
        _world = _stages.GetCurrentWorld();
        Sprite? sprite = null;
        if (_world?.VisualElements.SimplifiedIconReferenceKey is { Length: > 0 } key)
        {
            var handle = _assets.LoadAssetAsync<Sprite>(key);
            // Stored before the await, so Dispose can release the handle even while the load is
            // pending or after it has failed.
            _handles.Add(handle);
            try
            {
                // A failed load leaves the sprite null and startup goes on; a cancellation is not
                // caught here and ends StartAsync before the model is filled.
                sprite = await handle.Task;
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                // The badge then shows its plain face; the bar does not depend on the picture.
                _logger.Debug("No world icon under " + key + ": " + exception.Message);
            }
        }
        // The model holds the world's id, not its display name. Its change only triggers the
        // update; the text shown comes from WorldName, which reads _world, so that field must be
        // set first.
        _model.WorldName = _world?.Id ?? string.Empty;
        _model.WorldSprite = sprite;
        var steps = new List<int>();
        foreach (var unlock in _stages.GetStageLevels())
        {
            steps.Add(unlock.ScoreRequirement);
        }
        // The thresholds go in before the points, because a rise in Points works out the stage
        // level from them.
        _model.StepsThreshold = steps;
        _model.Points = _stages.GetStagePoints();
        // StageLevel ignores lower values, so the service's level counts only when it is above the
        // one just worked out from the points.
        _model.StageLevel = _stages.GetCurrentStageLevel();
        _model.TargetPoints = _model.Points;
        _model.PositivePoints = 0;
        // Must be set before SetValues, which takes the bar's maximum and the final reward check
        // from it.
        _lastRewardPoints = steps.Count > 0 ? steps[^1] : 0;
        SetValues();
    }

    private RectTransform? TickAnchor(int stage)
    {
        // Ticks begin at stage 1, so stage 2 is child 1. The result is null when that child or its
        // UiRewardTick is missing.
        var parent = _view.GetRewardTicksParent();
        return stage - 1 < parent.ChildCount && parent.GetChild(stage - 1).GameObject.GetComponent<UiRewardTick>() is { } tick
            ? tick.BackgroundButtonRect
            : null;
    }

    public override void OnSelectedLocaleChanged() => _view.UpdateWorldName(WorldName());

    private string WorldName() => _world != null ? _localization.GetString(_world.NameLocalizedStringData) : string.Empty;

    private void OnModelChanged(string property)
    {
        // TargetPoints has no case: UpdatePoints hands the target to the view itself, as an
        // animation it can await.
        switch (property)
        {
            case nameof(UiWorldProgressModel.StepsThreshold):
            case nameof(UiWorldProgressModel.StageLevel):
                _view.UpdateMaxValue(_model.StepsThreshold.Count > 0 ? _model.StepsThreshold[^1] : 0);
                break;
            case nameof(UiWorldProgressModel.WorldName):
                _view.UpdateWorldName(WorldName());
                break;
            case nameof(UiWorldProgressModel.WorldSprite):
                _view.UpdateWorldSprite(_model.WorldSprite);
                break;
            case nameof(UiWorldProgressModel.Points):
                _view.SetPoints(_model.Points);
                break;
            case nameof(UiWorldProgressModel.PositivePoints):
                _view.UpdatePositivePreviewPoints(_model.PositivePoints);
                break;
        }
    }
}
