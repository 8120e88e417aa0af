namespace Host.Materials;

/// <summary>How a pass mixes its colour with what the target holds.</summary>
public enum BlendMode
{
    /// <summary>Writes its colour as it is.</summary>
    Off = 0,

    /// <summary>Mixes by the source alpha.</summary>
    Alpha = 1,

    /// <summary>Adds the colour weighted by its alpha.</summary>
    Additive = 2,

    /// <summary>Colours already multiplied by their alpha.</summary>
    Premultiplied = 3,
}
