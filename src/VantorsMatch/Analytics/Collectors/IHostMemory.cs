namespace VantorsMatch.Analytics.Collectors;

/// <summary>The memory figures of the running game.</summary>
public interface IHostMemory
{
    MemoryFigures Read();
}
