namespace SharedModel.Levels;

/// <summary>The optional fixed seed of a level's spawner stream.</summary>
public struct SeedData
{
    public bool isSet;
    public int value;
}
