using SharedModel.Logging;

namespace VantorsMatch.Analytics.Breadcrumbs;

/// <summary>Breadcrumbs without a crash-reporting client: each one is an info line of the logger "Breadcrumb".</summary>
public sealed class DebugBreadcrumbService : IBreadcrumbService
{
    private readonly ILogger logger;

    public DebugBreadcrumbService(ILoggerFactory loggerFactory)
    {
        logger = loggerFactory.Create(IBreadcrumbService.BREADCRUMB);
    }

    public void LogBreadcrumb(string message) => logger.Info(message);
}
