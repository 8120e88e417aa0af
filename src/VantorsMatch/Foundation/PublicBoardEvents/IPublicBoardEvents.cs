using SharedModel.Grid;
using SharedModel.Switcher;

namespace VantorsMatch.Foundation.PublicBoardEvents;

/// <summary>
/// What the rest of the app hears of a level. Handlers run synchronously in the order they subscribed; one that
/// subscribes or unsubscribes during a raise counts from the next raise.
/// </summary>
public interface IPublicBoardEvents
{
    event Action? OnSpecialsCombined;

    event Action<OnMatchEventArgs>? OnMatchElements;

    /// <summary>The destroyed tiles of one step, by element type.</summary>
    event Action<IReadOnlyDictionary<SwitcherElementType, IReadOnlyList<Point>>>? OnTilesDestroyed;

    event Action<LevelCompletedEventArgs>? OnLevelCompleted;

    event Action<EgpExtraMovesPurchaseEventArgs>? OnEgpExtraMovesPurchased;

    event Action<LevelQuitEventArgs>? OnLevelQuit;

    event Action<LevelLoadEventArgs>? OnLevelLoaded;

    event Action<BoosterUsedEventArgs>? OnBoosterUsed;

    /// <summary>The level ran out of moves and the extra-moves offer is about to be made.</summary>
    event Action? OnLevelEgpPrompted;

    /// <summary>Arguments: the special's element type, its cell.</summary>
    event Action<SwitcherElementType, Point>? OnProcessSpecialCreatedElements;

    /// <summary>Arguments: movesLeft.</summary>
    event Action<int>? OnMovesLeftChanged;

    /// <summary>The level flow does not raise this: a lost level is reported through <c>LevelEvents.OnLevelFail</c>.</summary>
    event Action<LevelFailedEventArgs>? OnLevelFailed;

    event Action? OnLevelCheatUsed;
}
