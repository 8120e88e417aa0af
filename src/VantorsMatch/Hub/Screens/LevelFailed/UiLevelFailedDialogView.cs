/*
 * Builds the level-failed card and exposes it to the presenter as setters and two button events.
 * CreateTemplate lays out the parts and adds this component last, so that it can be handed the
 * finished parts. The presenter then sets texts, boosters and style, and calls OnStart for the
 * sound. Close and retry are listened to from Start until OnDestroy, whereas the boosters are
 * listened to only while the view is enabled. Parts held in nullable properties may be missing,
 * and the setters then do nothing.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Hub.Screens.NewFeatureUnlock;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Common.SpeechBubble;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.Screens.LevelFailed;

/// <summary>
/// The drawn level-failed card: a banner and frame in the difficulty's colours, the header and the level, the
/// difficulty meter, the way to the next new element, the pre-game boosters, retry and close.
/// </summary>
public sealed class UiLevelFailedDialogView : UiElementView
{
    public const string LOSE_STINGER_TRACK = "Audio_Level_Failed_Stinger";
    /// <summary>
    /// The row's positions in CreateTemplate are centred for exactly this count; another count
    /// needs another offset there.
    /// </summary>
    public const int BOOSTER_BUTTONS = 3;

    private readonly ButtonListener _closeListener = new();
    private readonly ButtonListener _retryListener = new();
    /// <summary>
    /// The boosters subscribed to in OnEnable. OnDisable works from this list, so it releases
    /// exactly those even if UiBoosters has changed in between.
    /// </summary>
    private readonly List<UiBooster> _listened = new();
    private ISoundGroupPlayer? _soundGroupPlayer;
    /// <summary>
    /// False until the presenter sets it, so a view without that call stays silent.
    /// </summary>
    private bool _shouldPlayFailStinger;

    public event Action? OnCloseButtonClicked;

    public event Action? OnRetryButtonClicked;

    public Button? CloseButton { get; set; }

    public Button? RetryButton { get; set; }

    public Label? LevelFailedText { get; set; }

    public Label? HeaderText { get; set; }

    public string LoseStingerTrack { get; set; } = LOSE_STINGER_TRACK;

    public List<UiBooster> UiBoosters { get; } = new();

    public UiUpdateLevelDifficulty? LevelDifficultyUpdater { get; set; }

    public UiUpdateLevelDifficulty? BannerDifficultyUpdater { get; set; }

    public UiDifficultyMeter? DifficultyMeter { get; set; }

    public UiSpeechBubbleView? BoosterLockedTooltip { get; set; }

    public NewFeatureUnlockDialogView? NewFeatureUnlockDialogView { get; set; }

    public bool ShouldPlayFailStinger => _shouldPlayFailStinger;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiLevelFailedDialog), root =>
    {
        var rect = BrandDialog.Root(root);
        // Reaches 0.01 beyond the card's 0.18 and 0.82, which leaves a thin edge in the
        // difficulty's colour around it.
        var frame = BrandLayout.Area(rect, "Frame", 0.05f, 0.17f, 0.95f, 0.83f);
        // The panel is decoration and must not catch taps.
        BrandLayout.Panel(frame, DifficultyPalette.PANEL_DEFAULT, 64f).RaycastTarget = false;
        frame.GameObject.AddComponent<UiDifficultyColorView>(v => v.Mapping = DifficultyPalette.Panel());
        var card = BrandDialog.Card(rect, 0.18f, 0.82f);

        var banner = BrandLayout.Area(card, "Banner", 0.1f, 0.86f, 0.9f, 0.98f);
        BrandLayout.Panel(banner, DifficultyPalette.PANEL_DEFAULT, 40f).RaycastTarget = false;
        banner.GameObject.AddComponent<UiDifficultyColorView>(v => v.Mapping = DifficultyPalette.Panel());
        var header = BrandLayout.Shadowed(BrandLayout.Area(banner, "Header", 0.02f, 0f, 0.98f, 1f), string.Empty, BrandDialog.HEADER_SIZE,
            Color.White, UiAlignment.MiddleCenter);
        var level = BrandLayout.Text(BrandLayout.Area(card, "LevelFailedText", 0.05f, 0.76f, 0.95f, 0.86f), string.Empty, 64f,
            BrandPalette.GOLD, UiAlignment.MiddleCenter);

        // Both corners are the same point, so this only anchors the meter at 0.5, 0.69 and gives
        // it no stretched area.
        var meterArea = BrandLayout.Area(card, "DifficultyMeter", 0.5f, 0.69f, 0.5f, 0.69f);
        UiDifficultyMeter.CreateTemplate().Build(meterArea.GameObject);
        var meter = meterArea.GameObject.GetComponent<UiDifficultyMeter>()!;

        var unlockArea = BrandLayout.Area(card, "NewFeatureUnlock", 0.08f, 0.46f, 0.92f, 0.58f);
        Hub.Screens.NewFeatureUnlock.NewFeatureUnlockDialogView.Build(unlockArea);
        var unlock = unlockArea.GameObject.GetComponent<NewFeatureUnlockDialogView>()!;

        BrandLayout.Localized(BrandLayout.Area(card, "BoostersTitle", 0.05f, 0.4f, 0.95f, 0.45f), "LevelEndStrings", "LevelFailed_PickBoosters", 40f,
            BrandPalette.CREAM, UiAlignment.MiddleCenter);
        var row = BrandLayout.Area(card, "Boosters", 0f, 0.24f, 1f, 0.39f);
        var boosters = new List<UiBooster>();
        for (var i = 0; i < BOOSTER_BUTTONS; i++)
        {
            var slot = BrandLayout.Area(row, "UiBooster" + i, 0.5f, 0.5f, 0.5f, 0.5f);
            UiBoosterTemplates.Button().Build(slot.GameObject);
            // Centres the row on the middle button: i = 0, 1, 2 gives x = -250, 0, 250.
            slot.AnchoredPosition = new Vector2((i - 1) * 250f, 0f);
            boosters.Add(slot.GameObject.GetComponent<UiBooster>()!);
        }

        var (retry, retryLabel) = BrandDialog.Button(card, "RetryButton", primary: true, 0.2f, 0.05f, 0.8f, 0.18f, pressAndRelease: true);
        LocalizedLabel.Attach(retryLabel, "LevelEndStrings", "LevelFailed_TryAgain");
        var closeButton = DialogParts.CloseButton(card);
        // Both leave the board: the retry for the level again, the close for the hub.
        UiButtonDisableOnTransitionStart.Guard(retry);
        UiButtonDisableOnTransitionStart.Guard(closeButton);

        // A child of the root and not of the card, stretched over the whole dialog, so the bubble
        // can be placed next to any booster without being tied to the card's area.
        var tooltipArea = rect.CreateChild("BoosterLockedTooltip");
        tooltipArea.StretchToParent();
        UiSpeechBubbleView.CreateTemplate().Build(tooltipArea.GameObject);
        var tooltip = tooltipArea.GameObject.GetComponent<UiSpeechBubbleView>()!;

        // Frame and banner each get their own updater with one object in its list; SetUiStyle has
        // to pass the style to both.
        var levelUpdater = root.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(frame.GameObject));
        var bannerUpdater = root.AddComponent<UiUpdateLevelDifficulty>(u => u.IUiDifficultyObjects.Add(banner.GameObject));
        root.AddComponent<UiLevelFailedDialogView>(view =>
        {
            view.CloseButton = closeButton;
            view.RetryButton = retry;
            view.LevelFailedText = level;
            view.HeaderText = header;
            view.UiBoosters.AddRange(boosters);
            view.LevelDifficultyUpdater = levelUpdater;
            view.BannerDifficultyUpdater = bannerUpdater;
            view.DifficultyMeter = meter;
            view.BoosterLockedTooltip = tooltip;
            view.NewFeatureUnlockDialogView = unlock;
        });
    });

    /// <summary>
    /// Supplies the sound player; until it is called, OnStart plays nothing.
    /// </summary>
    public void Construct(ISoundGroupPlayer soundGroupPlayer) => _soundGroupPlayer = soundGroupPlayer;

    public void SetPlayFailStinger(bool play) => _shouldPlayFailStinger = play;

    public void SetHeaderText(string text)
    {
        if (HeaderText != null)
        {
            HeaderText.Text = text;
        }
    }

    public void SetLevelNumber(string text)
    {
        if (LevelFailedText != null)
        {
            LevelFailedText.Text = text;
        }
    }

    /// <summary>The i-th button offers the i-th pre-game booster; buttons beyond them are hidden.</summary>
    public void InitializePregameBoosterButtons(IReadOnlyList<BoosterType> boosters)
    {
        ArgumentNullException.ThrowIfNull(boosters);
        for (var i = 0; i < UiBoosters.Count; i++)
        {
            // With two boosters, buttons 0 and 1 are shown and button 2 is hidden. With four, the
            // fourth is not offered, because the loop ends at the last button.
            var shown = i < boosters.Count;
            UiBoosters[i].GameObject.SetActive(shown);
            if (shown)
            {
                UiBoosters[i].Initialize(boosters[i]);
            }
        }
    }

    public void UpdateNewFeatureUnlockProgress(Economy.Design.Elements.FeatureUnlock featureUnlock)
    {
        if (NewFeatureUnlockDialogView != null)
        {
            // Switches the area on again in case HideNewFeatureUnlockProgress had switched it off.
            NewFeatureUnlockDialogView.GameObject.SetActive(true);
            NewFeatureUnlockDialogView.SetupView(featureUnlock);
        }
    }

    public void HideNewFeatureUnlockProgress() => NewFeatureUnlockDialogView?.GameObject.SetActive(false);

    /// <summary>
    /// Passes the style on to the parts that colour themselves by difficulty; a newly added part of
    /// that kind has to be added here too.
    /// </summary>
    public override void SetUiStyle(UiStyle style)
    {
        LevelDifficultyUpdater?.SetUiStyle(style);
        BannerDifficultyUpdater?.SetUiStyle(style);
        DifficultyMeter?.SetUiStyle(style);
        foreach (var booster in UiBoosters)
        {
            booster.SetUiStyle(style);
        }
    }

    /// <summary>
    /// Called by the presenter's Start, separately from the component's own Start below, and only
    /// after SetPlayFailStinger has had its effect.
    /// </summary>
    public void OnStart()
    {
        // Either a false flag or an empty track name is enough to keep the dialog silent.
        if (_shouldPlayFailStinger && !string.IsNullOrEmpty(LoseStingerTrack))
        {
            _soundGroupPlayer?.PlaySoundGroup(LoseStingerTrack, 1f);
        }
    }

    /// <summary>
    /// The buttons must be assigned by now, as CreateTemplate does; one replaced later would not be
    /// listened to.
    /// </summary>
    protected override void Start()
    {
        _closeListener.Listen(CloseButton, RaiseClose);
        _retryListener.Listen(RetryButton, RaiseRetry);
    }

    /// <summary>
    /// Covers the boosters present at this moment; one added to UiBoosters later is not heard until
    /// the view is disabled and enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        foreach (var booster in UiBoosters)
        {
            booster.OnLockedBoosterClicked += OnLockedBoosterClicked;
            _listened.Add(booster);
        }
    }

    protected override void OnDisable()
    {
        foreach (var booster in _listened)
        {
            booster.OnLockedBoosterClicked -= OnLockedBoosterClicked;
        }
        // Without this, the next OnEnable would add the same boosters a second time and the list
        // would grow with each cycle.
        _listened.Clear();
    }

    protected override void OnDestroy()
    {
        _closeListener.Stop();
        _retryListener.Stop();
    }

    /// <summary>
    /// The pressed booster supplies both the text and the rectangle that the bubble points at.
    /// </summary>
    private void OnLockedBoosterClicked(UiBooster booster) =>
        BoosterLockedTooltip?.SetupSpeechBubble(booster.GetLockedTooltipText(), RectTransform.Of(booster.GameObject), usedInModal: true);

    private void RaiseClose() => OnCloseButtonClicked?.Invoke();

    private void RaiseRetry() => OnRetryButtonClicked?.Invoke();
}
