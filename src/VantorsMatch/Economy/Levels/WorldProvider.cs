using SharedModel.Worlds;

namespace VantorsMatch.Economy.Levels;

/// <summary>The hub world on show; the hub's world loading sets it.</summary>
public sealed class WorldProvider
{
    public IWorld? CurrentWorld { get; set; }

    /// <summary>The last world that loaded whole in this run: where the hub goes back to when another fails to load.</summary>
    public IWorld? LastLoadedWorld { get; set; }
}
