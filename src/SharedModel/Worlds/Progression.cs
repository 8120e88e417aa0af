/*
 * Bundles a progression's id, worlds and level count as a read-only value.
 */
using SharedModel.Levels;

namespace SharedModel.Worlds;

public readonly struct Progression : IProgression
{
    public Progression(ProgressionId id, IReadOnlyList<IWorld> worlds, int numberOfLevels)
    {
        ArgumentNullException.ThrowIfNull(worlds);
        Id = id;
        Worlds = worlds;
        // Stored as given: nothing here compares it with the NumberOfLevels of the worlds.
        NumberOfLevels = numberOfLevels;
    }

    public ProgressionId Id { get; }

    public int NumberOfLevels { get; }

    public IReadOnlyList<IWorld> Worlds { get; }
}
