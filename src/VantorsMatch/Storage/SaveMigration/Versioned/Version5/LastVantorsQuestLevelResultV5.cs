/*
 * VantorsQuestToSkyTrialsV5Action copies both values into the new result when this one is present.
 */
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version5;

public sealed class LastVantorsQuestLevelResultV5
{
    public LevelResult LevelResult { get; set; }

    public int PlayersLost { get; set; }
}
