namespace VantorsMatch.Storage.SaveMigration;

/// <summary>The steps by the version they start from: the n-th step added migrates version n to n + 1.</summary>
public sealed class SaveFileMigratorMap
{
    private readonly Dictionary<int, IMigrator> _migrators = new();

    public int Count => _migrators.Count;

    public void AddSaveFileMigratorMap(IMigrator migrator)
    {
        ArgumentNullException.ThrowIfNull(migrator);
        _migrators.Add(_migrators.Count + 1, migrator);
    }

    public IMigrator? GetMigratorFor(int fromVersion) => _migrators.GetValueOrDefault(fromVersion);
}
