namespace VantorsMatch.Hub.World.Visuals.Effects;

/// <summary>Where a time stands in a repeating loop, from 0 up to (not including) 1.</summary>
public static class LoopPhase
{
    public static float Of(double time, float loopSeconds)
    {
        if (loopSeconds <= 0f)
        {
            return 0f;
        }
        var phase = (float)(time % loopSeconds / loopSeconds);
        return phase < 0f ? phase + 1f : phase;
    }
}
