using System.Numerics;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>Writes a texture-array layer into the second UV set of its graphic's vertices, so its material picks that layer.</summary>
public sealed class TextureArrayIndexSetter : Component, IMeshModifier
{
    public int Index { get; set; }

    public void ModifyMesh(List<UiVertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (!IsActiveAndEnabled)
        {
            return;
        }
        var layer = new Vector2(Index, Index);
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = vertices[i];
            vertex.Uv1 = layer;
            vertices[i] = vertex;
        }
    }
}
