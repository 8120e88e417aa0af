using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// Places, scales and turns fake shadow quads under a tile's models from a fixed light direction in the board's
/// plane: a shadow lies further off and grows as its model rises toward the camera, squeezes as the model turns edge-on
/// and vanishes while the model lies deeper than the hide depth. Negative z is toward the camera.
/// </summary>
public sealed class ShadowAnimator : Component
{
    private Vector3 _shadowDirection;
    private Quaternion _offsetTurn = Quaternion.Identity;
    private bool[] _hidden = [];
    private Quaternion[] _zTurns = [];
    private bool _setUp;

    /// <summary>The models that cast shadows.</summary>
    public Transform[] Models { get; set; } = [];

    /// <summary>One shadow per model, same index.</summary>
    public Transform[] Shadows { get; set; } = [];

    /// <summary>The tile's root; shadows are placed relative to it.</summary>
    public Transform? ModelRoot { get; set; }

    /// <summary>The light's direction in the board plane, degrees.</summary>
    public float LightDir { get; set; }

    public float LightDistanceScale { get; set; } = 1f;

    public float LightDistancePos { get; set; } = 1f;

    public float ModelZPosMult { get; set; } = 1f;

    /// <summary>Turn (degrees) applied to the model before measuring; its z is added to the shadow's turn.</summary>
    public Vector3 ShadowRotationOffset { get; set; }

    public float ShadowScaleOffsetAll { get; set; }

    public float[] ShadowScaleOffsets { get; set; } = [];

    public float[] ShadowRotZOffsets { get; set; } = [];

    /// <summary>The foreshortening squeezes x (true) or y (false).</summary>
    public bool HorizontalShadowScale { get; set; }

    public float ShadowScaleMin { get; set; } = 0.5f;

    /// <summary>The follow depth, set by the board view.</summary>
    public float ExtraShadowFollowZOffset { get; set; }

    /// <summary>The lowest depth of the board surface.</summary>
    public float ExtraShadowMinimumZOffset { get; set; }

    /// <summary>Depth beyond which a shadow is hidden.</summary>
    public float ExtraShadowHideZOffset { get; set; }

    public void Setup()
    {
        _setUp = true;
        var radians = LightDir * HostMath.DEG_TO_RAD;
        _shadowDirection = new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f);
        _offsetTurn = HostMath.Euler(ShadowRotationOffset);
        var count = Models.Length;
        _hidden = new bool[count];
        _zTurns = new Quaternion[count];
        if (ShadowRotZOffsets.Length < count)
        {
            var longer = ShadowRotZOffsets;
            Array.Resize(ref longer, count);
            ShadowRotZOffsets = longer;
        }
        if (ShadowScaleOffsets.Length < count)
        {
            var longer = ShadowScaleOffsets;
            Array.Resize(ref longer, count);
            ShadowScaleOffsets = longer;
        }
        for (var i = 0; i < count; i++)
        {
            _zTurns[i] = HostMath.Euler(0f, 0f, ShadowRotZOffsets[i]);
        }
    }

    public void SetShadowFollowZDepth(float depth) => ExtraShadowFollowZOffset = depth;

    /// <summary>Whether shadow <paramref name="index"/> is hidden because its model is lifted too far.</summary>
    public bool IsHidden(int index) => _hidden[index];

    public void CalculateShadowTransforms()
    {
        if (!_setUp)
        {
            Setup();
        }
        var root = ModelRoot != null ? ModelRoot.Position : Transform.Position;
        var hide = ExtraShadowMinimumZOffset + 0.5f + ExtraShadowHideZOffset;
        var count = Math.Min(Models.Length, Shadows.Length);
        for (var i = 0; i < count; i++)
        {
            var model = Models[i];
            var shadow = Shadows[i];
            var p = model.Position;
            // A model sunk behind the board's surface (a tile rolling out of its spawner cube) casts no shadow.
            if (!_hidden[i] && p.Z > hide)
            {
                shadow.GameObject.SetActive(false);
                _hidden[i] = true;
                continue;
            }
            if (_hidden[i] && p.Z <= hide)
            {
                shadow.GameObject.SetActive(true);
                _hidden[i] = false;
            }
            var d = MathF.Max(LightDistanceScale * -p.Z, 0f);
            var length = LightDistancePos + ModelZPosMult * MathF.Max(ExtraShadowMinimumZOffset - p.Z, 0f);
            var offset = _shadowDirection * length;
            shadow.Position = new Vector3(
                root.X + (1f + d) * (p.X - root.X + offset.X),
                root.Y + (1f + d) * (p.Y - root.Y + offset.Y),
                MathF.Min(ExtraShadowMinimumZOffset + 0.341f, p.Z + 0.5341f + ExtraShadowFollowZOffset));

            var rotation = model.Rotation;
            var v = Vector3.Transform(Vector3.UnitZ, rotation * _offsetTurn);
            var a = MathF.Abs(Vector3.Dot(v, Vector3.UnitZ));
            var s = ShadowScaleMin + MathF.Min(a, 1f) * (1f - ShadowScaleMin);
            var (sx, sy) = HorizontalShadowScale ? (s, 1f) : (1f, s);
            var f = ShadowScaleOffsets[i] + 1f + ShadowScaleOffsetAll;
            var scale = model.LossyScale;
            shadow.LocalScale = new Vector3(sx * f * (1f + d) * scale.X, sy * f * (1f + d) * scale.Y, scale.Z);

            var right = Vector3.Transform(Vector3.UnitX, rotation);
            var angle = MathF.Atan2(right.Y, right.X) * HostMath.RAD_TO_DEG;
            shadow.Rotation = HostMath.Euler(0f, 0f, angle + ShadowRotationOffset.Z) * _zTurns[i];
        }
    }

    protected override void Awake() => Setup();

    protected override void Update() => CalculateShadowTransforms();
}
