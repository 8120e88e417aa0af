namespace SharedModel.Switcher;

/// <summary>The spawn patterns of tile generators.</summary>
public enum TileGeneratorSpawnBehavior
{
    None = 0,
    AdjacentSquareShapeFourByFourElement2s = 1,
    Element14ReplaceSourceTile = 2,
    ThreeHpMatchableGenerator = 3,
    SpawnElement19AroundTile = 4,
    SpawnOnTopRow = 5,
}
