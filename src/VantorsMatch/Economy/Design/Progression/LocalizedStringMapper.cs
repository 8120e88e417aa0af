using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>Converts between a design file's string-table reference and the engine-free localized-string record.</summary>
public static class LocalizedStringMapper
{
    /// <summary>{table, key id}; throws for a reference whose entry was never found in the tables.</summary>
    public static ILocalizedStringData ToILocalizedStringData(LocalizedStringReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        var id = reference.KeyId ?? throw new InvalidOperationException(
            $"The string \"{reference.Key}\" of the table \"{reference.TableCollectionName}\" has no id.");
        return new LocalizedStringData(reference.TableCollectionName, id);
    }

    public static LocalizedStringReference ToLocalizedString(ILocalizedStringData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new LocalizedStringReference { TableCollectionName = data.CollectionTableName, KeyId = data.KeyId };
    }
}
