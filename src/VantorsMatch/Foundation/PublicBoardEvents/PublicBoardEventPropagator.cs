/*
 * Passes each board call on to the subscribers of the matching event, wrapping longer parameter
 * lists in an argument object on the way. Handlers run inside the call, so the board continues
 * only after the last one returns, and an exception from one skips the rest and reaches the
 * caller. Nothing is remembered between calls: whoever subscribes late misses what was raised
 * before.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using SharedModel.Switcher;
using Switcher.Engine.Rewards;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>The one app-wide hub of the board's public events, registered under both its sides.</summary>
public sealed class PublicBoardEventPropagator : IBoardEventsInvoker, IPublicBoardEvents
{
    /// <summary>
    /// Delegates are immutable, so a raise runs the handler list as it stood when the raise began.
    /// That is what makes a subscription changed by a handler count from the next raise.
    /// </summary>
    public event Action? OnSpecialsCombined;

    public event Action<OnMatchEventArgs>? OnMatchElements;

    public event Action<IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>>>? OnTilesDestroyed;

    public event Action<LevelCompletedEventArgs>? OnLevelCompleted;

    public event Action<EgpExtraMovesPurchaseEventArgs>? OnEgpExtraMovesPurchased;

    public event Action<LevelQuitEventArgs>? OnLevelQuit;

    public event Action<LevelLoadEventArgs>? OnLevelLoaded;

    public event Action<BoosterUsedEventArgs>? OnBoosterUsed;

    public event Action? OnLevelEgpPrompted;

    public event Action<SwitcherElementType, Point>? OnProcessSpecialCreatedElements;

    public event Action<int>? OnMovesLeftChanged;

    public event Action<LevelFailedEventArgs>? OnLevelFailed;

    public event Action? OnLevelCheatUsed;

    /// <summary>
    /// With no subscriber the call does nothing; the same null check guards every raise here.
    /// </summary>
    public void SpecialsCombined() => OnSpecialsCombined?.Invoke();

    /// <summary>
    /// All handlers receive the caller's own dictionary, not a copy.
    /// </summary>
    public void TilesDestroyed(IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>> destroyedTiles) =>
        OnTilesDestroyed?.Invoke(destroyedTiles);

    /// <summary>
    /// The arguments are passed by position and must follow the order of the record's parameters.
    /// When nobody has subscribed, the null check also skips building the record.
    /// </summary>
    public void LevelCompleted(
        LevelMetaData levelMetaData,
        int movesLeft,
        IReadOnlyList<IReward> rewards,
        SwitcherLevelDifficulty levelDifficulty,
        string analyticsString,
        long gameRoundId,
        float averageMatchesPerMove,
        int numberOfAutoShuffles,
        IReadOnlyDictionary<ComboType, int> specialsCombined) =>
        OnLevelCompleted?.Invoke(new LevelCompletedEventArgs(
            levelMetaData,
            movesLeft,
            rewards,
            levelDifficulty,
            analyticsString,
            gameRoundId,
            averageMatchesPerMove,
            numberOfAutoShuffles,
            specialsCombined));

    /// <summary>
    /// Both egpsUsed and dynamicEgpTier are ints, so the compiler would not notice if they were
    /// swapped. The argument object is a class, so the handlers share one instance, whose
    /// properties have no setters.
    /// </summary>
    public void EgpExtraMovesPurchased(
        int egpsUsed,
        EgpReward reward,
        CurrencyType currencyType,
        LevelMetaData levelMetaData,
        long gameRoundId,
        int dynamicEgpTier) =>
        OnEgpExtraMovesPurchased?.Invoke(
            new EgpExtraMovesPurchaseEventArgs(egpsUsed, reward, currencyType, levelMetaData, gameRoundId, dynamicEgpTier));

    /// <summary>
    /// Here movesLeft and objectiveCount are neighbouring ints, so only their order keeps them
    /// apart: quitting with 7 moves and 2 objectives left must arrive as MovesLeft 7 and
    /// ObjectiveCount 2.
    /// </summary>
    public void LevelQuit(
        LevelMetaData levelMetaData,
        int movesLeft,
        int objectiveCount,
        string analyticsString,
        long gameRoundId,
        float averageMatchesPerMove,
        int numberOfAutoShuffles,
        IReadOnlyDictionary<ComboType, int> specialsCombined) =>
        OnLevelQuit?.Invoke(new LevelQuitEventArgs(
            levelMetaData,
            movesLeft,
            objectiveCount,
            analyticsString,
            gameRoundId,
            averageMatchesPerMove,
            numberOfAutoShuffles,
            specialsCombined));

    public void LevelLoaded(LevelMetaData levelMetaData) => OnLevelLoaded?.Invoke(new LevelLoadEventArgs(levelMetaData));

    public void BoosterUsed(BoosterType boosterTool, bool boosterTutorialEnabled) =>
        OnBoosterUsed?.Invoke(new BoosterUsedEventArgs(boosterTool, boosterTutorialEnabled));

    public void LevelEgpPrompted() => OnLevelEgpPrompted?.Invoke();

    /// <summary>
    /// Handlers get the type and cell as two bare arguments in this order, without an argument
    /// record.
    /// </summary>
    public void OnProcessSpecialCreated(SwitcherElementType elementType, Point coord) =>
        OnProcessSpecialCreatedElements?.Invoke(elementType, coord);

    public void OnMatch(SwitcherElementType elementType, int matchedCount) =>
        OnMatchElements?.Invoke(new OnMatchEventArgs(elementType, matchedCount));

    /// <summary>
    /// Passes on the number it is given, with no check whether it differs from the last one.
    /// </summary>
    public void MovesLeftChanged(int movesLeft) => OnMovesLeftChanged?.Invoke(movesLeft);

    public void LevelCheatUsed() => OnLevelCheatUsed?.Invoke();

    /// <summary>Not part of the raise side: the level flow reports a loss through <c>LevelEvents.OnLevelFail</c>.</summary>
    public void LevelFailed(LevelFailedEventArgs args) => OnLevelFailed?.Invoke(args);
}
