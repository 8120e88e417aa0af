using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.FileActions;

/// <summary>
/// Copies through the file operations, byte for byte (a damaged file stays as damaged as it was, for whoever looks at
/// it), written whole like every other save file, and a secret stays its owner's alone.
/// </summary>
internal static class FileCopy
{
    public static void Copy(IFileOperations fileOperations, string filePath, string destinationDir, string fileName) =>
        fileOperations.CopyFile(filePath, Path.Combine(destinationDir, fileName));
}
