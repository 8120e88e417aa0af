/*
 * Builds the tournament dialog's object tree and holds the state its other parts read and change.
 * CreateTemplate lays out the panels, buttons, list and tooltip and hands them to the view; the
 * Construct methods then supply the services for texts and rewards. The finished or running state
 * must be set before AddPlayersToLeaderBoard, which reads it to decide whether the player's
 * rewards also go to the finished panel. That method fills Rows and remembers the player's own
 * row, on which scrolling and avatar updates depend. Taps leave the view only as events.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Messages;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>
/// The tournament dialog's parts: the running or finished panel, the scrollable leaderboard (built once), the start
/// or claim button, the info and close buttons and the profile tooltip over the player's own row.
/// </summary>
public sealed class UiTournamentDialogView : UiElementView
{
    public const float ROW_HEIGHT = 150f;
    public const string START_KEY = "Tournament_PlayLevel";
    private const string TABLE = "MetaStrings";

    /// <summary>
    /// One shared result for closing without a claim. Its second value is null, so a receiver has
    /// to check the flag before using it.
    /// </summary>
    private static readonly TournamentClaimResult NotClaimed = new(false, null!);

    private readonly ButtonListener _start = new();
    private readonly ButtonListener _claim = new();
    private readonly ButtonListener _close = new();
    private readonly ButtonListener _info = new();
    /// <summary>
    /// Made once so that OnDisable removes the very delegate OnEnable added; two separate lambdas
    /// would not match. The event is read at the tap, so later subscribers are reached too.
    /// </summary>
    private readonly Action _viewProfile;
    private RewardUtils? _rewardUtils;
    private ILocalizationService? _localization;
    private ITournamentSo? _tournamentSo;
    private TimeStringService? _timeStrings;

    public UiTournamentDialogView()
    {
        _viewProfile = () => OnViewProfileTapped?.Invoke();
    }

    public event Action? OnClaimRewardsTapped;

    public event Action<TournamentClaimResult>? OnCloseTapped;

    public event Action? OnInfoTapped;

    public event Action? OnStartTapped;

    public event Action? OnViewProfileTapped;

    public ScrollView? ScrollView { get; set; }

    public GameObject? LoadingIcon { get; set; }

    public RectTransform? Content { get; set; }

    public Button? StartButton { get; set; }

    public Label? StartText { get; set; }

    public Button? ClaimButton { get; set; }

    public Button? CloseButton { get; set; }

    public Button? InfoButton { get; set; }

    public TournamentType TournamentType { get; set; } = TournamentType.EndOfContent;

    public UiTournamentFinishedView? FinishedView { get; set; }

    public UiTournamentInProgressView? InProgressView { get; set; }

    public UiTournamentViewProfileView? ViewProfileView { get; set; }

    public GameObjectTemplate? RowTemplate { get; set; }

    public bool IsTournamentFinished { get; private set; }

    public UiLeaderBoardPlayerView? LocalPlayerRow { get; private set; }

    /// <summary>
    /// The rectangle to scroll to. It stays null when the leaderboard holds no local player, and
    /// UpdateScrollPosition then does nothing.
    /// </summary>
    public RectTransform? LocalPlayerRect { get; private set; }

    public Competition? Competition { get; private set; }

    public TournamentsData? TournamentsData { get; private set; }

    public List<UiLeaderBoardPlayerView> Rows { get; } = new();

    /// <summary>
    /// Areas are given as fractions of their parent: left, bottom, right, top. The leaderboard runs
    /// from 0.16 to 0.68 of the card's height, so it sits above the buttons, which end at 0.13, and
    /// below the finished panel, which starts at 0.7. Change one of these numbers and its
    /// neighbours have to follow.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiTournamentDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var card = BrandDialog.Card(rect, 0.08f, 0.92f);
        var header = BrandDialog.Header(card, 0.91f, 0.985f);
        BrandDialog.Localize(header, TABLE, "Tournament_Header");
        var close = UiMessageDialogView.CloseCross(card);
        var info = UiMessageDialogView.InfoCircle(card);

        var progressArea = BrandLayout.Area(card, "InProgress", 0.06f, 0.8f, 0.94f, 0.9f);
        var progressTimer = BrandLayout.FittedText(progressArea, string.Empty, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        progressTimer.RaycastTarget = false;
        var inProgress = progressArea.GameObject.AddComponent<UiTournamentInProgressView>(v =>
        {
            v.Container = progressArea.GameObject;
            v.TimerText = progressTimer;
        });
        // Hidden at first, like the finished panel below, so that a dialog opened without a
        // tournament shows neither.
        progressArea.GameObject.SetActive(false);

        // Covers 0.7 to 0.9 of the height and so overlaps the running panel at 0.8 to 0.9.
        // SetTournamentFinished therefore hides the running panel before it shows this one.
        var finishedArea = BrandLayout.Area(card, "Finished", 0.06f, 0.7f, 0.94f, 0.9f);
        BrandLayout.Panel(finishedArea, BrandPalette.WithAlpha(BrandPalette.GOLD, 0.2f), 30f).RaycastTarget = false;
        var rank = BrandLayout.Text(BrandLayout.Area(finishedArea, "Rank", 0.02f, 0f, 0.3f, 1f), string.Empty, 72f, BrandPalette.GOLD, UiAlignment.MiddleCenter);
        rank.RaycastTarget = false;
        var finishedRewards = BrandLayout.Area(finishedArea, "Rewards", 0.32f, 0.1f, 0.98f, 0.9f);
        finishedRewards.GameObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 16f;
            l.ChildAlignment = UiAlignment.MiddleCenter;
            // With control and expansion both off, the group only places the reward panels and
            // leaves their own size alone.
            l.ChildControlWidth = false;
            l.ChildControlHeight = false;
            l.ChildForceExpandWidth = false;
            l.ChildForceExpandHeight = false;
        });
        var noRewards = BrandLayout.Localized(BrandLayout.Area(finishedArea, "NoRewards", 0.32f, 0f, 0.98f, 1f), TABLE, "Tournament_NoReward", 40f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        noRewards.RaycastTarget = false;
        noRewards.GameObject.SetActive(false);

        var viewport = BrandLayout.Area(card, "Leaderboard", 0.04f, 0.16f, 0.96f, 0.68f);
        BrandLayout.Panel(viewport, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.5f), 30f);
        var (scroll, content) = ScrollViewUtils.CreateVerticalList(viewport, 12f, new Insets(10f, 10f, 12f, 12f));
        // A child of the viewport, not of the content, so the spinner is no entry in the list and
        // does not scroll with it.
        var loading = BrandLayout.Area(viewport, "Loading", 0.4f, 0.4f, 0.6f, 0.6f);
        loading.GameObject.AddComponent<DrawnPicture>(p =>
        {
            p.Key = PictureArt.SPINNER;
            p.RaycastTarget = false;
        });

        var (start, startLabel) = BrandDialog.Button(card, "StartButton", primary: true, 0.18f, 0.03f, 0.82f, 0.13f);
        // Takes exactly the start button's rectangle. Only one of the two may be active, which
        // EnableClaimButton sees to; until then the start button is the visible one.
        var (claim, claimLabel) = BrandDialog.Button(card, "ClaimButton", primary: true, 0.18f, 0.03f, 0.82f, 0.13f);
        claim.GameObject.SetActive(false);
        // Added only after the claim button exists, because the finished view also writes that
        // button's label.
        var finished = finishedArea.GameObject.AddComponent<UiTournamentFinishedView>(v =>
        {
            v.Container = finishedArea.GameObject;
            v.RankText = rank;
            v.RewardContainer = finishedRewards;
            v.NoRewardsObject = noRewards.GameObject;
            v.ClaimButtonText = claimLabel;
        });
        finishedArea.GameObject.SetActive(false);

        var tooltipArea = BrandLayout.Area(rect, "ViewProfile", 0f, 0f, 1f, 1f);
        var tooltip = BrandLayout.Area(tooltipArea, "Tooltip", 0.5f, 0.5f, 0.5f, 0.5f);
        // The area's four anchors meet in the centre and give it no size, so this sets the full
        // 380 by 150.
        tooltip.SizeDelta = new Vector2(380f, 150f);
        BrandLayout.Panel(tooltip, BrandPalette.CREAM, 30f);
        var (viewProfile, viewLabel) = BrandDialog.Button(tooltip, "ViewProfileButton", primary: true, 0.08f, 0.15f, 0.92f, 0.85f);
        BrandDialog.Localize(viewLabel, "CommonStrings", "Settings_EditProfile");
        var tooltipClose = BrandLayout.Area(tooltipArea, "CloseTooltip", 0f, 0f, 1f, 1f);
        // Almost invisible, but it fills the whole dialog and serves as the target graphic of the
        // button that closes the tooltip.
        var catcher = BrandLayout.Panel(tooltipClose, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.01f), 0f);
        // It was created after the tooltip and would lie over it. As first sibling it lies behind,
        // so a tap on the tooltip's button is not caught and a tap beside it closes the tooltip.
        tooltipClose.Transform.SetAsFirstSibling();
        var closeTooltip = tooltipClose.GameObject.AddComponent<Button>(b => b.TargetGraphic = catcher);
        var profile = tooltipArea.GameObject.AddComponent<UiTournamentViewProfileView>(v =>
        {
            v.Container = tooltipArea.GameObject;
            v.Tooltip = tooltip;
            v.ViewProfileButton = viewProfile;
            v.CloseButton = closeTooltip;
        });
        tooltipArea.GameObject.SetActive(false);

        root.AddComponent<UiTournamentDialogView>(view =>
        {
            view.ScrollView = scroll;
            view.LoadingIcon = loading.GameObject;
            view.Content = content;
            view.StartButton = start;
            view.StartText = startLabel;
            view.ClaimButton = claim;
            view.CloseButton = close;
            view.InfoButton = info;
            view.FinishedView = finished;
            view.InProgressView = inProgress;
            view.ViewProfileView = profile;
            view.RowTemplate = Row();
        });
    });

    /// <summary>
    /// Needed before SetStartRoundNumber and before rows are made: without it the start label stays
    /// unbound and the player's own row falls back to the plain name.
    /// </summary>
    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>
    /// Sets the three reward services together. CreateReward counts on this: once _rewardUtils is
    /// there, _timeStrings is taken to be there as well.
    /// </summary>
    public void Construct(RewardUtils rewardUtils, ITournamentSo tournamentSo, TimeStringService timeStrings)
    {
        _rewardUtils = rewardUtils;
        _tournamentSo = tournamentSo;
        _timeStrings = timeStrings;
    }

    /// <summary>
    /// Has to run before AddPlayersToLeaderBoard, since the flag set here is what sends the
    /// player's rewards to the finished panel.
    /// </summary>
    public void SetTournamentFinished(int rank, string claimText)
    {
        IsTournamentFinished = true;
        InProgressView?.Container?.SetActive(false);
        FinishedView?.Show(rank, claimText);
    }

    public void SetTournamentInProgress(string timer)
    {
        IsTournamentFinished = false;
        InProgressView?.Show(timer);
    }

    /// <summary>
    /// Binds the number as an argument of the localised text, so the label is formed from the key
    /// and the number together.
    /// </summary>
    public void SetStartRoundNumber(int number)
    {
        if (StartText != null && _localization != null)
        {
            LocalizedLabel.Bind(StartText, _localization, TABLE, START_KEY, number);
        }
    }

    /// <summary>
    /// Switches both buttons at once because they share one place: true shows claim and hides
    /// start, false the reverse.
    /// </summary>
    public void EnableClaimButton(bool enabled)
    {
        ClaimButton?.GameObject.SetActive(enabled);
        StartButton?.GameObject.SetActive(!enabled);
    }

    public void SetClaimInteractable(bool interactable)
    {
        if (ClaimButton != null)
        {
            ClaimButton.Interactable = interactable;
        }
    }

    /// <summary>One row per ranked player; the player's own row keeps its rectangle for the scroll and, once ended, its rewards for the panel.</summary>
    public void AddPlayersToLeaderBoard(Competition competition, TournamentsData tournamentsData, ProfileSo profiles, PlayerProfileData profile)
    {
        // Beyond these checks the leaderboard, the row template and the content must also be
        // present; they are used below without a test. Rows are added to the existing ones and
        // nothing is cleared, so a second call would list the players twice.
        ArgumentNullException.ThrowIfNull(competition);
        ArgumentNullException.ThrowIfNull(profiles);
        ArgumentNullException.ThrowIfNull(profile);
        Competition = competition;
        TournamentsData = tournamentsData;
        var localAvatar = Avatar(profiles, profile.AvatarId);
        foreach (var (rank, player) in competition.Leaderboard!.GetPlayersRanks())
        {
            var row = GameObject.Instantiate(RowTemplate!, Content!.Transform).GetComponent<UiLeaderBoardPlayerView>()!;
            // The player's own picture comes from the profile, not from the avatar stored in the
            // leaderboard entry.
            var avatar = player.LocalPlayer ? localAvatar : Avatar(profiles, player.Avatar);
            // Early joiners have their own reward lookup: an early player at rank 2 is looked up
            // as (true, 2), another at the same rank as (false, 2).
            var early = competition.Tournament.IsPlayerEarlyJoiner(player);
            row.Localization = _localization;
            // The profile goes only to the player's own row; that it is not null is how the row
            // knows it is local.
            row.Initialize(avatar?.IconReference, player.Name, rank, player.Score, GetUserReward(early, rank), player.LocalPlayer ? profile : null);
            row.OnPlayerClicked += local =>
            {
                if (local)
                {
                    // The position is asked for at the tap, so the tooltip opens where the avatar
                    // is after any scrolling. Taps on other players' rows do nothing here.
                    ViewProfileView?.ShowViewProfile(row.GetViewProfilePosition());
                }
            };
            if (player.LocalPlayer)
            {
                LocalPlayerRow = row;
                LocalPlayerRect = RectTransform.Of(row.GameObject);
                if (IsTournamentFinished)
                {
                    // Creates a second set of panels. A panel has one parent only, so reusing the
                    // row's set would pull the rewards out of the row.
                    FinishedView?.SetRewards(GetUserReward(early, rank));
                }
            }
            Rows.Add(row);
        }
        LoadingIcon?.SetActive(false);
        if (Content != null)
        {
            // Lays the new rows out now, so that a scroll to the player's row straight after this
            // works with real positions.
            UiSystem.Of(Loop).RebuildLayout(Content);
        }
    }

    public void UpdateScrollPosition(ScrollViewUtils scroll, bool instant)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        if (ScrollView != null && LocalPlayerRect != null)
        {
            scroll.ScrollToElement(ScrollView, LocalPlayerRect, instant);
        }
    }

    /// <summary>
    /// Changes only the player's row already built. Before the rows exist, or with no local player
    /// among them, it has no effect.
    /// </summary>
    public void UpdateLocalPlayerAvatar(AvatarData avatar) => LocalPlayerRow?.UpdateAvatar(avatar?.IconReference);

    /// <summary>
    /// Makes new panels on each call and hands them to the caller, who has to give them a parent. A
    /// placement without a reward, or a view whose reward services are not set, yields an empty
    /// list, never null.
    /// </summary>
    public List<UiReward> GetUserReward(bool early, int rank)
    {
        var panels = new List<UiReward>();
        if (_tournamentSo?.GetReward(early, rank) is not { } reward || _rewardUtils == null)
        {
            return panels;
        }
        foreach (var item in reward.Rewards.GetRewards())
        {
            panels.Add(CreateReward(item));
        }
        return panels;
    }

    protected override void OnEnable()
    {
        _start.Listen(StartButton, () => OnStartTapped?.Invoke());
        _claim.Listen(ClaimButton, () => OnClaimRewardsTapped?.Invoke());
        _close.Listen(CloseButton, () => OnCloseTapped?.Invoke(NotClaimed));
        _info.Listen(InfoButton, () => OnInfoTapped?.Invoke());
        // The spinner shows only while there are no rows, so enabling a filled dialog again does
        // not bring it back.
        if (Rows.Count == 0)
        {
            LoadingIcon?.SetActive(true);
        }
        if (ViewProfileView != null)
        {
            ViewProfileView.OnViewProfileClicked += _viewProfile;
        }
    }

    /// <summary>
    /// Mirrors OnEnable step by step; a subscription left behind would make one tap on the tooltip
    /// raise the event twice after the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        _start.Stop();
        _claim.Stop();
        _close.Stop();
        _info.Stop();
        if (ViewProfileView != null)
        {
            ViewProfileView.OnViewProfileClicked -= _viewProfile;
        }
    }

    // An avatar the profiles do not know is drawn as the first one.
    private static AvatarData? Avatar(ProfileSo profiles, int id) =>
        profiles.AvatarData.FirstOrDefault(a => a.AvatarId == id) ?? profiles.AvatarData.FirstOrDefault();

    /// <summary>
    /// Turns one reward into a panel with its icon and text. Called only from GetUserReward, which
    /// has already checked _rewardUtils.
    /// </summary>
    private UiReward CreateReward(SharedModel.Rewards.IReward reward)
    {
        var data = _rewardUtils!.CreateUiRewardData(reward);
        // The dialog is just the first parent; Initialize or SetRewards later moves the panel into
        // its container and sets its scale.
        var slot = RectTransform.Create("Reward", Transform);
        slot.SizeDelta = new Vector2(100f, 100f);
        var panel = UiCollectionSliderArt.Reward(slot);
        panel.SetState(UiRewardState.Current);
        panel.SetReward(reward, _timeStrings!);
        panel.SetSprite(data.Sprite);
        return panel;
    }

    /// <summary>
    /// The template that AddPlayersToLeaderBoard copies once for each player. Colours and part
    /// references are set here, the player's values later in Initialize.
    /// </summary>
    private static GameObjectTemplate Row() => new(nameof(UiLeaderBoardPlayerView), root =>
    {
        var rect = RectTransform.Of(root);
        // Fixes the height only; the zero adds no width of its own.
        rect.SizeDelta = new Vector2(0f, ROW_HEIGHT);
        var background = BrandLayout.Panel(rect, BrandPalette.WithAlpha(BrandPalette.WINE, 0.8f), 30f);
        var rankIcon = BrandLayout.Panel(BrandLayout.Area(rect, "RankIcon", 0.02f, 0.15f, 0.14f, 0.85f), BrandPalette.GOLD, 45f);
        rankIcon.RaycastTarget = false;
        // Uses the same area as the icon and is created after it, so the number is drawn on top of
        // the medal.
        var rankText = BrandLayout.Text(BrandLayout.Area(rect, "Rank", 0.02f, 0.15f, 0.14f, 0.85f), string.Empty, 44f, BrandPalette.NIGHT, UiAlignment.MiddleCenter);
        rankText.RaycastTarget = false;
        var avatarArea = BrandLayout.Area(rect, "Avatar", 0.16f, 0.1f, 0.3f, 0.9f);
        var avatar = avatarArea.GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
        var name = BrandLayout.Text(BrandLayout.Area(rect, "Name", 0.32f, 0.5f, 0.68f, 0.92f), string.Empty, 40f, BrandPalette.CREAM, UiAlignment.MiddleLeft);
        name.RaycastTarget = false;
        // Names come from other players through the backend: shown as typed, never read as markup.
        name.RichText = false;
        var score = BrandLayout.Text(BrandLayout.Area(rect, "Score", 0.32f, 0.08f, 0.68f, 0.5f), string.Empty, 36f, BrandPalette.GOLD, UiAlignment.MiddleLeft);
        score.RaycastTarget = false;
        var rewards = BrandLayout.Area(rect, "Rewards", 0.68f, 0.05f, 0.98f, 0.95f);
        rewards.GameObject.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.Spacing = 6f;
            l.ChildAlignment = UiAlignment.MiddleRight;
            l.ChildControlWidth = false;
            l.ChildControlHeight = false;
            l.ChildForceExpandWidth = false;
            l.ChildForceExpandHeight = false;
        });
        var button = root.AddComponent<Button>(b => b.TargetGraphic = background);
        root.AddComponent<UiLeaderBoardPlayerView>(row =>
        {
            row.Background = background;
            // A mix 45 percent of the way from wine to gold sets the player's row apart from the
            // others.
            row.LocalBackgroundSprite = BrandPalette.Lerp(BrandPalette.WINE, BrandPalette.GOLD, 0.45f);
            row.NonLocalBackgroundSprite = BrandPalette.WithAlpha(BrandPalette.WINE, 0.8f);
            row.RankIconImage = rankIcon;
            // Three colours mean medals for ranks 1 to 3. Adding a fourth would give rank 4 a
            // medal without any change to the row's code.
            row.RankSprites.AddRange([BrandPalette.GOLD, new Color(200, 206, 216, 255), new Color(205, 127, 50, 255)]);
            row.LocalPlayerRankSprite = BrandPalette.EMBER;
            // Dark text for ranks drawn on a medal; the cream below is for the rest, including the
            // player's own icon outside the medal ranks.
            row.PrimaryRankTextColour = BrandPalette.NIGHT;
            row.SecondaryRankTextColour = BrandPalette.CREAM;
            row.RewardContainer = rewards;
            row.RowButton = button;
            row.AvatarImage = avatar;
            row.AvatarContainer = avatarArea;
            row.NameText = name;
            row.ScoreText = score;
            row.RankText = rankText;
        });
    });
}
