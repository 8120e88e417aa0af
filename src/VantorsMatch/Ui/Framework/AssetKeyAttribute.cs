namespace VantorsMatch.Ui.Framework;

/// <summary>The key under which an element handle's template is loaded; a subclass needs a key of its own.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetKeyAttribute : Attribute
{
    public AssetKeyAttribute(string assetKey)
    {
        AssetKey = assetKey;
    }

    public string AssetKey { get; }
}
