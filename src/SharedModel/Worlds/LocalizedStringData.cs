/*
 * Names a localized text by table name and numeric key; a null table name is refused, any key is
 * taken.
 */
namespace SharedModel.Worlds;

public readonly struct LocalizedStringData : ILocalizedStringData
{
    public LocalizedStringData(string collectionTableName, long keyId)
    {
        ArgumentNullException.ThrowIfNull(collectionTableName);
        CollectionTableName = collectionTableName;
        KeyId = keyId;
    }

    public string CollectionTableName { get; }

    public long KeyId { get; }
}
