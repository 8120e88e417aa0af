namespace VantorsMatch.Foundation.Assets;

/// <summary>Names the string table a key field draws its keys from, for editing tools; it has no behaviour of its own.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LocalizedStringTableAttribute : Attribute
{
    public LocalizedStringTableAttribute(string tableCollectionName)
    {
        TableCollectionName = tableCollectionName;
    }

    public string TableCollectionName { get; }
}
