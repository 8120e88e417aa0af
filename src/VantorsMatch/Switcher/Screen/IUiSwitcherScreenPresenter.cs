using System.Numerics;
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Events;
using Switcher.Engine.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Switcher.Screen.Character;

namespace VantorsMatch.Switcher.Screen;

/// <summary>
/// The board screen as the board presenter drives it: the goals, the moves, the currencies, the HUD character's mood
/// and the positions on the HUD that flights aim at (world positions of the board's camera).
/// </summary>
public interface IUiSwitcherScreenPresenter
{
    void Initialize();

    void UpdateObjectives(IReadOnlyList<SwitcherLevelObjective> objectives, bool animate);

    /// <summary>One goal's new amount; goals are matched by type.</summary>
    void UpdateObjective(SwitcherLevelObjective objective, bool animate);

    void UpdateMovesCount(int movesLeft, int previousMovesLeft);

    void SetObjectiveFinished(SwitcherLevelObjective objective);

    /// <summary>Where a flight to the goal of the type lands; <paramref name="withOffset"/> lifts it onto the goal's picture.</summary>
    Vector3 GetLevelObjectivePosition(SwitcherLevelObjectiveType objectiveType, bool withOffset);

    Vector3 GetGoldPosition();

    Vector3 GetMovesLeftPosition();

    void ShowCurrencies(bool show);

    void ShowWinCelebration();

    void SetDifficulty(SwitcherLevelDifficulty difficulty);

    /// <summary>Adds to the gold shown as won on this board.</summary>
    void AddRewardCurrency(CurrencyType currencyType, int amount);

    void SetRewardCurrency(CurrencyType currencyType, int amount);

    /// <summary>The tiles destroyed in one tick; the list is the engine's and is reused after the call.</summary>
    void OnTilesDestroyed(IReadOnlyList<DestroyedTile> destroyedTiles);

    void OnSpecialsCombined(Point cell);

    void OnSpecialCreated(SwitcherElementType elementType, Point cell);

    void SetCubeStartAmount(int amount);

    void SetRemainingObjectiveAmount(int amount);

    void SetPimbletFacialData(PimbletFacialData data);

    /// <summary>Darkens the screen but for the rectangles (the board camera's world) and their corner pieces; the shared dimmer when none is given.</summary>
    void DimAndCutoutWorldRects(IReadOnlyList<Host.Drawing.Rect> rects, IReadOnlyList<VantorsMatch.Ui.Framework.DimmerRectCorner> cornerRects,
        bool clearCutouts, VantorsMatch.Ui.Framework.UiDimmer? dimmer);

    /// <summary>
    /// The level ran out of moves: offers <paramref name="egpReward"/> for gold (or gives up). Buying raises
    /// <c>SharedUiEvents.OnEgpUsed</c>; giving up reports the loss and leaves the board.
    /// </summary>
    void LevelFailed(LevelMetaData levelMetaData, IReadOnlyList<SwitcherLevelObjective> startingObjectives,
        IReadOnlyList<SwitcherLevelObjective> objectivesLeft, EgpReward egpReward, int egpsUsed, IReadOnlyList<EgpReward> adEgpRewards, int adEgpsUsed,
        long gameRoundId, int streakTier, float averageMatchesPerMove, int numberOfAutoShuffles, IReadOnlyDictionary<ComboType, int> specialsCombined);

    /// <summary>A main-progression win with its rounded rewards; continuing leaves the board.</summary>
    void WinLevel(IReadOnlyList<IReward> rewards);

    void TournamentWinLevel(ITournamentReward tournamentReward, IReadOnlyList<IReward> rewards);

    void ChallengeWinLevel();
}
