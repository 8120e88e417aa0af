namespace VantorsMatch.Storage.SaveMigration.FileActions;

/// <summary>Carries the file no further: it stays in the version's backup only.</summary>
public sealed class DeleteAction : IFileAction
{
    public void Act(string filePath, string destinationDir)
    {
    }
}
