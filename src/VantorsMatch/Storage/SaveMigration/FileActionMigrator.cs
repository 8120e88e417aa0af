using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration;

/// <summary>
/// A step as a table from exact file name (extension included, case-sensitive) to action; a file that the table
/// does not name is copied as it is.
/// </summary>
public abstract class FileActionMigrator : IMigrator
{
    private readonly Dictionary<string, IFileAction> _actions = new(StringComparer.Ordinal);

    protected FileActionMigrator(IFileOperations fileOperations)
    {
        FileOperations = fileOperations;
        KeepAction = new KeepAction(fileOperations);
    }

    protected IFileOperations FileOperations { get; }

    protected KeepAction KeepAction { get; }

    public virtual void Migrate(string sourceDir, string destinationDir) => MigrateFiles(sourceDir, destinationDir);

    public virtual void Committed()
    {
    }

    protected void Map(string fileName, IFileAction action) => _actions.Add(fileName, action);

    /// <summary>Runs each source file's action, in the order the folder lists them; <paramref name="skip"/> names files left out.</summary>
    protected void MigrateFiles(string sourceDir, string destinationDir, string? skip = null)
    {
        foreach (var file in FileOperations.GetFiles(sourceDir))
        {
            var name = FileOperations.GetDirectoryAndFilename(file).FileName;
            if (string.Equals(name, skip, StringComparison.Ordinal))
            {
                continue;
            }
            _actions.GetValueOrDefault(name, KeepAction).Act(file, destinationDir);
        }
    }
}
