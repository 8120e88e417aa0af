/*
 * Builds the dialog's object tree in code and holds the component that shows it. CreateTemplate
 * lays out the card and hands its parts to the view's properties; the presenter then picks a
 * panel, sets the icons and end time, and asks for the rows. Construct has to come first: without
 * its services no rows are built and the timer stands still. Taps leave through OnClose,
 * OnInfoButtonClicked and OnDailyMissionClicked. SetEndTimestamp, RelocalizeMissions and Update
 * share _shownRemaining, which decides when the timer's text is made again.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.DailyMissions;
using SharedModel.Logging;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Missions;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Sliders;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.Ui.DailyMissions;

/// <summary>
/// The daily missions dialog's parts: the rows of the day's missions, the streak bar and the claim character, the
/// icons of the first two claims' rewards, the time left in the missions' day, and the panels of its other states
/// (more levels needed, no missions, come back tomorrow).
/// </summary>
public sealed class UiDailyMissionsDialogView : UiElementView
{
    public const string OPENED_SOUND = "Audio_DailyMissions_Open";
    public const string ROW_CLICKED_SOUND = "Audio_DailyMissions_Select";
    public const string BAR_FILL_SOUND = "Audio_DailyMissions_BarFill";
    public const string BAR_LEVEL_UP_SOUND = "Audio_DailyMissions_BarLevelUp";
    public const string WALK_SOUND = "Audio_DailyMissions_Walk";
    public const string COLLECT_SOUND = "Audio_DailyMissions_Collect";
    /// <summary>
    /// The full width of the bar stands for this many days, so one day is 700 / 14 = 50 units. The
    /// fill's first width and the chests' places both follow from it.
    /// </summary>
    public const int STREAK_DAYS = 14;
    /// <summary>
    /// The list's layout leaves heights alone, so this is the row's real height. Three rows with
    /// two gaps of 24 take 3 * 190 + 2 * 24 = 618 units.
    /// </summary>
    public const float ROW_HEIGHT = 190f;

    private const float BAR_WIDTH = 700f;
    private const float BAR_HEIGHT = 44f;
    /// <summary>
    /// Length of a walk clip. The presenter waits CHARACTER_ANIMATION_TIME for it, so a longer walk
    /// needs a longer wait there.
    /// </summary>
    private const float WALK_SECONDS = 1.2f;

    /// <summary>
    /// StreakBar assigns exactly four buttons from this array, so it must keep at least four
    /// entries, in the order of the button properties. No day may exceed STREAK_DAYS, or its chest
    /// would sit beyond the bar.
    /// </summary>
    private static readonly int[] StreakRewardDays = [3, 7, 10, 14];
    /// <summary>
    /// Horizontal places of the character, indexed by the number of claimed missions, 0 to 3.
    /// CreateController makes one state per entry, so a count above 3 matches no transition.
    /// </summary>
    private static readonly float[] CharacterSteps = [-300f, -100f, 100f, 300f];

    private readonly ButtonListener _close = new();
    private readonly ButtonListener _info = new();
    private ITimeProvider? _time;
    private IMissionViewDataProviderHandler? _viewData;
    private TimeStringService? _timeStrings;
    private ISoundGroupPlayer? _sounds;
    private ILogger? _logger;
    /// <summary>
    /// Seconds last written to the timer. The time left is clamped to zero or more, so -1 matches
    /// none and forces the next Update to write.
    /// </summary>
    private long _shownRemaining = -1;

    public event Action? OnClose;

    public event Action? OnInfoButtonClicked;

    /// <summary>
    /// A plain delegate rather than an event, because its value is handed to each row when the row
    /// is built. Set it before CreateAndGetDailyMissionsUi.
    /// </summary>
    public Action<IMission>? OnDailyMissionClicked { get; set; }

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public RectTransform? InfoParentRect { get; set; }

    public GameObject? MissionsUnavailableUiObject { get; set; }

    public GameObject? DailyMissionsProgressUiObject { get; set; }

    public GameObject? DailyMissionsListObject { get; set; }

    public GameObjectTemplate? DailyMissionTemplate { get; set; }

    public RectTransform? DailyMissionsParentTransform { get; set; }

    public Animator? DailyMissionsAnimator { get; set; }

    public List<GameObject> EndOfContentStateObjects { get; } = new();

    /// <summary>
    /// Switched opposite to EndOfContentStateObjects by UpdateShowDailyMissions, so an object
    /// belongs in one of the two lists, not both.
    /// </summary>
    public List<GameObject> NormalStateObjects { get; } = new();

    public Label? MissionResetTimer { get; set; }

    public GameObject? ComeBackTomorrowObject { get; set; }

    public RewardIcon? FirstRewardImage { get; set; }

    public GameObject? FirstRewardTimeLimitedIcon { get; set; }

    public RewardIcon? SecondRewardImage { get; set; }

    public GameObject? SecondRewardTimeLimitedIcon { get; set; }

    public RewardIcon? ThirdRewardImage { get; set; }

    public GameObject? ThirdRewardTimeLimitedIcon { get; set; }

    public string DialogOpenedSound { get; set; } = OPENED_SOUND;

    /// <summary>
    /// Unix time in seconds, compared with the time provider's clock in Update.
    /// </summary>
    public long EndTimestamp { get; private set; }

    /// <summary>
    /// The four numbers given to BrandLayout.Area are left, bottom, right and top as fractions of
    /// the parent, with y growing upwards.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiDailyMissionsDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.1f, 0.9f);
        var header = BrandDialog.Header(card, 0.9f, 0.98f);
        Localize(header, "DailyMissions_Header");
        var close = UiMessageDialogView.CloseCross(card);
        var info = UiMessageDialogView.InfoCircle(card);
        var timer = BrandLayout.FittedText(BrandLayout.Area(card, "MissionResetTimer", 0.1f, 0.855f, 0.9f, 0.895f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        timer.RaycastTarget = false;
        // Only a day with missions has an end to count down to.
        timer.GameObject.SetActive(false);

        // The card is divided into bands from top to bottom: progress 0.85 to 0.6, first rewards
        // 0.6 to 0.52, list 0.51 to 0.14, come back tomorrow 0.13 to 0.05. Making one taller means
        // moving its neighbour.
        var progress = BrandLayout.Area(card, "DailyMissionsProgress", 0.04f, 0.6f, 0.96f, 0.85f);
        var character = ClaimCharacter(progress);
        var bar = StreakBar(progress);

        var (list, rows) = MissionList(card);
        var rewards = BrandLayout.Area(card, "FirstRewards", 0.06f, 0.52f, 0.94f, 0.6f);
        var (firstImage, firstTimed) = RewardSlot(rewards, "FirstReward", 0.05f, "DailyMissions_FirstReward");
        var (secondImage, secondTimed) = RewardSlot(rewards, "SecondReward", 0.55f, "DailyMissions_SecondReward");

        var tomorrow = BrandLayout.Area(card, "ComeBackTomorrow", 0.06f, 0.05f, 0.94f, 0.13f);
        BrandLayout.Panel(tomorrow, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.6f), 36f).RaycastTarget = false;
        Localize(BrandLayout.Text(BrandLayout.Area(tomorrow, "Text", 0.04f, 0f, 0.96f, 1f), string.Empty, 44f, BrandPalette.GOLD, UiAlignment.MiddleCenter), "DailyMissions_ComeBackTomorrow");
        // Hidden until ShowComeBackTomorrowUi; no method of this view hides it again.
        tomorrow.GameObject.SetActive(false);

        // The two state panels cover the same area, over the list and part of the rewards. That
        // works because both are shown with the normal state objects switched off.
        var unavailable = StatePanel(card, "MissionsUnavailable", "DailyMissions_NeedMoreLevels");
        var noMissions = StatePanel(card, "NoMissions", "DailyMissions_NoMissions");
        // The properties are filled in the callback so that they are there when OnEnable reads the
        // buttons and the animator.
        root.AddComponent<UiDailyMissionsDialogView>(view =>
        {
            view.CloseButton = close;
            view.InfoButton = info;
            view.InfoParentRect = info.RectTransform;
            view.MissionsUnavailableUiObject = unavailable;
            view.DailyMissionsProgressUiObject = progress.GameObject;
            view.DailyMissionsListObject = list.GameObject;
            view.DailyMissionTemplate = RowTemplate();
            view.DailyMissionsParentTransform = rows;
            // The claim character's animator, which the view switches off on enabling and on again
            // when there are missions to show.
            view.DailyMissionsAnimator = character;
            view.EndOfContentStateObjects.Add(noMissions);
            // The list and the first rewards go on and off together. The progress area is not
            // among them, so it stays visible in the no missions state and is hidden by
            // ShowNeedToCompleteMoreLevelsUI alone.
            view.NormalStateObjects.Add(list.GameObject);
            view.NormalStateObjects.Add(rewards.GameObject);
            view.MissionResetTimer = timer;
            view.ComeBackTomorrowObject = tomorrow.GameObject;
            view.FirstRewardImage = firstImage;
            view.FirstRewardTimeLimitedIcon = firstTimed;
            view.SecondRewardImage = secondImage;
            view.SecondRewardTimeLimitedIcon = secondTimed;
        });
        // The view keeps no reference to the bar: UiDailyMissionsDialog finds it among the root's
        // children and registers it for the presenter.
        _ = bar;
    });

    public void Construct(ITimeProvider time, IMissionViewDataProviderHandler viewData, TimeStringService timeStrings, ISoundGroupPlayer sounds, ILoggerFactory loggerFactory)
    {
        _time = time;
        _viewData = viewData;
        _timeStrings = timeStrings;
        _sounds = sounds;
        _logger = loggerFactory.Create(this);
    }

    /// <summary>
    /// Unlike the no missions state, this one also hides the progress area, so that the panel
    /// stands alone below the header.
    /// </summary>
    public void ShowNeedToCompleteMoreLevelsUI()
    {
        MissionsUnavailableUiObject?.SetActive(false);
        DailyMissionsProgressUiObject?.SetActive(false);
        SetAll(EndOfContentStateObjects, false);
        SetAll(NormalStateObjects, false);
        MissionsUnavailableUiObject?.SetActive(true);
    }

    public void ShowHasNoMissionsUi() => UpdateShowDailyMissions(false);

    public void ShowDailyMissionsUi()
    {
        UpdateShowDailyMissions(true);
        if (DailyMissionsAnimator != null)
        {
            DailyMissionsAnimator.Enabled = true;
        }
    }

    /// <summary>
    /// Chooses between the list with its rewards and the no missions panel. It leaves the more
    /// levels needed panel and the animator untouched.
    /// </summary>
    public void UpdateShowDailyMissions(bool show)
    {
        SetAll(EndOfContentStateObjects, !show);
        SetAll(NormalStateObjects, show);
    }

    public void ShowComeBackTomorrowUi() => ComeBackTomorrowObject?.SetActive(true);

    public void SetFirstMissionRewardSprite(string? sprite, bool timeLimited) => SetReward(FirstRewardImage, FirstRewardTimeLimitedIcon, sprite, timeLimited);

    public void SetSecondMissionRewardSprite(string? sprite, bool timeLimited) => SetReward(SecondRewardImage, SecondRewardTimeLimitedIcon, sprite, timeLimited);

    public void SetEndTimestamp(long endTimestamp)
    {
        EndTimestamp = endTimestamp;
        // Makes the next Update write the text even if the seconds left happen to equal the last
        // ones shown.
        _shownRemaining = -1;
        MissionResetTimer?.GameObject.SetActive(true);
    }

    public void SetCloseButtonInteractable(bool interactable)
    {
        if (CloseButton != null)
        {
            CloseButton.Interactable = interactable;
        }
    }

    /// <summary>The rows' sentences and the time to the next missions again, in the language the player has just picked.</summary>
    public void RelocalizeMissions()
    {
        // A change of language does not change the seconds left. Without this the old language
        // would stay until the next second, and for good once the timer has reached zero.
        _shownRemaining = -1;
        if (DailyMissionsParentTransform == null || _viewData == null)
        {
            return;
        }
        var parent = DailyMissionsParentTransform.Transform;
        // Goes through the container's children instead of a kept list, so it needs no link to the
        // rows handed to the presenter. Children without a row or a mission are passed over.
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).GameObject.GetComponent<UiDailyMission>() is { Mission: { } mission } row)
            {
                row.SetText(_viewData.GetViewDataFor(mission).Text);
            }
        }
    }

    /// <summary>The rows of the missions in the given order, built afresh (the old ones go, last first).</summary>
    public List<UiDailyMission> CreateAndGetDailyMissionsUi(IReadOnlyList<IMission> missions)
    {
        ArgumentNullException.ThrowIfNull(missions);
        var rows = new List<UiDailyMission>(missions.Count);
        // Without the container, the template or Construct's services the result is an empty list,
        // not an error, and the old rows stay.
        if (DailyMissionsParentTransform == null || DailyMissionTemplate == null || _viewData == null)
        {
            return rows;
        }
        var parent = DailyMissionsParentTransform.Transform;
        // Destruction waits for the frame's end: the old rows are hidden at once so that layout and lookups skip them.
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var old = parent.GetChild(i).GameObject;
            old.SetActive(false);
            GameObject.Destroy(old);
        }
        foreach (var mission in missions)
        {
            // New rows are added under the container in the given order, so the order of the list
            // is also the order on screen. The presenter puts unclaimed missions first, which
            // places them on top.
            var row = GameObject.Instantiate(DailyMissionTemplate, DailyMissionsParentTransform.Transform).GetComponent<UiDailyMission>()
                ?? throw new InvalidOperationException("The daily mission template has no UiDailyMission.");
            // The row receives the delegate as it is now; setting OnDailyMissionClicked afterwards
            // does not change rows already made.
            row.Initialize(mission, _viewData.GetViewDataFor(mission), OnDailyMissionClicked);
            rows.Add(row);
        }
        return rows;
    }

    public Button? GetInfoButton() => InfoButton;

    public RectTransform? GetInfoParentRect() => InfoParentRect;

    /// <summary>The row of the container's first child, which the tutorial points at.</summary>
    public UiDailyMission? GetFirstDailyMission()
    {
        var parent = DailyMissionsParentTransform?.Transform;
        for (var i = 0; parent != null && i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            // Right after a rebuild the old rows are still children, ahead of the new ones, until
            // the frame ends. They are inactive by then, so this test skips them and finds the
            // first new row.
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                return child.GetComponent<UiDailyMission>();
            }
        }
        _logger?.Warn("No daily mission children found.");
        return null;
    }

    protected override void OnEnable()
    {
        if (DailyMissionsAnimator != null)
        {
            // The character stands still until ShowDailyMissionsUi switches the animator on, so
            // its clips and their sounds do not run behind a panel of another state.
            DailyMissionsAnimator.Enabled = false;
        }
        _close.Listen(CloseButton, RaiseClose);
        _info.Listen(InfoButton, RaiseInfo);
        if (!string.IsNullOrEmpty(DialogOpenedSound))
        {
            _sounds?.PlaySoundGroup(DialogOpenedSound);
        }
    }

    protected override void OnDisable()
    {
        // Matches the two Listen calls in OnEnable, so a disabled dialog raises no taps and
        // enabling it again starts afresh.
        _close.Stop();
        _info.Stop();
    }

    // The text is rebuilt only when the whole seconds left change, so a steady frame formats nothing.
    protected override void Update()
    {
        if (_time == null || _timeStrings == null || MissionResetTimer == null)
        {
            return;
        }
        // Clamped at zero: with an end of 1000, a clock at 940 gives 60, and a clock at 1010 gives
        // 0. From then on the value no longer changes and the text rests.
        var remaining = Math.Max(0L, EndTimestamp - _time.UnixTimestampUtc);
        if (remaining == _shownRemaining)
        {
            return;
        }
        _shownRemaining = remaining;
        var text = _timeStrings.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromSeconds(remaining), true);
        // Different seconds may still format to the same text, and then the label is left alone.
        if (!string.Equals(text, MissionResetTimer.Text, StringComparison.Ordinal))
        {
            MissionResetTimer.Text = text;
        }
    }

    private void RaiseClose() => OnClose?.Invoke();

    private void RaiseInfo() => OnInfoButtonClicked?.Invoke();

    private static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var item in objects)
        {
            item.SetActive(active);
        }
    }

    /// <summary>
    /// A null sprite is passed on as the key, which clears the one set before, and the time-limited
    /// mark is set either way. A missing image or mark is skipped by itself.
    /// </summary>
    private static void SetReward(RewardIcon? image, GameObject? timedMark, string? sprite, bool timeLimited)
    {
        if (image != null)
        {
            image.Key = sprite;
        }
        timedMark?.SetActive(timeLimited);
    }

    /// <summary>
    /// The text comes from the key through the attached component, which is why the labels passed
    /// in are created empty.
    /// </summary>
    private static void Localize(Label label, string key) =>
        LocalizedLabel.Attach(label, LocalizationTableType.MetaStrings, key);

    /// <summary>
    /// Builds a captioned panel that starts hidden. It is returned as an object because its users
    /// do nothing but switch it on and off.
    /// </summary>
    private static GameObject StatePanel(RectTransform card, string name, string key)
    {
        var area = BrandLayout.Area(card, name, 0.08f, 0.25f, 0.92f, 0.55f);
        BrandLayout.Panel(area, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.6f), 40f).RaycastTarget = false;
        Localize(BrandLayout.Text(BrandLayout.Area(area, "Text", 0.06f, 0f, 0.94f, 1f), string.Empty, 50f, BrandPalette.CREAM, UiAlignment.MiddleCenter, wrap: true), key);
        area.GameObject.SetActive(false);
        return area.GameObject;
    }

    private static (RewardIcon Image, GameObject TimeLimited) RewardSlot(RectTransform parent, string name, float xMin, string captionKey)
    {
        // A slot is 0.4 of the parent wide: the first runs from 0.05 to 0.45, the second from 0.55
        // to 0.95, which leaves 0.1 between them.
        var slot = BrandLayout.Area(parent, name, xMin, 0f, xMin + 0.4f, 1f);
        BrandLayout.Panel(slot, BrandPalette.WithAlpha(BrandPalette.WINE, 0.7f), 30f).RaycastTarget = false;
        var caption = BrandLayout.Text(BrandLayout.Area(slot, "Caption", 0.05f, 0f, 0.62f, 1f), string.Empty, 36f, BrandPalette.CREAM, UiAlignment.MiddleLeft);
        Localize(caption, captionKey);
        var icon = BrandLayout.Area(slot, "Icon", 0.66f, 0.05f, 0.95f, 0.95f).GameObject.AddComponent<RewardIcon>();
        var timed = BrandLayout.Area(slot, "TimeLimited", 0.88f, 0.6f, 1f, 1f);
        BrandLayout.Panel(timed, BrandPalette.EMBER, 16f).RaycastTarget = false;
        // Hidden until SetReward learns that the reward is time-limited.
        timed.GameObject.SetActive(false);
        return (icon, timed.GameObject);
    }

    private static UiDailyMissionsProgressbarView StreakBar(RectTransform progress)
    {
        var area = BrandLayout.Area(progress, "StreakBar", 0f, 0f, 1f, 0.42f);
        var caption = BrandLayout.Text(BrandLayout.Area(area, "Caption", 0f, 0.62f, 1f, 1f), string.Empty, 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        Localize(caption, "DailyMissions_Streak");
        // Anchored to a single point, so the size below is the real 700 by 44 units whatever the
        // card's width. The fill and the chests are placed in these units and would drift from a
        // track that stretched.
        var track = BrandLayout.Area(area, "Track", 0.5f, 0.3f, 0.5f, 0.3f);
        track.SizeDelta = new Vector2(BAR_WIDTH, BAR_HEIGHT);
        BrandLayout.Panel(track, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.8f), BAR_HEIGHT / 2f).RaycastTarget = false;
        var fill = BrandLayout.Area(track, "Fill", 0f, 0f, 0f, 1f);
        // With pivot and anchors on the left edge, a wider fill grows to the right and its start
        // stays put.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.AnchorMin = new Vector2(0f, 0.5f);
        fill.AnchorMax = new Vector2(0f, 0.5f);
        // One day's width, 50 units, which the progress bar component reads as its measure when it
        // wakes. Another starting width here would change the length of a day.
        fill.SizeDelta = new Vector2(BAR_WIDTH / STREAK_DAYS, BAR_HEIGHT);
        var fillImage = BrandLayout.Panel(fill, BrandPalette.GOLD, BAR_HEIGHT / 2f);
        fillImage.RaycastTarget = false;
        var buttons = new Button[StreakRewardDays.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var at = BrandLayout.Area(track, "StreakReward" + StreakRewardDays[i], 0f, 0.5f, 0f, 0.5f);
            at.SizeDelta = new Vector2(86f, 86f);
            // The chest's centre, measured from the track's left edge and drawn back by 10 units:
            // days 3, 7, 10 and 14 land at 140, 340, 490 and 690. The product is a float before
            // the division, so nothing is cut off.
            at.AnchoredPosition = new Vector2(BAR_WIDTH * StreakRewardDays[i] / STREAK_DAYS - 10f, 0f);
            var face = BrandLayout.Panel(at, BrandPalette.CREAM, 43f);
            BrandLayout.Area(at, "Chest", 0.12f, 0.12f, 0.88f, 0.88f).GameObject.AddComponent<RewardIcon>(icon =>
            {
                icon.Key = PictureArt.CHEST;
                icon.RaycastTarget = false;
            });
            // The day sits on the chest's corner as a badge: under the chest it would hide behind the mission rewards.
            var badge = BrandLayout.Area(at, "Day", 0.62f, -0.12f, 1.22f, 0.38f);
            BrandLayout.Panel(badge, BrandPalette.NIGHT, 20f).RaycastTarget = false;
            var day = BrandLayout.Text(BrandLayout.Area(badge, "Text", 0f, 0f, 1f, 1f), StreakRewardDays[i].ToString(System.Globalization.CultureInfo.InvariantCulture),
                28f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
            day.RaycastTarget = false;
            buttons[i] = at.GameObject.AddComponent<Button>(b => b.TargetGraphic = face);
        }
        // Added last, so that it reads its fields (the fill's one-day size) as it wakes.
        return area.GameObject.AddComponent<UiDailyMissionsProgressbarView>(view =>
        {
            view.FillImage = fillImage;
            // The buttons follow StreakRewardDays by index, so the first is day 3 and the fourth
            // day 14. Reordering the array changes which reward a button stands for.
            view.FirstStreakRewardButton = buttons[0];
            view.SecondStreakRewardButton = buttons[1];
            view.ThirdStreakRewardButton = buttons[2];
            view.ForthStreakRewardButton = buttons[3];
            view.ProgressBarFillSound = BAR_FILL_SOUND;
            view.ProgressBarLevelupSound = BAR_LEVEL_UP_SOUND;
        });
    }

    // The character walks along a path of four places (none, one, two, three claimed), a chest waiting at the end.
    private static Animator ClaimCharacter(RectTransform progress)
    {
        var area = BrandLayout.Area(progress, "ClaimProgress", 0f, 0.45f, 1f, 1f);
        var path = BrandLayout.Area(area, "Path", 0.1f, 0.1f, 0.9f, 0.2f);
        BrandLayout.Panel(path, BrandPalette.WithAlpha(BrandPalette.CREAM, 0.35f), 12f).RaycastTarget = false;
        var chestArea = BrandLayout.Area(area, "ThirdMissionReward", 0.86f, 0.15f, 1f, 0.95f);
        var chestFace = BrandLayout.Panel(chestArea, BrandPalette.WithAlpha(BrandPalette.GOLD, 0.25f), 30f);
        var thirdImage = BrandLayout.Area(chestArea, "Icon", 0.05f, 0.05f, 0.95f, 0.95f).GameObject.AddComponent<RewardIcon>(icon =>
        {
            icon.Key = PictureArt.CHEST;
            icon.RaycastTarget = false;
        });
        var thirdButton = chestArea.GameObject.AddComponent<Button>(b => b.TargetGraphic = chestFace);
        _ = thirdImage;
        // The clips move the walker inside a holder standing on the path, so a place's zero height is the path itself.
        var holder = BrandLayout.Area(area, "WalkerRoot", 0.5f, 0.2f, 0.5f, 0.2f);
        // The clips address this object by the path WalkerRoot/Walker below the animator. Renaming
        // or moving the walker or its holder means changing the curves in CreateController too.
        var walker = BrandLayout.Area(holder, "Walker", 0.5f, 0.5f, 0.5f, 0.5f);
        // The pivot is at the feet, so the height in the clips is the height of the feet above the
        // path.
        walker.Pivot = new Vector2(0.5f, 0f);
        walker.SizeDelta = new Vector2(120f, 120f);
        // The same place that the state for zero claims holds, so the character does not jump when
        // the animator is switched on.
        walker.AnchoredPosition = new Vector2(CharacterSteps[0], 0f);
        walker.GameObject.AddComponent<DrawnPicture>(picture =>
        {
            picture.Key = PictureArt.PIMBLET_HAPPY;
            picture.RaycastTarget = false;
        });
        var animator = area.GameObject.AddComponent<Animator>(a => a.Controller = CreateController());
        // Sits on the animator's object, since the clips' events call its methods by name. Jump,
        // fall and pick-up names stay empty here and are silent.
        area.GameObject.AddComponent<UiDailyMissionsAudioPlayer>(audio =>
        {
            audio.AnimationWalkSound = WALK_SOUND;
            audio.AnimationCollectSound = COLLECT_SOUND;
        });
        // Fields are set in the callback because Awake reads the button once.
        area.GameObject.AddComponent<UiDailyMissionProgressView>(view =>
        {
            view.Animator = animator;
            view.ThirdMissionRewardButton = thirdButton;
        });
        return animator;
    }

    /// <summary>One state per number of claims: the character walks from the place before to its own with a hop, then collects.</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("DailyMissionsCharacter")
            .AddParameter(UiDailyMissionProgressView.MISSION_PROGRESS, AnimatorParameterType.Int)
            .AddParameter(UiDailyMissionProgressView.FALL_TRIGGER, AnimatorParameterType.Trigger);
        AnimatorState? first = null;
        for (var step = 0; step < CharacterSteps.Length; step++)
        {
            // The start is the place one claim earlier: state 1 walks from -300 to -100, state 2
            // from -100 to 100, state 3 from 100 to 300. Step 0 would give index -1, so it is held
            // at 0 and the character stays at -300.
            var from = CharacterSteps[Math.Max(0, step - 1)];
            // ClampForever keeps the last keyframe, so the character remains at its place after
            // the walk. The height curve makes two hops of 30 units, peaking at 0.3 and 0.9
            // seconds and touching down at 0.6 and 1.2.
            var clip = new AnimationClip("Progress" + step) { WrapMode = WrapMode.ClampForever, Length = WALK_SECONDS }
                .SetCurve("WalkerRoot/Walker", AnimatedProperty.PositionX, step == 0 ? KeyframeCurve.Linear(0f, from, WALK_SECONDS, from) : KeyframeCurve.EaseInOut(0f, from, WALK_SECONDS, CharacterSteps[step]))
                .SetCurve("WalkerRoot/Walker", AnimatedProperty.PositionY, step == 0 ? KeyframeCurve.Linear(0f, 0f, WALK_SECONDS, 0f)
                    : new KeyframeCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 30f), new Keyframe(0.6f, 0f), new Keyframe(0.9f, 30f), new Keyframe(WALK_SECONDS, 0f)));
            // State 0 does not walk, so it has no sounds. In the others the walk sound stops at
            // 1.15 seconds and the collect sound follows at 1.18, both kept just inside the 1.2
            // second clip.
            if (step > 0)
            {
                clip.AddEvent(0f, nameof(UiDailyMissionsAudioPlayer.PlayWalkSound))
                    .AddEvent(WALK_SECONDS - 0.05f, nameof(UiDailyMissionsAudioPlayer.StopWalkSound))
                    .AddEvent(WALK_SECONDS - 0.02f, nameof(UiDailyMissionsAudioPlayer.PlayCollectSound));
            }
            var state = controller.AddState("Progress" + step, clip);
            first ??= state;
            // Can be entered from whichever state is playing, once the parameter equals the step.
            // A clip starts from its own fixed place, so jumping from 1 to 3 would begin the walk
            // at place 2; the claim sequence therefore raises the count one at a time.
            controller.AddAnyStateTransition(state).When(AnimatorConditionMode.Equals, UiDailyMissionProgressView.MISSION_PROGRESS, step);
        }
        // Tips the walker to 90 degrees in 0.6 seconds. It is started by a trigger and does not
        // depend on the claim count.
        var fall = controller.AddState("Fall", new AnimationClip("Fall") { WrapMode = WrapMode.Once, Length = 0.6f }
            .SetCurve("WalkerRoot/Walker", AnimatedProperty.RotationZ, KeyframeCurve.EaseInOut(0f, 0f, 0.6f, 90f)));
        controller.AddAnyStateTransition(fall).When(AnimatorConditionMode.If, UiDailyMissionProgressView.FALL_TRIGGER);
        // The state of step 0, so an animator without a count yet shows the character at the start
        // of the path.
        controller.DefaultState = first;
        return controller;
    }

    /// <summary>
    /// Two nested areas with separate jobs: the outer one is switched on and off with the state,
    /// the inner one holds nothing but rows, so the code that walks or clears its children meets no
    /// other objects.
    /// </summary>
    private static (RectTransform List, RectTransform Rows) MissionList(RectTransform card)
    {
        var list = BrandLayout.Area(card, "DailyMissionsList", 0.05f, 0.14f, 0.95f, 0.51f);
        var rows = BrandLayout.Area(list, "Rows", 0f, 0f, 1f, 1f);
        rows.GameObject.AddComponent<VerticalLayoutGroup>(layout =>
        {
            layout.Spacing = 24f;
            layout.ChildAlignment = UiAlignment.UpperCenter;
            layout.ChildControlWidth = true;
            // Rows are stretched to the full width but keep their own height, which is why
            // RowTemplate gives a width of 0 and ROW_HEIGHT.
            layout.ChildControlHeight = false;
            layout.ChildForceExpandWidth = true;
            layout.ChildForceExpandHeight = false;
        });
        return (list, rows);
    }

    private static GameObjectTemplate RowTemplate() => new(nameof(UiDailyMission), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(0f, ROW_HEIGHT);
        // The one graphic of the row that still takes taps; the others switch RaycastTarget off,
        // so a tap anywhere on the row reaches the button that targets this background.
        var background = BrandLayout.Panel(rect, BrandPalette.CREAM, 36f);
        var iconBack = BrandLayout.Panel(BrandLayout.Area(rect, "MissionImageBackground", 0.02f, 0.1f, 0.2f, 0.9f), BrandPalette.AMBER, 30f);
        iconBack.RaycastTarget = false;
        var icon = BrandLayout.Area(rect, "MissionImage", 0.04f, 0.15f, 0.18f, 0.85f).GameObject.AddComponent<MissionIcon>(i => i.RaycastTarget = false);
        var tick = BrandLayout.Area(rect, "Checkmark", 0.13f, 0.05f, 0.23f, 0.45f).GameObject.AddComponent<DrawnPicture>(p =>
        {
            p.Key = PictureArt.TICK;
            p.RaycastTarget = false;
        });
        tick.GameObject.SetActive(false);
        var text = BrandLayout.FittedText(BrandLayout.Area(rect, "MissionText", 0.25f, 0.5f, 0.97f, 0.92f), string.Empty, 44f, BrandPalette.WINE, UiAlignment.MiddleLeft, wrap: true);
        text.RaycastTarget = false;
        var bar = BrandLayout.Area(rect, "MissionSlider", 0.25f, 0.12f, 0.97f, 0.42f);
        var track = BrandLayout.Area(bar, "Track", 0f, 0f, 1f, 1f);
        BrandLayout.Panel(track, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.7f), 22f).RaycastTarget = false;
        var fill = BrandLayout.Area(track, "Fill", 0f, 0f, 0f, 1f);
        // The offsets leave a rim of 5 units of the track visible around the fill.
        fill.OffsetMin = new Vector2(5f, 5f);
        fill.OffsetMax = new Vector2(-5f, -5f);
        BrandLayout.Panel(fill, new Color(116, 198, 92, 255), 18f).RaycastTarget = false;
        var amount = BrandLayout.Text(BrandLayout.Area(bar, "MissionAmount", 0f, 0f, 1f, 1f), string.Empty, 34f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        amount.RaycastTarget = false;
        // Shows progress and takes no input, so that dragging across a row cannot move the bar.
        var slider = track.GameObject.AddComponent<Slider>(s => { s.FillRect = fill; s.Interactable = false; });
        var controller = bar.GameObject.AddComponent<SliderValueController>(c =>
        {
            c.Slider = slider;
            c.Text = amount;
            c.TextDisplayFormat = TextDisplayFormat.Fraction;
            c.SliderUpdateTime = 0.6f;
            c.SliderFinishTime = 0.6f;
        });
        // A claimed row is not pressable but keeps its own completed colours, not the greyed tint.
        var button = root.AddComponent<Button>(b =>
        {
            b.TargetGraphic = background;
            b.DisabledColor = Color.White;
        });
        // Added last, when the parts it refers to exist. The component on the root is what
        // CreateAndGetDailyMissionsUi looks for after making a copy, and it throws if there is
        // none.
        root.AddComponent<UiDailyMission>(row =>
        {
            row.PanelButton = button;
            row.MissionText = text;
            row.MissionImage = icon;
            row.MissionSlider = slider;
            row.SliderValueController = controller;
            row.MissionAmount = amount;
            row.BackgroundImage = background;
            // The properties named Sprite take colours here: cream and amber for an open mission,
            // shades of green for a completed one.
            row.IncompleteBackgroundSprite = BrandPalette.CREAM;
            row.CompletedBackgroundSprite = new Color(200, 236, 180, 255);
            row.MissionImageCheckmark = tick;
            row.MissionImageBackground = iconBack;
            row.IncompleteMissionImageBackgroundSprite = BrandPalette.AMBER;
            row.CompletedMissionImageBackgroundSprite = new Color(116, 198, 92, 255);
            row.IncompleteTextColour = BrandPalette.WINE;
            row.CompletedTextColour = new Color(40, 110, 40, 255);
            row.MissionClickedSound = ROW_CLICKED_SOUND;
        });
    });
}
