using System.ComponentModel;
using VantorsMatch.Storage.Backend;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version4;

/// <summary>The version 4 "BackendLevelData.json".</summary>
public sealed class BackendLevelDataV4
{
    public int ConsecutiveWins { get; set; }

    // A file that leaves the level out was written for the first level.
    [DefaultValue(BackendLevelData.FIRST_LEVEL)]
    public int GlobalOrdinalLevel { get; set; } = BackendLevelData.FIRST_LEVEL;
}
