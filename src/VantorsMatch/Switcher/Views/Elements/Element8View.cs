using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Meshes;
using SharedModel.Grid;
using SharedModel.Logging;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// One cell of an Element8 patch: four quarters chosen from its neighbours so the patch reads as one shape, shaded by
/// the light at its corners, which falls off towards the patch's bottom right. The board's updater recomputes every
/// cell once a frame after any change.
/// </summary>
public class Element8View : BaseTileView
{
    private readonly Mesh?[] _sources = new Mesh?[4];
    private readonly Mesh?[] _copies = new Mesh?[4];
    private Vector4[] _colors = [];
    private ILogger? _logger;

    /// <summary>The quarters: 0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right.</summary>
    public MeshFilter[] MeshFilters { get; set; } = [];

    public NeighbourQuarters Quarters { get; set; } = new();

    /// <summary>The shade at light 0 and at full light (4) that the corner light blends between.</summary>
    public Color DarkShade { get; set; } = new(120, 120, 120, 255);

    public List<AnimationClip> IdleAnimations { get; set; } = new();

    public List<AnimationClip> DamageAnimations { get; set; } = new();

    public AnimationPlayer? Animator { get; private set; }

    public Element8ViewUpdater? Updater { get; private set; }

    public Point MyCoord { get; private set; }

    public void Construct(Element8ViewUpdater element8ViewUpdater, ILoggerFactory loggerFactory) => InjectElement8(element8ViewUpdater, loggerFactory);

    public void InjectElement8(Element8ViewUpdater element8ViewUpdater, ILoggerFactory loggerFactory)
    {
        Updater = element8ViewUpdater;
        _logger = loggerFactory?.Create("Element8View");
    }

    protected override void Awake()
    {
        Animator = GetComponentInChildren<AnimationPlayer>();
        if (Animator != null)
        {
            foreach (var clip in IdleAnimations)
            {
                MultipleHpBlockerView.AddClipOnce(Animator, clip);
            }
            foreach (var clip in DamageAnimations)
            {
                MultipleHpBlockerView.AddClipOnce(Animator, clip);
            }
        }
        if (IdleAnimations.Count != DamageAnimations.Count)
        {
            _logger?.Warn(GameObject.Name + MultipleHpBlockerView.CLIP_COUNT_WARNING);
        }
    }

    public override void SetData(TileViewType tileViewType, Point coord, int color, int hp, IReadOnlyList<Point>? groupCoords)
    {
        base.SetData(tileViewType, coord, color, hp, null);
        if (Updater == null)
        {
            MyCoord = coord;
            return;
        }
        MyCoord = WorldPosToGridCoord(Transform.Position, Updater.GetBoardSize());
        Updater.AddElement8View(this);
    }

    public override void OnTileDestroyed(bool animate)
    {
        Updater?.RemoveElement8View(this);
        GameObject.SetActive(false);
        base.OnTileDestroyed(animate);
    }

    public Point GetCoord() => MyCoord;

    public static Point WorldPosToGridCoord(Vector3 pos, Point boardSize) => new((int)pos.X, boardSize.y - 1 - (int)pos.Y);

    public static float Blerp(float c00, float c10, float c01, float c11, float tx, float ty)
    {
        tx = Math.Clamp(tx, 0f, 1f);
        ty = Math.Clamp(ty, 0f, 1f);
        var top = c00 + (c10 - c00) * tx;
        var bottom = c01 + (c11 - c01) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>The quarter meshes from the neighbours and, in the quarters' own copies, the corner light as vertex shading.</summary>
    public void SetState(int[,] element8OnBoard, Vector4 lightData)
    {
        ArgumentNullException.ThrowIfNull(element8OnBoard);
        var odd = (MyCoord.x + MyCoord.y) % 2 != 0;
        for (var q = 0; q < MeshFilters.Length && q < 4; q++)
        {
            var mesh = Quarters.MeshFor(q, NeighbourQuarters.Mask(q, MyCoord.x, MyCoord.y, element8OnBoard), odd);
            if (mesh == null)
            {
                continue;
            }
            var copy = CopyOf(q, mesh);
            Shade(q, mesh, copy, lightData);
            MeshFilters[q].SharedMesh = copy;
        }
    }

    /// <summary>The quarter's mesh as chosen by the last refresh (the shared asset its copy was made from).</summary>
    public Mesh? QuarterSource(int quarter) => _sources[quarter];

    public void PlayExitEffect(Vector3 dir)
    {
        var effect = SpawnEffect(EffectType.Element8ExitEffect);
        if (effect == null)
        {
            return;
        }
        effect.Transform.SetParent(Transform);
        effect.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(dir.Y, dir.X));
    }

    private Mesh CopyOf(int quarter, Mesh source)
    {
        if (ReferenceEquals(_sources[quarter], source) && _copies[quarter] is { } kept)
        {
            return kept;
        }
        _sources[quarter] = source;
        var copy = _copies[quarter] ??= new Mesh("Element8Quarter" + quarter);
        copy.Clear();
        copy.SetVertices(source.Vertices);
        copy.SetNormals(source.Normals);
        copy.SetColors(source.Colors);
        copy.SetTriangles(source.Triangles);
        copy.RecalculateBounds();
        return copy;
    }

    private void Shade(int quarter, Mesh source, Mesh copy, Vector4 light)
    {
        var vertices = source.Vertices;
        var baseColors = source.Colors;
        if (_colors.Length < vertices.Length)
        {
            _colors = new Vector4[vertices.Length];
        }
        var right = quarter is 1 or 3;
        var bottom = quarter is 2 or 3;
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var tx = right ? v.X + 0.5f : v.X;
            var ty = bottom ? 0.5f - v.Y : -v.Y;
            var value = Blerp(light.X, light.Y, light.Z, light.W, tx, ty);
            // The light runs 4 at a patch's top-left corner down to 0 and below; the material's hue is the vertex colour.
            var k = Math.Clamp(value / 4f, 0f, 1f);
            var shade = DarkShade.R / 255f + (1f - DarkShade.R / 255f) * k;
            var c = i < baseColors.Length ? baseColors[i] : Host.Drawing.Color.White;
            _colors[i] = new Vector4(c.R / 255f * shade, c.G / 255f * shade, c.B / 255f * shade, c.A / 255f);
        }
        copy.SetColors(_colors.AsSpan(0, vertices.Length));
    }
}
