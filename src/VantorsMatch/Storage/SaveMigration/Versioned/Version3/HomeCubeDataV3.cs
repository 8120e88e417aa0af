/*
 * BackendHomeDataV3Action reads only the worlds from a cube, and their list may be null.
 */
namespace VantorsMatch.Storage.SaveMigration.Versioned.Version3;

public sealed class HomeCubeDataV3
{
    public HomeCubeIdV3 Id { get; set; }

    public List<HomeWorldDataV3>? WorldDataList { get; set; }
}
