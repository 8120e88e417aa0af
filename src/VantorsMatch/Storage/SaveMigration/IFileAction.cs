namespace VantorsMatch.Storage.SaveMigration;

/// <summary>What a step does with one file of the previous version.</summary>
public interface IFileAction
{
    void Act(string filePath, string destinationDir);
}
