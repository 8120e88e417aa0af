namespace Host.Drawing;

/// <summary>How the triangles of a <see cref="DrawList"/> mix with what is already drawn.</summary>
public enum DrawBlend
{
    /// <summary>Over what is below, by the colour's alpha (the coverage left behind adds up as it should, so a target keeps a true alpha).</summary>
    Alpha = 0,

    /// <summary>For colours already multiplied by their alpha, such as a layer drawn into a render texture.</summary>
    Premultiplied = 1,

    /// <summary>Adds the colour (times its alpha) to what is below: glows and sparks.</summary>
    Additive = 2,

    /// <summary>
    /// Replaces what is below, alpha and all, without reading it. The GPU draws plain colour whose alpha is whole this
    /// way whatever the list asked for (over what is below it looks the same, and software GL pays far less for it).
    /// </summary>
    Opaque = 3,
}
