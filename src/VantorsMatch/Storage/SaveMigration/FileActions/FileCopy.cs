using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.FileActions;

/// <summary>Copies through the file operations, so the copy is written whole like every other save file.</summary>
internal static class FileCopy
{
    public static void Copy(IFileOperations fileOperations, string filePath, string destinationDir, string fileName) =>
        fileOperations.WriteAllText(Path.Combine(destinationDir, fileName), fileOperations.ReadAllText(filePath));
}
