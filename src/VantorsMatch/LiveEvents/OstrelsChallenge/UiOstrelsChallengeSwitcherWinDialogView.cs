/*
 * Builds the dialog's object tree and clips in code, and stands between them and the presenter.
 * CreateTemplate lays out the parts, puts the clips on animation players and hands the finished
 * references to the view; the presenter then adds the rewards and picks one of two win sequences.
 * That sequence's events call ProgressEnabled and ProgressAnimatedIn, which the view raises to the
 * presenter, and the presenter answers by setting the track up and starting the stage's own clip.
 * WinAnim reports the end of that clip back the same way. Clips find objects by path, so names in
 * the layout and in the path constants must change together.
 */
using System.Globalization;
using System.Numerics;
using Host.Animation;
using Host.Audio;
using Host.Container;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Chest;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// The drawn board win dialog: "Stage won!", the rewards just won, the track, the next stage's rewards beside a small
/// chest, and continue or claim and quit. Its win clip brings the parts in and, through its events, sets the track up
/// and starts the track's own clip.
/// </summary>
public sealed class UiOstrelsChallengeSwitcherWinDialogView : UiElementView
{
    /// <summary>
    /// These paths start at the dialog's root, which carries the win player, and WinSequence aims
    /// its curves by them. The last part of a Face path repeats the name given to that area in
    /// CreateTemplate, such as "Track".
    /// </summary>
    public const string CARD = "Card";
    public const string CARD_SHADOW = "CardShadow";
    public const string CURRENT_REWARDS = "Card/Face/CurrentRewards";
    public const string TRACK = "Card/Face/Track";
    public const string NEXT = "Card/Face/Next";
    public const string BUTTONS = "Card/Face/Buttons";
    /// <summary>
    /// CreateTemplate makes this many places for next rewards; CreateNextReward shows nothing past
    /// them.
    /// </summary>
    public const int NEXT_CONTAINERS = 4;

    private readonly ButtonListener _claim = new();
    private readonly ButtonListener _continue = new();
    /// <summary>
    /// Null until Construct runs; Play is silent while it is.
    /// </summary>
    private ISoundGroupPlayer? _sounds;

    public event Action? OnClaimAndQuitButtonClicked;

    public event Action? OnContinueButtonClicked;

    public event Action? OnProgressAnimatedIn;

    /// <summary>
    /// After the last stage the presenter closes the dialog on this event. The buttons are hidden
    /// by then, so if it were not raised the player would have no button to leave by.
    /// </summary>
    public event Action? OnProgressAnimationFinished;

    public event Action? OnProgressEnabled;

    public Button? ClaimButton { get; set; }

    public Button? ContinueButton { get; set; }

    public UiOstrelsChallengeProgressWidget? Widget { get; set; }

    public OstrelSwitcherWinAnim? WinAnim { get; set; }

    /// <summary>
    /// Only the first part of a sound group's name: Play appends the stage number, so a changed
    /// prefix needs a matching group for each stage.
    /// </summary>
    public string OstrelStingerAudioPrefix { get; set; } = OstrelsChallengeSounds.STINGER_PREFIX;

    public string OstrelStageAnimationAudioPrefix { get; set; } = OstrelsChallengeSounds.STAGE_ANIMATION_PREFIX;

    public string OstrelStageRewardAudioPrefix { get; set; } = OstrelsChallengeSounds.STAGE_REWARD_PREFIX;

    /// <summary>
    /// A replacement must hold a UiReward on itself or a child, or CreateRewardWithParent throws.
    /// </summary>
    public GameObjectTemplate RewardTemplate { get; set; } = RewardIcon();

    public RectTransform? CurrentRewardContainer { get; set; }

    public RectTransform[] NextRewardContainers { get; set; } = [];

    public GameObject? NextStage { get; set; }

    /// <summary>
    /// Counts the next rewards offered, not those shown: it also steps for a reward that found no
    /// container, and nothing here sets it back to 0.
    /// </summary>
    public int IndexNext { get; private set; }

    public List<UiReward> CurrentRewards { get; } = new();

    public List<UiReward> NextRewards { get; } = new();

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeSwitcherWinDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = OstrelsChallengeSounds.CreateGroups());
        var card = BrandDialog.Card(rect, 0.2f, 0.8f);
        // The card, its rim and its shadow pop in with the win clip, which scales only x and y: a depth of 0 would leave
        // the card's matrix singular, and nothing on it could be hit.
        card.Transform.Parent!.LocalScale = new Vector3(0f, 0f, 1f);
        // The shadow is a separate child of the root and does not inherit the card's scale, so it
        // needs its own start at 0 and its own curve in WinSequence.
        rect.Transform.Find(CARD_SHADOW)!.LocalScale = new Vector3(0f, 0f, 1f);
        var header = BrandDialog.Header(card, 0.86f, 0.97f);
        LocalizedLabel.Attach(header, Dialogs.OstrelsChallengeDialogParts.TABLE, "OstrelsChallenge_Win_Header");
        var won = BrandLayout.Localized(BrandLayout.Area(card, "WonTitle", 0.05f, 0.78f, 0.95f, 0.85f), Dialogs.OstrelsChallengeDialogParts.TABLE,
            "OstrelsChallenge_Win_YouWon", 40f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        won.RaycastTarget = false;
        var current = Row(card, "CurrentRewards", 0.05f, 0.62f, 0.95f, 0.78f);
        var trackArea = BrandLayout.Area(card, "Track", 0.12f, 0.46f, 0.88f, 0.61f);
        var widget = UiOstrelsChallengeProgressWidget.Create(trackArea, tooltips: false);
        // The player sits on the widget, so the paths in AddProgressClips start there and not at
        // the dialog's root. It does not start by itself, because the track must first be in place
        // and set to the earlier stage.
        var progressPlayer = widget.GameObject.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        AddProgressClips(progressPlayer);
        var progressAnim = widget.GameObject.AddComponent<UiOstrelsChallengeProgressWidgetAnim>(a => a.Anim = progressPlayer);

        var next = BrandLayout.Area(card, "Next", 0.04f, 0.2f, 0.96f, 0.45f);
        BrandLayout.Panel(next, BrandPalette.WithAlpha(BrandPalette.WINE, 0.12f), 36f).RaycastTarget = false;
        BrandLayout.Localized(BrandLayout.Area(next, "NextTitle", 0.04f, 0.76f, 0.96f, 0.98f), Dialogs.OstrelsChallengeDialogParts.TABLE,
            "OstrelsChallenge_Win_NextStage", 38f, BrandPalette.CREAM, UiAlignment.MiddleCenter).RaycastTarget = false;
        var chestArea = BrandLayout.Area(next, "Chest", 0.03f, 0.08f, 0.27f, 0.74f);
        BrandLayout.Area(chestArea, ChestClips.CHEST_BODY, 0f, 0f, 1f, 0.62f).GameObject.AddComponent<ChestPicture>(p => p.RaycastTarget = false);
        BrandLayout.Area(chestArea, ChestClips.CHEST_LID, -0.02f, 0.56f, 1.02f, 0.9f).GameObject.AddComponent<ChestPicture>(p =>
        {
            p.IsLid = true;
            p.RaycastTarget = false;
        });
        var chestPlayer = chestArea.GameObject.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        chestPlayer.AddClip(ChestIdle());
        var containers = new RectTransform[NEXT_CONTAINERS];
        for (var i = 0; i < NEXT_CONTAINERS; i++)
        {
            // Each container is 0.15 wide with a gap of 0.02, to the right of the chest, which
            // ends at 0.27: the first spans 0.3 to 0.45 and the fourth 0.81 to 0.96.
            var x = 0.3f + i * 0.17f;
            containers[i] = BrandLayout.Area(next, "NextReward" + i, x, 0.1f, x + 0.15f, 0.72f);
        }

        var buttons = BrandLayout.Area(card, "Buttons", 0f, 0.02f, 1f, 0.18f);
        var (claim, claimLabel) = BrandDialog.Button(buttons, "ClaimButton", primary: false, 0.05f, 0.1f, 0.48f, 0.9f);
        LocalizedLabel.Attach(claimLabel, Dialogs.OstrelsChallengeDialogParts.TABLE, "OstrelsChallenge_Win_ClaimAndQuit");
        var (go, goLabel) = BrandDialog.Button(buttons, "ContinueButton", primary: true, 0.52f, 0.1f, 0.95f, 0.9f);
        LocalizedLabel.Attach(goLabel, Dialogs.OstrelsChallengeDialogParts.TABLE, "OstrelsChallenge_Continue");

        var winPlayer = root.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        winPlayer.AddClip(WinSequence(OstrelSwitcherWinAnim.ANIM_3_REWARDS_WIN, 0f));
        // A swing of 0 adds no rotation curve, so only this sequence tilts the next stage's panel.
        winPlayer.AddClip(WinSequence(OstrelSwitcherWinAnim.ANIM_4_REWARDS_WIN, 8f));
        var winAnim = root.AddComponent<OstrelSwitcherWinAnim>(a =>
        {
            a.Anim = winPlayer;
            a.ChestAnim = chestPlayer;
            a.ProgressWidgetAnim = progressAnim;
        });
        // Added last, since it takes references to objects made above. It shares the root with the
        // win player, whose clip events are named after this view's methods.
        root.AddComponent<UiOstrelsChallengeSwitcherWinDialogView>(view =>
        {
            view.ClaimButton = claim;
            view.ContinueButton = go;
            view.Widget = widget;
            view.WinAnim = winAnim;
            view.CurrentRewardContainer = current;
            view.NextRewardContainers = containers;
            view.NextStage = next.GameObject;
        });
    });

    public void Construct(ISoundGroupPlayer sounds) => _sounds = sounds;

    /// <summary>A clip event: the track takes its place.</summary>
    public void ProgressEnabled() => OnProgressEnabled?.Invoke();

    /// <summary>A clip event: the track is in, its own clip can play.</summary>
    public void ProgressAnimatedIn() => OnProgressAnimatedIn?.Invoke();

    public void PlayStingerAudio(int progress) => Play(OstrelStingerAudioPrefix, progress);

    public void PlayStageAnimationAudio(int progress) => Play(OstrelStageAnimationAudioPrefix, progress);

    public void PlayStageRewardAudio(int progress) => Play(OstrelStageRewardAudioPrefix, progress);

    /// <summary>
    /// The presenter passes the stage before the win, so after the second win the track starts at 1
    /// and the clip for 2 moves it on.
    /// </summary>
    public void InitializeProgressWidget(int progress) => Widget?.Initialize(progress);

    /// <summary>
    /// AddProgressClips makes clips for 1 to STAGES only, so progress has to lie in that range to
    /// have one.
    /// </summary>
    public void PlayProgressAnim(int progress) => WinAnim?.PlayProgressAnim(progress);

    public void StopAnimation() => WinAnim?.StopAnimation();

    /// <summary>
    /// The presenter plays this for exactly three next rewards and also after the last stage;
    /// another count, such as 2 or 4, gets the other sequence.
    /// </summary>
    public void PlayWin3Rewards() => WinAnim?.PlayWin3RewardsAnim();

    public void PlayWin4Rewards() => WinAnim?.PlayWin4RewardsAnim();

    /// <summary>After the last stage there is nothing next and nothing to choose.</summary>
    public void HideNextStage()
    {
        // The win sequence still has curves for these parts, but scaling an inactive object up to
        // 1 does not show it, so the same clip serves the last stage.
        NextStage?.SetActive(false);
        ClaimButton?.GameObject.SetActive(false);
        ContinueButton?.GameObject.SetActive(false);
    }

    public void CreateCurrentReward(UiRewardData data, IObjectResolver resolver, TimeStringService timeStringService)
    {
        // There is no limit on the count here, as the row lays out what it is given; without a
        // container the reward is left out.
        if (CurrentRewardContainer != null)
        {
            CurrentRewards.Add(CreateRewardWithParent(data, CurrentRewardContainer, resolver, timeStringService));
        }
    }

    public void CreateNextReward(UiRewardData data, IObjectResolver resolver, TimeStringService timeStringService)
    {
        // With four containers, the fifth reward arrives with IndexNext at 4, is not shown, and
        // still moves the index to 5.
        if (IndexNext < NextRewardContainers.Length)
        {
            NextRewards.Add(CreateRewardWithParent(data, NextRewardContainers[IndexNext], resolver, timeStringService));
        }
        IndexNext++;
    }

    protected override void OnEnable()
    {
        // The lambdas read the event at the moment of the tap, so the presenter may subscribe
        // after the view is enabled.
        _claim.Listen(ClaimButton, () => OnClaimAndQuitButtonClicked?.Invoke());
        _continue.Listen(ContinueButton, () => OnContinueButtonClicked?.Invoke());
        if (WinAnim != null)
        {
            WinAnim.OnProgressAnimationFinished += RaiseProgressFinished;
        }
    }

    protected override void OnDisable()
    {
        _claim.Stop();
        _continue.Stop();
        if (WinAnim != null)
        {
            // Mirrors OnEnable. Without it, each time the dialog is enabled again would add
            // another handler, and one finished clip would be reported several times.
            WinAnim.OnProgressAnimationFinished -= RaiseProgressFinished;
        }
    }

    private void RaiseProgressFinished() => OnProgressAnimationFinished?.Invoke();

    private UiReward CreateRewardWithParent(UiRewardData data, RectTransform parent, IObjectResolver resolver, TimeStringService timeStringService)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(resolver);
        // The icon is made through the resolver, directly under its container. The search includes
        // children, so UiReward need not sit on the template's root.
        var reward = resolver.Instantiate(RewardTemplate, parent.Transform).GetComponentInChildren<UiReward>()
            ?? throw new InvalidOperationException("The win dialog's reward template has no reward icon.");
        reward.SetTimeService(timeStringService);
        reward.SetReward(data);
        reward.SetSprite(data.Sprite);
        reward.HideCheck();
        return reward;
    }

    /// <summary>
    /// Stage 2 plays the group named prefix + "2"; the invariant culture keeps that name the same
    /// in every locale.
    /// </summary>
    private void Play(string prefix, int progress) =>
        _sounds?.PlaySoundGroup(prefix + progress.ToString(CultureInfo.InvariantCulture), 1f);

    private static RectTransform Row(RectTransform parent, string name, float xMin, float yMin, float xMax, float yMax)
    {
        var row = BrandLayout.Area(parent, name, xMin, yMin, xMax, yMax);
        row.GameObject.AddComponent<HorizontalLayoutGroup>(layout =>
        {
            layout.Spacing = 24f;
            layout.ChildAlignment = UiAlignment.MiddleCenter;
            // The layout only places its children and leaves their size alone, so the icons keep
            // the 130 by 130 set in RewardIcon.
            layout.ChildControlWidth = false;
            layout.ChildControlHeight = false;
            layout.ChildForceExpandWidth = false;
            layout.ChildForceExpandHeight = false;
        });
        return row;
    }

    private static GameObjectTemplate RewardIcon() => new(nameof(UiReward), root =>
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(130f, 130f);
        UiCollectionSliderArt.Reward(rect);
    });

    // The parts come in one after the other; the two sequences differ only in how the next rewards swing in.
    private static AnimationClip WinSequence(string name, float swing)
    {
        // Starts overlap on purpose of the timing below: the track pops from 0.5 to 0.8, the next
        // stage from 0.9 to 1.2 and the buttons from 1.1 to 1.4.
        var clip = new AnimationClip(name);
        Pop(clip, CARD, 0f, 0.35f);
        Pop(clip, CARD_SHADOW, 0f, 0.35f);
        Pop(clip, CURRENT_REWARDS, 0.3f, 0.3f);
        Pop(clip, TRACK, 0.5f, 0.3f);
        Pop(clip, NEXT, 0.9f, 0.3f);
        Pop(clip, BUTTONS, 1.1f, 0.3f);
        if (swing != 0f)
        {
            // For a swing of 8 the panel turns from 8 through -4 to 0, over the same 0.9 to 1.2 as
            // its pop, so both settle together.
            clip.SetCurve(NEXT, AnimatedProperty.RotationZ, ChestClips.Keys((0.9f, swing), (1.05f, -swing * 0.5f), (1.2f, 0f)));
        }
        // Fires while the track's scale is still 0, so the earlier stage is set before the track
        // can be seen. The second event waits until 0.85, after the track's pop has ended at 0.8.
        clip.AddEvent(0.5f, nameof(ProgressEnabled));
        clip.AddEvent(0.85f, nameof(ProgressAnimatedIn));
        return clip;
    }

    private static void AddProgressClips(AnimationPlayer player)
    {
        for (var progress = 1; progress <= UiOstrelsChallengeProgressWidget.STAGES; progress++)
        {
            // The stage number is part of the clip's name, so each stage has its own clip to be
            // played by number.
            var clip = new AnimationClip(UiOstrelsChallengeProgressWidgetAnim.DEFAULT_PREFIX + progress.ToString(CultureInfo.InvariantCulture));
            // Tiers count from 0 and progress from 1: the clip for progress 1 pulses "Tier0".
            var tier = "Tier" + (progress - 1).ToString(CultureInfo.InvariantCulture);
            var pulse = ChestClips.Keys((0f, 1f), (0.2f, 1.35f), (0.45f, 1f));
            clip.SetCurve(tier, AnimatedProperty.ScaleX, pulse);
            clip.SetCurve(tier, AnimatedProperty.ScaleY, pulse);
            // The new progress is shown at the peak of the pulse, passed as text. The finishing
            // event follows at 0.6, after the pulse has come to rest at 0.45.
            clip.AddEvent(0.2f, nameof(UiOstrelsChallengeProgressWidgetAnim.ShowProgress), progress.ToString(CultureInfo.InvariantCulture));
            clip.AddEvent(0.6f, nameof(UiOstrelsChallengeProgressWidgetAnim.ProgressAnimationFinished));
            player.AddClip(clip);
        }
    }

    private static AnimationClip ChestIdle()
    {
        // Ends on the rotation it starts with, so the loop has no jump.
        var clip = new AnimationClip(OstrelSwitcherWinAnim.ANIM_CHEST_IDLE_2) { WrapMode = WrapMode.Loop };
        clip.SetCurve(string.Empty, AnimatedProperty.RotationZ, ChestClips.Keys((0f, 0f), (0.4f, 4f), (1.2f, -4f), (1.6f, 0f)));
        return clip;
    }

    private static void Pop(AnimationClip clip, string path, float start, float seconds)
    {
        // The scale stays at 0 until start, overshoots to 1.1 and settles at 1. With a start of
        // 0.5 and 0.3 seconds, the peak is at 0.71 and the end at 0.8. The key at time 0 keeps a
        // late part hidden from the first frame.
        var keys = ChestClips.Keys((0f, 0f), (start, 0f), (start + seconds * 0.7f, 1.1f), (start + seconds, 1f));
        clip.SetCurve(path, AnimatedProperty.ScaleX, keys);
        clip.SetCurve(path, AnimatedProperty.ScaleY, keys);
    }
}
