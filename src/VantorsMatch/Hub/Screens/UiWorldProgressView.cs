/*
 * Builds the stage bar's object tree and shows the values it is given, keeping no points or stages
 * of its own. Build creates the parts and hands them to the component; UpdateRewardCheckpoints
 * then creates the ticks and attaches the reward buttons, so presses on those do nothing before
 * its first call. Reward presses all leave through one event that carries a stage index and an
 * anchor, with -1 for the bar itself. The two sliders, points and preview, share one range set by
 * UpdateMaxValue.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Sliders;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The stage bar drawn by code: the world's name and badge, the points on the bar with a lighter preview under it,
/// a tick per intermediate stage, the final reward at the end (a check once reached) and the info button.
/// </summary>
public sealed class UiWorldProgressView : Component, IUiWorldProgressView
{
    public static readonly Color RewardBackgroundIncomplete = BrandPalette.Lerp(BrandPalette.NIGHT, BrandPalette.WINE, 0.5f);
    public static readonly Color RewardBackgroundComplete = new(120, 200, 110, 255);

    /// <summary>
    /// The live ticks in stage order from stage 1; UpdateRewardCheckpoints destroys and replaces
    /// them as a whole.
    /// </summary>
    private readonly List<UiRewardTick> _ticks = new();
    /// <summary>
    /// The handlers now attached to the final reward button and the bar, kept because a lambda can
    /// only be detached through the same delegate.
    /// </summary>
    private Action? _onFinalReward;
    private Action? _onBar;

    public event Action<int, RectTransform?>? OnRewardPreviewButtonClicked;

    public event Action? OnProgressBarButtonClicked;

    public Label? WorldNameText { get; set; }

    public Image? WorldIconImage { get; set; }

    public SliderValueController? Slider { get; set; }

    public Slider? SliderPositivePreview { get; set; }

    public RectTransform? RewardTicksParent { get; set; }

    public GameObjectTemplate? RewardTickPrefab { get; set; }

    /// <summary>Entry i - 1 for the tick of stage i; none draws the tick's number alone.</summary>
    public List<Sprite?> RewardSpritesOrdered { get; set; } = new();

    public Button? RewardPreviewButton { get; set; }

    public RectTransform? RewardPreviewButtonRectTransform { get; set; }

    public Button? SliderRewardPreviewButton { get; set; }

    public Button? ProgressBarButton { get; set; }

    public Image? RewardBackground { get; set; }

    public GameObject? Checkmark { get; set; }

    public IReadOnlyList<UiRewardTick> Ticks => _ticks;

    /// <summary>The bar under the given rectangle; the parts are found by the view, not by name.</summary>
    public static UiWorldProgressView Build(RectTransform area)
    {
        ArgumentNullException.ThrowIfNull(area);
        BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.72f), 36f).RaycastTarget = false;
        var badge = BrandLayout.Area(area, "WorldIcon", 0.015f, 0.1f, 0.145f, 0.9f);
        BrandLayout.Panel(badge, BrandPalette.GOLD, 60f).RaycastTarget = false;
        var icon = BrandLayout.Area(badge, "Icon", 0.1f, 0.1f, 0.9f, 0.9f).GameObject.AddComponent<Image>(i =>
        {
            // The same cream that UpdateWorldSprite uses for a missing sprite, so the badge looks
            // alike before loading and without an icon.
            i.Color = BrandPalette.CREAM;
            i.CornerRadius = 48f;
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        var name = BrandLayout.Text(BrandLayout.Area(area, "WorldName", 0.17f, 0.56f, 0.68f, 0.95f), string.Empty, 30f, BrandPalette.CREAM, UiAlignment.MiddleLeft);
        name.RaycastTarget = false;
        var track = BrandLayout.Area(area, "Track", 0.17f, 0.14f, 0.78f, 0.5f);
        BrandLayout.Panel(track, BrandPalette.WithAlpha(Color.Black, 0.55f), 22f).RaycastTarget = false;
        // Added before the main bar so that it lies beneath it; only the part beyond the current
        // points shows as the lighter preview.
        var previewFill = BrandLayout.Area(track, "PreviewFill", 0f, 0f, 0f, 1f);
        BrandLayout.Panel(previewFill, BrandPalette.WithAlpha(BrandPalette.GOLD, 0.4f), 18f).RaycastTarget = false;
        var preview = track.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = previewFill;
            s.Interactable = false;
        });
        // The main bar gets an object of its own, which keeps its slider, controller and button
        // apart from the preview slider on the track.
        var fillHolder = BrandLayout.Area(track, "Bar", 0f, 0f, 1f, 1f);
        var fill = BrandLayout.Area(fillHolder, "Fill", 0f, 0f, 0f, 1f);
        BrandLayout.Panel(fill, BrandPalette.GOLD, 18f).RaycastTarget = false;
        var slider = fillHolder.GameObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill;
            s.Interactable = false;
        });
        var controller = fillHolder.GameObject.AddComponent<SliderValueController>(c => c.Slider = slider);
        // An invisible image gives the button an area to press. It stays a raycast target, unlike
        // the decorative panels, which switch that off so they do not catch presses.
        fillHolder.GameObject.AddComponent<Image>(i => i.Color = Color.Blank);
        var sliderButton = fillHolder.GameObject.AddComponent<Button>();
        // Comes after the bar's button so that the ticks lie above it and take their own presses.
        var ticks = BrandLayout.Area(track, "Ticks", 0f, 0f, 1f, 1f);
        var reward = BrandLayout.Area(area, "FinalReward", 0.82f, 0.06f, 0.985f, 0.94f);
        var rewardBackground = BrandLayout.Panel(reward, RewardBackgroundIncomplete, 30f);
        var rewardButtonRect = BrandLayout.Area(reward, "RewardPreviewButton", 0f, 0f, 1f, 1f);
        rewardButtonRect.GameObject.AddComponent<Image>(i => i.Color = Color.Blank);
        var rewardButton = rewardButtonRect.GameObject.AddComponent<Button>();
        BrandLayout.Shadowed(rewardButtonRect, "3", 54f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        var checkmark = BrandLayout.Area(reward, "Checkmark", 0f, 0f, 1f, 1f);
        BrandLayout.Shadowed(checkmark, "✓", 70f, Color.White, UiAlignment.MiddleCenter);
        var info = BrandLayout.Area(area, "InfoButton", 0.7f, 0.58f, 0.78f, 0.96f);
        BrandLayout.Panel(info, BrandPalette.WithAlpha(BrandPalette.CREAM, 0.25f), 30f);
        var infoButton = info.GameObject.AddComponent<Button>();
        BrandLayout.Text(info, "i", 36f, BrandPalette.CREAM, UiAlignment.MiddleCenter).RaycastTarget = false;
        return area.GameObject.AddComponent<UiWorldProgressView>(view =>
        {
            view.WorldNameText = name;
            view.WorldIconImage = icon;
            view.Slider = controller;
            view.SliderPositivePreview = preview;
            view.RewardTicksParent = ticks;
            view.RewardTickPrefab = CreateTickTemplate();
            view.RewardPreviewButton = rewardButton;
            view.RewardPreviewButtonRectTransform = rewardButtonRect;
            view.SliderRewardPreviewButton = sliderButton;
            view.ProgressBarButton = infoButton;
            view.RewardBackground = rewardBackground;
            view.Checkmark = checkmark.GameObject;
        });
    }

    public static GameObjectTemplate CreateTickTemplate() => new("RewardTick", root =>
    {
        var rect = RectTransform.Of(root);
        // Both anchors share one point on the left edge, at half height, so a tick keeps its 64 by
        // 64 size whatever the width of the track.
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(64f, 64f);
        // The anchors go past the tick's own square by a fifth at the top and the bottom: for a 64
        // high tick the line is 89.6 high and 6.4 wide.
        var line = BrandLayout.Area(rect, "TickLine", 0.45f, -0.2f, 0.55f, 1.2f);
        var lineImage = BrandLayout.Panel(line, UiRewardTick.BackgroundActive, 3f);
        lineImage.RaycastTarget = false;
        var background = BrandLayout.Area(rect, "Background", 0f, 0f, 1f, 1f);
        var backgroundImage = BrandLayout.Panel(background, UiRewardTick.BackgroundActive, 39f);
        var button = background.GameObject.AddComponent<Button>();
        var reward = BrandLayout.Area(background, "Reward", 0.1f, 0.1f, 0.9f, 0.9f);
        var rewardImage = reward.GameObject.AddComponent<Image>(i =>
        {
            i.Color = Color.Blank;
            i.RaycastTarget = false;
            i.PreserveAspect = true;
        });
        var number = BrandLayout.Text(BrandLayout.Area(background, "Stage", 0f, 0f, 1f, 1f), string.Empty, 34f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        number.RaycastTarget = false;
        var check = BrandLayout.Area(background, "Checkmark", 0f, 0f, 1f, 1f);
        BrandLayout.Text(check, "✓", 46f, Color.White, UiAlignment.MiddleCenter).RaycastTarget = false;
        root.AddComponent<UiRewardTick>(tick =>
        {
            tick.BackgroundButton = button;
            tick.BackgroundImage = backgroundImage;
            tick.TickLineImage = lineImage;
            tick.RewardImage = rewardImage;
            // Despite the property's name this is the number label's object;
            // UpdateRewardCheckpoints looks for the Label on it to write the stage number.
            tick.RewardImageGameObject = number.GameObject;
            tick.CheckmarkImageGameObject = check.GameObject;
        });
    });

    public void UpdateWorldName(string worldName)
    {
        if (WorldNameText != null)
        {
            WorldNameText.Text = worldName;
        }
    }

    public void UpdateWorldSprite(Sprite? sprite)
    {
        if (WorldIconImage != null)
        {
            WorldIconImage.Sprite = sprite;
            // White leaves the sprite's own colours untinted; cream fills the plain badge when
            // there is none.
            WorldIconImage.Color = sprite != null ? Color.White : BrandPalette.CREAM;
        }
    }

    public void SetPoints(int points)
    {
        // Jumps without animation. The ticks are refreshed after the slider has its new value, not
        // before.
        Slider?.SetInstantSliderValue(points);
        foreach (var tick in _ticks)
        {
            tick.Refresh();
        }
    }

    /// <summary>
    /// Without a slider the task is already complete, so an awaiting caller goes straight on.
    /// </summary>
    public Task UpdatePoints(int points, CancellationToken cancellationToken) =>
        Slider != null ? Slider.SetSliderGoalAsync(points, cancellationToken) : Task.CompletedTask;

    /// <summary>
    /// Sets the preview without raising the slider's change event; 0 empties it, since the range
    /// starts at 0.
    /// </summary>
    public void UpdatePositivePreviewPoints(int positivePoints) => SliderPositivePreview?.SetValueWithoutNotify(positivePoints);

    public void UpdateMaxValue(int maxValue)
    {
        // Both sliders need the same range, or the preview would not line up with the points. With
        // a maximum of 200, 50 points fill a quarter and a preview of 80 reaches 40 percent.
        Slider?.SetSliderMinMaxValue(0f, maxValue);
        if (SliderPositivePreview != null)
        {
            SliderPositivePreview.MinValue = 0f;
            SliderPositivePreview.MaxValue = maxValue;
        }
    }

    public void UpdateRewardCheckpoints(IReadOnlyList<int> valueCheckpoints)
    {
        ArgumentNullException.ThrowIfNull(valueCheckpoints);
        // Every call rebuilds the ticks from nothing, so the old objects are destroyed first;
        // otherwise each showing of the screen would add another set.
        foreach (var tick in _ticks)
        {
            tick.GameObject.Destroy();
        }
        _ticks.Clear();
        if (RewardTicksParent != null && RewardTickPrefab != null && Slider != null)
        {
            // No tick for stage 0, nor for the last stage: the final reward button stands for it.
            for (var index = 1; index < valueCheckpoints.Count - 1; index++)
            {
                // With checkpoints 0, 10, 30 and 60 this runs for stages 1 and 2, at the values 10
                // and 30. Two checkpoints or fewer give no ticks.
                var tickObject = GameObject.Instantiate(RewardTickPrefab, RewardTicksParent.Transform);
                var tick = tickObject.GetComponent<UiRewardTick>()!;
                // Ticks start at stage 1 and the sprites at entry 0, hence the shift by one; a
                // list that is too short gives null.
                var sprite = index - 1 < RewardSpritesOrdered.Count ? RewardSpritesOrdered[index - 1] : null;
                tick.Initialize(Slider, valueCheckpoints[index], sprite);
                if (tick.RewardImageGameObject?.GetComponent<Label>() is { } number)
                {
                    number.Text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
                // The loop variable is shared by all turns, so a lambda using it directly would
                // report the value it has after the loop; the copy keeps each tick's own stage.
                var stage = index;
                tick.BackgroundButton!.Clicked += () => OnRewardPreviewButtonClicked?.Invoke(stage, tick.BackgroundButtonRect);
                _ticks.Add(tick);
            }
        }
        // Must come before the two fields are overwritten: the old delegates could no longer be
        // detached, and one press would raise the event once for each earlier call.
        RemoveButtonListeners();
        // An empty list makes this -1; the presenter turns such a press away because it has no
        // steps.
        var last = valueCheckpoints.Count - 1;
        _onFinalReward = () => OnRewardPreviewButtonClicked?.Invoke(last, RewardPreviewButtonRectTransform);
        // No stage is named here: -1 leaves it to the listener to pick the next stage and its
        // anchor.
        _onBar = () => OnRewardPreviewButtonClicked?.Invoke(-1, null);
        if (RewardPreviewButton != null)
        {
            RewardPreviewButton.Clicked += _onFinalReward;
        }
        if (SliderRewardPreviewButton != null)
        {
            SliderRewardPreviewButton.Clicked += _onBar;
        }
    }

    public RectTransform GetRectTransform() => RectTransform.Of(GameObject);

    public void MarkFinalRewardComplete(bool complete)
    {
        if (RewardBackground != null)
        {
            RewardBackground.Color = complete ? RewardBackgroundComplete : RewardBackgroundIncomplete;
        }
        // Switching off the button's object hides its number and also ends its presses once the
        // reward is reached.
        RewardPreviewButtonRectTransform?.GameObject.SetActive(!complete);
        Checkmark?.SetActive(complete);
    }

    /// <summary>
    /// This and the next getter expect the parts to be set, as Build does; neither checks for null.
    /// </summary>
    public Transform GetRewardTicksParent() => RewardTicksParent!.Transform;

    public RectTransform GetRewardPreviewButtonRectTransform() => RewardPreviewButtonRectTransform!;

    protected override void Start()
    {
        Checkmark?.SetActive(false);
        // Only the info button is attached here, once; the reward buttons depend on the
        // checkpoints and are attached with them.
        if (ProgressBarButton != null)
        {
            ProgressBarButton.Clicked += RaiseProgressBarButtonClicked;
        }
    }

    protected override void OnDestroy()
    {
        RemoveButtonListeners();
        if (ProgressBarButton != null)
        {
            ProgressBarButton.Clicked -= RaiseProgressBarButtonClicked;
        }
    }

    private void RemoveButtonListeners()
    {
        // The delegates are null until the first checkpoints arrive, and then there is nothing to
        // detach. Detaching one twice does no harm.
        if (RewardPreviewButton != null && _onFinalReward != null)
        {
            RewardPreviewButton.Clicked -= _onFinalReward;
        }
        if (SliderRewardPreviewButton != null && _onBar != null)
        {
            SliderRewardPreviewButton.Clicked -= _onBar;
        }
    }

    private void RaiseProgressBarButtonClicked() => OnProgressBarButtonClicked?.Invoke();
}
