/*
 * Passes a name fixed at construction to FileCopy in place of the source's own. The source file
 * stays where it is, since this copies and does not move.
 */
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.FileActions;

/// <summary>Copies the file to the destination under a new name.</summary>
public sealed class RenameAction : IFileAction
{
    private readonly IFileOperations _fileOperations;
    private readonly string _newFileName;

    public RenameAction(IFileOperations fileOperations, string newFileName)
    {
        this._fileOperations = fileOperations;
        this._newFileName = newFileName;
    }

    public void Act(string filePath, string destinationDir) => FileCopy.Copy(_fileOperations, filePath, destinationDir, _newFileName);
}
