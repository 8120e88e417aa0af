/*
 * Passes the board's news on to two places: goals, moves and won currencies go to the top bar
 * presenter, while the level label and the player's gold go straight to the screen view. It keeps
 * only the last move count, the goal-or-reward choice and a tally of gold won. Initialize restarts
 * the tally and redraws the gold but sends no goals or moves, so the caller sends those itself.
 * From construction until Dispose, wallet updates also redraw the gold.
 */
using System.Globalization;
using System.Numerics;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Switcher.Screen.Hud;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen's top bar as the board drives it: the level's label, the goals, the moves left, the currencies
/// won on the board and the player's gold, and where on the board's camera the flights to them land.
/// </summary>
public sealed class UiSwitcherHudTopBar : IDisposable
{
    private readonly IUiSwitcherScreenView _view;
    private readonly IUiSwitcherTopBarPresenter _topBarPresenter;
    private readonly UiPositionConverter _positionConverter;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IPlayerWalletService? _wallet;
    private readonly ILocalizationService? _localization;
    /// <summary>
    /// Held in a field so that Dispose removes the very delegate the constructor added; a second
    /// lambda with the same body would not match it and the handler would stay attached.
    /// </summary>
    private readonly Action<VantorsMatch.Storage.Synced.Wallet> _onWalletUpdated;
    private int _rewardGold;

    public UiSwitcherHudTopBar(IUiSwitcherScreenView view, IUiSwitcherTopBarPresenter topBarPresenter, UiPositionConverter positionConverter,
        SelectedLevelService selectedLevelService, IPlayerWalletService? wallet = null, ILocalizationService? localization = null)
    {
        _view = view;
        _topBarPresenter = topBarPresenter ?? throw new ArgumentNullException(nameof(topBarPresenter));
        _positionConverter = positionConverter;
        _selectedLevelService = selectedLevelService;
        _wallet = wallet;
        _localization = localization;
        _onWalletUpdated = _ => ShowGold();
        if (_wallet != null)
        {
            _wallet.OnWalletUpdated += _onWalletUpdated;
        }
    }

    /// <summary>
    /// The last count given to UpdateMovesCount, zero before the first call; Initialize leaves it
    /// as it was.
    /// </summary>
    public int MovesLeft { get; private set; }

    public bool CurrenciesShown { get; private set; }

    /// <summary>The gold won on this board as the top bar counted it.</summary>
    public int RewardGold => _rewardGold;

    public void Dispose()
    {
        if (_wallet != null)
        {
            // Without this the wallet's event would keep this object reachable and go on drawing
            // gold on the view after the screen is done.
            _wallet.OnWalletUpdated -= _onWalletUpdated;
        }
    }

    /// <summary>The level's label in the player's language.</summary>
    public string LevelText() => _localization?.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.LevelText, _selectedLevelService.SelectedLevel)
        ?? _selectedLevelService.SelectedLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The text is worked out at the moment of the call, so call again after the selected level or
    /// the language changes.
    /// </summary>
    public void ShowLevelText() => _view.SetLevelText(LevelText());

    /// <summary>A new level: nothing won yet, and the player's gold as it stands.</summary>
    public void Initialize()
    {
        _rewardGold = 0;
        ShowGold();
    }

    public void UpdateObjectives(IReadOnlyList<SwitcherLevelObjective> objectives) => _topBarPresenter.SetObjectives(objectives);

    public void UpdateObjective(SwitcherLevelObjective objective, bool animate) => _topBarPresenter.UpdateObjective(objective, animate);

    public void SetObjectiveFinished(SwitcherLevelObjective objective) => _topBarPresenter.SetFinished(objective);

    public void UpdateMovesCount(int movesLeft)
    {
        MovesLeft = movesLeft;
        _topBarPresenter.UpdateMoves(movesLeft);
    }

    /// <summary>
    /// The goal's place on the HUD, carried into the board's world at HUD_DISTANCE so that a flight
    /// through the board can end on it.
    /// </summary>
    public Vector3 GetLevelObjectivePosition(SwitcherLevelObjectiveType objectiveType) =>
        _positionConverter.UiPosToWorldPos(_topBarPresenter.GetGoalWorldPosition(objectiveType), true, UiSwitcherScreenPresenter.HUD_DISTANCE);

    public Vector3 GetGoldPosition() =>
        _positionConverter.UiPosToWorldPos(_topBarPresenter.GetGoldWorldPosition(), true, UiSwitcherScreenPresenter.HUD_DISTANCE);

    /// <summary>A screen point (pixels, y up), as the board's UI converter takes it.</summary>
    public Vector3 GetMovesLeftPosition() => _topBarPresenter.GetMovesLeftWorldPosition();

    /// <summary>
    /// The goals and the won currencies take turns: true shows the rewards, false brings the goals
    /// back. The amounts are not touched.
    /// </summary>
    public void ShowCurrencies(bool show)
    {
        CurrenciesShown = show;
        if (show)
        {
            _topBarPresenter.ShowReward();
        }
        else
        {
            _topBarPresenter.ShowGoal();
        }
    }

    /// <summary>
    /// Adds to what is already counted; only gold is also tallied here. With 50 gold won, adding 20
    /// makes RewardGold 70.
    /// </summary>
    public void AddRewardCurrency(CurrencyType currencyType, int amount)
    {
        _topBarPresenter.AddCurrencyReward(currencyType, amount);
        if (currencyType == CurrencyType.Gold)
        {
            _rewardGold += amount;
        }
    }

    /// <summary>
    /// Replaces the count where AddRewardCurrency adds to it: after 70 gold, setting 60 leaves
    /// RewardGold at 60.
    /// </summary>
    public void SetRewardCurrency(CurrencyType currencyType, int amount)
    {
        _topBarPresenter.SetCurrencyReward(currencyType, amount);
        if (currencyType == CurrencyType.Gold)
        {
            _rewardGold = amount;
        }
    }

    /// <summary>
    /// Reads the balance afresh instead of using the wallet passed with the event, so the
    /// constructor's handler and Initialize share one path. Without a wallet service it shows 0.
    /// </summary>
    public void ShowGold() => _view.SetGold(_wallet?.GoldBalance ?? 0);
}
