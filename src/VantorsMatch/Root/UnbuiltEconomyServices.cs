using SharedModel.Logging;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Shop;

namespace VantorsMatch.Root;

/// <summary>Stands in for the gold shop until it is built: a request for the shop is logged and ends at once.</summary>
public sealed class UnbuiltEconomyServices : IGoldShopService
{
    private readonly ILogger _logger;

    public UnbuiltEconomyServices(ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _logger = loggerFactory.Create<UnbuiltEconomyServices>();
    }

    public Task RequestShopUi(EntryPoint entryPoint)
    {
        _logger.Info("The gold shop is not built yet; it was asked for from " + entryPoint + ".");
        return Task.CompletedTask;
    }
}
