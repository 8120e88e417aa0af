/*
 * Relays the board's calls to the HUD parts and keeps a few values for readers, such as the
 * difficulty and the cube's amounts. The constructor has the view make its booster buttons, Start
 * writes the level text and hooks up the view's buttons, and StartAsync waits for the level before
 * it listens to taps and announces the presenter. Calls then run from the board through here to
 * one part, while the reward dialog's tap comes back through OnClickedTapToContinue. Dispose ends
 * the parts' flows and the listening.
 */
using System.Numerics;
using Host.Container;
using Host.Drawing;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Ui.Framework;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's presenter, the board's one way into the HUD: once the level has loaded it announces itself to
/// the board presenter, then hands goals, moves, the gold won and the flights' targets to the top bar
/// (<see cref="UiSwitcherHudTopBar"/>), the tiles and specials that missions and the collections event count to
/// <see cref="UiSwitcherMissionCounters"/>, the character's mood, cube counts and difficulty to its mood presenter,
/// the tutorials' dims to <see cref="UiSwitcherDimming"/>, and the level's end to <see cref="UiSwitcherOutOfMoves"/>
/// and <see cref="UiSwitcherWin"/>.
/// </summary>
public sealed class UiSwitcherScreenPresenter : UiElementPresenter, IStartable, IAsyncStartable, IUiSwitcherScreenPresenter, IUiRewardDialogListener,
    IDisposable
{
    /// <summary>How far in front of the board's camera a flight to the HUD ends.</summary>
    public const float HUD_DISTANCE = 5f;

    private readonly IUiSwitcherScreenView _view;
    private readonly ISwitcherStartupSynchronizer _startupSynchronizer;
    private readonly SwitcherUiEvents _switcherUiEvents;
    private readonly PimbletFacialPresenter _pimbletFacialPresenter;
    private readonly UiSwitcherHudTopBar _topBar;
    private readonly UiSwitcherMissionCounters _missionCounters;
    private readonly UiSwitcherDimming _dimming;
    private readonly UiSwitcherWin _win;
    private readonly UiSwitcherOutOfMoves _outOfMoves;
    private readonly Random _tapRandom;
    private readonly IUiStyles? _uiStyles;
    /// <summary>
    /// Kept in a field so that StartAsync and Dispose add and remove the same delegate.
    /// </summary>
    private readonly Action _onSkipTapped;
    private readonly Action _onPimbletTap;

    public UiSwitcherScreenPresenter(IUiSwitcherScreenView view, ISwitcherStartupSynchronizer startupSynchronizer, SwitcherUiEvents switcherUiEvents,
        PimbletFacialPresenter pimbletFacialPresenter, UiSwitcherHudTopBar topBar, UiSwitcherMissionCounters missionCounters, UiSwitcherDimming dimming,
        UiSwitcherWin win, UiSwitcherOutOfMoves outOfMoves, Random? tapRandom = null, IUiStyles? uiStyles = null)
    {
        _view = view;
        _startupSynchronizer = startupSynchronizer;
        _switcherUiEvents = switcherUiEvents;
        _pimbletFacialPresenter = pimbletFacialPresenter;
        _topBar = topBar ?? throw new ArgumentNullException(nameof(topBar));
        _missionCounters = missionCounters ?? throw new ArgumentNullException(nameof(missionCounters));
        _dimming = dimming ?? throw new ArgumentNullException(nameof(dimming));
        _win = win ?? throw new ArgumentNullException(nameof(win));
        _outOfMoves = outOfMoves ?? throw new ArgumentNullException(nameof(outOfMoves));
        // A caller can pass a seeded Random to make the tap variants repeatable; otherwise the
        // process-wide Random.Shared is used.
        _tapRandom = tapRandom ?? Random.Shared;
        _uiStyles = uiStyles;
        _onSkipTapped = SkipWinRewards;
        _onPimbletTap = OnPimbletTap;
        // The view must already hold its object resolver here: CreateBoosterButtons returns
        // without making a button when the view's Construct has not run, and nothing in this class
        // asks again.
        view.CreateBoosterButtons(IBoosterService.SWITCHER_BOOSTERS);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Read from the top bar on each access, so no second count is kept here that could drift from
    /// it.
    /// </summary>
    public int MovesLeft => _topBar.MovesLeft;

    public PimbletFacialData PimbletFacialData { get; private set; }

    public SwitcherLevelDifficulty Difficulty { get; private set; }

    public int CubeStartAmount { get; private set; }

    public int RemainingObjectiveAmount { get; private set; }

    public int SpecialsCombined => _missionCounters.SpecialsCombined;

    public int SpecialsCreated => _missionCounters.SpecialsCreated;

    public bool CurrenciesShown => _topBar.CurrenciesShown;

    /// <summary>
    /// UiSwitcherWin sets this just before it calls the view and never sets it back, so it stays
    /// true once the celebration has been asked for.
    /// </summary>
    public bool WinCelebrationShown => _win.WinCelebrationShown;

    /// <inheritdoc cref="UiSwitcherMissionCounters.MatchablesToTrack"/>
    public IReadOnlyList<SwitcherElementType> MatchablesToTrack => _missionCounters.MatchablesToTrack;

    /// <inheritdoc cref="UiSwitcherOutOfMoves.OfferAffordable"/>
    public bool OfferAffordable => _outOfMoves.OfferAffordable;

    /// <inheritdoc cref="UiSwitcherOutOfMoves.ShownOffer"/>
    public EgpReward? ShownOffer => _outOfMoves.ShownOffer;

    /// <inheritdoc cref="UiSwitcherWin.ShownRewards"/>
    public IReadOnlyList<IReward>? ShownRewards => _win.ShownRewards;

    /// <inheritdoc cref="UiSwitcherWin.ShownWinAmounts"/>
    public (int Coins, int MemCubes) ShownWinAmounts => _win.ShownWinAmounts;

    /// <inheritdoc cref="UiSwitcherHudTopBar.RewardGold"/>
    public int RewardGold => _topBar.RewardGold;

    /// <summary>
    /// Does not wait for the level to load. The view hooks up its buttons in this call, but their
    /// taps reach nobody here until StartAsync has subscribed.
    /// </summary>
    public void Start() => _view.Initialize(_topBar.LevelText());

    /// <summary>
    /// Only the level text needs rewriting from here; the view binds the gold label to the
    /// localization service when it has one.
    /// </summary>
    public override void OnSelectedLocaleChanged() => _topBar.ShowLevelText();

    public async Task StartAsync(CancellationToken cancellationToken)
    {
        // If this wait ends in an exception, nothing below runs: no tap is listened to and the
        // screen is not announced.
        await _startupSynchronizer.WaitForLevelLoaded(cancellationToken);
        _view.OnSkipWinRewards += _onSkipTapped;
        _view.OnPimbletTap += _onPimbletTap;
        // Announced last, so a handler that calls straight back finds the taps already hooked up.
        // A handler has to be attached by now, since this class raises the event just once per
        // start.
        _switcherUiEvents.OnSwitcherUiCreated?.Invoke(this);
    }

    /// <summary>
    /// Works whether or not StartAsync got past its wait, because removing a handler that was never
    /// added does nothing. Disposing _win cancels its token, which stops a win still waiting out
    /// the delay before its dialog.
    /// </summary>
    public void Dispose()
    {
        _outOfMoves.Dispose();
        _win.Dispose();
        _view.OnSkipWinRewards -= _onSkipTapped;
        _view.OnPimbletTap -= _onPimbletTap;
        _topBar.Dispose();
        _dimming.Dispose();
    }

    public override void OnAfterTransitionIn()
    {
    }

    public void Initialize()
    {
        // The flag informs readers and does not guard this method: a second call would run the
        // three parts' Initialize again.
        IsInitialized = true;
        _missionCounters.Initialize();
        _dimming.Initialize();
        _topBar.Initialize();
    }

    public void UpdateObjectives(IReadOnlyList<SwitcherLevelObjective> objectives, bool animate) => _topBar.UpdateObjectives(objectives);

    public void UpdateObjective(SwitcherLevelObjective objective, bool animate) => _topBar.UpdateObjective(objective, animate);

    public void SetObjectiveFinished(SwitcherLevelObjective objective) => _topBar.SetObjectiveFinished(objective);

    /// <summary>
    /// The top bar works from the new count alone, so previousMovesLeft goes no further than this
    /// method.
    /// </summary>
    public void UpdateMovesCount(int movesLeft, int previousMovesLeft) => _topBar.UpdateMovesCount(movesLeft);

    public Vector3 GetLevelObjectivePosition(SwitcherLevelObjectiveType objectiveType, bool withOffset) => _topBar.GetLevelObjectivePosition(objectiveType);

    public Vector3 GetGoldPosition() => _topBar.GetGoldPosition();

    /// <inheritdoc cref="UiSwitcherHudTopBar.GetMovesLeftPosition"/>
    public Vector3 GetMovesLeftPosition() => _topBar.GetMovesLeftPosition();

    public void ShowCurrencies(bool show) => _topBar.ShowCurrencies(show);

    public void ShowWinCelebration() => _win.ShowWinCelebration();

    public void SetDifficulty(SwitcherLevelDifficulty difficulty)
    {
        Difficulty = difficulty;
        // The style is the style service's current value, not something worked out from the
        // difficulty argument, so Current has to be up to date before this call. The view hands it
        // on to the difficulty display and the booster buttons. Without a style service the view
        // keeps the look it has.
        if (_uiStyles != null)
        {
            _view.SetUiStyle(_uiStyles.Current);
        }
        _pimbletFacialPresenter.SetLevelDifficulty(difficulty);
    }

    public void AddRewardCurrency(CurrencyType currencyType, int amount) => _topBar.AddRewardCurrency(currencyType, amount);

    public void SetRewardCurrency(CurrencyType currencyType, int amount) => _topBar.SetRewardCurrency(currencyType, amount);

    public void OnTilesDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles) => _missionCounters.OnTilesDestroyed(destroyedTiles);

    public void OnSpecialsCombined(Point cell) => _missionCounters.OnSpecialsCombined(cell);

    public void OnSpecialCreated(SwitcherElementType elementType, Point cell) => _missionCounters.OnSpecialCreated(elementType, cell);

    public void DimAndCutoutWorldRects(IReadOnlyList<Rect> rects, IReadOnlyList<DimmerRectCorner> cornerRects, bool clearCutouts, UiDimmer? dimmer) =>
        _dimming.DimAndCutoutWorldRects(rects, cornerRects, clearCutouts, dimmer);

    public void LevelFailed(LevelMetaData levelMetaData, IReadOnlyList<SwitcherLevelObjective> startingObjectives,
        IReadOnlyList<SwitcherLevelObjective> objectivesLeft, EgpReward egpReward, int egpsUsed, IReadOnlyList<EgpReward> adEgpRewards, int adEgpsUsed,
        long gameRoundId, int streakTier, float averageMatchesPerMove, int numberOfAutoShuffles, IReadOnlyDictionary<ComboType, int> specialsCombined) =>
        _outOfMoves.LevelFailed(levelMetaData, startingObjectives, objectivesLeft, egpReward, egpsUsed, adEgpRewards, adEgpsUsed, gameRoundId, streakTier,
            averageMatchesPerMove, numberOfAutoShuffles, specialsCombined);

    /// <summary>
    /// Passing this presenter as the listener brings the dialog's tap back to
    /// OnClickedTapToContinue, which queues the hub. UiSwitcherWin calls that same method when the
    /// dialog could not be shown, so both cases leave the board by one path.
    /// </summary>
    public void WinLevel(IReadOnlyList<IReward> rewards) => _win.WinLevel(rewards, this);

    public void TournamentWinLevel(ITournamentReward tournamentReward, IReadOnlyList<IReward> rewards) => _win.TournamentWinLevel(tournamentReward, rewards, this);

    /// <summary>
    /// Takes no listener: the challenge flow queues the hub itself, or leaves that to its win
    /// dialog's buttons.
    /// </summary>
    public void ChallengeWinLevel() => _win.ChallengeWinLevel();

    /// <inheritdoc cref="UiSwitcherWin.OnClickedTapToContinue"/>
    public void OnClickedTapToContinue() => _win.OnClickedTapToContinue();

    /// <summary>Taps through the win sequence, as the skip button does.</summary>
    public void SkipWinRewards()
    {
        _win.SkipWinRewards();
        // The skip goes first, so a count changed by it is still overwritten with 0. MovesLeft is
        // read before the top bar changes: with 7 moves left this is UpdateMovesCount(0, 7).
        UpdateMovesCount(0, MovesLeft);
    }

    /// <summary>The level's objective units at its start: the cube is scrambled by as many turns, its colours hidden for the intro.</summary>
    public void SetCubeStartAmount(int amount)
    {
        CubeStartAmount = amount;
        _pimbletFacialPresenter.SetCubeStartMoves(amount, true);
    }

    public void SetRemainingObjectiveAmount(int amount)
    {
        // Stored and passed on together; the private setter keeps other classes from changing one
        // without the other.
        RemainingObjectiveAmount = amount;
        _pimbletFacialPresenter.SetRemainingObjectiveAmount(amount);
    }

    public void SetPimbletFacialData(PimbletFacialData data)
    {
        PimbletFacialData = data;
        _pimbletFacialPresenter.SetData(data);
    }

    // The tap's variant is 1 or 2, drawn from the visual random source: a tap never moves the board's own stream.
    private void OnPimbletTap() => _pimbletFacialPresenter.PlayTap(_tapRandom.Next(1, 3));
}
