namespace VantorsMatch.Analytics.CrashReports;

/// <summary>One step of the trail a crash report carries.</summary>
public readonly record struct CrashReportBreadcrumb(string Message, CrashReportBreadcrumbLevel Level);
