/*
 * Builds the collections dialog's object tree in code and gives whoever drives it one component
 * for switching pages, adding ladder rows and hearing button presses. CreateTemplate lays out the
 * card with the intro active and the rewards and locked sections switched off, then hands the
 * parts to the view's properties. CreateRow fills the scrolling list from a row template made at
 * the same time, and the Show methods choose the active section. Presses reach the public events
 * only between OnEnable and OnDisable. The page methods skip parts that are null, while CreateRow
 * needs its template and list to be set.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Common.SpeechBubble;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>
/// The collections dialog's parts: the banner and timer, the intro page (key art, slider, what the tier needs), the
/// rewards page (slider and the scrollable tier ladder), the locked page, and the close, info, play and continue buttons.
/// </summary>
public sealed class UiCollectionsDialogView : UiElementView
{
    /// <summary>
    /// RowTemplate fixes each row at this height, so a row and the gap after it take 170 + 20 = 190
    /// units of the list.
    /// </summary>
    public const float ROW_HEIGHT = 170f;
    public const float ROW_SPACING = 20f;

    /// <summary>
    /// Each listener ties one button to one event. OnEnable starts all four and OnDisable stops
    /// them, so a new button needs a line in both.
    /// </summary>
    private readonly ButtonListener _close = new();
    private readonly ButtonListener _info = new();
    private readonly ButtonListener _play = new();
    private readonly ButtonListener _continue = new();

    public event Action? OnCloseButtonClicked;

    public event Action? OnInfoButtonClicked;

    public event Action? OnPlayButtonClicked;

    public event Action? OnContinueButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public Button? PlayButton { get; set; }

    public Button? ContinueButton { get; set; }

    public Label? BannerText { get; set; }

    public Label? TimerText { get; set; }

    public GameObject? IntroSection { get; set; }

    public CollectionsKeyArt? KeyArtImage { get; set; }

    public UiCollectionSlider? IntroSlider { get; set; }

    public Label? IntroDescriptionText { get; set; }

    public GameObject? LockedSection { get; set; }

    public CollectionsKeyArt? LockedKeyArtImage { get; set; }

    public Label? LockedDescriptionText { get; set; }

    public GameObject? RewardsSection { get; set; }

    public ScrollView? ScrollView { get; set; }

    public UiCollectionSlider? RewardsSlider { get; set; }

    public RectTransform? RewardList { get; set; }

    /// <summary>
    /// CreateRow uses this and RewardList without a null check, so both must be set before the
    /// first row is made.
    /// </summary>
    public GameObjectTemplate? RewardItemTemplate { get; set; }

    /// <summary>
    /// Rows in the order CreateRow made them. Nothing in this class takes a row out again.
    /// </summary>
    public List<UiCollectionRewardItem> RewardItems { get; } = new();

    public TimeStringService? TimeStringService { get; set; }

    public RectTransform? CurrentCollectionsItem { get; set; }

    /// <summary>
    /// The four numbers of an area are xMin, yMin, xMax and yMax as parts of its parent, with y
    /// counted up from the bottom.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiCollectionsDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.08f, 0.92f);
        var banner = BrandDialog.Header(card, 0.91f, 0.985f);
        // A child of the card, not of a section, so it stays on every page. Its strip, 0.865 to
        // 0.905, fits between the sections' top at 0.86 and the header's bottom at 0.91.
        var timer = BrandLayout.FittedText(BrandLayout.Area(card, "Timer", 0.1f, 0.865f, 0.9f, 0.905f), string.Empty, 38f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        timer.RaycastTarget = false;
        var close = UiMessageDialogView.CloseCross(card);
        var info = UiMessageDialogView.InfoCircle(card);

        // Left active, so a new dialog stands on the intro until a Show method changes it. It ends
        // at 0.15 to leave the play button its strip from 0.03 to 0.13.
        var intro = BrandLayout.Area(card, "IntroSection", 0f, 0.15f, 1f, 0.86f);
        var keyArt = KeyArt(intro, "KeyArt", 0.08f, 0.42f, 0.92f, 0.98f);
        var introSlider = UiCollectionSliderArt.Create(intro, "IntroSlider", 0.06f, 0.26f, 0.94f, 0.38f, tappable: false);
        var description = BrandLayout.Text(BrandLayout.Area(intro, "Description", 0.08f, 0.02f, 0.92f, 0.24f), string.Empty, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        description.RaycastTarget = false;

        var rewards = BrandLayout.Area(card, "RewardsSection", 0f, 0.15f, 1f, 0.86f);
        var rewardsSlider = UiCollectionSliderArt.Create(rewards, "RewardsSlider", 0.06f, 0.86f, 0.94f, 0.99f, tappable: false);
        var (scroll, list) = Ladder(rewards);
        // The rewards fill exactly the intro's area, so the two would overlap if both were active.
        rewards.GameObject.SetActive(false);

        var locked = BrandLayout.Area(card, "LockedSection", 0f, 0.05f, 1f, 0.86f);
        var lockedArt = KeyArt(locked, "KeyArt", 0.08f, 0.45f, 0.92f, 0.98f);
        lockedArt.Color = new Color(160, 160, 170, 255);
        var lockedText = BrandLayout.Text(BrandLayout.Area(locked, "Description", 0.08f, 0.2f, 0.92f, 0.42f), string.Empty, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true);
        lockedText.RaycastTarget = false;
        // The section covers 0.05 to 0.86 of the card, so this button lies at about 0.05 + 0.02 ×
        // 0.81 = 0.066 to 0.05 + 0.14 × 0.81 = 0.163 of it. That overlaps the play button, which
        // is why ShowLockedPage hides the play button.
        var (continueButton, continueLabel) = BrandDialog.Button(locked, "ContinueButton", primary: true, 0.22f, 0.02f, 0.78f, 0.14f);
        BrandDialog.Localize(continueLabel, "CommonStrings", "Continue_Button");
        locked.GameObject.SetActive(false);

        // Belongs to the card, so it serves both the intro and the rewards page, and switching
        // sections does not hide it.
        var (play, playLabel) = BrandDialog.Button(card, "PlayButton", primary: true, 0.22f, 0.03f, 0.78f, 0.13f);
        BrandDialog.Localize(playLabel, "LocalizedStrings", "PlayButtonText");
        // OnEnable reads the four buttons from these properties, so they must be filled by the
        // time it runs.
        root.AddComponent<UiCollectionsDialogView>(view =>
        {
            view.CloseButton = close;
            view.InfoButton = info;
            view.PlayButton = play;
            view.ContinueButton = continueButton;
            view.BannerText = banner;
            view.TimerText = timer;
            view.IntroSection = intro.GameObject;
            view.KeyArtImage = keyArt;
            view.IntroSlider = introSlider;
            view.IntroDescriptionText = description;
            view.LockedSection = locked.GameObject;
            view.LockedKeyArtImage = lockedArt;
            view.LockedDescriptionText = lockedText;
            view.RewardsSection = rewards.GameObject;
            view.ScrollView = scroll;
            view.RewardsSlider = rewardsSlider;
            view.RewardList = list;
            view.RewardItemTemplate = RowTemplate();
        });
    });

    /// <summary>
    /// A row enters RewardItems only after its component has been found, so the list holds no
    /// nulls.
    /// </summary>
    public UiCollectionRewardItem CreateRow()
    {
        var row = GameObject.Instantiate(RewardItemTemplate!, RewardList!.Transform).GetComponent<UiCollectionRewardItem>()
            ?? throw new InvalidOperationException("The reward row template has no UiCollectionRewardItem.");
        RewardItems.Add(row);
        return row;
    }

    /// <summary>How far the row sits from the middle of the visible list: at or above it the bubble opens upwards.</summary>
    public float GetYPositionRelativeToCenterScrollView(RectTransform row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // The content moves up as the list scrolls, so its y is the distance scrolled. A missing
        // scroll view or content counts as 0.
        var scrolled = ScrollView?.Content?.AnchoredPosition.Y ?? 0f;
        var viewport = ScrollView?.Viewport.Rect.Height ?? 0f;
        // Negative is above the middle, positive below. A row 600 from the top in a viewport 1000
        // high gives 600 - 0 - 500 = 100 unscrolled, and 600 - 200 - 500 = -100 once the list has
        // scrolled by 200.
        return ScrollViewUtils.DistanceFromTop(row) - scrolled - viewport / 2f;
    }

    /// <summary>
    /// Swaps only the intro, the rewards and the info button; the locked section and the play
    /// button keep their state.
    /// </summary>
    public void ShowIntroPage()
    {
        IntroSection?.SetActive(true);
        RewardsSection?.SetActive(false);
        InfoButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The only one of the three page methods that turns the info button on.
    /// </summary>
    public void ShowRewardsPage()
    {
        IntroSection?.SetActive(false);
        RewardsSection?.SetActive(true);
        InfoButton?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Switches the intro off explicitly because the template starts with it active.
    /// </summary>
    public void ShowLockedPage()
    {
        LockedSection?.SetActive(true);
        IntroSection?.SetActive(false);
        RewardsSection?.SetActive(false);
        InfoButton?.GameObject.SetActive(false);
        PlayButton?.GameObject.SetActive(false);
    }

    /// <summary>
    /// True for a fresh dialog, since the template leaves the intro on, and false when the section
    /// is missing.
    /// </summary>
    public bool IsIntroShowing => IntroSection is { ActiveSelf: true };

    /// <summary>
    /// The lambdas read the events when a button is pressed, so a handler added after enabling is
    /// still called, and a press with no handler does nothing.
    /// </summary>
    protected override void OnEnable()
    {
        _close.Listen(CloseButton, () => OnCloseButtonClicked?.Invoke());
        _info.Listen(InfoButton, () => OnInfoButtonClicked?.Invoke());
        _play.Listen(PlayButton, () => OnPlayButtonClicked?.Invoke());
        _continue.Listen(ContinueButton, () => OnContinueButtonClicked?.Invoke());
    }

    protected override void OnDisable()
    {
        _close.Stop();
        _info.Stop();
        _play.Stop();
        _continue.Stop();
    }

    /// <summary>
    /// Serves both the intro and the locked page. The picture takes no raycasts, so it does not
    /// catch presses.
    /// </summary>
    private static CollectionsKeyArt KeyArt(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax) =>
        BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax).GameObject.AddComponent<CollectionsKeyArt>(a => a.RaycastTarget = false);

    // The rows stack from the content's top; the content is as tall as the rows, so the list scrolls over them.
    private static (ScrollView Scroll, RectTransform List) Ladder(RectTransform parent)
    {
        // Stops at 0.84, below the slider that starts at 0.86, so the slider stays in place while
        // the rows scroll.
        var viewport = BrandLayout.Area(parent, "Viewport", 0.04f, 0f, 0.96f, 0.84f);
        BrandLayout.Panel(viewport, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f), 30f);
        // The list supplies only the gaps, and the rows bring their own height: three rows take 3
        // × 170 + 2 × 20 = 550 units before the insets.
        var (scroll, content) = ScrollViewUtils.CreateVerticalList(viewport, ROW_SPACING, new Insets(10f, 10f, 20f, 20f));
        return (scroll, content);
    }

    /// <summary>
    /// Lays out one ladder row: the level badge on the left, a line across, and the reward frame on
    /// the right with its lock and speech bubble. The parts that change are handed to
    /// UiCollectionRewardItem at the end.
    /// </summary>
    private static GameObjectTemplate RowTemplate() => new(nameof(UiCollectionRewardItem), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(0f, ROW_HEIGHT);
        // Joins this badge to the one below. It starts 0.3 × 170 = 51 units under the row, which
        // crosses the 20 unit gap and the 20.4 units above the next badge, so its end lies within
        // that badge. Its middle, x 0.12, is also the badge's middle.
        var line = BrandLayout.Area(rect, "LevelLine", 0.1f, -0.3f, 0.14f, 0.5f);
        var lineImage = BrandLayout.Panel(line, BrandPalette.WithAlpha(BrandPalette.CREAM, 0.4f), 6f);
        lineImage.RaycastTarget = false;
        var rays = BrandLayout.Area(rect, "LevelRays", 0f, -0.1f, 0.24f, 1.1f);
        BrandLayout.Panel(rays, BrandPalette.WithAlpha(BrandPalette.GOLD, 0.35f), 60f).RaycastTarget = false;
        var speckles = BrandLayout.Area(rect, "LevelSpeckles", 0.02f, 0.7f, 0.08f, 0.9f);
        BrandLayout.Panel(speckles, BrandPalette.GOLD, 10f).RaycastTarget = false;
        var left = BrandLayout.Panel(BrandLayout.Area(rect, "LeftFrame", 0.02f, 0.12f, 0.22f, 0.88f), BrandPalette.WINE, 60f);
        left.RaycastTarget = false;
        // Uses the same area as the left frame, so the centred number sits in the middle of the
        // badge.
        var number = BrandLayout.Text(BrandLayout.Area(rect, "LevelText", 0.02f, 0.12f, 0.22f, 0.88f), string.Empty, 56f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        number.RaycastTarget = false;
        // Runs from the badge's right edge at 0.22 to 0.62, a little past the right frame's start
        // at 0.6, so no gap shows between them.
        var connecting = BrandLayout.Panel(BrandLayout.Area(rect, "ConnectingLine", 0.22f, 0.44f, 0.62f, 0.56f), BrandPalette.WithAlpha(BrandPalette.CREAM, 0.3f), 6f);
        connecting.RaycastTarget = false;
        var right = BrandLayout.Panel(BrandLayout.Area(rect, "RightFrame", 0.6f, 0.04f, 0.98f, 0.96f), BrandPalette.WithAlpha(BrandPalette.WINE, 0.8f), 36f);
        right.RaycastTarget = false;
        var rewardRays = BrandLayout.Panel(BrandLayout.Area(rect, "RewardRays", 0.66f, 0.08f, 0.92f, 0.92f), BrandPalette.WithAlpha(BrandPalette.GOLD, 0.15f), 60f);
        rewardRays.RaycastTarget = false;
        var rewardArea = BrandLayout.Area(rect, "RewardConstant", 0.68f, 0.08f, 0.9f, 0.92f);
        var reward = UiCollectionSliderArt.Reward(rewardArea);
        // The button sits on the reward's own area, but the graphic it drives is the slightly
        // wider glow behind it.
        var rewardButton = rewardArea.GameObject.AddComponent<Button>(b => b.TargetGraphic = rewardRays);
        reward.RewardButton = rewardButton;
        var lockArea = BrandLayout.Area(rect, "LockImage", 0.86f, 0.55f, 0.98f, 0.95f);
        lockArea.GameObject.AddComponent<DrawnPicture>(p =>
        {
            p.Key = PictureArt.LOCK;
            p.RaycastTarget = false;
        });

        // Both anchors are the same point, so the size comes from SizeDelta alone. x 0.79 is the
        // middle of the reward area, (0.68 + 0.9) / 2.
        var bubbleRect = BrandLayout.Area(rect, "SpeechBubble", 0.79f, 0.5f, 0.79f, 0.5f);
        bubbleRect.SizeDelta = new Vector2(420f, 150f);
        var group = bubbleRect.GameObject.AddComponent<CanvasGroup>();
        var bubbleFace = BrandLayout.Panel(bubbleRect, BrandPalette.CREAM, 30f);
        var bubbleContent = BrandLayout.Area(bubbleRect, "Content", 0.04f, 0.08f, 0.96f, 0.92f);
        // Control and expansion are off, so the children keep their own sizes and stand centred 12
        // apart. Two children 100 wide take 212 of the content's 0.92 × 420 = 386.4 units.
        bubbleContent.GameObject.AddComponent<HorizontalLayoutGroup>(layout =>
        {
            layout.Spacing = 12f;
            layout.ChildAlignment = UiAlignment.MiddleCenter;
            layout.ChildControlWidth = false;
            layout.ChildControlHeight = false;
            layout.ChildForceExpandWidth = false;
            layout.ChildForceExpandHeight = false;
        });
        var bubble = bubbleRect.GameObject.AddComponent<UiSpeechBubble>(b =>
        {
            b.Group = group;
            b.BubbleImage = bubbleFace;
            b.Bubble = bubbleRect;
            b.Content = bubbleContent;
        });
        // Rows start with the bubble closed.
        bubbleRect.GameObject.SetActive(false);

        root.AddComponent<UiCollectionRewardItem>(item =>
        {
            item.LevelText = number;
            item.LevelRays = rays.GameObject;
            item.LevelSpeckles = speckles.GameObject;
            item.LevelLine = line.GameObject;
            item.LockImage = lockArea.GameObject;
            item.RewardConstant = reward;
            item.SpeechBubbleRect = bubbleRect;
            item.SpeechBubble = bubble;
            item.SpeechBubbleContent = bubbleContent;
            item.LeftFrameImage = left;
            item.ConnectingLineImage = connecting;
            item.RightFrameImage = right;
            item.RewardRays = rewardRays;
            // These members take colours, not pictures. This one lies 35 percent of the way from
            // wine to gold.
            item.ActiveRightFrameSprite = BrandPalette.Lerp(BrandPalette.WINE, BrandPalette.GOLD, 0.35f);
            item.CompletedLeftFrameSprite = new Color(90, 160, 70, 255);
            item.CompletedLineColour = new Color(116, 198, 92, 200);
            item.CompletedRightFrameSprite = new Color(60, 120, 60, 230);
            // The same green as the completed line, but with alpha 60 instead of 200, so the glow
            // stays fainter than the line.
            item.CompletedRayColour = new Color(116, 198, 92, 60);
        });
    });
}
