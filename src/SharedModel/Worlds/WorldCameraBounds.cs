namespace SharedModel.Worlds;

/// <summary>The centre and size of the box in which the hub camera may move in a world.</summary>
public readonly struct WorldCameraBounds
{
    public WorldCameraBounds(float centerX, float centerY, float centerZ, float sizeX, float sizeY, float sizeZ)
    {
        CenterX = centerX;
        CenterY = centerY;
        CenterZ = centerZ;
        SizeX = sizeX;
        SizeY = sizeY;
        SizeZ = sizeZ;
    }

    public float CenterX { get; }

    public float CenterY { get; }

    public float CenterZ { get; }

    public float SizeX { get; }

    public float SizeY { get; }

    public float SizeZ { get; }
}
