/*
 * Gives derived file actions a shared way to read and write JSON records; they supply Act, which
 * typically calls Read on the old file and Write for each new one.
 */
using SharedModel.Json;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.FileActions;

/// <summary>An action that reads an old record and writes new ones, all through one JSON preset.</summary>
public abstract class JsonFileAction : IFileAction
{
    protected JsonFileAction(IFileOperations fileOperations, IJsonSerializer serializer)
    {
        FileOperations = fileOperations;
        Serializer = serializer;
    }

    protected IFileOperations FileOperations { get; }

    protected IJsonSerializer Serializer { get; }

    public abstract void Act(string filePath, string destinationDir);

    /// <summary>
    /// Failures in reading or parsing are not caught here, so they reach the caller of Act.
    /// </summary>
    protected T Read<T>(string filePath) => Serializer.Deserialize<T>(FileOperations.ReadAllText(filePath));

    protected void Write(string destinationDir, string fileName, object? record) =>
        FileOperations.WriteAllText(Path.Combine(destinationDir, fileName), Serializer.Serialize(record));
}
