/*
 * Builds the level-complete dialog in code and runs its timed presentation. CreateTemplate lays
 * out the node tree and hands the parts to the view; Initialize then writes the amounts and picks
 * the scrap or tournament state, which PlayAnimationSequence reads when it builds the two tween
 * sequences, so Initialize has to come first. Taps arrive in OnButtonClicked, which spends the
 * first one on ShowProgress if a feature unlock is waiting and otherwise raises
 * TapToContinueClicked for the presenter to judge. Parts that are not set are skipped by the steps
 * that would animate them. TweenFactory holds the tween recipes for the main sequence.
 */
using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Foundation.Animation;
using Host.Ui;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards.Effects;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// The drawn level-complete dialog and its presentation: the background darkens, the tap hint, the letters of
/// "MATCH" and the "That's a" line fly in, then the header and the reward blocks grow out of the middle; a small
/// "PLAY" overlay flashes beside it. A tap shows the way to the next new element first (when there is one), then
/// goes on once the delay since the presentation's start has passed.
/// </summary>
public sealed class UiRewardDialogView : UiElementView, IUiRewardDialogView
{
    /// <summary>
    /// Right insets of the progress fill, in layout units: 442 leaves it at its shortest, 47 at its
    /// longest. The bar's width in ProgressPanel is computed from both, so changing one alters the
    /// bar as well as the fill.
    /// </summary>
    public const float PROGRESS_START_X = 442f;
    public const float PROGRESS_END_X = 47f;
    public const int MAIN_SEQUENCE_ID = 9901;
    public const int SECOND_SEQUENCE_ID = 9902;
    public const int PROGRESS_MOVE_ID = 9903;
    public const int PROGRESS_FILL_ID = 9904;
    public const int HIDE_ID = 9905;
    public const int REWARDS_TINT_ID = 9906;
    public const string TAP_TO_CONTINUE_KEY = "Common_TapToContinue";
    public const string THAT_IS_A_KEY = "Reward_ThatIsA";

    /// <summary>The game's own word, which every language keeps.</summary>
    public const string MATCH_TEXT = "MATCH";

    private const string LEVEL_END_TABLE = "LevelEndStrings";
    private const string COMMON_TABLE = nameof(LocalizationTableType.CommonStrings);

    private const int GLOW_COPIES = 8;
    private const float GLOW_RADIUS = 7f;

    private readonly ButtonListener _buttonListener = new();
    private ILocalizationService? _localization;
    private Sequence? _animationSequence;
    private Sequence? _animationSequence2;
    /// <summary>
    /// Set by the tap that opens the progress panel, not by the reward blocks; it makes the next
    /// tap go on.
    /// </summary>
    private bool _shownRewards;

    /// <summary>
    /// Decides which block shares the row with the gold: the scrap or the tournament's reward.
    /// CreateAnimation animates the matching block and label.
    /// </summary>
    public enum State
    {
        NormalLevel = 0,
        TournamentRound = 1,
    }

    /// <summary>
    /// Raised when the main sequence starts, before its opening intervals have passed, so the
    /// stinger sounds ahead of the tint.
    /// </summary>
    public event Action? AnimationStarted;

    /// <summary>
    /// Raised for each tap that is not used to open the progress panel. The delay is not checked
    /// here; the presenter does that with CanContinue.
    /// </summary>
    public event Action? TapToContinueClicked;

    public Button? Button { get; set; }

    public Image? BackgroundTint { get; set; }

    public Label? TapToContinue { get; set; }

    public List<RectTransform> MatchLetters { get; } = new();

    public RectTransform? ThatIsA { get; set; }

    public RectTransform? Header { get; set; }

    public RectTransform? CoinReward { get; set; }

    public RectTransform? MemCubeReward { get; set; }

    public RectTransform? TournamentRewardContainer { get; set; }

    public Label? CoinText { get; set; }

    public Label? MemCubeText { get; set; }

    public Label? TournamentRewardText { get; set; }

    public GameObject? RewardsContainer { get; set; }

    public RectTransform? ProgressContainer { get; set; }

    public RectTransform? ProgressBarFillTransform { get; set; }

    public Label? ProgressText { get; set; }

    public DrawnPicture? ProgressImage { get; set; }

    public GameObject? ProgressPressToContinue { get; set; }

    public Label? UnlockedElementNameText { get; set; }

    public DrawnPicture? UnlockedImage { get; set; }

    public RectTransform? UnlockedAnimation { get; set; }

    public Image? VhsTextPlay { get; set; }

    /// <summary>
    /// Sits on the content area; the tint, the PLAY overlay and the button are siblings of that
    /// area, so Hide leaves them unfaded.
    /// </summary>
    public CanvasGroup? CanvasGroup1 { get; set; }

    /// <summary>
    /// May stay null: the last group's callbacks then do nothing, though its 3 s interval still
    /// runs.
    /// </summary>
    public UiRewardDialogAnimationManager? RewardDialogAnimationManager { get; set; }

    public float TapToContinueDelay { get; set; } = 1f;

    public float Group0Delay { get; set; } = 0.5f;

    public float Group1Delay { get; set; } = 0.5f;

    public float Group2Delay { get; set; } = 0.2f;

    public float Group3Delay { get; set; } = 0.5f;

    /// <summary>
    /// The tint's final alpha, about 0.92, so a little of what lies behind still shows.
    /// </summary>
    public float DimmerTintAmount { get; set; } = 235f / 255f;

    public float TapToContinueAnimationDuration { get; set; } = 0.1f;

    /// <summary>
    /// One duration per letter of MATCH_TEXT. The letters set off together, so the growing times
    /// make them land from left to right, M after 0.3 s and H after 0.5 s.
    /// </summary>
    public List<float> MatchLetterAnimationDurations { get; } = new() { 0.3f, 0.35f, 0.4f, 0.45f, 0.5f };

    public Ease MatchLetterEase { get; set; } = Ease.OutBack;

    public float ThatIsAAnimationDuration { get; set; } = 0.5f;

    public Ease ThatIsAAnimationEase { get; set; } = Ease.OutCubic;

    /// <summary>
    /// The colour reached halfway through the slide: the tween runs from ThatIsAColorTo to this one
    /// and back again.
    /// </summary>
    public Color ThatIsAColorFrom { get; set; } = BrandPalette.GOLD;

    public Color ThatIsAColorTo { get; set; } = Color.White;

    /// <summary>The glow's strength over the line's slide.</summary>
    public KeyframeCurve ThatIsAGlowPowerCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public int GlowPowerPropertyID { get; set; } = TextGlow.GlowPowerId;

    public float HeaderAnimationDuration { get; set; } = 0.2f;

    public Ease HeaderAnimationEase { get; set; } = Ease.OutCubic;

    public Ease HeaderAnimationScaleEase { get; set; } = Ease.OutBack;

    /// <summary>
    /// The scale the header starts from; it shrinks to 1 while its anchors spread out.
    /// </summary>
    public float HeaderAnimationScaleMultiplier { get; set; } = 1.15f;

    public float CoinAnimationDuration { get; set; } = 0.6f;

    public Ease CoinAnimationEase { get; set; } = Ease.InOutQuint;

    public float MemCubeAndCoinAnimationDelay { get; set; } = 0.1f;

    public float MemCubeAnimationDuration { get; set; } = 0.7f;

    public Ease MemCubeAnimationEase { get; set; } = Ease.InOutQuint;

    public float MemCubeAndCoinTextFadeDuration { get; set; } = 0.2f;

    public Ease MemCubeAndCoinTextFadeEase { get; set; } = Ease.InOutSine;

    public float MemCubeAndCoinTextFadeDelay { get; set; } = 0.1f;

    public float VhsTextPlayStartDelay { get; set; } = 0.15f;

    public float VhsTextPlayDuration { get; set; } = 3f;

    public State CurrentState { get; private set; }

    public FeatureUnlock? NextFeatureUnlock { get; private set; }

    /// <summary>
    /// Set when PlayAnimationSequence is called and used as the base for CanContinue, whereas
    /// AnimationStartedAt is written by the sequence itself when it starts.
    /// </summary>
    public double TimestampStartedAnimation { get; private set; }

    public bool ShownRewards => _shownRewards;

    /// <summary>
    /// The wait counts from the call to PlayAnimationSequence, not from the end of the
    /// presentation. With the default 1 s the player can go on while the letters are still to come,
    /// as those set off about 1.6 s in.
    /// </summary>
    public bool CanContinue => Time.Time - TimestampStartedAnimation > TapToContinueDelay;

    /// <summary>The game time at which the main sequence raised its start, for checking the groups' timing.</summary>
    public double AnimationStartedAt { get; private set; } = double.NaN;

    /// <summary>The game time at which the background tint began to show.</summary>
    public double TintStartedAt { get; private set; } = double.NaN;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiRewardDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        var tint = BrandLayout.Panel(BrandLayout.Area(rect, "BackgroundTint", 0f, 0f, 1f, 1f), BrandPalette.NIGHT, 0f);
        tint.RaycastTarget = false;
        tint.Color = BrandPalette.WithAlpha(BrandPalette.NIGHT, 0f);
        var content = BrandLayout.Area(rect, "Content", 0f, 0f, 1f, 1f);
        var group = content.GameObject.AddComponent<CanvasGroup>();

        var header = BrandLayout.Area(content, "Header", 0.1f, 0.8f, 0.9f, 0.9f);
        BrandLayout.Panel(header, BrandPalette.WINE, 40f).RaycastTarget = false;
        BrandLayout.LocalizedShadowed(BrandLayout.Area(header, "Text", 0f, 0f, 1f, 1f), nameof(LocalizationTableType.SwitcherStrings), UiSwitcherScreenView.WIN_KEY, 76f,
            BrandPalette.GOLD, UiAlignment.MiddleCenter).RaycastTarget = false;

        var thatIsA = BrandLayout.Area(content, "ThatIsA", 0.1f, 0.68f, 0.9f, 0.76f);
        // The shadow must be the first child and the glow the second, because CreateAnimation
        // finds the glowing label as child 1. The glow sits 4% of the line's height higher, which
        // leaves the shadow showing below it.
        var thatIsAShadow = BrandLayout.Area(thatIsA, "Shadow", 0f, 0f, 1f, 1f);
        BrandLayout.Localized(thatIsAShadow, LEVEL_END_TABLE, THAT_IS_A_KEY, 80f, BrandPalette.SHADOW, UiAlignment.MiddleCenter).RaycastTarget = false;
        var glowText = BrandLayout.Area(thatIsA, "Glow", 0f, 0.04f, 1f, 1.04f);
        BrandLayout.Localized(glowText, LEVEL_END_TABLE, THAT_IS_A_KEY, 80f, BrandPalette.GOLD, UiAlignment.MiddleCenter).RaycastTarget = false;
        var glow = glowText.GameObject.AddComponent<TextGlow>(g => g.GlowColor = BrandPalette.WithAlpha(BrandPalette.CREAM, 0.55f));
        // The halo lies under the shadow's node, so it draws before the text it surrounds.
        for (var i = 0; i < GLOW_COPIES; i++)
        {
            // Spreads the copies evenly on a circle, 45 degrees apart: copy 0 sits at (7, 0) and
            // copy 2 at (0, 7). Their colour has alpha 0, so no halo shows at first.
            var angle = i * MathF.Tau / GLOW_COPIES;
            var copy = BrandLayout.Area(thatIsAShadow, "Halo" + i, 0f, 0.04f, 1f, 1.04f);
            copy.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * GLOW_RADIUS;
            glow.Halo.Add(BrandLayout.Localized(copy, LEVEL_END_TABLE, THAT_IS_A_KEY, 80f, BrandPalette.WithAlpha(BrandPalette.CREAM, 0f), UiAlignment.MiddleCenter));
        }
        var letters = new List<RectTransform>();
        for (var i = 0; i < MATCH_TEXT.Length; i++)
        {
            // Five letters of width 0.14 starting at 0.15 end at 0.85, which centres the word; a
            // longer word would need another start or step to fit.
            var x = 0.15f + i * 0.14f;
            var letter = BrandLayout.Area(content, "Letter" + i, x, 0.56f, x + 0.14f, 0.68f);
            BrandLayout.Shadowed(letter, MATCH_TEXT[i].ToString(), 150f, i % 2 == 0 ? BrandPalette.EMBER : BrandPalette.AMBER, UiAlignment.MiddleCenter)
                .RaycastTarget = false;
            letters.Add(letter);
        }

        var rewards = BrandLayout.Area(content, "RewardsContainer", 0f, 0.3f, 1f, 0.54f);
        var (coin, coinText) = RewardBlock(rewards, "CoinReward", 0.1f, 0.48f, HudIconKind.Gold);
        // Scrap and tournament reward take the same slot, 0.52 to 0.9; SetupState shows one and
        // hides the other.
        var (scrap, scrapText) = RewardBlock(rewards, "MemCubeReward", 0.52f, 0.9f, HudIconKind.Scrap);
        var (tournament, tournamentText) = RewardBlock(rewards, "TournamentRewardContainer", 0.52f, 0.9f, HudIconKind.Plus);
        var (progress, fill, progressText, progressImage, pressToContinue, unlockedName, unlockedImage, unlocked) = ProgressPanel(content);

        var tap = BrandLayout.Localized(BrandLayout.Area(content, "TapToContinue", 0f, 0.12f, 1f, 0.18f), COMMON_TABLE, TAP_TO_CONTINUE_KEY, 52f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        tap.RaycastTarget = false;
        var vhsArea = BrandLayout.Area(rect, "VhsTextPlay", 0.04f, 0.92f, 0.3f, 0.98f);
        var vhs = BrandLayout.Panel(vhsArea, BrandPalette.CREAM, 12f);
        vhs.RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(vhsArea, "Text", 0f, 0f, 1f, 1f), "PLAY >", 44f, BrandPalette.NIGHT, UiAlignment.MiddleCenter).RaycastTarget = false;
        vhsArea.GameObject.SetActive(false);

        // A transparent panel over the whole dialog gives the button something to be hit on, so
        // the player need not aim at the hint.
        var buttonArea = BrandLayout.Area(rect, "TapToContinueButton", 0f, 0f, 1f, 1f);
        var button = buttonArea.GameObject.AddComponent<Button>();
        button.TargetGraphic = BrandLayout.Panel(buttonArea, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0f), 0f);
        UiButtonDisableOnTransitionStart.Guard(button);
        root.AddComponent<UiRewardDialogAudio>();

        root.AddComponent<UiRewardDialogView>(view =>
        {
            view.Button = button;
            view.BackgroundTint = tint;
            view.TapToContinue = tap;
            view.MatchLetters.AddRange(letters);
            view.ThatIsA = thatIsA;
            view.Header = header;
            view.CoinReward = coin;
            view.MemCubeReward = scrap;
            view.TournamentRewardContainer = tournament;
            view.CoinText = coinText;
            view.MemCubeText = scrapText;
            view.TournamentRewardText = tournamentText;
            view.RewardsContainer = rewards.GameObject;
            view.ProgressContainer = progress;
            view.ProgressBarFillTransform = fill;
            view.ProgressText = progressText;
            view.ProgressImage = progressImage;
            view.ProgressPressToContinue = pressToContinue;
            view.UnlockedElementNameText = unlockedName;
            view.UnlockedImage = unlockedImage;
            view.UnlockedAnimation = unlocked;
            view.VhsTextPlay = vhs;
            view.CanvasGroup1 = group;
        });
    });

    public void Construct(ILocalizationService localization) => _localization = localization;

    /// <summary>Scrap shows its number from 2 on: a single piece is told by the block's picture alone.</summary>
    public void Initialize(int coins, int memCubes, FeatureUnlock? nextFeatureUnlock)
    {
        SetText(CoinText, coins);
        if (MemCubeText != null)
        {
            // At 0 the number is hidden as well, while SetupState still shows the block. The text
            // is written either way.
            MemCubeText.Enabled = memCubes >= 2;
            SetText(MemCubeText, memCubes);
        }
        SetupState(State.NormalLevel);
        UpdateFeatureUnlock(nextFeatureUnlock);
    }

    /// <summary>
    /// Fails on a null reward before any label changes. The presenter passes null for the unlock
    /// here, so NextFeatureUnlock stays unset and no progress panel opens.
    /// </summary>
    public void Initialize(int coins, ITournamentReward tournamentReward, FeatureUnlock? nextFeatureUnlock)
    {
        ArgumentNullException.ThrowIfNull(tournamentReward);
        SetText(CoinText, coins);
        SetText(TournamentRewardText, tournamentReward.Amount);
        UpdateFeatureUnlock(nextFeatureUnlock);
        SetupState(State.TournamentRound);
    }

    public void PlayAnimationSequence()
    {
        TimestampStartedAnimation = Time.Time;
        // A replay replaces the running sequences, since two at once would fight over the same
        // positions and alphas. On the first call both fields are still null.
        _animationSequence.SafeKill();
        _animationSequence2.SafeKill();
        _animationSequence = CreateAnimation().WithId(MAIN_SEQUENCE_ID).LinkTo(GameObject);
        _animationSequence2 = CreateSecondAnimation().WithId(SECOND_SEQUENCE_ID).LinkTo(GameObject);
    }

    public void CompleteAnimationSequence()
    {
        _animationSequence?.Complete(true);
        _animationSequence2?.Complete(true);
    }

    /// <summary>The way to the next new element: the bar fills from the progress before this level to the progress after it.</summary>
    public async Task ShowProgress()
    {
        if (NextFeatureUnlock is not { } unlock || ProgressContainer == null || ProgressBarFillTransform == null)
        {
            return;
        }
        RewardsContainer?.SetActive(false);
        ProgressContainer.GameObject.SetActive(true);
        var p = unlock.Progress;
        // At least 1, so FillOffset does not divide by zero.
        var n = Math.Max(1, unlock.NumLevelsToUnlock);
        // Progress equal to the level count means the element is unlocked by now: the hint goes at
        // once, and the picture and name follow after the bar has filled.
        if (p == n)
        {
            ProgressPressToContinue?.SetActive(false);
        }
        // Parks the panel far above its place before the first tween, so it drops in from outside
        // the screen.
        ProgressContainer.AnchoredPosition = new Vector2(ProgressContainer.AnchoredPosition.X, 10000f);
        // The fill starts one level back. For 3 of 5 it goes from 2/5, offset -284, to 3/5, offset
        // -205. With progress 0 the clamp in FillOffset turns -1 into the empty bar, offset -442.
        SetFill(FillOffset(p - 1, n));
        var runner = Runner;
        // Each step is awaited, so the panel has landed before the bar moves and the bar is done
        // before the unlock shows. A tap in the meantime is not held back: OnButtonClicked already
        // lets it through.
        await runner.To(() => ProgressContainer.AnchoredPosition.Y, y => ProgressContainer.AnchoredPosition = new Vector2(ProgressContainer.AnchoredPosition.X, y), 0f, 0.2f)
            .WithEase(Ease.OutQuad).WithId(PROGRESS_MOVE_ID).LinkTo(GameObject);
        await runner.Delay(0.2f).LinkTo(GameObject);
        await runner.To(() => ProgressBarFillTransform.OffsetMax.X, SetFill, FillOffset(p, n), 0.4f).WithEase(Ease.OutQuad).WithId(PROGRESS_FILL_ID)
            .LinkTo(GameObject);
        if (p == n)
        {
            // The name needs the label, the localization service and a key; if one is missing it
            // stays empty, but the picture and the pop still come.
            if (UnlockedElementNameText != null && _localization != null && unlock.NameString.Key != null)
            {
                LocalizedLabel.Bind(UnlockedElementNameText, _localization, LocalizedStringMapper.ToILocalizedStringData(unlock.NameString));
            }
            if (UnlockedImage != null)
            {
                UnlockedImage.Key = unlock.Sprite;
            }
            if (UnlockedAnimation != null)
            {
                UnlockedAnimation.GameObject.SetActive(true);
                _ = UnlockedAnimation.Transform.PunchScale(new Vector3(0.3f, 0.3f, 0f), 0.5f).LinkTo(GameObject);
            }
        }
    }

    /// <summary>The fill's right offset for p of n levels: -442 empty to -47 full.</summary>
    public static float FillOffset(int progress, int levels) =>
        -(PROGRESS_START_X + (PROGRESS_END_X - PROGRESS_START_X) * Math.Clamp(progress / (float)levels, 0f, 1f));

    public void Hide(Action completed)
    {
        // With no group to fade, the callback must still run, or a caller that goes on from it
        // would be stuck.
        if (CanvasGroup1 == null)
        {
            completed?.Invoke();
            return;
        }
        CanvasGroup1.FadeTo(0f, 0.1f).From(1f).WithEase(Ease.InOutQuint).WithId(HIDE_ID).OnComplete(completed).LinkTo(GameObject);
    }

    public void AnimateRewards(Vector3 coinPosition, Vector3 memCubePosition, Action action)
    {
        if (BackgroundTint == null)
        {
            action?.Invoke();
            return;
        }
        // Brings the tint to 0 from whatever alpha it has reached, as no start value is given.
        // This is the counterpart to Hide, which fades the content and not the tint.
        Runner.Sequence().Append(BackgroundTint.FadeTo(0f, 0.1f).WithEase(Ease.InOutQuint)).WithId(REWARDS_TINT_ID).OnComplete(action).LinkTo(GameObject);
    }

    protected override void Awake()
    {
        // Gives ShowProgress a known state to switch from: rewards on, progress off.
        RewardsContainer?.SetActive(true);
        ProgressContainer?.GameObject.SetActive(false);
    }

    protected override void Start() => _buttonListener.Listen(Button, OnButtonClicked);

    /// <summary>
    /// The sequences move parts of this dialog and raise its events, so they must not outlive it;
    /// the button listener begun in Start is released here as well.
    /// </summary>
    protected override void OnDestroy()
    {
        _animationSequence.SafeKill();
        _animationSequence2.SafeKill();
        _buttonListener.Stop();
    }

    private TweenRunner Runner => TweenRunner.Of(Loop);

    /// <summary>
    /// Sets the state and the visibility together, so the block on screen is the one
    /// CreateAnimation picks later.
    /// </summary>
    private void SetupState(State state)
    {
        CurrentState = state;
        MemCubeReward?.GameObject.SetActive(state == State.NormalLevel);
        TournamentRewardContainer?.GameObject.SetActive(state == State.TournamentRound);
    }

    private void UpdateFeatureUnlock(FeatureUnlock? unlock)
    {
        // Null leaves the previous unlock, text and picture in place; on a new view that means
        // there is none, and taps go straight on.
        if (unlock == null)
        {
            return;
        }
        if (ProgressText != null)
        {
            ProgressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", unlock.Progress, unlock.NumLevelsToUnlock);
        }
        if (ProgressImage != null)
        {
            ProgressImage.Key = unlock.Sprite;
        }
        NextFeatureUnlock = unlock;
    }

    private void OnButtonClicked()
    {
        // Both conditions matter: without an unlock there is nothing to show, and once it has been
        // shown the tap has to pass. The flag is set before ShowProgress, so even if that returns
        // at once for a missing panel, the next tap goes on.
        if (!_shownRewards && NextFeatureUnlock != null)
        {
            _shownRewards = true;
            ShowProgress().Forget();
            return;
        }
        TapToContinueClicked?.Invoke();
    }

    private void SetFill(float x)
    {
        if (ProgressBarFillTransform != null)
        {
            // Only X changes; Y keeps the top inset set in ProgressPanel.
            ProgressBarFillTransform.OffsetMax = new Vector2(x, ProgressBarFillTransform.OffsetMax.Y);
        }
    }

    private Sequence CreateAnimation()
    {
        var runner = Runner;
        var factory = new TweenFactory(runner);
        var sequence = runner.Sequence().OnStart(() =>
        {
            AnimationStartedAt = Time.Time;
            AnimationStarted?.Invoke();
        });
        // This interval adds to the one AppendSequence puts before group 0. With the defaults the
        // tint begins 1 s in, group 1 at 1.6 s and group 2 at 2.3 s.
        sequence.AppendInterval(Group0Delay);
        var groups = new List<List<Tween>>();
        var group0 = new List<Tween>();
        if (BackgroundTint != null)
        {
            group0.Add(factory.CreateFadeTween(BackgroundTint, 0.1f, Ease.InOutQuint, 0f, DimmerTintAmount).OnStart(() => TintStartedAt = Time.Time));
        }
        groups.Add(group0);

        var group1 = new List<Tween>();
        if (TapToContinue != null)
        {
            group1.Add(factory.CreateFadeTween(TapToContinue, TapToContinueAnimationDuration, Ease.InOutQuint, 0f, 1f));
        }
        for (var i = 0; i < MatchLetters.Count; i++)
        {
            var letter = MatchLetters[i];
            // Read as the tween's target, so the letters have to stand on their laid-out places
            // when the sequence is built.
            var at = letter.AnchoredPosition;
            var duration = i < MatchLetterAnimationDurations.Count ? MatchLetterAnimationDurations[i] : 0.3f;
            // Moved out at once, because the tween does not run until the intervals before it have
            // passed and the letter would otherwise show in place.
            letter.AnchoredPosition = new Vector2(at.X - 1280f, at.Y);
            group1.Add(letter.AnchorPosTo(at, duration).From(new Vector2(at.X - 1280f, at.Y)).WithEase(MatchLetterEase));
        }
        if (ThatIsA != null)
        {
            var at = ThatIsA.AnchoredPosition;
            // Enters from the right, against the letters from the left, and is displaced early for
            // the same reason.
            ThatIsA.AnchoredPosition = new Vector2(at.X + 1580f, at.Y);
            group1.Add(ThatIsA.AnchorPosTo(at, ThatIsAAnimationDuration).From(new Vector2(at.X + 1580f, at.Y)).WithEase(ThatIsAAnimationEase));
            // Child 1 is the Glow node made in CreateTemplate; a line without it slides in plain.
            if (ThatIsA.Transform.ChildCount > 1 && ThatIsA.Transform.GetChild(1).GameObject.GetComponent<Label>() is { } glow)
            {
                // Two yoyo loops of half the duration: white to gold in 0.25 s and back in 0.25 s,
                // ending together with the slide.
                group1.Add(glow.ColorTo(ThatIsAColorFrom, ThatIsAAnimationDuration / 2f).From(ThatIsAColorTo).WithLoops(2, LoopType.Yoyo)
                    .WithEase(Ease.InOutSine));
                group1.Add(factory.CreateFontMaterialTween(glow, ThatIsAGlowPowerCurve, ThatIsAAnimationDuration, GlowPowerPropertyID));
            }
        }
        groups.Add(group1);

        var group2 = new List<Tween>();
        if (Header != null)
        {
            // Grows from the middle of its parent as the blocks do, but its scale starts above 1
            // and settles instead of starting from 0.
            group2.AddRange(factory.CreateToAnchorTween(Header, HeaderAnimationDuration, HeaderAnimationEase, new Vector2(0.5f, 0.5f)));
            group2.Add(factory.CreateScaleTween(Header.Transform, HeaderAnimationDuration, HeaderAnimationScaleEase, HeaderAnimationScaleMultiplier, 1f));
        }
        if (CoinReward != null)
        {
            var fly = RewardFlyIn(factory, CoinReward, CoinAnimationDuration, CoinAnimationEase);
            fly[0].WithDelay(MemCubeAndCoinAnimationDelay);
            group2.AddRange(fly);
        }
        // Picks the block SetupState has made visible. If the state changed after this point, the
        // block already chosen would still be the one that moves.
        var second = CurrentState == State.NormalLevel ? MemCubeReward : TournamentRewardContainer;
        if (second != null)
        {
            group2.AddRange(RewardFlyIn(factory, second, MemCubeAnimationDuration, MemCubeAnimationEase));
        }
        if (CoinText != null)
        {
            group2.Add(factory.CreateFadeTween(CoinText, MemCubeAndCoinTextFadeDuration, MemCubeAndCoinTextFadeEase, 0f, 1f).WithDelay(MemCubeAndCoinTextFadeDelay));
        }
        var secondText = CurrentState == State.NormalLevel ? MemCubeText : TournamentRewardText;
        if (secondText != null)
        {
            // The delay is the difference between the two block times, 0.7 - 0.6 = 0.1 s by
            // default, the same as the gold text's. Keep the second block's time no shorter than
            // the gold's, or the delay turns negative.
            group2.Add(factory.CreateFadeTween(secondText, MemCubeAndCoinTextFadeDuration, MemCubeAndCoinTextFadeEase, 0f, 1f)
                .WithDelay(MemCubeAnimationDuration - CoinAnimationDuration));
        }
        groups.Add(group2);

        // A nested sequence, so the whole of it counts as the single tween of the last group:
        // presentation, 3 s, then idle.
        var group3 = runner.Sequence()
            .AppendCallback(() => RewardDialogAnimationManager?.PlayPresentationAnimation())
            .AppendInterval(3f)
            .AppendCallback(() => RewardDialogAnimationManager?.PlayIdleAnimation());
        groups.Add([group3]);

        // The delays pair with the groups by index, so a new group needs its own entry at the same
        // position.
        AppendSequence(sequence, groups, [Group0Delay, Group1Delay, Group2Delay, Group3Delay]);
        return sequence;
    }

    private Sequence CreateSecondAnimation()
    {
        var runner = Runner;
        var sequence = runner.Sequence();
        if (VhsTextPlay == null)
        {
            return sequence;
        }
        var overlay = VhsTextPlay.GameObject;
        overlay.SetActive(false);
        // Shows at a faint alpha of 33/255, about 0.13, and is gone after 0.15 + 0.1 + 3 + 0.1 =
        // 3.35 s. It runs alongside the main sequence and does not wait for it.
        sequence.AppendInterval(VhsTextPlayStartDelay)
            .AppendCallback(() => overlay.SetActive(true))
            .Append(VhsTextPlay.FadeTo(33f / 255f, 0.1f).From(0f).WithEase(Ease.InOutQuint))
            .AppendInterval(VhsTextPlayDuration)
            .Append(VhsTextPlay.FadeTo(0f, 0.1f).From(33f / 255f).WithEase(Ease.InOutQuint))
            .AppendCallback(() => overlay.SetActive(false));
        return sequence;
    }

    // A block grows out of the dialog's middle into its place.
    private static List<Tween> RewardFlyIn(TweenFactory factory, RectTransform block, float duration, Ease ease)
    {
        // Anchors are fractions of the parent, so both at 0.5 make the block start from a point in
        // the middle of the rewards container, while its scale grows from 0 to 1.
        var tweens = factory.CreateToAnchorTween(block, duration, ease, new Vector2(0.5f, 0.5f));
        tweens.Add(factory.CreateScaleTween(block.Transform, duration, ease, 0f, 1f));
        return tweens;
    }

    /// <summary>Each group after its interval; a group's tweens start together and the next waits for the longest.</summary>
    private static void AppendSequence(Sequence sequence, IReadOnlyList<List<Tween>> groups, IReadOnlyList<float> delays)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            // The interval is added even if the group is empty, so a missing part does not take
            // its delay out of the timing. Groups past the end of the delay list get 0.
            sequence.AppendInterval(i < delays.Count ? delays[i] : 0f);
            var group = groups[i];
            if (group.Count == 0)
            {
                continue;
            }
            // Append fixes the group's start; Join then puts the other tweens at that same start.
            sequence.Append(group[0]);
            for (var j = 1; j < group.Count; j++)
            {
                sequence.Join(group[j]);
            }
        }
    }

    private static void SetText(Label? label, int amount)
    {
        if (label != null)
        {
            label.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static (RectTransform Block, Label Text) RewardBlock(RectTransform parent, string name, float xMin, float xMax, HudIconKind kind)
    {
        var block = BrandLayout.Area(parent, name, xMin, 0f, xMax, 1f);
        BrandLayout.Panel(block, BrandPalette.WithAlpha(BrandPalette.WINE, 0.9f), 40f).RaycastTarget = false;
        BrandLayout.Area(block, "Icon", 0.25f, 0.38f, 0.75f, 0.92f).GameObject.AddComponent<HudIcon>(icon =>
        {
            icon.Kind = kind;
            icon.RaycastTarget = false;
        });
        var text = BrandLayout.Shadowed(BrandLayout.Area(block, "Amount", 0f, 0.04f, 1f, 0.38f), string.Empty, 72f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        text.RaycastTarget = false;
        return (block, text);
    }

    private static (RectTransform Panel, RectTransform Fill, Label Text, DrawnPicture Image, GameObject PressToContinue, Label UnlockedName,
        DrawnPicture UnlockedImage, RectTransform Unlocked) ProgressPanel(RectTransform parent)
    {
        // Takes the same band as the rewards container, 0.3 to 0.54, since ShowProgress puts one
        // in place of the other.
        var panel = BrandLayout.Area(parent, "ProgressContainer", 0.08f, 0.3f, 0.92f, 0.54f);
        BrandLayout.Panel(panel, BrandPalette.WithAlpha(BrandPalette.WINE, 0.9f), 40f).RaycastTarget = false;
        BrandLayout.Text(BrandLayout.Area(panel, "Title", 0.05f, 0.78f, 0.95f, 0.97f), "Next new element", 46f, BrandPalette.GOLD, UiAlignment.MiddleCenter)
            .RaycastTarget = false;
        var image = BrandLayout.Area(panel, "ProgressImage", 0.06f, 0.25f, 0.26f, 0.75f).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
        var bar = BrandLayout.Area(panel, "ProgressBar", 0.5f, 0.5f, 0.5f, 0.5f);
        // 442 + 47 + 30 = 519 wide. With the left inset of 30, the fill is 47 wide when empty, so
        // a short stub shows, and 442 wide when full.
        bar.SizeDelta = new Vector2(PROGRESS_START_X + PROGRESS_END_X + 30f, 70f);
        bar.AnchoredPosition = new Vector2(90f, 0f);
        BrandLayout.Panel(bar, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.8f), 35f).RaycastTarget = false;
        var fill = BrandLayout.Area(bar, "Fill", 0f, 0f, 1f, 1f);
        fill.OffsetMin = new Vector2(30f, 8f);
        fill.OffsetMax = new Vector2(-PROGRESS_START_X, -8f);
        BrandLayout.Panel(fill, BrandPalette.AMBER, 27f).RaycastTarget = false;
        var text = BrandLayout.Shadowed(BrandLayout.Area(bar, "ProgressText", 0f, 0f, 1f, 1f), string.Empty, 44f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        text.RaycastTarget = false;
        var press = BrandLayout.Localized(BrandLayout.Area(panel, "PressToContinue", 0f, 0.02f, 1f, 0.2f), COMMON_TABLE, TAP_TO_CONTINUE_KEY, 36f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        press.RaycastTarget = false;
        // Negative anchors hang this below the panel. It starts inactive and appears in
        // ShowProgress when the element is unlocked.
        var unlocked = BrandLayout.Area(panel, "Unlocked", 0.3f, -0.7f, 0.7f, -0.05f);
        BrandLayout.Panel(unlocked, BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.85f), 30f).RaycastTarget = false;
        var unlockedImage = BrandLayout.Area(unlocked, "UnlockedImage", 0.2f, 0.3f, 0.8f, 0.95f).GameObject.AddComponent<DrawnPicture>(p => p.RaycastTarget = false);
        var unlockedName = BrandLayout.Text(BrandLayout.Area(unlocked, "UnlockedElementName", 0f, 0f, 1f, 0.3f), string.Empty, 40f, BrandPalette.GOLD,
            UiAlignment.MiddleCenter);
        unlockedName.RaycastTarget = false;
        unlocked.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return (panel, fill, text, image, press.GameObject, unlockedName, unlockedImage, unlocked);
    }

    /// <summary>The tweens the presentation is made of.</summary>
    public sealed class TweenFactory
    {
        private readonly TweenRunner _runner;

        public TweenFactory(TweenRunner runner)
        {
            _runner = runner ?? throw new ArgumentNullException(nameof(runner));
        }

        /// <summary>Both anchors from the value to where they are.</summary>
        public List<Tween> CreateToAnchorTween(RectTransform rect, float duration, Ease ease, Vector2 fromValue)
        {
            ArgumentNullException.ThrowIfNull(rect);
            // The current anchors become the end values, so they are read before the tweens apply
            // their start value, and the part must be in its laid-out place when this is called.
            var max = rect.AnchorMax;
            var min = rect.AnchorMin;
            return
            [
                _runner.To(() => rect.AnchorMax, v => rect.AnchorMax = v, max, duration).From(fromValue).WithEase(ease),
                _runner.To(() => rect.AnchorMin, v => rect.AnchorMin = v, min, duration).From(fromValue).WithEase(ease),
            ];
        }

        /// <summary>
        /// The text's material value <paramref name="propertyId"/> follows the curve, run from 0 to its last key over
        /// the duration; a text without a glow takes no value.
        /// </summary>
        public Tween CreateFontMaterialTween(Label text, KeyframeCurve curve, float duration, int propertyId)
        {
            ArgumentNullException.ThrowIfNull(text);
            ArgumentNullException.ThrowIfNull(curve);
            var glow = text.GameObject.GetComponent<TextGlow>();
            // Takes the last key's time, so a curve that runs past 1 is still played whole within
            // the duration; a curve without keys gives 0.
            var end = curve.Keys.Count > 0 ? curve.Keys[^1].Time : 0f;
            return _runner.Value(0f, end, duration, v => glow?.SetFloat(propertyId, curve.Evaluate(v)));
        }

        public Tween CreateScaleTween(Transform transform, float duration, Ease ease, float fromValue, float toValue)
        {
            ArgumentNullException.ThrowIfNull(transform);
            return transform.ScaleTo(new Vector3(toValue, toValue, 1f), duration).From(new Vector3(fromValue, fromValue, 1f)).WithEase(ease);
        }

        public Tween CreateLocalMoveTween(Transform transform, float duration, Ease ease, Vector3 from, Vector3 to)
        {
            ArgumentNullException.ThrowIfNull(transform);
            return transform.LocalMoveTo(to, duration).From(from).WithEase(ease);
        }

        public Tween CreateFadeTween(Graphic graphic, float duration, Ease ease, float from, float to)
        {
            ArgumentNullException.ThrowIfNull(graphic);
            return graphic.FadeTo(to, duration).From(from).WithEase(ease);
        }

        public Tween CreateFadeTween(CanvasGroup group, float duration, Ease ease, float from, float to)
        {
            ArgumentNullException.ThrowIfNull(group);
            return group.FadeTo(to, duration).From(from).WithEase(ease);
        }
    }
}
