using System.Reflection;

namespace VantorsMatch.Tests;

/// <summary>
/// A class whose constructor takes more than a dozen services is doing more than one job: outside the composition
/// root it is split along its jobs, unless it is listed here with the reason it stays whole.
/// </summary>
public sealed class ConstructorWidthTests
{
    private const int MOST_PARAMETERS = 12;

    // By simple name: a type that moves between folders keeps its entry.
    private static readonly Dictionary<string, string> Exceptions = new(StringComparer.Ordinal)
    {
        ["AdEgpUsed2"] = "An analytics event: one parameter per field of the record the backend reads.",
        ["DevicePerformanceFrameTime3"] = "An analytics event: one parameter per field (its sixteen frame-time buckets among them).",
        ["LevelEnd4"] = "An analytics event: one parameter per field of the record the backend reads.",
        ["DesignData"] = "The loaded design data as one record: one parameter per kind of design asset.",
        ["IapService"] = "The one gateway to the store: receipt checks, grants and their saving must stay in one place to pay each purchase once.",
        ["UiDailyMissionsDialogPresenter"] = "One dialog's flow: the day change, the rows, the claim sequence and the chest, whose claims and play share the dialog's one input hold, given back as the dialog goes.",
    };

    private static IEnumerable<(Type Type, int Width)> WideConstructors() =>
        typeof(Program).Assembly.GetTypes()
            .Where(type => type.Namespace is { } ns && ns != "VantorsMatch.Root" && !ns.StartsWith("VantorsMatch.Root.", StringComparison.Ordinal))
            .SelectMany(type => type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(constructor => constructor.IsPublic || constructor.IsAssembly || constructor.IsFamilyOrAssembly)
                .Select(constructor => (Type: type, Width: constructor.GetParameters().Length)))
            .Where(entry => entry.Width > MOST_PARAMETERS);

    [Fact]
    public void NoConstructorOutsideTheCompositionRootTakesMoreThanADozenParametersUnlessListed()
    {
        var unlisted = WideConstructors().Where(entry => !Exceptions.ContainsKey(entry.Type.Name))
            .Select(entry => entry.Type.FullName + " (" + entry.Width + ")").Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(unlisted.Count == 0, "Split along their jobs, or list with a reason: " + string.Join(", ", unlisted));
    }

    // An entry whose type was split or removed goes from the list, so the list stays the truth.
    [Fact]
    public void EveryListedExceptionIsStillWide()
    {
        var wide = WideConstructors().Select(entry => entry.Type.Name).ToHashSet(StringComparer.Ordinal);
        var stale = Exceptions.Keys.Where(name => !wide.Contains(name)).ToList();
        Assert.True(stale.Count == 0, "No longer wide: " + string.Join(", ", stale));
        Assert.All(Exceptions, entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), entry.Key + " has no reason"));
    }
}
