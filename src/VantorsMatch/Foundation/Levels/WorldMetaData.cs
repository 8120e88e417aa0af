namespace VantorsMatch.Foundation.Levels;

/// <summary>One world of a progression in the level catalogue: its inclusive range of level ordinals.</summary>
public readonly record struct WorldMetaData(long startOrdinal, long endOrdinal, long worldId)
{
    public int NumberOfLevels => (int)(endOrdinal - startOrdinal + 1);
}
