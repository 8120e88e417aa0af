namespace VantorsMatch.Foundation.Assets;

/// <summary>Marks a field that editing tools show but do not let anyone change; it has no behaviour of its own.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute
{
}
