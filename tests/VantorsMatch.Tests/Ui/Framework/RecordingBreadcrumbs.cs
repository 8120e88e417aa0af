/*
 * Keeps logged breadcrumb messages in call order for tests to read back.
 */
using VantorsMatch.Foundation.Breadcrumbs;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class RecordingBreadcrumbs : IBreadcrumbService
{
    public List<string> Lines { get; } = new();

    public void LogBreadcrumb(string message) => Lines.Add(message);
}
