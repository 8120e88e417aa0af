/*
 * Name and stage level are copied unchanged; a null subgrid list becomes empty.
 */
namespace VantorsMatch.Storage.SaveMigration.Versioned.Version3;

public sealed class HomeWorldDataV3
{
    public string? WorldName { get; set; }

    public int StageLevel { get; set; }

    public List<SubgridDataV3>? SubgridDataList { get; set; }
}
