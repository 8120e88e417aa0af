/*
 * Shows a reward as a panel on the screen-space canvas and plays one tween sequence that fades,
 * scales and lifts it from the canvas point of a world position. Start has to run first, because
 * it fetches the canvas and builds the projector that Animate needs. Each Animate call clones the
 * template, fills the clone, kills the sequence before it and starts a new one, so a single
 * sequence is tracked at a time. Dispose stops that sequence and lets go of the canvas, after
 * which Animate does nothing.
 */
using System.Numerics;
using Host.Container;
using Host.Objects;
using Host.Scenes;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// A set piece's reward as a panel that rises and fades in over its plot: one reward shows its own icon and
/// amount (a set piece its model's picture), several show the chest of the piece's price tier. Each panel stays, switched off, after its rise.
/// </summary>
public sealed class RewardPanelAnimator : IStartable, IDisposable
{
    public const int SEQUENCE_ID = 4901;

    private readonly MetaBuildingSettings _settings;
    private readonly RewardUtils _rewardUtils;
    private readonly ScreenSpaceCanvasService _screenSpaceCanvas;
    private readonly Scene _scene;
    private readonly IInputBlockerService _inputBlocker;
    private readonly HubCameraService _camera;
    private readonly Visuals.ModelIconRenderer _icons;
    /// <summary>
    /// Null before Start and again after Dispose, so it also serves as the ready flag that Animate
    /// tests.
    /// </summary>
    private RectTransform? _canvas;
    private BuildCardPlacer? _projector;
    private Sequence? _rewardSequence;

    public RewardPanelAnimator(MetaBuildingSettings settings, RewardUtils rewardUtils, ScreenSpaceCanvasService screenSpaceCanvas, Scene scene,
        IInputBlockerService inputBlocker, HubCameraService camera, Visuals.ModelIconRenderer icons)
    {
        _settings = settings;
        _rewardUtils = rewardUtils;
        _screenSpaceCanvas = screenSpaceCanvas;
        _scene = scene;
        _inputBlocker = inputBlocker;
        _camera = camera;
        _icons = icons;
    }

    /// <summary>The last panel made, or none.</summary>
    public UiRewardPanel? LastPanel { get; private set; }

    public void Start()
    {
        _canvas = _screenSpaceCanvas.GetRectTransform();
        _projector = new BuildCardPlacer(_camera.Camera) { Parent = _canvas };
    }

    public void Animate(IReadOnlyList<IReward> rewards, Vector3 worldPosition, WorldPriceTier priceTier)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // The pattern rejects a null canvas as well as one whose object is destroyed; on this
        // return LastPanel keeps its earlier value.
        if (_canvas is not { GameObject.IsDestroyed: false } canvas || _projector == null)
        {
            return;
        }
        // A missing prefab is built once and written back into the settings, so later calls clone
        // the same template.
        var template = _settings.BuildingRewardPrefab ??= UiRewardPanelTemplate.Create();
        var panelObject = GameObject.Instantiate(template, canvas.Transform);
        var panel = panelObject.GetComponent<UiRewardPanel>() ?? throw new InvalidOperationException("The reward panel template has no UiRewardPanel.");
        if (panelObject.GetComponent<Image>() is { } own)
        {
            own.Enabled = false;
        }
        // Only a count of exactly one is shown as itself; an empty list takes the other branch and
        // gets the chest.
        if (rewards.Count == 1)
        {
            // Runs before the picture is looked up, so a set piece without a rendered icon keeps
            // what is set here.
            _rewardUtils.UpdateRewardPanel(panel, _rewardUtils.CreateUiRewardData(rewards[0]));
            // A set piece has no drawn icon: the panel shows the still render of its model.
            if (rewards[0] is SetPieceReward setPiece && _icons.GetIconByKey(setPiece.SetPiece.IconReferenceKey) is { } picture)
            {
                panel.SetPicture(picture);
            }
        }
        else
        {
            panel.SetSprite(_rewardUtils.GetChestSprite(priceTier), false);
        }
        var rect = RectTransform.Of(panelObject);
        // Zero or a negative size in the settings counts as unset and falls back to the template's
        // size.
        var size = _settings.BuildingRewardSize > 0f ? _settings.BuildingRewardSize : UiRewardPanelTemplate.SIZE;
        rect.SizeDelta = new Vector2(size, size);
        // Projected once: the tween keeps this X and only raises Y, so the panel does not follow
        // the plot if the camera moves. A start of (100, 200) with a distance of 80 ends at (100,
        // 280).
        var start = _projector.ToCanvasPoint(worldPosition);
        rect.AnchoredPosition = start;
        // Scale and alpha start at zero here so that the panel cannot appear at full size before
        // the first tween step.
        rect.Transform.LocalScale = Vector3.Zero;
        var group = panelObject.GetComponent<CanvasGroup>() ?? panelObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;

        // Must come before the field is overwritten, or the old sequence would run on with nothing
        // left for Dispose to kill.
        _rewardSequence?.Kill();
        var tweens = TweenRunner.Of(_scene.Manager.Loop);
        var duration = _settings.BuildingRewardAnimDuration;
        var distance = _settings.BuildingRewardFloatingDistance;
        // All three tweens are inserted at time 0 with the same duration, so they run side by
        // side, each with its own curve. The completion callback captures this call's panel, not
        // LastPanel, which may have moved on by then.
        _rewardSequence = tweens.Sequence().WithId(SEQUENCE_ID)
            .Insert(0f, Eased(tweens.Value(0f, 1f, duration, alpha => group.Alpha = alpha), _settings.BuildingRewardAnimOpacityCurve))
            .Insert(0f, Eased(tweens.Value(0f, 1f, duration, scale => rect.Transform.LocalScale = new Vector3(scale, scale, scale)), _settings.BuildingRewardAnimScaleCurve))
            .Insert(0f, Eased(tweens.Value(start.Y, start.Y + distance, duration, y => rect.AnchoredPosition = new Vector2(start.X, y)), _settings.BuildingRewardAnimPositionCurve))
            .OnComplete(() => panelObject.SetActive(false))
            .LinkTo(panelObject);
        LastPanel = panel;
    }

    public void Dispose()
    {
        _rewardSequence?.Kill();
        _rewardSequence = null;
        _inputBlocker.RemoveInputBlock(this);
        // This sets the camera service's one shared lock flag to false, whichever caller had set
        // it.
        _camera.ReleaseControl();
        _canvas = null;
    }

    /// <summary>
    /// Without a curve the tween is returned unchanged and keeps the ease it already has.
    /// </summary>
    private static ValueTween<float> Eased(ValueTween<float> tween, KeyframeCurve? curve) => curve != null ? tween.WithEase(curve) : tween;
}
