using Host.Drawing;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Visuals;

/// <summary>Tints a drawn UI graphic with a vertical two-colour gradient, bottom to top.</summary>
public sealed class UiSpriteGradientVertexColor : Component, IMeshModifier
{
    public Color TopColor { get; set; } = new(255, 255, 255, 255);

    public Color BottomColor { get; set; } = new(0, 0, 0, 255);

    public void ModifyMesh(List<UiVertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (vertices.Count == 0)
        {
            return;
        }
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        foreach (var vertex in vertices)
        {
            lowest = MathF.Min(lowest, vertex.Position.Y);
            highest = MathF.Max(highest, vertex.Position.Y);
        }
        var height = highest - lowest;
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            // A graphic that is all one height (a line, a point) takes the top colour: no division by its zero height.
            var t = height > 0f ? Math.Clamp((vertex.Position.Y - lowest) / height, 0f, 1f) : 1f;
            var c = vertex.Color;
            vertex.Color = new Color(
                Channel(c.R, BottomColor.R, TopColor.R, t), Channel(c.G, BottomColor.G, TopColor.G, t),
                Channel(c.B, BottomColor.B, TopColor.B, t), Channel(c.A, BottomColor.A, TopColor.A, t));
            vertices[i] = vertex;
        }
    }

    private static byte Channel(byte value, byte bottom, byte top, float t)
    {
        var from = value * bottom / 256;
        var to = value * top / 256;
        return (byte)((int)MathF.Floor(from + t * (to - from)) & 0xFF);
    }
}
