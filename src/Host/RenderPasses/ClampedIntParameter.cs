namespace Host.RenderPasses;

/// <summary>An integer kept between its bounds.</summary>
public sealed class ClampedIntParameter(int value, int min, int max, bool overrideState = false)
    : ClampedParameter<int>(value, min, max, overrideState);
