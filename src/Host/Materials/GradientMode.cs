namespace Host.Materials;

public enum GradientMode
{
    /// <summary>Colours mix between keys.</summary>
    Blend = 0,

    /// <summary>Each key holds until the next one.</summary>
    Fixed = 1,
}
