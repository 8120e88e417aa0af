using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;

namespace Host.Ui;

/// <summary>
/// A UI graphic drawn from its own mesh (positions in its rectangle's space; the rectangle as a quad when it has none),
/// tinted by its colour, textured by <see cref="Texture"/>, changed by the <see cref="IMeshModifier"/>s on its object,
/// and drawn through <see cref="Material"/> when it has one (which then reads the second UV set as well).
/// </summary>
public sealed class MeshGraphic : Graphic
{
    private readonly List<UiVertex> _vertices = new();
    private readonly List<IMeshModifier> _modifiers = new();
    private MaterialDraw? _draw;

    public Mesh? Mesh { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>A material to draw with (its shader's pass 0, without depth or culling; the graphic's texture as "_MainTex"); null for plain UI drawing.</summary>
    public Material? Material { get; set; }

    /// <summary>The part of the texture the rectangle's quad shows when there is no mesh (0, 0 lower left).</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The triangles as last drawn (after the modifiers), three vertices each.</summary>
    public IReadOnlyList<UiVertex> Vertices => _vertices;

    // Its mesh can be edited in place and its modifiers change as they like.
    protected internal override bool RedrawsEveryFrame => true;

    protected internal override void Populate(DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0)
        {
            return;
        }
        Build(context.Rect, color);
        _modifiers.Clear();
        GameObject.GetComponents(_modifiers);
        foreach (var modifier in _modifiers)
        {
            if (modifier is Objects.Component { IsActiveAndEnabled: true })
            {
                modifier.ModifyMesh(_vertices);
            }
        }
        var count = _vertices.Count - _vertices.Count % 3;
        if (count == 0)
        {
            return;
        }
        var matrix = context.Matrix;
        if (Material != null)
        {
            _draw ??= new MaterialDraw(this);
            _draw.Fill(_vertices, count, in matrix);
            list.AddCustom(_draw);
            return;
        }
        var texture = Texture is { IsDisposed: false } ? Texture : null;
        var first = list.Reserve(texture, count);
        for (var i = 0; i < count; i++)
        {
            var vertex = _vertices[i];
            list.Put(first + i, in matrix, vertex.Position, vertex.Uv0, vertex.Color);
        }
    }

    private void Build(Rect rect, Color color)
    {
        _vertices.Clear();
        var flip = Texture?.FlipY ?? false;
        if (Mesh is { VertexCount: > 0 } mesh)
        {
            var positions = mesh.Vertices;
            var colors = mesh.Colors;
            var uv = mesh.Uv;
            var uv2 = mesh.Uv2;
            foreach (var index in mesh.Triangles)
            {
                var vertexColor = colors.IsEmpty ? color : Multiply(colors[index], color);
                var uv0 = uv.IsEmpty ? Vector2.Zero : uv[index];
                _vertices.Add(new UiVertex(new Vector2(positions[index].X, positions[index].Y), vertexColor,
                    flip ? uv0 : new Vector2(uv0.X, 1f - uv0.Y), uv2.IsEmpty ? Vector2.Zero : uv2[index]));
            }
            return;
        }
        // Texture rows run from the top; render textures are stored the other way up.
        var v0 = flip ? UvRect.YMin : 1f - UvRect.YMin;
        var v1 = flip ? UvRect.YMax : 1f - UvRect.YMax;
        var a = new UiVertex(rect.Min, color, new Vector2(UvRect.XMin, v0), new Vector2(0f, 0f));
        var b = new UiVertex(new Vector2(rect.XMax, rect.YMin), color, new Vector2(UvRect.XMax, v0), new Vector2(1f, 0f));
        var c = new UiVertex(rect.Max, color, new Vector2(UvRect.XMax, v1), new Vector2(1f, 1f));
        var d = new UiVertex(new Vector2(rect.XMin, rect.YMax), color, new Vector2(UvRect.XMin, v1), new Vector2(0f, 1f));
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _vertices.Add(a);
        _vertices.Add(c);
        _vertices.Add(d);
    }

    /// <summary>The graphic's triangles in target pixels, drawn through its material in their place in the list.</summary>
    private sealed class MaterialDraw : ICustomDraw
    {
        private readonly MeshGraphic _graphic;
        private readonly DynamicGeometry _geometry = new();
        private readonly MaterialPropertyBlock _block = new();

        public MaterialDraw(MeshGraphic graphic)
        {
            _graphic = graphic;
        }

        public void Fill(List<UiVertex> vertices, int count, in Matrix4x4 matrix)
        {
            _geometry.Clear();
            for (var i = 0; i < count; i++)
            {
                var vertex = vertices[i];
                var position = Vector3.Transform(new Vector3(vertex.Position, 0f), matrix);
                _geometry.AddVertex(new DynamicVertex(position, vertex.Uv0, vertex.Color, vertex.Uv1));
            }
            for (var i = 0; i < count; i += 3)
            {
                _geometry.AddTriangle(i, i + 1, i + 2);
            }
        }

        public void Draw(GpuContext context)
        {
            if (_graphic.Material is not { } material || _graphic.IsDestroyed)
            {
                return;
            }
            // The graphic's texture is the material's "_MainTex" unless it has none.
            _block.Clear();
            if (_graphic.Texture is { IsDisposed: false } texture)
            {
                _block.SetTexture(ShaderProperty.MainTexture, texture);
            }
            RenderPipeline.Of(_graphic.Loop).DrawFlatGeometry(_geometry, material, _block.IsEmpty ? null : _block, context);
        }
    }
}
