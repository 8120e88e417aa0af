namespace VantorsMatch.Storage.SaveMigration.FileActions;

/// <summary>Copies the file to the destination under its own name.</summary>
public sealed class KeepAction : IFileAction
{
    private readonly IFileOperations fileOperations;

    public KeepAction(IFileOperations fileOperations)
    {
        this.fileOperations = fileOperations;
    }

    public void Act(string filePath, string destinationDir) =>
        FileCopy.Copy(fileOperations, filePath, destinationDir, fileOperations.GetDirectoryAndFilename(filePath).FileName);
}
