/*
 * Builds the breadcrumb texts as extension methods on the service; the two variants with a number
 * format their text and pass it to Used, which adds the prefix.
 */
using VantorsMatch.Foundation.Breadcrumbs;

namespace VantorsMatch.DebuggerTools;

/// <summary>The crash-report breadcrumbs that the debug options leave: "Debug console used: " and what was used.</summary>
public static class DebugBreadcrumbs
{
    public const string PREFIX = "Debug console used:";

    public static void Used(this IBreadcrumbService breadcrumbs, string what) => breadcrumbs.LogBreadcrumb(PREFIX + " " + what);

    /// <summary>
    /// Member "AddCollectionsProgress" with amount 500 gives "Debug console used:
    /// AddCollectionsProgress, amount: 500".
    /// </summary>
    public static void UsedWithAmount(this IBreadcrumbService breadcrumbs, string member, int amount) =>
        breadcrumbs.Used(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}, amount: {1}", member, amount));

    public static void UsedWithLevel(this IBreadcrumbService breadcrumbs, string member, int level) =>
        breadcrumbs.Used(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}, level: {1}", member, level));
}
