namespace Switcher.Engine.Levels;

/// <summary>A level that passed its checks but whose board cannot be built, such as one that cannot be coloured.</summary>
public sealed class LevelLoadException : Exception
{
    public LevelLoadException()
    {
    }

    public LevelLoadException(string message)
        : base(message)
    {
    }

    public LevelLoadException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
