/*
 * Holds one override as an immutable triple that is compared by content, so separately built
 * instances with the same key, type and value are equal.
 */
namespace VantorsMatch.Foundation.Config;

/// <summary>One stored configuration override: the key, the value's type when it was saved, and the value.</summary>
public sealed class ConfigOverrideData : IEquatable<ConfigOverrideData>
{
    public ConfigOverrideData(string key, Type type, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(value);
        this.key = key;
        this.type = type;
        this.value = value;
    }

    public string key { get; }

    public Type type { get; }

    public object value { get; }

    /// <summary>
    /// The values are compared with object.Equals, so a boxed int 5 and a boxed long 5 differ;
    /// GetHashCode combines the same three members to stay consistent.
    /// </summary>
    public bool Equals(ConfigOverrideData? other) =>
        other is not null && key == other.key && type == other.type && Equals(value, other.value);

    public override bool Equals(object? obj) => Equals(obj as ConfigOverrideData);

    public override int GetHashCode() => HashCode.Combine(key, type, value);
}
