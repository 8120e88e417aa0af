using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Shop;

namespace VantorsMatch.Root;

/// <summary>
/// Stands in for the lives and the gold shop until they are built: the player always has five of five lives, and a
/// request for the shop is logged and ends at once.
/// </summary>
public sealed class UnbuiltEconomyServices : ILifeManager, ILifeEvents, IGoldShopService
{
    public const int MAX_LIVES = 5;

    private readonly ILogger _logger;

    public UnbuiltEconomyServices(ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _logger = loggerFactory.Create<UnbuiltEconomyServices>();
    }

    // The count never changes, so nobody is ever told.
    public event LifeCountUpdated? OnLifeCountUpdated
    {
        add { }
        remove { }
    }

    public int LifeCount => MAX_LIVES;

    public int MaxLives => MAX_LIVES;

    public bool HasInfiniteLives() => false;

    public bool AreLivesFull() => true;

    public long GetSecondsUntilNextLife() => 0;

    public long GetSecondsUntilInfiniteLivesEnds() => 0;

    public Task RequestShopUi(EntryPoint entryPoint)
    {
        _logger.Info("The gold shop is not built yet; it was asked for from " + entryPoint + ".");
        return Task.CompletedTask;
    }
}
