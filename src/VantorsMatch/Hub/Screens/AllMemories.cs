using SharedModel.Worlds;

namespace VantorsMatch.Hub.Screens;

/// <summary>One memory per world of the main progression, in the order of the file.</summary>
public sealed class AllMemories
{
    public const string FILE_NAME = "Memories.json";

    public List<MemoryData> MemoryDatas { get; set; } = new();

    /// <summary>The first memory of the world; none when the file has no memory for it.</summary>
    public MemoryData? GetMemoryData(IWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return GetMemoryData(world.Id);
    }

    public MemoryData? GetMemoryData(string worldId)
    {
        foreach (var memory in MemoryDatas)
        {
            if (string.Equals(memory.World, worldId, StringComparison.Ordinal))
            {
                return memory;
            }
        }
        return null;
    }
}
