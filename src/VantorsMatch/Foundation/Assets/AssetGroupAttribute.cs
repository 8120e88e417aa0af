namespace VantorsMatch.Foundation.Assets;

/// <summary>Names the asset group a key field draws its keys from, for editing tools; it has no behaviour of its own.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AssetGroupAttribute : Attribute
{
    public AssetGroupAttribute(string groupName)
    {
        GroupName = groupName;
    }

    public string GroupName { get; }
}
