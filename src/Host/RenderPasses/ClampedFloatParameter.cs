namespace Host.RenderPasses;

/// <summary>A float kept between its bounds.</summary>
public sealed class ClampedFloatParameter(float value, float min, float max, bool overrideState = false)
    : ClampedParameter<float>(value, min, max, overrideState);
