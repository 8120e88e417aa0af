/*
 * Builds the pre-game dialog's object tree in code and runs the view that sits on its root.
 * CreateTemplate makes the parts and hands them over through nullable properties, so the view's
 * methods check a part before touching it. Construct has to run before Start, which creates a
 * booster button for the types the booster service returns and makes none without that service.
 * Presses leave as the OK and cancel events, while header, feature progress, streak state and
 * style come in through the public methods. SetEocEnabled belongs before SetUiStyle, which reads
 * the flag only while choosing an animation.
 */
using System.Numerics;
using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Levels;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.Screens.NewFeatureUnlock;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Common.SpeechBubble;
using VantorsMatch.Ui.Common.Streak;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The drawn pre-game dialog: a banner with the level in the level's difficulty colour, the difficulty meter, the
/// progress to the next new board element, the pre-game boosters, the win streak, the extra gold of hard levels, and
/// Play and close. The boosters are made when the dialog starts, through the container so they get their services.
/// </summary>
public sealed class UiPregameDialogView : UiElementView
{
    /// <summary>
    /// Levels progressed come first and the levels needed second, so 3 of 5 reads "3/5".
    /// </summary>
    public const string PROGRESS_FORMAT = "{0}/{1}";

    private readonly ButtonListener _okListener = new();
    private readonly ButtonListener _cancelListener = new();
    /// <summary>
    /// Filled by Start in the order the service returns the types; OnDestroy walks it to
    /// unsubscribe.
    /// </summary>
    private readonly List<UiBooster> _uiBoosters = new();
    /// <summary>
    /// One delegate made in the constructor and shared by all boosters, so OnDestroy removes
    /// exactly the instance that Start added.
    /// </summary>
    private readonly Action<UiBooster> _onLockedBoosterClicked;
    /// <summary>
    /// May stay null: Start then instantiates the booster buttons directly, without the container.
    /// </summary>
    private IObjectResolver? _resolver;
    private IBoosterService? _boosterService;
    private bool _isEocEnabled;

    public UiPregameDialogView() => _onLockedBoosterClicked = OnLockedBoosterClicked;

    public event Action? OkButtonClicked;

    public event Action? CancelButtonClicked;

    public Button? OkButton { get; set; }

    public Button? CancelButton { get; set; }

    public UiUpdateLevelDifficulty? UiUpdateLevelDifficulty { get; set; }

    public UiUpdateLevelDifficulty? BannerUpdateLevelDifficulty { get; set; }

    public UiDifficultyMeter? DifficultyMeter { get; set; }

    public UiDifficultyAnimation? UiDifficultyAnimation { get; set; }

    public Label? LevelNumberText { get; set; }

    /// <summary>
    /// Read when Start creates the buttons, so a different template has to be set before then.
    /// </summary>
    public GameObjectTemplate BoosterButtonPrefab { get; set; } = UiBoosterTemplates.Button();

    public RectTransform? BoosterLayoutGroup { get; set; }

    public RectTransform? BoosterTutorialRect { get; set; }

    public UiStreakWidget? UiStreakWidget { get; set; }

    public UiSpeechBubbleView? SpeechBubble { get; set; }

    public GameObject? NewFeaturePanel { get; set; }

    public GameObject? NewFeatureProgress { get; set; }

    public GameObject? NewFeaturePlay { get; set; }

    public Label? NewFeatureProgressText { get; set; }

    public Label? NewFeatureName { get; set; }

    public RectTransform? NewFeatureFill { get; set; }

    public FeatureUnlockIcon? NewFeatureIcon { get; set; }

    public RectTransform? MovedRootRectTransform { get; set; }

    public UiIncreasedRewardIndicatorView? IncreasedRewardIndicator { get; set; }

    public bool IsEocEnabled => _isEocEnabled;

    /// <summary>
    /// Empty until Start has run. This is the live list and not a copy.
    /// </summary>
    public IReadOnlyList<UiBooster> UiBoosters => _uiBoosters;

    /// <summary>The feature panel's last answer; none while it is hidden.</summary>
    public FeatureUnlock? ShownFeatureUnlock { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiPregameDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        // Everything but the speech bubble hangs below MovedRoot, so HideNewFeatureUnlock can
        // shift the whole dialog by changing one anchored position.
        var moved = BrandLayout.Area(rect, "MovedRoot", 0f, 0f, 1f, 1f);
        var (body, bodyFace, banner, bannerFace, header, meter) = PregameDialogLayout.Frame(moved, "LevelNumber");

        var (feature, featureProgress, featurePlay, featureText, featureName, featureFill, featureIcon) = FeaturePanel(body);

        // The rows share the body's height as fractions: play button 0.03 to 0.13, streak and
        // reward indicator 0.16 to 0.3, boosters 0.32 to 0.58, feature panel 0.62 to 0.84.
        // Changing one range means checking its neighbours for overlap.
        var (boosterArea, boosterRow) = PregameDialogLayout.Boosters(body, 0.32f, 0.58f);

        var streak = StreakWidget(body);
        var indicator = Indicator(body);

        var (ok, okLabel) = BrandDialog.Button(body, "OkButton", primary: true, 0.22f, 0.03f, 0.78f, 0.13f, pressAndRelease: true);
        UiButtonDisableOnTransitionStart.Guard(ok);
        LocalizedLabel.Attach(okLabel, LocalizationTableType.LocalizedStrings, PlayButtonView.PLAY_KEY);
        // Placed on MovedRoot and not on the body, so these fractions measure the whole dialog
        // area and can't be compared with the row fractions of the body.
        var cancelArea = BrandLayout.Area(moved, "CancelButton", 0.83f, 0.7f, 0.95f, 0.76f);
        var cancelFace = BrandLayout.Panel(cancelArea, BrandPalette.WINE, 60f);
        // The letter ignores raycasts so that a press lands on the face behind it, which is the
        // button's target graphic.
        BrandLayout.Text(BrandLayout.Area(cancelArea, "X", 0f, 0f, 1f, 1f), "X", 56f, BrandPalette.CREAM, UiAlignment.MiddleCenter).RaycastTarget = false;
        var cancel = cancelArea.GameObject.AddComponent<Button>();
        cancel.TargetGraphic = cancelFace;
        cancelArea.GameObject.AddComponent<Foundation.Animation.ButtonClickAudio>();

        // Sits beside MovedRoot and not inside it, so shifting the dialog does not carry the
        // bubble along.
        var bubble = GameObject.Instantiate(UiSpeechBubbleView.CreateTemplate(), rect.Transform).GetComponent<UiSpeechBubbleView>();
        // Body and banner have separate updaters because each recolours its own faces; SetUiStyle
        // passes both the same style. The reward indicator belongs to the body's set, so it must
        // be created before this point.
        var bodyUpdater = body.GameObject.AddComponent<UiUpdateLevelDifficulty>(u =>
        {
            u.IUiDifficultyObjects.Add(bodyFace.GameObject);
            u.IUiDifficultyObjects.Add(indicator.GameObject);
        });
        var bannerUpdater = banner.GameObject.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(bannerFace.GameObject));
        // The drawn layout keeps its own places: the difficulty plays no slide of its parts.
        var animation = root.AddComponent<UiDifficultyAnimation>();
        // Added last because the callback only stores references: every part it assigns must
        // already exist.
        root.AddComponent<UiPregameDialogView>(view =>
        {
            view.OkButton = ok;
            view.CancelButton = cancel;
            view.UiUpdateLevelDifficulty = bodyUpdater;
            view.BannerUpdateLevelDifficulty = bannerUpdater;
            view.DifficultyMeter = meter;
            view.UiDifficultyAnimation = animation;
            view.LevelNumberText = header;
            view.BoosterLayoutGroup = boosterRow;
            view.BoosterTutorialRect = boosterArea;
            view.UiStreakWidget = streak;
            view.SpeechBubble = bubble;
            view.NewFeaturePanel = feature;
            view.NewFeatureProgress = featureProgress;
            view.NewFeaturePlay = featurePlay;
            view.NewFeatureProgressText = featureText;
            view.NewFeatureName = featureName;
            view.NewFeatureFill = featureFill;
            view.NewFeatureIcon = featureIcon;
            view.MovedRootRectTransform = moved;
            view.IncreasedRewardIndicator = indicator;
        });
    });

    /// <summary>
    /// Stores the services for Start. Called after Start, it would no longer add any boosters.
    /// </summary>
    public void Construct(IObjectResolver resolver, IBoosterService boosterService)
    {
        _resolver = resolver;
        _boosterService = boosterService;
    }

    public void DisablePlayButton() => SetPlayInteractable(false);

    public void EnablePlayButton() => SetPlayInteractable(true);

    /// <summary>
    /// Also false when there is no play button at all.
    /// </summary>
    public bool IsPlayButtonInteractable => OkButton?.Interactable ?? false;

    /// <summary>
    /// Only stores the flag. An animation already chosen is not replayed, so the new value shows
    /// with the next SetUiStyle.
    /// </summary>
    public void SetEocEnabled(bool enabled) => _isEocEnabled = enabled;

    public void SetHeaderText(string text)
    {
        if (LevelNumberText != null)
        {
            LevelNumberText.Text = text;
        }
    }

    /// <summary>
    /// Returns the area around the boosters, not BoosterLayoutGroup, the row into which Start puts
    /// the buttons.
    /// </summary>
    public RectTransform? GetPreGameBoostersContainer() => BoosterTutorialRect;

    public UiStreakWidget? GetStreakWidget() => UiStreakWidget;

    public void SetStreakFeatureUnlocked(StreakState state) => UiStreakWidget?.SetStreakState(state);

    /// <summary>The play button's centre on the screen, where the booster tutorial's text points.</summary>
    public Vector2 GetPlayButtonPosition() => OkButton == null ? Vector2.Zero : Center(OkButton.RectTransform);

    /// <summary>
    /// The centre of the booster area, or zero when that area is missing, so a caller cannot tell a
    /// missing area from a centre at the origin.
    /// </summary>
    public Vector2 GetBoosterTutorialPosition() => BoosterTutorialRect == null ? Vector2.Zero : Center(BoosterTutorialRect);

    /// <summary>Without a feature to show, the rest of the dialog moves down into its room.</summary>
    public void HideNewFeatureUnlock()
    {
        ShownFeatureUnlock = null;
        if (MovedRootRectTransform != null)
        {
            // Only Y is replaced; the horizontal offset keeps its value.
            MovedRootRectTransform.AnchoredPosition = MovedRootRectTransform.AnchoredPosition with { Y = 0f };
        }
        NewFeaturePanel?.SetActive(false);
    }

    /// <summary>The progress "{0}/{1}" to the next element with its bar, or the play-the-new-element look when it is next.</summary>
    public void UpdateNewFeatureUnlockProgress(FeatureUnlock featureUnlock)
    {
        ArgumentNullException.ThrowIfNull(featureUnlock);
        ShownFeatureUnlock = featureUnlock;
        NewFeaturePanel?.SetActive(true);
        // Only an exact match counts as arrived: 5 of 5 shows the play panel, 4 of 5 the progress
        // bar. The two panels lie on the same spot, so they are switched as opposites.
        var arrived = featureUnlock.Progress == featureUnlock.NumLevelsToUnlock;
        NewFeatureProgress?.SetActive(!arrived);
        NewFeaturePlay?.SetActive(arrived);
        if (NewFeatureIcon != null)
        {
            // A feature without a sprite writes an empty name, so the icon of the feature shown
            // before is not kept.
            NewFeatureIcon.Sprite = featureUnlock.Sprite ?? string.Empty;
        }
        if (NewFeatureProgressText != null)
        {
            NewFeatureProgressText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, PROGRESS_FORMAT, featureUnlock.Progress, featureUnlock.NumLevelsToUnlock);
        }
        // With zero levels to unlock there is nothing to divide by, so the bar keeps the width it
        // had.
        if (NewFeatureFill != null && featureUnlock.NumLevelsToUnlock > 0)
        {
            // The fill's left anchor stays at 0, which makes its right anchor the filled share: 3
            // of 5 gives 0.6. The cast keeps the division fractional, and the clamp holds the bar
            // inside its frame if progress exceeds the total.
            NewFeatureFill.AnchorMax = NewFeatureFill.AnchorMax with { X = Math.Clamp((float)featureUnlock.Progress / featureUnlock.NumLevelsToUnlock, 0f, 1f) };
        }
    }

    /// <summary>The line naming the next new element ("New: Bricks!").</summary>
    public void SetFeatureName(string text)
    {
        if (NewFeatureName != null)
        {
            NewFeatureName.Text = text;
        }
    }

    /// <summary>
    /// Passes the style to both colour updaters and the meter first, then picks one animation from
    /// the difficulty and the EoC flag. Hard with the flag set, for example, plays
    /// PlayHardAnimationEoC.
    /// </summary>
    public override void SetUiStyle(UiStyle style)
    {
        ArgumentNullException.ThrowIfNull(style);
        UiUpdateLevelDifficulty?.SetUiStyle(style);
        BannerUpdateLevelDifficulty?.SetUiStyle(style);
        DifficultyMeter?.SetUiStyle(style);
        var animation = UiDifficultyAnimation;
        // Colours and meter are already updated here, so a missing animation component costs only
        // the movement.
        if (animation == null)
        {
            return;
        }
        switch (style.Difficulty)
        {
            // Tutorial levels share the easy animation with regular ones. A difficulty without a
            // case in this switch plays nothing.
            case SwitcherLevelDifficulty.Tutorial:
            case SwitcherLevelDifficulty.Regular:
                if (_isEocEnabled)
                {
                    animation.PlayEasyAnimationEoC();
                }
                else
                {
                    animation.PlayEasyAnimation();
                }
                break;
            case SwitcherLevelDifficulty.Hard:
                if (_isEocEnabled)
                {
                    animation.PlayHardAnimationEoC();
                }
                else
                {
                    animation.PlayHardAnimation();
                }
                break;
            case SwitcherLevelDifficulty.SuperHard:
                if (_isEocEnabled)
                {
                    animation.PlaySuperHardAnimationEoC();
                }
                else
                {
                    animation.PlaySuperHardAnimation();
                }
                break;
        }
    }

    protected override void Start()
    {
        // The buttons are wired before the early return below, so play and close work even when no
        // boosters can be made.
        _okListener.Listen(OkButton, RaiseOk);
        _cancelListener.Listen(CancelButton, RaiseCancel);
        if (_boosterService == null || BoosterLayoutGroup == null)
        {
            return;
        }
        foreach (var type in _boosterService.GetPregameBoosters())
        {
            // The resolver's Instantiate lets the new booster receive its services; the plain one
            // is the fallback when Construct supplied no resolver.
            var instance = _resolver != null ? _resolver.Instantiate(BoosterButtonPrefab, BoosterLayoutGroup.Transform) : GameObject.Instantiate(BoosterButtonPrefab, BoosterLayoutGroup.Transform);
            var booster = instance.GetComponent<UiBooster>();
            // An instance without a UiBooster is neither initialized nor listed, so UiBoosters can
            // hold fewer entries than the service returned types.
            if (booster == null)
            {
                continue;
            }
            booster.Initialize(type);
            booster.OnLockedBoosterClicked += _onLockedBoosterClicked;
            _uiBoosters.Add(booster);
        }
    }

    /// <summary>
    /// Undoes Start. If Start returned early the list is empty and only the two button listeners
    /// are stopped.
    /// </summary>
    protected override void OnDestroy()
    {
        _okListener.Stop();
        _cancelListener.Stop();
        foreach (var booster in _uiBoosters)
        {
            booster.OnLockedBoosterClicked -= _onLockedBoosterClicked;
        }
    }

    /// <summary>
    /// WorldRect gives a corner and a size, so half the size is added: X 100 with width 40 gives
    /// 120.
    /// </summary>
    private static Vector2 Center(RectTransform rect)
    {
        var world = rect.WorldRect;
        return new Vector2(world.X + world.Width * 0.5f, world.Y + world.Height * 0.5f);
    }

    /// <summary>
    /// Builds the panel for the next board element and returns the parts that change later as a
    /// tuple, in the order in which CreateTemplate takes it apart.
    /// </summary>
    private static (GameObject Panel, GameObject Progress, GameObject Play, Label ProgressText, Label Name, RectTransform Fill, FeatureUnlockIcon Icon) FeaturePanel(RectTransform body)
    {
        var panel = BrandLayout.Area(body, "NewFeatureUnlock", 0.08f, 0.62f, 0.92f, 0.84f);
        BrandLayout.Panel(panel, BrandPalette.WithAlpha(BrandPalette.WINE, 0.12f), 36f).RaycastTarget = false;
        var iconArea = BrandLayout.Area(panel, "Icon", 0.03f, 0.08f, 0.23f, 0.92f);
        var icon = iconArea.GameObject.AddComponent<FeatureUnlockIcon>(i => i.RaycastTarget = false);
        var name = BrandLayout.Text(BrandLayout.Area(panel, "Name", 0.27f, 0.55f, 0.97f, 0.95f), string.Empty, 40f, BrandPalette.WINE, UiAlignment.MiddleLeft);
        name.RaycastTarget = false;
        var progress = BrandLayout.Area(panel, "Progress", 0.27f, 0.1f, 0.97f, 0.5f);
        BrandLayout.Panel(progress, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.35f), 30f).RaycastTarget = false;
        // Starts with no width, since both horizontal anchors are 0.
        // UpdateNewFeatureUnlockProgress opens it by moving the right anchor.
        var fill = BrandLayout.Area(progress, "Fill", 0f, 0f, 0f, 1f);
        BrandLayout.Panel(fill, new Color(98, 196, 92, 255), 30f).RaycastTarget = false;
        // A sibling of the fill and not its child, so the text keeps the full bar's width however
        // short the fill is.
        var text = BrandLayout.Text(BrandLayout.Area(progress, "Text", 0f, 0f, 1f, 1f), string.Empty, 38f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        text.RaycastTarget = false;
        // Covers the same rectangle as the progress bar and starts hidden, so the two never show
        // together as long as they are switched as a pair.
        var play = BrandLayout.Area(panel, "PlayNewFeature", 0.27f, 0.1f, 0.97f, 0.5f);
        BrandLayout.Localized(play, nameof(LocalizationTableType.HubStrings), "Pregame_PlayItNow", 40f, BrandPalette.EMBER, UiAlignment.MiddleLeft)
            .RaycastTarget = false;
        play.GameObject.SetActive(false);
        return (panel.GameObject, progress.GameObject, play.GameObject, text, name, fill, icon);
    }

    /// <summary>
    /// Lays out the streak row and gives its parts to a UiStreakWidget on the same object.
    /// SetStreakFeatureUnlocked later passes the state to that widget.
    /// </summary>
    private static UiStreakWidget StreakWidget(RectTransform body)
    {
        var area = BrandLayout.Area(body, "StreakWidget", 0.06f, 0.16f, 0.62f, 0.3f);
        BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.WINE, 0.12f), 30f).RaycastTarget = false;
        BrandLayout.Localized(BrandLayout.Area(area, "Title", 0.04f, 0.5f, 0.84f, 0.98f), nameof(LocalizationTableType.HubStrings), "Pregame_WinStreak",
            36f, BrandPalette.WINE, UiAlignment.MiddleLeft).RaycastTarget = false;
        var info = BrandLayout.Area(area, "StreakInfoButton", 0.86f, 0.54f, 0.96f, 0.94f);
        var infoFace = BrandLayout.Panel(info, BrandPalette.WINE, 30f);
        // Ignores raycasts like the close button's letter, so presses reach the round face that
        // the info button targets.
        BrandLayout.Text(BrandLayout.Area(info, "I", 0f, 0f, 1f, 1f), "i", 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter).RaycastTarget = false;
        var infoButton = info.GameObject.AddComponent<Button>();
        infoButton.TargetGraphic = infoFace;
        info.GameObject.AddComponent<Foundation.Animation.ButtonClickAudio>();
        var running = BrandLayout.Area(area, "Running", 0.04f, 0.02f, 0.96f, 0.5f);
        var progress = BrandLayout.Text(BrandLayout.Area(running, "Progress", 0f, 0f, 0.3f, 1f), "0/3", 34f, BrandPalette.EMBER, UiAlignment.MiddleLeft);
        var runningTimePanel = BrandLayout.Area(running, "Time", 0.3f, 0f, 1f, 1f);
        var runningTime = BrandLayout.FittedText(runningTimePanel, string.Empty, 30f, BrandPalette.WINE, UiAlignment.MiddleRight);
        // Occupies the same rectangle as Running, so showing both at once would print their texts
        // over each other.
        var upcoming = BrandLayout.Area(area, "Upcoming", 0.04f, 0.02f, 0.96f, 0.5f);
        var upcomingTime = BrandLayout.FittedText(upcoming, string.Empty, 30f, BrandPalette.WINE, UiAlignment.MiddleLeft);
        return area.GameObject.AddComponent<UiStreakWidget>(widget =>
        {
            widget.StreakRunningPanel = running.GameObject;
            widget.StreakRunningTimePanel = runningTimePanel.GameObject;
            widget.StreakRunningTime = runningTime;
            widget.StreakUpcomingPanel = upcoming.GameObject;
            widget.StreakUpcomingTime = upcomingTime;
            widget.StreakProgressText = progress;
            // The cutout is the whole row, including title and info button.
            widget.StreakCutout = area;
            widget.StreakInfoButton = infoButton;
        });
    }

    private static UiIncreasedRewardIndicatorView Indicator(RectTransform body)
    {
        var area = BrandLayout.Area(body, "IncreasedReward", 0.66f, 0.16f, 0.94f, 0.3f);
        var container = BrandLayout.Area(area, "Container", 0f, 0f, 1f, 1f);
        var panel = BrandLayout.Panel(container, DifficultyPalette.HARD, 30f);
        panel.RaycastTarget = false;
        var amount = BrandLayout.Text(BrandLayout.Area(container, "Amount", 0.05f, 0f, 0.95f, 1f), string.Empty, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        amount.RaycastTarget = false;
        // The view sits on the outer area and gets the inner one as its Container, so hiding the
        // container leaves the view's own object active.
        return area.GameObject.AddComponent<UiIncreasedRewardIndicatorView>(view =>
        {
            view.Container = container.GameObject;
            view.AmountLabel = amount;
            view.AmountPanel = panel;
            view.Hard = new UiIncreasedRewardIndicatorView.Data { Color = DifficultyPalette.HARD };
            view.SuperHard = new UiIncreasedRewardIndicatorView.Data { Color = DifficultyPalette.SUPER_HARD };
        });
    }

    private void SetPlayInteractable(bool interactable)
    {
        if (OkButton != null)
        {
            OkButton.Interactable = interactable;
        }
    }

    /// <summary>
    /// Reads the tooltip text at the moment of the click and gives the bubble the clicked booster's
    /// rectangle as its target.
    /// </summary>
    private void OnLockedBoosterClicked(UiBooster booster)
    {
        if (SpeechBubble != null)
        {
            SpeechBubble.SetupSpeechBubble(booster.GetLockedTooltipText(), RectTransform.Of(booster.GameObject), true);
        }
    }

    /// <summary>
    /// The listener holds this method and not the event's handlers, so a handler added to
    /// OkButtonClicked after Start is still called.
    /// </summary>
    private void RaiseOk() => OkButtonClicked?.Invoke();

    private void RaiseCancel() => CancelButtonClicked?.Invoke();
}
