using System.Numerics;
using Host.Materials;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Pinches the board towards a point and sends a ring outwards from it: it drives the board's own materials, so
/// everything drawn with them distorts while their keyword is on. Disabled while idle.
/// </summary>
public sealed class PinchShockwaveEffect : Component
{
    public const string SHOCKWAVE_KEYWORD = Art.BoardShaders.SHOCKWAVE_KEYWORD;
    public const string DISABLE_SHOCKWAVE_KEYWORD = Art.BoardShaders.DISABLE_SHOCKWAVE_KEYWORD;

    public static readonly int DragCenterX = ShaderProperty.ToId("_DragCenterX");
    public static readonly int DragCenterY = ShaderProperty.ToId("_DragCenterY");
    public static readonly int DragPhase = ShaderProperty.ToId("_DragPhase");
    public static readonly int PinchId = ShaderProperty.ToId("_Pinch");

    private float _dragCenterX;
    private float _dragCenterY;
    private int _matsToBeShockwavedCount;
    private float _timer;
    private float _totalEffectDuration;

    public float PostExplodeEffectDuration { get; set; } = 3f;

    public KeyframeCurve Pinch { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    public KeyframeCurve Shockwave { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    /// <summary>A material that draws with the others but must not distort (the grown piece itself); may be absent.</summary>
    public Material? MatToIgnore { get; set; }

    public IReadOnlyList<Material> MatsToBeShockwaved { get; set; } = [];

    public float Timer => _timer;

    public void Init(Vector3 middle, float explodeDuration)
    {
        Enabled = true;
        _timer = 0f;
        _dragCenterX = middle.X;
        _dragCenterY = middle.Y;
        _matsToBeShockwavedCount = Begin(MatsToBeShockwaved, MatToIgnore, middle);
        _totalEffectDuration = PostExplodeEffectDuration + explodeDuration;
    }

    public void ResetShaderValues() => ResetShaderValues(MatsToBeShockwaved);

    /// <summary>Centres the distortion of the materials on the point and switches it on; the excluded one is kept out. Gives the materials' count.</summary>
    public static int Begin(IReadOnlyList<Material> materials, Material? excluded, Vector3 middle)
    {
        ArgumentNullException.ThrowIfNull(materials);
        for (var i = 0; i < materials.Count; i++)
        {
            materials[i].SetFloat(DragCenterX, middle.X);
            materials[i].SetFloat(DragCenterY, middle.Y);
            materials[i].EnableKeyword(SHOCKWAVE_KEYWORD);
        }
        excluded?.EnableKeyword(DISABLE_SHOCKWAVE_KEYWORD);
        return materials.Count;
    }

    /// <summary>Puts the materials back undistorted; the excluded material keeps its keyword.</summary>
    public static void ResetShaderValues(IReadOnlyList<Material> materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        for (var i = 0; i < materials.Count; i++)
        {
            materials[i].SetFloat(PinchId, 0f);
            materials[i].SetFloat(DragPhase, 0f);
            materials[i].DisableKeyword(SHOCKWAVE_KEYWORD);
        }
    }

    /// <summary>Sets the pinch and the ring's phase on every material.</summary>
    public static void Apply(IReadOnlyList<Material> materials, int count, float pinch, float phase)
    {
        ArgumentNullException.ThrowIfNull(materials);
        for (var i = 0; i < count; i++)
        {
            materials[i].SetFloat(PinchId, pinch);
            materials[i].SetFloat(DragPhase, phase);
        }
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        Apply(MatsToBeShockwaved, _matsToBeShockwavedCount, Pinch.Evaluate(_timer), Shockwave.Evaluate(_timer));
        if (_timer >= _totalEffectDuration)
        {
            ResetShaderValues();
            Enabled = false;
        }
    }

    protected override void OnDestroy() => ResetShaderValues();
}
