using System.Globalization;
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>An RGBA colour of float components from 0 to 1.</summary>
public readonly record struct ColorData(
    [property: JsonProperty("r")] float R,
    [property: JsonProperty("g")] float G,
    [property: JsonProperty("b")] float B,
    [property: JsonProperty("a")] float A)
{
    /// <summary>"#" and eight upper-case hexadecimal digits RRGGBBAA, each component clamped and scaled to 0-255.</summary>
    public string ToHtmlRgba() => string.Create(CultureInfo.InvariantCulture, $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}");

    private static int Byte(float component) => (int)MathF.Round(Math.Clamp(component, 0f, 1f) * 255f);
}
