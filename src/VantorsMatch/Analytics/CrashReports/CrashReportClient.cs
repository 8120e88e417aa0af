using Host.Objects;

namespace VantorsMatch.Analytics.CrashReports;

/// <summary>
/// The crash-reporting client. No crash-reporting service is reached from the desktop: the client keeps its report
/// attributes and the newest breadcrumbs in memory (they would travel with a report) and sends nothing.
/// </summary>
public sealed class CrashReportClient : Component
{
    /// <summary>Breadcrumbs kept; older ones give way, as a report carries only the recent trail.</summary>
    public const int MAX_BREADCRUMBS = 100;

    /// <summary>The name of the client's object in the scenes.</summary>
    public const string OBJECT_NAME = "BacktraceClient";

    private readonly Queue<CrashReportBreadcrumb> _breadcrumbs = new();
    private Dictionary<string, string> _attributes = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Attributes => _attributes;

    /// <summary>The kept breadcrumbs, oldest first.</summary>
    public IReadOnlyCollection<CrashReportBreadcrumb> Breadcrumbs => _breadcrumbs;

    public static GameObjectTemplate CreateTemplate() => new(OBJECT_NAME, root => root.AddComponent<CrashReportClient>());

    /// <summary>Replaces the report attributes with these, in their order.</summary>
    public void SetAttributes(IEnumerable<KeyValuePair<string, string>> attributes)
    {
        ArgumentNullException.ThrowIfNull(attributes);
        _attributes = new Dictionary<string, string>(attributes, StringComparer.Ordinal);
        Log.Info("CrashReportClient: reports are kept on this device and sent nowhere; attributes " + string.Join(", ", _attributes.Keys));
    }

    public void AddBreadcrumb(string message, CrashReportBreadcrumbLevel level)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (_breadcrumbs.Count == MAX_BREADCRUMBS)
        {
            _breadcrumbs.Dequeue();
        }
        _breadcrumbs.Enqueue(new CrashReportBreadcrumb(message, level));
    }
}
