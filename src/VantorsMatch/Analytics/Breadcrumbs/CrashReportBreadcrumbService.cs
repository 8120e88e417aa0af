using SharedModel.Logging;
using VantorsMatch.Analytics.CrashReports;
using VantorsMatch.Foundation.Breadcrumbs;

namespace VantorsMatch.Analytics.Breadcrumbs;

/// <summary>Breadcrumbs with a crash-reporting client: a debug line of the logger "Breadcrumb", then an info breadcrumb of the client.</summary>
public sealed class CrashReportBreadcrumbService : IBreadcrumbService
{
    private readonly CrashReportClient _client;
    private readonly ILogger _logger;

    public CrashReportBreadcrumbService(CrashReportClient client, ILoggerFactory loggerFactory)
    {
        _client = client;
        _logger = loggerFactory.Create(IBreadcrumbService.BREADCRUMB);
    }

    public void LogBreadcrumb(string message)
    {
        _logger.Debug(message);
        _client.AddBreadcrumb(message, CrashReportBreadcrumbLevel.Info);
    }
}
