using System.Globalization;
using VantorsMatch.Foundation.Config;

namespace VantorsMatch.Foundation.AbTesting;

/// <summary>One test's assignment, as kept in the synced save.</summary>
public sealed class AbTestData : IEquatable<AbTestData>
{
    public string Name { get; init; } = string.Empty;

    public bool Running { get; init; }

    public int Version { get; init; }

    /// <summary>The case number.</summary>
    public int Value { get; init; }

    /// <summary>Unix seconds (UTC) when the assignment was made; present only while the test runs.</summary>
    public long? EnableTimeStamp { get; init; }

    public AbAssignmentSource AssignmentSource { get; init; }

    public bool Equals(AbTestData? other) =>
        other is not null
        && other.GetType() == GetType()
        && Running == other.Running
        && AssignmentSource == other.AssignmentSource
        && string.Equals(Name, other.Name, StringComparison.Ordinal)
        && Value == other.Value
        && Version == other.Version
        && EnableTimeStamp == other.EnableTimeStamp;

    public override bool Equals(object? obj) => obj is AbTestData other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(Running, AssignmentSource, StringComparer.Ordinal.GetHashCode(Name), Value, Version, EnableTimeStamp);

    // The opening brace is left unclosed on purpose: the log line keeps its established form.
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "{{Name: \"{0}\", Running: {1}, Version: {2}, Value: {3}, EnableTimeStamp: {4}",
        Name,
        Running,
        Version,
        Value,
        EnableTimeStamp);
}
