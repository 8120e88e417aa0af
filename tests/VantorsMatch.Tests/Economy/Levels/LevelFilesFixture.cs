using SharedModel.Json;
using SharedModel.Levels;
using SharedModel.Tests.TestSupport;
using Switcher.Engine.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Tests.Economy.Levels;

/// <summary>
/// A shipped data folder of its own in the temp directory, filled with small levels told apart by their moves, and
/// the level preset's text of such a level.
/// </summary>
internal sealed class LevelFilesFixture : IDisposable
{
    public LevelFilesFixture()
    {
        BasePath = Directory.CreateTempSubdirectory("vantors-levels-").FullName;
    }

    public string BasePath { get; }

    public static IJsonSerializer Serializer { get; } = new JsonSerializerFactory(new RecordingLoggerFactory()).SwitcherSerializer();

    public static string LevelText(int moves, int progressionId = 1, int levelOrdinal = 1)
    {
        var level = LevelLoader.CreateDefaultLevel();
        level.Moves = moves;
        level.MetaData = new LevelMetaData { ProgressionId = progressionId, LevelOrdinal = levelOrdinal, Version = 1, MappingId = 1 };
        return Serializer.Serialize(level);
    }

    /// <summary>Writes the shipped file of the level and returns its path.</summary>
    public string WriteShipped(int progressionId, int levelOrdinal, string text) =>
        Write(RuntimeLevelLoadService.GetLevelDataPath(BasePath, progressionId, levelOrdinal), text);

    /// <summary>Writes the level's copy in the A/B folder and returns its path.</summary>
    public string WriteAbCopy(string folder, int progressionId, int levelOrdinal, string text) =>
        Write(
            RuntimeLevelLoadService.GetAbTestFolderPath(
                BasePath, progressionId, levelOrdinal, folder, LevelPathLookup.GetWorldIdForLevel(progressionId, levelOrdinal)),
            text);

    public static string Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose() => Directory.Delete(BasePath, recursive: true);
}
