using SharedModel.Worlds;

namespace VantorsMatch.Economy.Levels;

/// <summary>The hub world on show; the hub's world loading sets it.</summary>
public sealed class WorldProvider
{
    public IWorld? CurrentWorld { get; set; }
}
