using SharedModel.Json;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version5;

/// <summary>The event's old record under its new name; whether its start was seen is not carried over.</summary>
public sealed class VantorsQuestToSkyTrialsV5Action : JsonFileAction
{
    public VantorsQuestToSkyTrialsV5Action(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations, jsonSerializerFactory.IncludeDefaultsSerializer())
    {
    }

    public override void Act(string filePath, string destinationDir)
    {
        var old = Read<VantorsQuestDataV5>(filePath);
        var lastResult = old.LastVantorsQuestLevelResult is { } result
            ? new LastSkyTrialsLevelResult(result.LevelResult, result.PlayersLost)
            : new LastSkyTrialsLevelResult();
        var skyTrials = new SkyTrialsData(
            lastResult,
            old.PlayersLeft,
            old.Progress,
            old.LastSeenProgress,
            old.Goal,
            old.StartTimestamp,
            old.EndTimestampSeconds,
            old.NextEventStartTime,
            old.IsCompleted,
            old.Started);
        // The source is the step's backup, which no step edits: the old record is only left out of the new folder.
        Write(destinationDir, VersionMigratorFrom5To6.NEW_SAVE_FILE_NAME, skyTrials);
    }
}
