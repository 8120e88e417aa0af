/*
 * Ranks breadcrumbs by severity, from Debug at 0 to Error at 3.
 */
namespace VantorsMatch.Analytics.CrashReports;

public enum CrashReportBreadcrumbLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
