using SharedModel.Logging;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>Makes the cubes of the feature, each with the class's logger.</summary>
public class CubeFactory
{
    private readonly ILogger _cubeLogger;

    public CubeFactory(ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _cubeLogger = loggerFactory.Create<Cube>();
    }

    public virtual Cube CreateCube(int size, float pimbletSize) => new(size, pimbletSize, _cubeLogger);
}
