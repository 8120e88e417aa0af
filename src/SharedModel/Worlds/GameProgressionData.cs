/*
 * Bundles the progressions with the economy settings, both required by the constructor. The list
 * is kept by reference, so later changes to it show here.
 */
namespace SharedModel.Worlds;

public readonly struct GameProgressionData : IGameProgressionData
{
    public GameProgressionData(IReadOnlyList<IProgression> progressions, IWorldGameEconomySettings settings)
    {
        ArgumentNullException.ThrowIfNull(progressions);
        ArgumentNullException.ThrowIfNull(settings);
        Progressions = progressions;
        Settings = settings;
    }

    public IReadOnlyList<IProgression> Progressions { get; }

    public IWorldGameEconomySettings Settings { get; }
}
