namespace VantorsMatch.Storage.SaveMigration.Versioned.Version3;

/// <summary>The version 3 "BackendHomeData.json": the hub worlds grouped in cubes.</summary>
public sealed class BackendHomeDataV3
{
    public List<HomeCubeDataV3>? HomeCubeDataList { get; set; } = new();
}
