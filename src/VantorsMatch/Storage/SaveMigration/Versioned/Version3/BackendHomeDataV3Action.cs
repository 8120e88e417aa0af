/*
 * Reads the cubes, walks their worlds and subgrids in list order and writes a single building
 * record. Cubes holding worlds A, B and then C give the list A, B, C. The record is written even
 * when there are no worlds.
 */
using SharedModel.Json;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version3;

/// <summary>Flattens the cubes' worlds into one building record, in cube order; rotations and cube ids are dropped.</summary>
public sealed class BackendHomeDataV3Action : JsonFileAction
{
    public const string BUILDING_FILE = "BackendBuildingData.json";

    public BackendHomeDataV3Action(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations, jsonSerializerFactory.IgnoreAndPopulateDefaultsSerializer())
    {
    }

    public override void Act(string filePath, string destinationDir)
    {
        var old = Read<BackendHomeDataV3>(filePath);
        var building = new BackendBuildingData();
        // A null list counts as empty at all three levels, so a cube without worlds adds nothing
        // and a world without subgrids is kept with an empty list.
        foreach (var cube in old.HomeCubeDataList ?? [])
        {
            foreach (var world in cube.WorldDataList ?? [])
            {
                var subgrids = new List<SubgridData>();
                foreach (var subgrid in world.SubgridDataList ?? [])
                {
                    // A missing id becomes an empty string rather than null, and the subgrid still
                    // keeps its place in the list.
                    subgrids.Add(new SubgridData(subgrid.Id ?? string.Empty, subgrid.SetPieceId ?? string.Empty));
                }
                // Worlds are not merged by name: two cubes with the same world give two entries.
                building.WorldDataList.Add(new WorldData { WorldName = world.WorldName, StageLevel = world.StageLevel, SubgridDataList = subgrids });
            }
        }
        Write(destinationDir, BUILDING_FILE, building);
    }
}
