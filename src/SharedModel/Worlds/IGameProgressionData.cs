namespace SharedModel.Worlds;

/// <summary>All progressions of the game with the economy settings of their worlds.</summary>
public interface IGameProgressionData
{
    IReadOnlyList<IProgression> Progressions { get; }

    IWorldGameEconomySettings Settings { get; }
}
