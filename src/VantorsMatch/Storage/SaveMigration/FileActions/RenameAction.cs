namespace VantorsMatch.Storage.SaveMigration.FileActions;

/// <summary>Copies the file to the destination under a new name.</summary>
public sealed class RenameAction : IFileAction
{
    private readonly IFileOperations fileOperations;
    private readonly string newFileName;

    public RenameAction(IFileOperations fileOperations, string newFileName)
    {
        this.fileOperations = fileOperations;
        this.newFileName = newFileName;
    }

    public void Act(string filePath, string destinationDir) => FileCopy.Copy(fileOperations, filePath, destinationDir, newFileName);
}
