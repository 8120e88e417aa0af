using SharedModel.Logging;
using VantorsMatch.Foundation.Breadcrumbs;

namespace VantorsMatch.Analytics.Breadcrumbs;

/// <summary>Breadcrumbs without a crash-reporting client: each one is an info line of the logger "Breadcrumb".</summary>
public sealed class DebugBreadcrumbService : IBreadcrumbService
{
    private readonly ILogger _logger;

    public DebugBreadcrumbService(ILoggerFactory loggerFactory)
    {
        _logger = loggerFactory.Create(IBreadcrumbService.BREADCRUMB);
    }

    public void LogBreadcrumb(string message) => _logger.Info(message);
}
