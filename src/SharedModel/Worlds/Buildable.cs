/*
 * Ties a set piece to its two level numbers. The constructor rejects a null piece, but
 * default(Buildable) bypasses it.
 */
namespace SharedModel.Worlds;

public readonly struct Buildable : IBuildable
{
    public Buildable(int level, int ordinalLevel, ISetPiece setPiece)
    {
        ArgumentNullException.ThrowIfNull(setPiece);
        Level = level;
        OrdinalLevel = ordinalLevel;
        SetPiece = setPiece;
    }

    public int Level { get; }

    public int OrdinalLevel { get; }

    public ISetPiece SetPiece { get; }
}
