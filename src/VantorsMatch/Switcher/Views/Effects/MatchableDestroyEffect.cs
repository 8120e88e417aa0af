using Host.Animation;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using Host.Particles;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// The burst of a matched tile, in the tile's colour: its shape flashing and fading, shards flying off and a glint on
/// the cell. The matchable view gives it the tile's colour as it spawns it.
/// </summary>
public sealed class MatchableDestroyEffect : Component
{
    private bool _initialized;

    public ParticleSystem? Filled { get; set; }

    public ParticleSystem? Faded { get; set; }

    public ParticleSystem? Particles { get; set; }

    public ParticleSystem? CellEffect { get; set; }

    /// <summary>The flashing shape; it takes the filled mesh of the colour.</summary>
    public MeshFilter? FilledRenderer { get; set; }

    /// <summary>The fading outline; it takes the faded mesh of the colour.</summary>
    public MeshFilter? FadedRenderer { get; set; }

    /// <summary>One per tile colour (red, green, blue, white, yellow, orange).</summary>
    public Mesh[] FilledMeshes { get; set; } = [];

    public Mesh[] FadedMeshes { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    /// <summary>Plays the shape's flash and outline each time the effect is used.</summary>
    public AnimationPlayer? Burst { get; set; }

    public int Color { get; private set; } = -1;

    /// <summary>Finds the renderers of the flash and the outline when they were not given.</summary>
    public void Init()
    {
        _initialized = true;
        FilledRenderer ??= Filled?.GetComponent<MeshFilter>();
        FadedRenderer ??= Faded?.GetComponent<MeshFilter>();
    }

    public void SetColor(int color)
    {
        if (!_initialized)
        {
            Init();
        }
        Color = color;
        var start = ParticleColor.Of(Colors[color]);
        if (Particles != null)
        {
            Particles.StartColor = start;
        }
        if (Filled != null)
        {
            Filled.StartColor = start;
        }
        if (Faded != null)
        {
            Faded.StartColor = start;
        }
        if (FilledRenderer != null)
        {
            FilledRenderer.SharedMesh = FilledMeshes[color];
        }
        if (FadedRenderer != null)
        {
            FadedRenderer.SharedMesh = FadedMeshes[color];
        }
        if (CellEffect != null)
        {
            CellEffect.StartColor = start;
        }
    }

    protected override void Awake() => Init();

    protected override void OnEnable() => Burst?.Play(BoardEffectTemplates.BURST_CLIP);
}
