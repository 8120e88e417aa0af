/*
 * Gathers the player's state from the wallet, life manager, world provider and transaction context
 * at the moment of the call and sends it as one analytics event; nothing is cached, so the numbers
 * are those held when Track runs.
 */
using VantorsMatch.Analytics.Collectors;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Storage.Player;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Hub.Screens;

/// <summary>Reports each entry into the hub's build mode with the player's balances and place in the progression.</summary>
public sealed class EnteredBuildModeTracker
{
    private readonly ITracker _tracker;
    private readonly TransactionContextProvider _transactionContext;
    private readonly IPlayerWalletService _wallet;
    private readonly ILifeManager _lifeManager;
    private readonly WorldProvider _worldProvider;

    public EnteredBuildModeTracker(
        ITracker tracker,
        TransactionContextProvider transactionContext,
        IPlayerWalletService wallet,
        ILifeManager lifeManager,
        WorldProvider worldProvider)
    {
        _tracker = tracker;
        _transactionContext = transactionContext;
        _wallet = wallet;
        _lifeManager = lifeManager;
        _worldProvider = worldProvider;
    }

    public void Track(bool isFirstEnter)
    {
        var (progressionId, levelOrdinal) = _transactionContext.GetLevelOrdinalAndProgressionForOutOfSwitcherTracking();
        // Without a current world the index is reported as 0, the same value a world with index 0
        // gives. Balances are read here, so a call made after a purchase reports what is left.
        _tracker.Track(new EnteredBuildMode((int)(_worldProvider.CurrentWorld?.WorldIndex ?? 0), _wallet.ScrapBalance, _wallet.GoldBalance, _lifeManager.LifeCount,
            progressionId, levelOrdinal, isFirstEnter));
    }
}
