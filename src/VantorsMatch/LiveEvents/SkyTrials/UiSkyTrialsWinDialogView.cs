/*
 * Runs the win dialog from its first avatar to its close event. CreateTemplate builds the object
 * tree and hands the parts to the view; the Construct calls, which must come before the animation,
 * supply reward data and text. PlayWinAnimAsync then creates the panels, runs the pop-in while
 * ListenForSkipAsync watches for a tap, pauses, waits for another tap, plays the outro and raises
 * OnClosePressed. Two cancellation sources steer this, one for the pop-in and one for the rest,
 * each linked with the view's destroy token.
 */
using System.Globalization;
using System.Numerics;
using Host.Animation;
using Host.Input;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Common.Rewards.Chest;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>
/// The race's win: the player's avatar over the other winners', the line that says how many share the pot, and the
/// gold popping in panel by panel. A tap skips the pop-in; after a short pause the next tap plays everything out.
/// </summary>
public sealed partial class UiSkyTrialsWinDialogView : UiElementView
{
    /// <summary>
    /// Seconds after the pop-in during which taps are ignored, so quick repeated tapping does not
    /// dismiss the rewards at once.
    /// </summary>
    public const float SKIP_DELAY = 0.3f;
    public const int PLAYERS_AVATARS_COUNT_LARGE = 6;
    public const int PLAYERS_AVATARS_SIZE_LARGE = 125;
    public const int PLAYERS_AVATARS_SIZE_SMALL = 90;
    public const float REWARD_SCALE_LARGE = 2f;
    public const int POP_IN_TWEEN_ID = 8401;
    public const string HEADER_KEY = "SkyTrials_Win_Header";

    /// <summary>The description for one other winner and for more (or none).</summary>
    public const string DESCRIPTION_ONE_KEY = "SkyTrials_Win_Description_One";
    public const string DESCRIPTION_MANY_KEY = "SkyTrials_Win_Description_Many";
    public const float AVATAR_GAP = 14f;
    public const float REWARD_SPACING = 260f;

    private readonly List<UiPlayerAvatarView> _others = new();
    /// <summary>
    /// CreateRewards returns this very list, so the pop-in, the skip and the outro work on the same
    /// panels that Panels exposes.
    /// </summary>
    private readonly List<UiRewardPanel> _panels = new();
    private readonly Func<bool> _fingerWentDown;
    private RewardUtils? _rewardUtils;
    private ILocalizationService? _localization;
    private InputSystem? _input;
    /// <summary>
    /// Cancelled by a tap, by the end of the pop-in or by destruction. It is separate from the
    /// outro's source so that skipping the pop-in leaves the later steps running.
    /// </summary>
    private CancellationTokenSource? _introCancellation;
    private CancellationTokenSource? _outroCancellation;
    private Sequence? _sequence;
    private SkyTrialsWinAnimation? _skyTrialsWinAnimation;

    public UiSkyTrialsWinDialogView() => _fingerWentDown = FingerWentDown;

    public event Action? OnClosePressed;

    public UiPlayerAvatarView? UserAvatar { get; set; }

    public GameObjectTemplate AvatarTemplate { get; set; } = UiPlayerAvatarView.CreateTemplate();

    public RectTransform? AvatarParentTransform { get; set; }

    public AnimationPlayer? AvatarsAnimation { get; set; }

    public RectTransform? RewardsContainer { get; set; }

    public GameObjectTemplate RewardPanelTemplate { get; set; } = UiRewardPanelTemplate.Create();

    public float RewardScaleTime { get; set; } = 0.5f;

    public Ease RewardScaleEase { get; set; } = Ease.OutBack;

    public float RewardOvershoot { get; set; } = 1.5f;

    public float RewardStepTimer { get; set; } = 0.1f;

    public Label? DescriptionText { get; set; }

    /// <summary>The other winners' avatars, in order.</summary>
    public IReadOnlyList<UiPlayerAvatarView> OtherAvatars => _others;

    public IReadOnlyList<UiRewardPanel> Panels => _panels;

    /// <summary>The pop-in, the pause, the wait for a tap or the outro.</summary>
    public WinPhase Phase { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiSkyTrialsWinDialog), root =>
    {
        var rect = SkyTrialsDialogParts.Root(root);
        var card = BrandDialog.Card(rect, 0.2f, 0.82f);
        BrandDialog.Localize(BrandDialog.Header(card, 0.88f, 0.98f), SkyTrialsDialogParts.TABLE, HEADER_KEY);

        var group = BrandLayout.Area(card, "Avatars", 0.04f, 0.5f, 0.96f, 0.88f);
        // Nothing plays on its own; the entrance starts when PlayWinAnimAsync calls PlayIntro.
        var avatars = group.GameObject.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        // Each pair is a time in seconds and a scale: the group grows from 0 to 1.1 at 0.35 s,
        // then settles at 1 at 0.5 s. The exit below swells to 1.06 first and shrinks to 0 at 0.4
        // s.
        avatars.AddClip(Scale(nameof(SkyTrialsWinAnimation.AvatarsAnimationType.Anim_SkyTrial_Win_Avatars_In), (0f, 0f), (0.35f, 1.1f), (0.5f, 1f)));
        avatars.AddClip(Scale(nameof(SkyTrialsWinAnimation.AvatarsAnimationType.Anim_SkyTrial_Win_Avatars_Out), (0f, 1f), (0.12f, 1.06f), (0.4f, 0f)));
        var user = GameObject.Instantiate(UiPlayerAvatarView.CreateTemplate(190f), group.Transform).GetComponent<UiPlayerAvatarView>()!;
        var userRect = RectTransform.Of(user.GameObject);
        // Anchors and pivot at the top centre hang the player's avatar from the group's upper
        // edge, above the area for the others, which takes the lower 52 percent.
        userRect.AnchorMin = new Vector2(0.5f, 1f);
        userRect.AnchorMax = new Vector2(0.5f, 1f);
        userRect.Pivot = new Vector2(0.5f, 1f);
        var others = BrandLayout.Area(group, "Others", 0f, 0f, 1f, 0.52f);

        var description = BrandDialog.Message(card, 0.4f, 0.5f, 42f);
        description.RaycastTarget = false;
        // Both corners are the same point, so the container has no extent of its own and the
        // panels spread around it by the offsets CreateRewards sets.
        var rewards = BrandLayout.Area(card, "Rewards", 0.5f, 0.2f, 0.5f, 0.2f);
        BrandLayout.Localized(BrandLayout.Area(card, "TapToClaim", 0.1f, 0.02f, 0.9f, 0.08f), "CommonStrings", "Common_TapToContinue", 36f,
            BrandPalette.WithAlpha(BrandPalette.CREAM, 0.7f), UiAlignment.MiddleCenter);
        root.AddComponent<UiSkyTrialsWinDialogView>(view =>
        {
            view.UserAvatar = user;
            view.AvatarParentTransform = others;
            view.AvatarsAnimation = avatars;
            view.RewardsContainer = rewards;
            view.DescriptionText = description;
        });
    });

    public void Construct(RewardUtils rewardUtils) => _rewardUtils = rewardUtils;

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>
    /// A null user is passed on to the player's avatar, but a null list throws. Without a parent
    /// for the others, only the player's avatar is set up.
    /// </summary>
    public void SetupWinnersImages(AvatarData? user, IReadOnlyList<AvatarData> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        UserAvatar?.Initialize(user);
        if (AvatarParentTransform == null)
        {
            return;
        }
        // The size depends on the number of others, not counting the player, and must be the same
        // for the whole group because ArrangeAvatars spaces by it.
        var size = GetAvatarsSize(players.Count);
        foreach (var player in players)
        {
            var avatar = GameObject.Instantiate(AvatarTemplate, AvatarParentTransform.Transform).GetComponent<UiPlayerAvatarView>()!;
            avatar.Initialize(player);
            avatar.SetSize(size);
            _others.Add(avatar);
        }
        ArrangeAvatars(size);
    }

    /// <summary>
    /// Six others still get 125; a seventh brings all of them down to 90.
    /// </summary>
    public static int GetAvatarsSize(int avatarsCount) =>
        avatarsCount <= PLAYERS_AVATARS_COUNT_LARGE ? PLAYERS_AVATARS_SIZE_LARGE : PLAYERS_AVATARS_SIZE_SMALL;

    public void SetupWinnersDescription(int otherWinners)
    {
        if (DescriptionText != null && _localization != null)
        {
            // The count chooses the key and is also passed as the text's argument. Only exactly 1
            // takes the singular key, so a sole winner, with 0 others, gets the plural one.
            LocalizedLabel.Bind(DescriptionText, _localization, SkyTrialsDialogParts.TABLE, otherWinners == 1 ? DESCRIPTION_ONE_KEY : DESCRIPTION_MANY_KEY,
                otherWinners);
        }
    }

    /// <summary>
    /// Moves Phase from PopIn through Pause, WaitingForTap and Outro to Closed. A failure in the
    /// pop-in goes on to the pause, and a failure later goes straight to Closed. The presenter does
    /// not await this task, so OnClosePressed is how it learns of the end.
    /// </summary>
    public async Task PlayWinAnimAsync(int winnersCount, IReadOnlyList<IReward> rewards)
    {
        _input = InputSystem.Of(Loop);
        _skyTrialsWinAnimation ??= new SkyTrialsWinAnimation(AvatarsAnimation);
        _introCancellation = new CancellationTokenSource();
        _outroCancellation = new CancellationTokenSource();
        // Read once at the start, so the final check can use the token even after the view is
        // gone.
        var destroyed = DestroyCancellationToken;
        // Linking lets either a tap or the view's destruction end the pop-in through one token.
        using var intro = CancellationTokenSource.CreateLinkedTokenSource(_introCancellation.Token, destroyed);
        using var outro = CancellationTokenSource.CreateLinkedTokenSource(_outroCancellation.Token, destroyed);
        Phase = WinPhase.PopIn;
        // Started before the pop-in and left running beside it, so a tap can cut the animation
        // short at any point.
        ListenForSkipAsync(intro.Token).Forget();
        SetupWinnersDescription(winnersCount - 1);
        var panels = CreateRewards(rewards);
        try
        {
            _skyTrialsWinAnimation.PlayIntro(intro.Token, false);
            await PlayRewardsIntroAnimAsync(panels, intro.Token);
        }
        catch (Exception)
        {
            // Reached by a skip, by destruction or by a failed clip. It gives the panels their
            // full scale, since the pop-in may have stopped with some still at zero.
            SkipRewardsIntroAnim(panels);
        }
        // After a full pop-in this cancels the tap listener, which would otherwise take the
        // closing tap as a skip. After a skip the field is already null and nothing happens.
        DisposeCancellationToken(ref _introCancellation);
        Phase = WinPhase.Pause;
        try
        {
            await HostTask.Delay(SKIP_DELAY, outro.Token);
            Phase = WinPhase.WaitingForTap;
            await WaitUntilFingerDown(outro.Token);
            Phase = WinPhase.Outro;
            await _skyTrialsWinAnimation.PlayOutro(panels, outro.Token, false);
        }
        catch (Exception)
        {
            // A destroyed view or a failed clip ends the dialog all the same.
        }
        Phase = WinPhase.Closed;
        // A destroyed view raises no event, while a failed outro still does, so the dialog does
        // not stay open after an error.
        if (!destroyed.IsCancellationRequested)
        {
            OnClosePressed?.Invoke();
        }
    }

    /// <summary>
    /// Makes a panel for each reward, then lays the row out in a second pass because the offsets
    /// depend on the final count. With no container no panel is made and the list gets nothing new.
    /// Without RewardUtils the panels appear with amount 0 and no picture update.
    /// </summary>
    public List<UiRewardPanel> CreateRewards(IReadOnlyList<IReward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        foreach (var reward in rewards)
        {
            var data = _rewardUtils?.CreateUiRewardData(reward);
            var panel = CreateRewardPanel(data);
            if (panel != null)
            {
                panel.SetCurrencyRewardAmount(data?.CurrencyRewardAmount ?? 0, true);
                _panels.Add(panel);
            }
        }
        // Centres the row on the container: three panels start at -260 and sit at -260, 0 and 260,
        // while a single panel sits at 0.
        var start = -(_panels.Count - 1) * REWARD_SPACING * 0.5f;
        for (var i = 0; i < _panels.Count; i++)
        {
            RectTransform.Of(_panels[i].GameObject).AnchoredPosition = new Vector2(start + i * REWARD_SPACING, 0f);
        }
        return _panels;
    }

    public UiRewardPanel? CreateRewardPanel(UiRewardData? rewardData)
    {
        if (RewardsContainer == null)
        {
            return null;
        }
        var panel = GameObject.Instantiate(RewardPanelTemplate, RewardsContainer.Transform).GetComponent<UiRewardPanel>()!;
        // Panels start invisible at zero scale; the pop-in or its skip brings them to full size.
        panel.Transform.LocalScale = Vector3.Zero;
        if (rewardData != null)
        {
            // No reward renderer stands behind this dialog: the panel shows the drawn icons.
            _rewardUtils?.UpdateRewardPanelSprite(panel, rewardData);
        }
        return panel;
    }

    public async Task PlayRewardsIntroAnimAsync(IReadOnlyList<UiRewardPanel> panels, CancellationToken token)
    {
        var sequence = SetupRewardsSequence(panels, token);
        // Polls until the sequence is no longer active; cancelling the token ends the wait early
        // and sends PlayWinAnimAsync into its skip branch.
        await HostTask.WaitWhile(() => sequence.IsActive, token);
    }

    /// <summary>
    /// Starts the panels RewardStepTimer apart, with overlap: at the default 0.1 s step and 0.5 s
    /// growth, the third panel starts at 0.2 s and is full size at 0.7 s.
    /// </summary>
    public Sequence SetupRewardsSequence(IReadOnlyList<UiRewardPanel> panels, CancellationToken token)
    {
        var runner = TweenRunner.Of(Loop);
        _sequence = runner.Sequence();
        for (var i = 0; i < panels.Count; i++)
        {
            var panel = panels[i];
            var time = i * RewardStepTimer;
            _sequence.Insert(time, panel.Transform.ScaleTo(new Vector3(REWARD_SCALE_LARGE, REWARD_SCALE_LARGE, 1f), RewardScaleTime)
                .WithEase(RewardScaleEase, RewardOvershoot));
            // Runs at the moment the panel starts to grow. The panel variable belongs to this pass
            // of the loop, so each callback keeps its own. Forget leaves the reveal running beside
            // the sequence, whose length comes from the scale tweens alone.
            _sequence.InsertCallback(time, () => _skyTrialsWinAnimation?.PlayRewardReveal(panel, token, false).Forget());
        }
        _sequence.WithId(POP_IN_TWEEN_ID).LinkTo(GameObject);
        return _sequence;
    }

    public static void SkipRewardsIntroAnim(IReadOnlyList<UiRewardPanel> panels)
    {
        foreach (var panel in panels)
        {
            panel.Transform.LocalScale = new Vector3(REWARD_SCALE_LARGE, REWARD_SCALE_LARGE, 1f);
        }
    }

    public async Task WaitUntilFingerDown(CancellationToken token)
    {
        // Skipping a frame first means a touch that began in the current frame is not counted, so
        // one tap cannot serve two waits in a row.
        await HostTask.NextFrame(token);
        await HostTask.WaitUntil(_fingerWentDown, token);
    }

    /// <summary>
    /// Cancelling both sources ends whichever wait is pending, and PlayWinAnimAsync's catch blocks
    /// absorb it.
    /// </summary>
    protected override void OnDestroy()
    {
        DisposeCancellationToken(ref _introCancellation);
        DisposeCancellationToken(ref _outroCancellation);
        _sequence?.Kill();
    }

    /// <summary>Cancels and lets go of the source once; a second call does nothing.</summary>
    private static void DisposeCancellationToken(ref CancellationTokenSource? source)
    {
        // Cancel runs its callbacks before it returns, so code resumed by it may call this again.
        // The flag is already set by then, and that inner call only clears the field instead of
        // disposing twice.
        if (source != null && !source.IsCancellationRequested)
        {
            source.Cancel();
            source.Dispose();
        }
        source = null;
    }

    private static AnimationClip Scale(string name, params (float Time, float Value)[] keys)
    {
        var clip = new AnimationClip(name);
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        }
        var curve = new KeyframeCurve(frames);
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleX, curve);
        // The same curve drives both axes, which keeps the group's proportions while it scales.
        clip.SetCurve(string.Empty, AnimatedProperty.ScaleY, curve);
        return clip;
    }

    // The pop-in's skip: the first finger down while it runs cancels it.
    private async Task ListenForSkipAsync(CancellationToken token)
    {
        try
        {
            await WaitUntilFingerDown(token);
            // Cancels the source behind the linked token, which breaks off the wait in
            // PlayRewardsIntroAnimAsync.
            DisposeCancellationToken(ref _introCancellation);
        }
        catch (OperationCanceledException)
        {
            // The pop-in ended first.
        }
    }

    /// <summary>
    /// True only in a frame where some touch begins, so a finger already resting on the screen does
    /// not count. Before PlayWinAnimAsync sets the input it is false.
    /// </summary>
    private bool FingerWentDown()
    {
        if (_input == null)
        {
            return false;
        }
        for (var i = 0; i < _input.TouchCount; i++)
        {
            if (_input.GetTouch(i).Phase == PointerPhase.Began)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Lays the others out in centred rows from the top, 6 to a row at the large size and 8 at the
    /// small one. Ten others at size 90 make rows of 8 and 2; the step is 104, so the second row
    /// sits at x -52 and 52, y -104.
    /// </summary>
    private void ArrangeAvatars(float size)
    {
        var perRow = size >= PLAYERS_AVATARS_SIZE_LARGE ? PLAYERS_AVATARS_COUNT_LARGE : 8;
        for (var i = 0; i < _others.Count; i++)
        {
            var row = i / perRow;
            // The last row may be short; centring on its own count keeps it in the middle instead
            // of at the left.
            var inRow = Math.Min(perRow, _others.Count - row * perRow);
            var column = i % perRow;
            var rect = RectTransform.Of(_others[i].GameObject);
            rect.AnchorMin = new Vector2(0.5f, 1f);
            rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            var x = (column - (inRow - 1) * 0.5f) * (size + AVATAR_GAP);
            rect.AnchoredPosition = new Vector2(x, -row * (size + AVATAR_GAP));
        }
    }
}
