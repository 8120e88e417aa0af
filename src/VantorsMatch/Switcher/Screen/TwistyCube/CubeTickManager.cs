using Host.Container;
using Host.Loop;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>Moves the cube's timed twists on by every frame's time.</summary>
public sealed class CubeTickManager : ITickable
{
    private readonly TimedCubeLayer _timedCubeLayer;
    private readonly HostTime _time;

    public CubeTickManager(TimedCubeLayer timedCubeLayer, HostTime time)
    {
        _timedCubeLayer = timedCubeLayer;
        _time = time;
    }

    public void Tick() => _timedCubeLayer.Tick(_time.DeltaTime);
}
