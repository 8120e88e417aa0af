namespace VantorsMatch.Economy.Levels;

/// <summary>Random non-negative 63-bit ids.</summary>
public interface ILevelIdGenerator
{
    long NextId();
}
