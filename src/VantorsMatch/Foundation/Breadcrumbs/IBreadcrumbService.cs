namespace VantorsMatch.Foundation.Breadcrumbs;

/// <summary>Crash-report breadcrumbs: the short trail of what happened before a crash.</summary>
public interface IBreadcrumbService
{
    /// <summary>The name of the logger that breadcrumbs are written to.</summary>
    const string BREADCRUMB = "Breadcrumb";

    void LogBreadcrumb(string message);
}
