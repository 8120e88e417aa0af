/*
 * Drives one booster button from a Booster object and the services given to Construct, which must
 * run before Initialize picks the type. Refresh reads the available amount, DetermineState turns
 * it into a state, and SetState shows the matching objects. A press flips the booster's Selected
 * flag; OnSelectionStepChanged then opens the purchase dialog for an empty booster or the
 * instruction overlay on the board, and reports the selection. A time-limited booster skips this
 * state calculation: its state is set once by Initialize, and Update writes the time left.
 */
using System.Globalization;
using Host.Tasks;
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Difficulty;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>
/// The button of one booster type, on the board (arm a booster, then tap a cell) and in the pre-game dialogs (select
/// one for the next level): its picture, count, lock, empty look that sells more, selected look, and a count-down
/// while a time-limited booster of its type runs.
/// </summary>
public sealed class UiBooster : UiElementView
{
    private readonly ButtonListener _pressListener = new();
    private readonly EventSubscriptions _subscriptions = new();
    private IBoosterService _boosterService = null!;
    private IUiService _uiService = null!;
    private SharedUiEvents _sharedUiEvents = null!;
    private BoosterToolEvents _boosterToolEvents = null!;
    private UiCamera? _uiCamera;
    private ITimeLimitedBoosterService _timeLimitedBoosterService = null!;
    private ITimeProvider _timeProvider = null!;
    private ILocalizationService _localizationService = null!;
    private TimeStringService _timeStringService = null!;
    private IFeatureUnlockLevels _featureUnlockLevels = null!;
    private IPlayerInventoryService? _playerInventoryService;
    private ISwitcherBoosterCollection _boosterCollection = null!;
    /// <summary>
    /// Null until Initialize succeeds; until then Refresh, DeselectBooster and OnPressed return
    /// early and BoosterType reads None.
    /// </summary>
    private Economy.Boosters.Booster? _booster;
    private UiSwitcherBoosterInstructionOverlayView? _instructionsView;
    /// <summary>
    /// While true, selecting the booster opens neither the purchase dialog nor the instruction
    /// overlay from OnSelected.
    /// </summary>
    private bool _boosterTutorialEnabled;
    private long _timeLimitedBoosterEndTime;
    /// <summary>
    /// Starts below zero, the least value Update can compute, so the first count-down frame writes
    /// the text.
    /// </summary>
    private long _shownSecondsLeft = long.MinValue;
    private int _shownAmount = int.MinValue;

    /// <summary>
    /// Arguments: the type, whether it is selected once the press is handled, and whether the
    /// button is empty. Raised by a press, not by DeselectBooster.
    /// </summary>
    public event Action<BoosterType, bool, bool>? OnBoosterToggled;

    public event Action<UiBooster>? OnLockedBoosterClicked;

    public Button? Button { get; set; }

    public DrawnPicture? BoosterUnlockedImage { get; set; }

    public Label? BoosterAmount { get; set; }

    public Label? TimeLimitedBoosterText { get; set; }

    public UiUpdateLevelDifficulty? DifficultyViewUpdater { get; set; }

    public DrawnPicture? HousingImage { get; set; }

    /// <summary>
    /// SetState shows the object of the entry matching the current state and hides the others; a
    /// state without an entry shows none.
    /// </summary>
    public List<UiBoosterData> BoosterStates { get; } = new();

    public LocalizedText BoosterLockedLocalizationData { get; set; } = new("CommonStrings", "Booster_Locked_Tooltip");

    public UiBoosterState BoosterState { get; private set; }

    public Economy.Boosters.Booster? Booster => _booster;

    public BoosterType BoosterType => _booster?.BoosterType ?? BoosterType.None;

    /// <param name="uiCamera">The camera of the UI, handed to the overlay's dimmer; none while the UI draws without one.</param>
    public void Construct(IBoosterService boosterService, IUiService uiService, SharedUiEvents sharedUiEvents, BoosterToolEvents boosterToolEvents,
        ITimeLimitedBoosterService timeLimitedBoosterService, ITimeProvider timeProvider, ILocalizationService localizationService,
        TimeStringService timeStringService, IFeatureUnlockLevels featureUnlockLevels, IPlayerInventoryService playerInventoryService,
        ISwitcherBoosterCollection boosterCollection, UiCamera? uiCamera = null)
    {
        _boosterService = boosterService;
        _uiService = uiService;
        _sharedUiEvents = sharedUiEvents;
        _boosterToolEvents = boosterToolEvents;
        _uiCamera = uiCamera;
        _timeLimitedBoosterService = timeLimitedBoosterService;
        _timeProvider = timeProvider;
        _localizationService = localizationService;
        _timeStringService = timeStringService;
        _featureUnlockLevels = featureUnlockLevels;
        _playerInventoryService = playerInventoryService;
        _boosterCollection = boosterCollection;
        // Each subscription is registered together with its removal, so that disposing the set in
        // OnDestroy can detach this button from services that may outlive it.
        _subscriptions.Add(() => _sharedUiEvents.OnBoosterUsed += OnBoosterUsed, () => _sharedUiEvents.OnBoosterUsed -= OnBoosterUsed);
        _subscriptions.Add(() => _sharedUiEvents.OnBoosterTutorialStateChanged += OnBoosterTutorialStateChanged,
            () => _sharedUiEvents.OnBoosterTutorialStateChanged -= OnBoosterTutorialStateChanged);
        _subscriptions.Add(() => _playerInventoryService.OnInventoryUpdated += Refresh, () => _playerInventoryService.OnInventoryUpdated -= Refresh);
    }

    /// <summary>
    /// Binds the button to a type and may be called again for another one. Throws when the service
    /// has no booster of the type.
    /// </summary>
    public void Initialize(BoosterType boosterType)
    {
        // The previous booster would otherwise keep refreshing this button after it has moved to
        // another type.
        if (_booster != null)
        {
            _booster.OnSelectionChanged -= OnSelectionChanged;
        }
        _booster = _boosterService.GetBooster(boosterType) ?? throw new ArgumentException("No booster of the type " + boosterType + ".", nameof(boosterType));
        GameObject.Name = "UiBooster" + boosterType;
        BoosterUnlockedImage?.TrySetKey(GetBoosterMapping(boosterType)?.BoosterSprite);
        // A locked booster stays locked even while a time-limited one of its type runs.
        if (_booster.Unlocked && _timeLimitedBoosterService.HasActiveTimeLimitedBooster(boosterType))
        {
            _timeLimitedBoosterEndTime = _timeLimitedBoosterService.GetTimeLimitedBoosterEndTime(boosterType);
            SetState(UiBoosterState.TimeLimited);
            _booster.TimeLimited = true;
            // Returns before the selection handler is attached and without deselecting, so on this
            // path Initialize reports no selection change.
            return;
        }
        _booster.TimeLimited = false;
        Refresh();
        _booster.OnSelectionChanged += OnSelectionChanged;
        // Clears a selection the booster may still hold from earlier and reports it as deselected
        // through the shared events.
        DeselectBooster();
    }

    /// <summary>
    /// For buttons with an instruction overlay. The overlay is stored first because the inner
    /// Initialize can already hide it by deselecting the booster.
    /// </summary>
    public void Initialize(BoosterType boosterType, UiSwitcherBoosterInstructionOverlayView overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        _instructionsView = overlay;
        Initialize(boosterType);
        overlay.OnShuffleButtonClicked += OnShuffleButtonClicked;
        overlay.OnCancelButtonClicked += DeselectBooster;
        overlay.SetUiCamera(_uiCamera?.UICamera);
    }

    public override void SetUiStyle(UiStyle style) => DifficultyViewUpdater?.SetUiStyle(style);

    /// <summary>
    /// Brings the count and state up to date; called on inventory updates, selection changes and at
    /// the end of SetState.
    /// </summary>
    public void Refresh()
    {
        if (_booster == null)
        {
            return;
        }
        var amount = _booster.AvailableAmount;
        // The text is rewritten only for a new amount, so repeated refreshes make no new string.
        if (BoosterAmount != null && amount != _shownAmount)
        {
            _shownAmount = amount;
            BoosterAmount.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
        // TimeLimited is not derived from the amount, so recalculating here would replace it with
        // Available, Empty or another stock state.
        if (BoosterState != UiBoosterState.TimeLimited)
        {
            SetState(DetermineState(amount));
        }
    }

    /// <summary>
    /// Also serves as the overlay's cancel handler. It runs the whole selection step, so on the
    /// board it hides the overlay too.
    /// </summary>
    public void DeselectBooster()
    {
        if (_booster == null)
        {
            return;
        }
        _booster.Selected = false;
        OnSelectionStepChanged();
    }

    /// <summary>
    /// Fills the locked text with the level that unlocks the booster's feature; empty when there is
    /// no booster or it has no feature.
    /// </summary>
    public string GetLockedTooltipText()
    {
        if (_booster?.BoosterFeatureType is not { } feature)
        {
            return string.Empty;
        }
        return BoosterLockedLocalizationData.Resolve(_localizationService, _featureUnlockLevels.GetUnlockLevelForFeature(feature));
    }

    /// <summary>
    /// Does nothing without an overlay or a catalogue entry for the type. The button's own
    /// rectangle is passed along to the overlay.
    /// </summary>
    public void ShowInstructionsOverlay(bool isTutorial)
    {
        if (_instructionsView != null && GetBoosterMapping(BoosterType) is { } data)
        {
            _instructionsView.Show(data, isTutorial, RectTransform.Of(GameObject));
        }
    }

    public void HideInstructionsOverlay() => _instructionsView?.Hide();

    public ISwitcherBoosterData? GetBoosterMapping(BoosterType boosterType) => _boosterCollection.GetBoosterByType(boosterType);

    /// <summary>For a control bound in a template: reports the button as locked, whatever the argument.</summary>
    public void OnOnBoosterClicked(bool value) => OnLockedBoosterClicked?.Invoke(this);

    /// <summary>
    /// Presses are heard only while the component is enabled; OnDisable stops the same listener.
    /// </summary>
    protected override void OnEnable() => _pressListener.Listen(Button, OnPressed);

    protected override void OnDisable() => _pressListener.Stop();

    /// <summary>
    /// Counts down to the end time and stops at zero: with an end of 1000, a clock of 940 gives 60
    /// seconds and one of 1010 gives 0.
    /// </summary>
    protected override void Update()
    {
        if (BoosterState != UiBoosterState.TimeLimited || TimeLimitedBoosterText == null)
        {
            return;
        }
        // The text is rewritten only when the second changes, so a steady frame makes no new string.
        var secondsLeft = Math.Max(0L, _timeLimitedBoosterEndTime - _timeProvider.UnixTimestampUtc);
        if (secondsLeft != _shownSecondsLeft)
        {
            _shownSecondsLeft = secondsLeft;
            TimeLimitedBoosterText.Text = _timeStringService.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromSeconds(secondsLeft), true);
        }
    }

    /// <summary>
    /// The booster and the overlay are held from outside, so their handlers are removed here;
    /// removing one that was never attached does nothing.
    /// </summary>
    protected override void OnDestroy()
    {
        _pressListener.Stop();
        _subscriptions.Dispose();
        if (_booster != null)
        {
            _booster.OnSelectionChanged -= OnSelectionChanged;
        }
        if (_instructionsView != null)
        {
            _instructionsView.OnShuffleButtonClicked -= OnShuffleButtonClicked;
            _instructionsView.OnCancelButtonClicked -= DeselectBooster;
        }
    }

    /// <summary>
    /// The order decides: locked wins over empty, and empty over selected. An unlocked, selected
    /// booster with amount 0 is therefore Empty, which is what lets OnSelected offer a purchase.
    /// </summary>
    private UiBoosterState DetermineState(int amount)
    {
        if (_booster is not { Unlocked: true })
        {
            return UiBoosterState.Locked;
        }
        if (amount < 1)
        {
            return UiBoosterState.Empty;
        }
        return _booster.Selected ? UiBoosterState.Selected : UiBoosterState.Available;
    }

    /// <summary>
    /// Applies a state to the button's objects, treating None as Locked.
    /// </summary>
    private void SetState(UiBoosterState state)
    {
        if (state == UiBoosterState.None)
        {
            state = UiBoosterState.Locked;
        }
        // This check also ends the mutual calls between SetState and Refresh: once the calculated
        // state equals the stored one, nothing more happens.
        if (state == BoosterState)
        {
            return;
        }
        // Stored before the Refresh below, which compares against it.
        BoosterState = state;
        var pregame = _boosterService.IsBoosterPregame(BoosterType);
        foreach (var entry in BoosterStates)
        {
            var current = entry.BoosterState == state;
            entry.BoosterStateTransform?.SetActive(current);
            if (!current)
            {
                continue;
            }
            if (pregame)
            {
                // The housing picture follows the state on pre-game buttons only, and is hidden
                // while locked.
                if (HousingImage != null)
                {
                    HousingImage.TrySetKey(entry.HousingSprite);
                    HousingImage.GameObject.SetActive(state != UiBoosterState.Locked);
                }
            }
            else if (entry.BoosterState == UiBoosterState.Selected)
            {
                // On the board the selected state has no object of its own on show, so the one
                // switched on above is hidden again.
                entry.BoosterStateTransform?.SetActive(false);
            }
        }
        BoosterUnlockedImage?.GameObject.SetActive(state != UiBoosterState.Locked);
        Refresh();
    }

    /// <summary>
    /// A locked button only reports the press. Otherwise the selection flips, its effects run, and
    /// listeners hear the outcome last.
    /// </summary>
    private void OnPressed()
    {
        if (_booster == null)
        {
            return;
        }
        if (BoosterState == UiBoosterState.Locked)
        {
            OnLockedBoosterClicked?.Invoke(this);
            return;
        }
        _booster.Selected = !_booster.Selected;
        OnSelectionStepChanged();
        // Selected is read again because the step above may have cleared it: pressing an empty
        // button outside the tutorial goes through Purchase, which deselects.
        OnBoosterToggled?.Invoke(BoosterType, _booster.Selected, BoosterState == UiBoosterState.Empty);
    }

    private void OnSelectionChanged(BoosterType boosterType) => Refresh();

    /// <summary>
    /// Common path for presses and deselection. The refresh comes first because OnSelected decides
    /// by the state it sets.
    /// </summary>
    private void OnSelectionStepChanged()
    {
        if (_booster == null)
        {
            return;
        }
        Refresh();
        var type = BoosterType;
        if (_booster.Selected)
        {
            OnSelected();
        }
        else if (!_booster.IsPregame)
        {
            // Pre-game boosters never open the overlay from OnSelected, so only board boosters
            // close it here.
            HideInstructionsOverlay();
        }
        // Reads the current flag, not the one tested above, as a purchase may have deselected the
        // booster meanwhile.
        _sharedUiEvents.BoosterSelectionChanged(type, _booster.Selected);
    }

    /// <summary>
    /// An empty booster leads to the shop dialog, a pre-game or tutorial one needs nothing more,
    /// and a board booster gets its instructions.
    /// </summary>
    private void OnSelected()
    {
        if (BoosterState == UiBoosterState.Empty && !_boosterTutorialEnabled)
        {
            Purchase();
            return;
        }
        if (_booster!.IsPregame || _boosterTutorialEnabled)
        {
            return;
        }
        ShowInstructionsOverlay(false);
        // Shuffle is used through the overlay's own button, so no board cells are cut out of the
        // dimmer for it.
        if (BoosterType != BoosterType.Shuffle && _instructionsView != null)
        {
            _boosterToolEvents.CutoutAllCoordsRequested(_instructionsView.Dimmer, false);
        }
    }

    private void Purchase()
    {
        if (_booster is not { Selected: true })
        {
            return;
        }
        // Deselected before the dialog opens, so that a booster with none in stock does not stay
        // armed behind it.
        DeselectBooster();
        if (GetBoosterMapping(BoosterType) is { } data)
        {
            _uiService.ShowDialogAsync<UiBoosterPurchaseDialog>(new BoosterPurchaseDialogParameters(data)).Forget();
        }
    }

    /// <summary>
    /// Every button hears this event, so each reacts to its own type only. A tutorial use costs
    /// nothing but still deselects.
    /// </summary>
    private void OnBoosterUsed(BoosterType boosterType, bool isTutorial)
    {
        if (boosterType != BoosterType)
        {
            return;
        }
        if (!isTutorial)
        {
            // Consumed before deselecting, so the refresh in DeselectBooster comes after the stock
            // change.
            _boosterService.ConsumeBooster(boosterType);
        }
        DeselectBooster();
    }

    private void OnBoosterTutorialStateChanged(bool enabled) => _boosterTutorialEnabled = enabled;

    /// <summary>
    /// The overlay's shuffle button may be pressed while it serves another booster's button, hence
    /// the type check.
    /// </summary>
    private void OnShuffleButtonClicked()
    {
        if (BoosterType != BoosterType.Shuffle)
        {
            return;
        }
        _sharedUiEvents.UseShuffleBooster();
        DeselectBooster();
    }
}
