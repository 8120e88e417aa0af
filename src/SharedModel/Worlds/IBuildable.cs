namespace SharedModel.Worlds;

/// <summary>A set piece that can be built in a world, with the level the design data attach to it.</summary>
public interface IBuildable
{
    int Level { get; }

    int OrdinalLevel { get; }

    ISetPiece SetPiece { get; }
}
