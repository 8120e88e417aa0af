/*
 * Lets the board announce what happens in a level without knowing who listens.
 * PublicBoardEventPropagator implements these calls and raises the matching events of
 * IPublicBoardEvents, packing the longer parameter lists into event argument objects.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>The raise side of the board's public events, used by the board presenter and the board screen.</summary>
public interface IBoardEventsInvoker
{
    void SpecialsCombined();

    void TilesDestroyed(IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>> destroyedTiles);

    void LevelCompleted(
        LevelMetaData levelMetaData,
        int movesLeft,
        IReadOnlyList<IReward> rewards,
        SwitcherLevelDifficulty levelDifficulty,
        string analyticsString,
        long gameRoundId,
        float averageMatchesPerMove,
        int numberOfAutoShuffles,
        IReadOnlyDictionary<ComboType, int> specialsCombined);

    /// <summary>
    /// The count egpsUsed reaches handlers as EgpAmount, and dynamicEgpTier is 0 for an offer that
    /// was not dynamic.
    /// </summary>
    void EgpExtraMovesPurchased(
        int egpsUsed,
        EgpReward reward,
        CurrencyType currencyType,
        LevelMetaData levelMetaData,
        long gameRoundId,
        int dynamicEgpTier);

    /// <summary>
    /// Here objectiveCount means the objectives still open; unlike LevelCompleted, this call
    /// carries no rewards or difficulty.
    /// </summary>
    void LevelQuit(
        LevelMetaData levelMetaData,
        int movesLeft,
        int objectiveCount,
        string analyticsString,
        long gameRoundId,
        float averageMatchesPerMove,
        int numberOfAutoShuffles,
        IReadOnlyDictionary<ComboType, int> specialsCombined);

    void LevelLoaded(LevelMetaData levelMetaData);

    void BoosterUsed(BoosterType boosterTool, bool boosterTutorialEnabled);

    void LevelEgpPrompted();

    /// <summary>
    /// A call to make, not an event, despite the prefix: it raises OnProcessSpecialCreatedElements.
    /// OnMatch likewise raises OnMatchElements.
    /// </summary>
    void OnProcessSpecialCreated(SwitcherElementType elementType, Point coord);

    void OnMatch(SwitcherElementType elementType, int matchedCount);

    void MovesLeftChanged(int movesLeft);

    void LevelCheatUsed();
}
