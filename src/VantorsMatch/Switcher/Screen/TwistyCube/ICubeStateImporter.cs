namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>Puts every piece of a cube where a state text says.</summary>
public interface ICubeStateImporter
{
    void LoadState(TimedCubeLayer cube, string saveString);
}
