namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>Moves on by the seconds since its last tick.</summary>
public interface IDeltaTickable
{
    void Tick(float tick);
}
