using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration;

/// <summary>
/// A step as a table from exact file name (extension included, case-sensitive) to action; a file that the table
/// does not name is copied as it is, byte for byte.
/// </summary>
/// <remarks>
/// The copies are made after every action of the table, so a record that the source folder already holds under the
/// name an action writes (a newer file than the one converted) is the one that stays: a step never replaces progress
/// it has not read with progress it made up.
/// </remarks>
public abstract class FileActionMigrator : IMigrator
{
    private readonly Dictionary<string, IFileAction> _actions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _retired = new(StringComparer.Ordinal);
    private readonly HashSet<string> _introduced = new(StringComparer.Ordinal);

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

    public IReadOnlyCollection<string> RetiredFiles => _retired;

    public IReadOnlyCollection<string> IntroducedFiles => _introduced;

    protected void Map(string fileName, IFileAction action) => _actions.Add(fileName, action);

    /// <summary>Names files that only saves before this step hold.</summary>
    protected void Retires(params string[] fileNames) => _retired.UnionWith(fileNames);

    /// <summary>Names files that only saves after this step hold.</summary>
    protected void Introduces(params string[] fileNames) => _introduced.UnionWith(fileNames);

    /// <summary>Runs each source file's action, in the order the folder lists them; <paramref name="skip"/> names files left out.</summary>
    protected void MigrateFiles(string sourceDir, string destinationDir, string? skip = null)
    {
        var kept = new List<string>();
        foreach (var file in FileOperations.GetFiles(sourceDir))
        {
            var name = FileOperations.GetDirectoryAndFilename(file).FileName;
            if (string.Equals(name, skip, StringComparison.Ordinal))
            {
                continue;
            }
            if (_actions.TryGetValue(name, out var action))
            {
                action.Act(file, destinationDir);
            }
            else
            {
                kept.Add(file);
            }
        }
        foreach (var file in kept)
        {
            KeepAction.Act(file, destinationDir);
        }
    }
}
