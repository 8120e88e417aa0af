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
}
