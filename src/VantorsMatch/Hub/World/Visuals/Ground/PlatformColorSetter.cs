using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Economy.Design.Progression;

namespace VantorsMatch.Hub.World.Visuals.Ground;

/// <summary>
/// Shows a plot's platform in its world's colours: a copy of the platform mesh, coloured from a three-colour preset by
/// each vertex's UV band, drawn by a child object made for it (the platform mesh itself stays untouched and shared).
/// </summary>
public sealed class PlatformColorSetter : Component
{
    public const string GENERATED_NAME = "Generated Platform - Not saved";
    public const string GENERATED_MESH_NAME = "Generated Mesh";

    public Mesh? OriginalMesh { get; set; }

    public WorldSubgridColors? Preset { get; set; }

    public Material? Material { get; set; }

    public GameObject? GeneratedGo { get; private set; }

    public Mesh? PrivateMesh { get; private set; }

    private MeshFilter? _meshFilter;
    private Vector2[] _uvs = [];
    private Vector4[] _vCols = [];

    public void ChangeColorRuntime()
    {
        if (PrivateMesh != null)
        {
            ChangeColor();
            SetSharedMeshRuntime();
        }
    }

    public void ChangePreset(WorldSubgridColors preset)
    {
        Preset = preset;
        ChangeColor();
    }

    public void ChangeColor()
    {
        if (PrivateMesh == null || Preset == null)
        {
            return;
        }
        for (var i = 0; i < _vCols.Length; i++)
        {
            var c = MeshGroundColorSetter.ForBand(Preset, i < _uvs.Length ? _uvs[i].X : 0f);
            _vCols[i] = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
        }
        PrivateMesh.SetColors(_vCols);
        if (_meshFilter != null)
        {
            _meshFilter.Mesh = PrivateMesh;
        }
    }

    public void SetSharedMeshRuntime()
    {
        if (_meshFilter != null)
        {
            _meshFilter.SharedMesh = PrivateMesh;
        }
    }

    /// <summary>The copy of the platform mesh (positions, triangles, first UVs and normals) and its colour list.</summary>
    public void GetVertexData()
    {
        var original = OriginalMesh;
        if (original == null)
        {
            return;
        }
        _vCols = new Vector4[original.VertexCount];
        var copy = original.Clone(GENERATED_MESH_NAME);
        PrivateMesh = copy;
        _uvs = copy.Uv.ToArray();
    }

    protected override void Awake()
    {
        if (GeneratedGo == null)
        {
            // Scenes here are made by code and never written out, so the copy needs no mark against saving.
            GeneratedGo = GameObject.CreateChild(GENERATED_NAME);
            _meshFilter = GeneratedGo.AddComponent<MeshFilter>();
            GeneratedGo.AddComponent<MeshRenderer>(r => r.SharedMaterial = Material);
        }
        GeneratedGo.Layer = GameObject.Layer;
        GetVertexData();
        ChangeColorRuntime();
    }
}
