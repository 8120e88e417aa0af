using System.Numerics;
using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// The triangles a graphic made last time, in target pixels, with what it made them for: its version, matrix,
/// rectangle, alpha and clip. While all of them still hold, the UI copies the triangles instead of asking again.
/// </summary>
internal sealed class GraphicMesh
{
    private Matrix4x4 _matrix;
    private Rect _rect;
    private float _alpha;
    private Rect? _clip;
    private int _version;
    private bool _valid;

    public DrawList List { get; } = new(64);

    /// <summary>Whether the triangles were made whole (a graphic that failed to draw has none kept).</summary>
    public bool IsKept => _valid;

    public bool Matches(int version, in Matrix4x4 matrix, Rect rect, float alpha, Rect? clip) =>
        _valid && _version == version && _matrix == matrix && _rect == rect && _alpha == alpha && _clip == clip;

    /// <summary>Empties the list for new triangles under <paramref name="clip"/>; the mesh is not valid until <see cref="Keep"/>.</summary>
    public void Begin(Rect? clip)
    {
        _valid = false;
        List.Clear();
        List.Clip = clip;
    }

    public void Keep(int version, in Matrix4x4 matrix, Rect rect, float alpha, Rect? clip)
    {
        _version = version;
        _matrix = matrix;
        _rect = rect;
        _alpha = alpha;
        _clip = clip;
        _valid = true;
    }
}
