/*
 * Builds the hub's HUD in code and serves as the passive view behind UiHubScreenPresenter and its
 * parts. CreateTemplate draws the elements and stores them in the view's properties; OnEnable then
 * hooks their clicks and OnDisable releases them. Clicks travel outwards as events, the footer's
 * by way of UiHubFooterView, while state travels inwards through the Set, Update and Show methods.
 * Most element properties may be null, and the methods then skip that element. Localized texts and
 * sounds need the services handed in by the two Construct overloads.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The hub's HUD drawn by code: the world's name with arrows to the player's other worlds, the footer with the play
/// button, the build mode's back button, and the end-of-content tournament button in the play button's place. Only its
/// buttons catch the pointer, so a drag anywhere else moves the world.
/// </summary>
public sealed class UiHubScreenView : UiElementView
{
    public const string BACK_KEY = nameof(LocalizedStringType.BackButtonText);
    public const string TOURNAMENT_TITLE_KEY = "TournamentButtonText";
    public const string FINISHED_KEY = "Timer_Finished";
    public const string RANKED_KEY = "TournamentRank";
    public const string LEVEL_COMPLETED_SOUND = "Audio_Hub_LevelCompleted";
    public const string BUILD_MODE_ENABLED_SOUND = "Audio_Hub_BuildModeEnabled";
    public const int FOOTER_SLIDE_TWEEN_ID = 6401;
    public const int TOURNAMENT_REWARD_TWEEN_ID = 6402;

    private readonly ButtonListener _previousListener = new();
    private readonly ButtonListener _nextListener = new();
    private readonly ButtonListener _backListener = new();
    private readonly ButtonListener _endOfContentListener = new();
    /// <summary>
    /// These three delegates are kept in fields so that OnDisable removes the same instances from
    /// the footer's events that OnEnable added.
    /// </summary>
    private readonly Action _memories;
    private readonly Action _missions;
    private readonly Action _build;
    /// <summary>
    /// Null until Construct hands it in; until then PlaySound stays silent.
    /// </summary>
    private ISoundGroupPlayer? _sounds;
    /// <summary>
    /// Null until Construct hands it in; until then Show leaves the labels as they are, so a text
    /// set that early is not caught up later.
    /// </summary>
    private ILocalizationService? _localization;
    /// <summary>
    /// The latest slide, kept so that the next slide or OnDisable can kill it while it is still
    /// running.
    /// </summary>
    private Tween? _footerSlide;
    private Tween? _tournamentRewardMove;
    /// <summary>
    /// True between OnEnable and OnDisable; it keeps a repeated call from adding the footer
    /// handlers twice, which would raise each click twice.
    /// </summary>
    private bool _listening;

    public UiHubScreenView()
    {
        _memories = RaiseMemories;
        _missions = RaiseMissions;
        _build = RaiseBuild;
    }

    public event Action? PreviousWorldClicked;

    public event Action? NextWorldClicked;

    public event Action? OnMemoriesButtonClicked;

    public event Action? OnMissionsButtonClicked;

    public event Action? OnBuildButtonClicked;

    public event Action? OnLinearBuildFlowBackButtonClicked;

    public event Action? OnEndOfContentClicked;

    public event Action? OnBuildModeReset;

    public UiHubFooterView? Footer { get; set; }

    /// <summary>The event icons' two columns.</summary>
    public LiveEvents.SideIcons.SideIconsView? SideIcons { get; set; }

    public PlayButtonView? PlayButtonView { get; set; }

    /// <summary>The play button's own button.</summary>
    public Button? PlayButton => PlayButtonView?.Button;

    public Label? WorldName { get; set; }

    public Button? PreviousButton { get; set; }

    public Button? NextButton { get; set; }

    public GameObject? WorldBanner { get; set; }

    public float BottomBarAnimationDuration { get; set; } = 0.1f;

    /// <summary>
    /// Eases the slide that shows the footer; BottomBarCurveOut eases the one that hides it.
    /// </summary>
    public Ease BottomBarCurveIn { get; set; } = Ease.OutQuad;

    public Ease BottomBarCurveOut { get; set; } = Ease.InQuad;

    public string LevelCompletedSound { get; set; } = LEVEL_COMPLETED_SOUND;

    public string BuildModeEnabledSound { get; set; } = BUILD_MODE_ENABLED_SOUND;

    public GameObject? LinearBuildFlowBackContainer { get; set; }

    public Button? LinearBuildFlowBackButton { get; set; }

    public Button? EndOfContentButton { get; set; }

    public PunchObjectAnimation? EndOfContentPunchObjectAnimation { get; set; }

    public Label? EndOfContentTournamentButtonText { get; set; }

    public Label? EndOfContentRankButtonText { get; set; }

    public Label? EndOfContentTimer { get; set; }

    public Label? EndOfContentTimerFinished { get; set; }

    public GameObject? TournamentRewardContainer { get; set; }

    public Label? TournamentRewardText { get; set; }

    public float TournamentRewardAnimationDuration { get; set; } = 1f;

    /// <summary>While true the footer's visibility is left alone.</summary>
    public bool TutorialOverrideShowFooter { get; set; }

    /// <summary>While true the back button can be hidden but not shown.</summary>
    public bool TutorialOverrideShowBackButton { get; set; }

    public const float HUD_FADE_SECONDS = 0.2f;

    /// <summary>
    /// Draws the elements first and adds the view last, because the callback that fills the view
    /// needs every one of them at hand. A new element has to be both drawn here and assigned there,
    /// or the methods that use it will silently skip it.
    /// </summary>
    public static GameObjectTemplate CreateTemplate() => new(nameof(UiHubScreen), root =>
    {
        var rect = RectTransform.Of(root);
        rect.StretchToParent();
        root.AddComponent<CanvasGroup>();
        // Hiding all screens (the race, the stories, a new stage's sequence) fades the HUD away rather than leaving it over
        // them; it comes back at once.
        root.AddComponent<VantorsMatch.Ui.Framework.TransitionController.UiAlphaFadeTransitionController>(fade =>
        {
            fade.TransitionInDurationSeconds = 0f;
            fade.TransitionOutDurationSeconds = HUD_FADE_SECONDS;
        });
        root.AddComponent<UiScreen>();

        var banner = BrandLayout.Area(rect, "WorldBanner", 0.24f, 0.83f, 0.76f, 0.89f);
        BrandLayout.Panel(banner, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.72f), 48f).RaycastTarget = false;
        var name = BrandLayout.Text(BrandLayout.Area(banner, "Name", 0.04f, 0f, 0.96f, 1f), string.Empty, 60f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var previous = TextButton(BrandLayout.Area(rect, "PreviousWorld", 0.06f, 0.83f, 0.2f, 0.89f), "<", BrandPalette.AMBER, 72f);
        var next = TextButton(BrandLayout.Area(rect, "NextWorld", 0.8f, 0.83f, 0.94f, 0.89f), ">", BrandPalette.AMBER, 72f);

        var footer = UiHubFooterView.Create(rect);
        // The footer only provides two slots over the same middle stretch, from 0.4 to 0.6 of its
        // width; the play button and the tournament button are drawn into them here.
        var play = PlayButtonView.Create(RectTransform.Of(footer.LevelButton!));
        // Two members share a name: the footer's EndOfContentButton is the slot, which starts
        // inactive, and the view's is the clickable button inside it. Showing the button means
        // activating the slot.
        var (endOfContent, punch, title, rank, timer, finished) = DrawEndOfContentButton(RectTransform.Of(footer.EndOfContentButton!));

        // High up, where no card and no pointer stands.
        var backArea = BrandLayout.Area(rect, "LinearBuildFlowBack", 0.04f, 0.755f, 0.27f, 0.815f);
        var back = TextButton(backArea, string.Empty, BrandPalette.AMBER, 52f);
        // The button is drawn with an empty text because this binding supplies it. TextButton puts
        // a Label under its area, so the search has something to find.
        LocalizedLabel.Attach(backArea.GameObject.GetComponentInChildren<Label>(true)!, LocalizationTableType.LocalizedStrings, BACK_KEY);
        // Hidden from the start; SetBackButtonVisibility is what brings it up.
        backArea.GameObject.SetActive(false);

        var reward = BrandLayout.Area(rect, "TournamentReward", 0.4f, 0.3f, 0.6f, 0.36f);
        BrandLayout.Panel(reward, BrandPalette.GOLD, 30f).RaycastTarget = false;
        var rewardText = BrandLayout.Text(BrandLayout.Area(reward, "Text", 0f, 0f, 1f, 1f), string.Empty, 48f, BrandPalette.WINE, UiAlignment.MiddleCenter);
        rewardText.RaycastTarget = false;
        reward.GameObject.SetActive(false);

        var sideIcons = LiveEvents.SideIcons.SideIconsView.Create(rect);
        // OnEnable reads the buttons and the footer once per enabling, so a button assigned after
        // that gets no click handler until the view is disabled and enabled again.
        root.AddComponent<UiHubScreenView>(view =>
        {
            view.SideIcons = sideIcons;
            view.WorldName = name;
            view.PreviousButton = previous;
            view.NextButton = next;
            view.WorldBanner = banner.GameObject;
            view.Footer = footer;
            view.PlayButtonView = play;
            view.LinearBuildFlowBackContainer = backArea.GameObject;
            view.LinearBuildFlowBackButton = back;
            view.EndOfContentButton = endOfContent;
            view.EndOfContentPunchObjectAnimation = punch;
            view.EndOfContentTournamentButtonText = title;
            view.EndOfContentRankButtonText = rank;
            view.EndOfContentTimer = timer;
            view.EndOfContentTimerFinished = finished;
            view.TournamentRewardContainer = reward.GameObject;
            view.TournamentRewardText = rewardText;
        });
    });

    /// <summary>
    /// The parameter type selects between the two Construct overloads, and each stores one service;
    /// calling one does not replace the other.
    /// </summary>
    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    public void Construct(ILocalizationService localization) => _localization = localization;

    public void SetWorldName(string name)
    {
        if (WorldName != null)
        {
            WorldName.Text = name;
        }
    }

    /// <summary>The arrows to the other worlds, shown while the player has more than one and is not building.</summary>
    public void SetTravelVisible(bool visible)
    {
        PreviousButton?.GameObject.SetActive(visible);
        NextButton?.GameObject.SetActive(visible);
    }

    public void SetWorldBannerVisible(bool visible) => WorldBanner?.SetActive(visible);

    public void SetBackButtonVisibility(bool visible)
    {
        if (visible && TutorialOverrideShowBackButton)
        {
            return;
        }
        LinearBuildFlowBackContainer?.SetActive(visible);
    }

    /// <summary>
    /// Reads the container's own switch, so it can be true while a parent is inactive. Without a
    /// container the button counts as hidden.
    /// </summary>
    public bool IsBackButtonVisible => LinearBuildFlowBackContainer?.ActiveSelf ?? false;

    public void SetAlertNotification(UiHubFooterButton.ButtonType buttonType, bool active) => Footer?.SetAlertNotification(buttonType, active);

    public void SetBuildButtonEnabled(bool enabled) => Footer?.SetBuildButtonEnabled(enabled);

    /// <summary>An animated slide moves the footer without changing whether it is active; without animation it is set at once.</summary>
    public void SetBottomBarVisibility(bool visible, bool animate)
    {
        // The tutorial override blocks both showing and hiding, with or without animation.
        if (TutorialOverrideShowFooter || Footer == null)
        {
            return;
        }
        var rect = Footer.GetRectTransform();
        if (animate)
        {
            // Ends a slide still under way, so that two tweens do not pull the footer to different
            // positions.
            _footerSlide?.Kill();
            // The footer is anchored and pivoted at the bottom edge, so its SizeDelta.Y is its
            // height. With a height of 230 the hidden position is (0, -230), which puts the
            // footer's top edge exactly on the bottom of the screen; zero is the shown position.
            var target = visible ? Vector2.Zero : new Vector2(0f, -rect.SizeDelta.Y);
            _footerSlide = rect.AnchorPosTo(target, BottomBarAnimationDuration)
                .WithEase(visible ? BottomBarCurveIn : BottomBarCurveOut)
                .WithId(FOOTER_SLIDE_TWEEN_ID);
            return;
        }
        // An earlier animated hide may have left the footer below the screen, so activating it
        // alone would not make it visible. Hiding needs no move, as the object is switched off.
        if (visible)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }
        Footer.GameObject.SetActive(visible);
    }

    public UiHubFooterButton? GetMissionsButton() => Footer?.GetMissionsButton();

    public UiHubFooterButton? GetBuildButton() => Footer?.GetBuildButton();

    /// <summary>
    /// A null or empty name means no sound, so LevelCompletedSound or BuildModeEnabledSound can be
    /// cleared to mute that moment.
    /// </summary>
    public void PlaySound(string? soundName)
    {
        if (!string.IsNullOrEmpty(soundName))
        {
            _sounds?.PlaySoundGroup(soundName, 1f);
        }
    }

    public void LevelCompleted() => PlaySound(LevelCompletedSound);

    public void BuildModeEnabled() => PlaySound(BuildModeEnabledSound);

    public void ResetBuildMode() => OnBuildModeReset?.Invoke();

    public PunchObjectAnimation? GetEndOfContentPunchObjectAnimation() => EndOfContentPunchObjectAnimation;

    /// <summary>The level button shows outside the tournament; in it the tournament button, with its title or the rank.</summary>
    public void SetEndOfContentButtonData(bool active, int playerRank, bool newTournament)
    {
        // The level slot and the tournament slot cover the same place, so they are switched in
        // opposite directions. For example, (true, 3, false) hides the play button, shows the
        // tournament button, hides its title and writes rank 3.
        Footer?.GetLevelButton()?.SetActive(!active);
        Footer?.EndOfContentButton?.SetActive(active);
        EndOfContentTimer?.GameObject.Transform.Parent?.GameObject.SetActive(active);
        EndOfContentTournamentButtonText?.GameObject.SetActive(newTournament);
        EndOfContentRankButtonText?.GameObject.SetActive(!newTournament);
        // Runs after the switches above, because UpdateEndOfContentButtonRankText checks them.
        // With active false the slot is already off and the rank is not written.
        if (!newTournament)
        {
            UpdateEndOfContentButtonRankText(playerRank);
        }
        else
        {
            Show(EndOfContentTournamentButtonText, LocalizationTableType.LocalizedStrings, TOURNAMENT_TITLE_KEY);
        }
    }

    /// <summary>
    /// Can be called at any time with a new rank: it writes only while the tournament slot is on
    /// and the title is off. The first pattern also matches a missing footer or slot, so those
    /// cases return as well.
    /// </summary>
    public void UpdateEndOfContentButtonRankText(int rank)
    {
        if (Footer?.EndOfContentButton is not { ActiveSelf: true } || EndOfContentTournamentButtonText is { GameObject.ActiveSelf: true } || EndOfContentRankButtonText == null)
        {
            return;
        }
        Show(EndOfContentRankButtonText, LocalizationTableType.LocalizedStrings, RANKED_KEY, rank);
    }

    public void SetEndOfContentTimer(bool visible, string timerLeft, bool hasEnded)
    {
        // Switches the parent that holds both the countdown and the finished text, so one call
        // hides the pair whatever their own state.
        EndOfContentTimer?.GameObject.Transform.Parent?.GameObject.SetActive(visible);
        // An ended tournament shows the finished text and ignores timerLeft. A running one takes
        // timerLeft as it is, already formatted by the caller, and only while visible; when hidden
        // the old text stays.
        if (hasEnded)
        {
            Show(EndOfContentTimerFinished, LocalizationTableType.CommonStrings, FINISHED_KEY);
        }
        else if (visible && EndOfContentTimer != null)
        {
            EndOfContentTimer.Text = timerLeft;
        }
        // Countdown and finished text fill the same area, so exactly one of them is switched on.
        EndOfContentTimer?.GameObject.SetActive(!hasEnded);
        EndOfContentTimerFinished?.GameObject.SetActive(hasEnded);
    }

    /// <summary>Moves the won points onto the tournament button; ends when they arrive.</summary>
    public async Task TournamentScoreAnimation(int score)
    {
        // Without a container to move or a button to move it to, the task completes at once, so a
        // caller awaiting it is not held up.
        if (TournamentRewardContainer == null || EndOfContentButton == null)
        {
            return;
        }
        if (TournamentRewardText != null)
        {
            // The invariant culture keeps the digits plain in every locale: 1200 is written as
            // "1200" without a group separator.
            TournamentRewardText.Text = score.ToString(CultureInfo.InvariantCulture);
        }
        TournamentRewardContainer.SetActive(true);
        // Stops an earlier move of the same container before a new one starts.
        _tournamentRewardMove?.Kill();
        // The button's position is read once, here; if the button moves during the tween, the
        // target does not follow it.
        var move = TournamentRewardContainer.Transform.MoveTo(EndOfContentButton.GameObject.Transform.Position, TournamentRewardAnimationDuration)
            .WithId(TOURNAMENT_REWARD_TWEEN_ID);
        _tournamentRewardMove = move;
        // Awaits the local tween rather than the field, because a later call may put another tween
        // in the field.
        await move.ToTask();
    }

    protected override void OnEnable()
    {
        if (_listening)
        {
            return;
        }
        _listening = true;
        // Each button has its own listener, which OnDisable stops; the handlers raise this view's
        // events, so subscribers never touch the buttons themselves.
        _previousListener.Listen(PreviousButton, RaisePrevious);
        _nextListener.Listen(NextButton, RaiseNext);
        _backListener.Listen(LinearBuildFlowBackButton, RaiseBack);
        _endOfContentListener.Listen(EndOfContentButton, RaiseEndOfContent);
        // Only three of the footer's events are passed on. Settings opens its dialog through its
        // own component, and the play button is reached through PlayButtonView.
        if (Footer != null)
        {
            Footer.OnMemoriesButtonClicked += _memories;
            Footer.OnMissionsButtonClicked += _missions;
            Footer.OnBuildButtonClicked += _build;
        }
    }

    protected override void OnDisable()
    {
        // Without a matching OnEnable there is nothing to release, so a repeated call ends here.
        if (!_listening)
        {
            return;
        }
        _listening = false;
        _previousListener.Stop();
        _nextListener.Stop();
        _backListener.Stop();
        _endOfContentListener.Stop();
        if (Footer != null)
        {
            Footer.OnMemoriesButtonClicked -= _memories;
            Footer.OnMissionsButtonClicked -= _missions;
            Footer.OnBuildButtonClicked -= _build;
        }
        // Both tweens move objects of this HUD, so they are stopped with it instead of running on
        // while it is disabled.
        _footerSlide?.Kill();
        _tournamentRewardMove?.Kill();
    }

    /// <summary>
    /// Every localized text set after drawing passes through here. A missing label or service makes
    /// the call do nothing; the arguments are handed to the binding with the key, as the rank is
    /// for RANKED_KEY.
    /// </summary>
    private void Show(Label? label, LocalizationTableType table, string key, params object[] arguments)
    {
        if (label != null && _localization != null)
        {
            LocalizedLabel.Bind(label, _localization, table, key, arguments);
        }
    }

    /// <summary>
    /// Draws a coloured panel with a centred label over all of it and makes the panel the button's
    /// target graphic. The label is no raycast target, so a press on the text lands on the panel
    /// beneath.
    /// </summary>
    private static Button TextButton(RectTransform area, string text, Color color, float size)
    {
        var face = BrandLayout.Panel(area, color, 40f);
        BrandLayout.Text(BrandLayout.Area(area, "Label", 0f, 0f, 1f, 1f), text, size, BrandPalette.WINE, UiAlignment.MiddleCenter).RaycastTarget = false;
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        area.GameObject.AddComponent<ButtonClickAudio>();
        return button;
    }

    private static (Button Button, PunchObjectAnimation Punch, Label Title, Label Rank, Label Timer, Label Finished) DrawEndOfContentButton(RectTransform slot)
    {
        // Reaches beyond its slot: the slot spans 0.4 to 0.6 of the footer, and -0.2 to 1.2 of
        // that makes the button span 0.36 to 0.64. A change to the slot's width scales this
        // overhang too.
        var area = BrandLayout.Area(slot, "EndOfContentButton", -0.2f, 0.08f, 1.2f, 1.12f);
        var face = BrandLayout.Panel(area, new Color(38, 170, 170, 255), 60f);
        var title = BrandLayout.Localized(BrandLayout.Area(area, "Title", 0f, 0.42f, 1f, 0.98f), nameof(LocalizationTableType.LocalizedStrings), TOURNAMENT_TITLE_KEY,
            54f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        title.RaycastTarget = false;
        // Lies on the same rectangle as the title, so the two must not be shown together;
        // SetEndOfContentButtonData switches them in opposite directions.
        var rank = BrandLayout.Text(BrandLayout.Area(area, "Rank", 0f, 0.42f, 1f, 0.98f), string.Empty, 54f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        rank.RaycastTarget = false;
        // This extra level lets both timer texts be hidden with one switch. The view finds it as
        // the parent of EndOfContentTimer, so moving the timer elsewhere would make those methods
        // switch a different object.
        var timerParent = BrandLayout.Area(area, "TimerParent", 0f, 0.06f, 1f, 0.46f);
        var timer = BrandLayout.FittedText(BrandLayout.Area(timerParent, "Timer", 0f, 0f, 1f, 1f), string.Empty, 38f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        timer.RaycastTarget = false;
        var finished = BrandLayout.Localized(BrandLayout.Area(timerParent, "Finished", 0f, 0f, 1f, 1f), nameof(LocalizationTableType.CommonStrings), FINISHED_KEY,
            38f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        finished.RaycastTarget = false;
        // Starts hidden, so the countdown has the shared area to itself until SetEndOfContentTimer
        // reports the end.
        finished.GameObject.SetActive(false);
        var button = area.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        area.GameObject.AddComponent<ButtonClickAudio>();
        // Sits on the button's own object, not on the slot; the presenter passes it on to
        // HubScreenService.
        var punch = area.GameObject.AddComponent<PunchObjectAnimation>();
        return (button, punch, title, rank, timer, finished);
    }

    /// <summary>
    /// The Raise methods are the targets of the button listeners and the footer's events. A click
    /// with no subscriber is simply dropped.
    /// </summary>
    private void RaisePrevious() => PreviousWorldClicked?.Invoke();

    private void RaiseNext() => NextWorldClicked?.Invoke();

    private void RaiseBack() => OnLinearBuildFlowBackButtonClicked?.Invoke();

    private void RaiseEndOfContent() => OnEndOfContentClicked?.Invoke();

    private void RaiseMemories() => OnMemoriesButtonClicked?.Invoke();

    private void RaiseMissions() => OnMissionsButtonClicked?.Invoke();

    private void RaiseBuild() => OnBuildButtonClicked?.Invoke();
}
