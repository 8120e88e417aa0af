namespace VantorsMatch.Economy.DynamicLuck;

public interface IFailedAttempts
{
    /// <summary>The consecutive failed attempts of the level; 0 for any level other than the one failed last.</summary>
    int GetFailedAttempts(int level);
}
