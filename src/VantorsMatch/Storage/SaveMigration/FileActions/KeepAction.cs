/*
 * Passes the source file's own name to FileCopy, so the copy differs from the source only in its
 * folder; FileActionMigrator uses it for files its table does not name.
 */
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.FileActions;

/// <summary>Copies the file to the destination under its own name.</summary>
public sealed class KeepAction : IFileAction
{
    private readonly IFileOperations _fileOperations;

    public KeepAction(IFileOperations fileOperations)
    {
        this._fileOperations = fileOperations;
    }

    public void Act(string filePath, string destinationDir) =>
        FileCopy.Copy(_fileOperations, filePath, destinationDir, _fileOperations.GetDirectoryAndFilename(filePath).FileName);
}
