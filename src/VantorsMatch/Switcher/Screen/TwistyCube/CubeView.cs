using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// Draws the cube: one box per piece, placed every frame from the piece's position and rotation, its shown faces in
/// their side's colour and its hidden ones dark, a little smaller than a cell so the gaps between pieces read.
/// </summary>
public sealed class CubeView : Component
{
    public const float PIECE_SIZE = 0.94f;

    private static readonly Color Inside = new(28, 28, 34, 255);

    private readonly List<Transform> _pieces = new();
    private TimedCubeLayer? _cube;

    public void Construct(TimedCubeLayer timedCubeLayer)
    {
        ArgumentNullException.ThrowIfNull(timedCubeLayer);
        _cube = timedCubeLayer;
        var material = new Material(BuiltinShaders.Lit);
        var box = MeshPrimitives.Cube(PIECE_SIZE);
        foreach (var pimblet in timedCubeLayer.Pimblets)
        {
            var piece = GameObject.CreateChild("Pimblet " + pimblet.Index);
            piece.AddComponent<MeshFilter>(filter => filter.Mesh = Paint(box.Clone("Pimblet " + pimblet.Index), pimblet));
            piece.AddComponent<MeshRenderer>(renderer => renderer.SharedMaterial = material);
            _pieces.Add(piece.Transform);
        }
        Place();
    }

    /// <summary>The colour of a side of the cube.</summary>
    public static Color FaceColor(Face face) => face switch
    {
        Face.Up => new Color(240, 240, 235, 255),
        Face.Down => new Color(255, 210, 20, 255),
        Face.Front => new Color(30, 170, 80, 255),
        Face.Back => new Color(30, 90, 220, 255),
        Face.Right => new Color(210, 30, 40, 255),
        Face.Left => new Color(255, 120, 20, 255),
        _ => Inside,
    };

    protected override void Update() => Place();

    private void Place()
    {
        if (_cube == null)
        {
            return;
        }
        var pimblets = _cube.Pimblets;
        for (var i = 0; i < _pieces.Count; i++)
        {
            _pieces[i].SetLocalPositionAndRotation(pimblets[i].Position, pimblets[i].Rotation);
        }
    }

    // Each side of the box takes the colour of the piece's face pointing that way in the piece's own frame.
    private static Mesh Paint(Mesh mesh, Pimblet pimblet)
    {
        var normals = mesh.Normals;
        var colors = new Color[normals.Length];
        for (var v = 0; v < normals.Length; v++)
        {
            colors[v] = Inside;
            foreach (var face in pimblet.Faces)
            {
                var facing = face.FacingVector;
                if (Vector3.Dot(normals[v], new Vector3(facing.X, facing.Y, facing.Z)) > 0.5f)
                {
                    colors[v] = FaceColor(face.Face);
                }
            }
        }
        mesh.SetColors(colors);
        return mesh;
    }
}
