namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>Writes where every piece of a cube at rest stands as text.</summary>
public interface ICubeStateExporter
{
    string GetCubeState(TimedCubeLayer cube);
}
