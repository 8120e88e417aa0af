using SharedModel.Levels;

namespace SharedModel.Worlds;

/// <summary>A progression of levels and the worlds it runs through.</summary>
public interface IProgression
{
    ProgressionId Id { get; }

    /// <summary>The levels of the whole progression.</summary>
    int NumberOfLevels { get; }

    /// <summary>In world order.</summary>
    IReadOnlyList<IWorld> Worlds { get; }
}
