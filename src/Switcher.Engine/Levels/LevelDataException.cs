namespace Switcher.Engine.Levels;

/// <summary>A level that breaks a rule of the validator; carries the level, when there is one.</summary>
public sealed class LevelDataException : Exception
{
    public LevelDataException(LevelData? levelData)
    {
        this.levelData = levelData;
    }

    public LevelDataException(LevelData? levelData, string message)
        : base(message)
    {
        this.levelData = levelData;
    }

    public LevelDataException(LevelData? levelData, string message, Exception innerException)
        : base(message, innerException)
    {
        this.levelData = levelData;
    }

    /// <summary>The level that failed; none when the level itself was missing.</summary>
    public readonly LevelData? levelData;
}
