namespace SharedModel.Worlds;

/// <summary>An entry of a localization table.</summary>
public interface ILocalizedStringData
{
    string CollectionTableName { get; }

    long KeyId { get; }
}
