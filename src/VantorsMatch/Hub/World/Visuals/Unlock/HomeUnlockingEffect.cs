/*
 * Runs a timed show in stages that the caller starts one by one. Start gathers the cubes of each
 * row and the side particle systems, so it must have run before Play has anything to animate.
 * LoadDecorations comes before Play, which wakes the decoration bodies that it left disabled. Play
 * also stores the world's mapping, from which PlaySidePfx takes its colours, and PlayDisappear
 * closes the effect. The waits end early through the component's destroy token.
 */
using System.Numerics;
using Host.Materials;
using Host.Objects;
using Host.Particles;
using Host.Tasks;
using Host.Tweening;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Hub.World.Visuals.Unlock;

/// <summary>
/// A world coming unlocked: rows of cubes flip up from the centre column outwards while their pieces grow, the
/// world's decorations come alive row by row, the cubes pop and give way to a full plane that blends into the world's
/// colour, side effects take the world's colours, and at last the effect slides to rest and hides.
/// </summary>
public sealed class HomeUnlockingEffect : Component
{
    public const int DISAPPEAR_TWEEN_ID = 5401;

    // The fifth cube of a row is its centre; the others wait a step for each column away from it.
    private const int CENTRE_COLUMN = 4;
    /// <summary>
    /// The local depth from which decorations wake with the first row; each further row lowers it
    /// by one unit.
    /// </summary>
    private const float FIRST_ROW_DEPTH = 3.5f;
    /// <summary>
    /// Seconds waited in place of the pop when no row holds a cube.
    /// </summary>
    private const float NO_CUBES_POP_TIME = 0.1f;

    /// <summary>
    /// One array per entry of Rows, filled in Start; the index within an array is the cube's
    /// column.
    /// </summary>
    private readonly List<UnlockingEffectGridCube[]> _cubesPerRow = new();
    private readonly List<ParticleSystem> _sidePfxSystems = new();
    private QuorvaleBody[] _decorationBodies = [];

    public Transform? Root { get; set; }

    public GameObject? FullPlane { get; set; }

    public MeshColorBlender? FullPlaneColorBlender { get; set; }

    public GameObject? Cubes { get; set; }

    public GameObject? CombinedCubes { get; set; }

    public Transform[] Rows { get; set; } = [];

    public float TimePerRow { get; set; } = 0.1f;

    public float OffsetTime { get; set; } = 0.05f;

    public float RowInterval { get; set; } = 0.05f;

    public KeyframeCurve? RowRotationCurve { get; set; }

    public float DelayBeforeEndScale { get; set; } = 0.2f;

    public float DelayBeforeDisappear { get; set; } = 0.5f;

    public float DisappearDuration { get; set; } = 0.2f;

    public List<HomeUnlockEffectColorMapping> ColorMappings { get; set; } = new();

    public float SidePfxDelay { get; set; }

    public GameObject? SidePfx { get; set; }

    public IReadOnlyList<UnlockingEffectGridCube[]> CubesPerRow => _cubesPerRow;

    public HomeUnlockEffectColorMapping CurrentColorMapping { get; private set; } = HomeUnlockEffectColorMapping.Empty;

    public GameObject? Decorations { get; private set; }

    public IReadOnlyList<QuorvaleBody> DecorationBodies => _decorationBodies;

    public IReadOnlyList<ParticleSystem> SidePfxSystems => _sidePfxSystems;

    /// <summary>
    /// The first exact, case-sensitive match wins. An unknown world gets Empty, which has no mesh
    /// and no decorations, so callers need no null check on the mapping.
    /// </summary>
    public HomeUnlockEffectColorMapping GetMapping(string worldName)
    {
        foreach (var mapping in ColorMappings)
        {
            if (string.Equals(mapping.WorldName, worldName, StringComparison.Ordinal))
            {
                return mapping;
            }
        }
        return HomeUnlockEffectColorMapping.Empty;
    }

    /// <summary>
    /// A world without a template returns early and leaves earlier decorations standing; otherwise
    /// they are replaced.
    /// </summary>
    public void LoadDecorations(string worldName)
    {
        var template = GetMapping(worldName).DecorationPrefab;
        if (template == null)
        {
            return;
        }
        if (Decorations != null)
        {
            Decorations.Destroy();
        }
        Decorations = GameObject.Instantiate(template, Transform);
        var bodies = new List<QuorvaleBody>();
        Decorations.GetComponentsInChildren(bodies);
        _decorationBodies = [.. bodies];
        foreach (var body in _decorationBodies)
        {
            // Held still until Play reaches the body's row.
            body.Enabled = false;
        }
    }

    /// <summary>
    /// Ends when the full plane has taken over from the cubes; the side effects and the slide to
    /// rest are separate calls.
    /// </summary>
    public async Task Play(string worldName)
    {
        var token = DestroyCancellationToken;
        Reset();
        Cubes?.SetActive(true);
        CombinedCubes?.SetActive(false);
        var mapping = GetMapping(worldName);
        CurrentColorMapping = mapping;
        for (var i = 0; i < _cubesPerRow.Count; i++)
        {
            var row = _cubesPerRow[i];
            for (var j = 0; j < row.Length; j++)
            {
                row[j].ReplacePieceMesh(mapping.Mesh);
                // With the default step of 0.05 the centre cube starts at once and column 0 or 8
                // waits 0.05 × 4 = 0.2 seconds.
                row[j].PlayAnimation(OffsetTime * Math.Abs(j - CENTRE_COLUMN), TimePerRow, RowRotationCurve);
            }
            await HostTask.Delay(RowInterval, token);
            foreach (var body in _decorationBodies)
            {
                // Row 0 wakes bodies at a depth of 3.5 or more, row 1 from 2.5, row 2 from 1.5. A
                // body at 1 therefore wakes with row 3, whose limit is 0.5.
                if (body.Transform.LocalPosition.Z >= FIRST_ROW_DEPTH - i)
                {
                    body.Enabled = true;
                }
            }
        }
        // Gives the outermost cubes of the last row time to start, since they wait four steps
        // after the centre.
        await HostTask.Delay(OffsetTime * CENTRE_COLUMN, token);
        await HostTask.Delay(DelayBeforeEndScale, token);
        UnlockingEffectGridCube? last = null;
        foreach (var row in _cubesPerRow)
        {
            foreach (var cube in row)
            {
                cube.PlayScaleAnimation();
            }
            if (row.Length > 0)
            {
                last = row[^1];
            }
        }
        // The cubes all pop together, so one wait is enough; it takes the last cube's duration to
        // stand for the rest.
        await HostTask.Delay(last?.EndScaleDuration ?? NO_CUBES_POP_TIME, token);
        // The plane appears before the cubes are hidden, with no wait between, so no frame shows a
        // gap.
        FullPlane?.SetActive(true);
        FullPlaneColorBlender?.Play();
        Cubes?.SetActive(false);
    }

    /// <summary>
    /// Call after Play has begun: until then CurrentColorMapping is Empty and the systems would get
    /// its default colours.
    /// </summary>
    public async Task PlaySidePfx()
    {
        await HostTask.Delay(SidePfxDelay, DestroyCancellationToken);
        foreach (var system in _sidePfxSystems)
        {
            // Recoloured before SidePfx is switched on, so that it comes up in the world's
            // colours.
            system.ColorOverLifetime = WithColors(system.ColorOverLifetime, CurrentColorMapping);
        }
        SidePfx?.SetActive(true);
    }

    public async Task PlayDisappear()
    {
        var token = DestroyCancellationToken;
        await HostTask.Delay(DelayBeforeDisappear, token);
        if (Root != null)
        {
            // Awaited so that the object is hidden only once the slide has ended.
            await Root.LocalMoveTo(Vector3.Zero, DisappearDuration).WithId(DISAPPEAR_TWEEN_ID).ToTask(token);
        }
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Back to the resting look, with the combined cubes in place of the single ones. Root, the
    /// decorations and the object's own active state are left alone.
    /// </summary>
    public void Reset()
    {
        FullPlane?.SetActive(false);
        Cubes?.SetActive(false);
        CombinedCubes?.SetActive(true);
        foreach (var row in Rows)
        {
            row.LocalRotation = Quaternion.Identity;
        }
        foreach (var row in _cubesPerRow)
        {
            foreach (var cube in row)
            {
                cube.Reset();
                cube.Transform.LocalRotation = Quaternion.Identity;
            }
        }
    }

    /// <summary>A gradient from the mapping's start colour to its end colour that keeps the old gradient's alphas.</summary>
    public static ColorGradient WithColors(ColorGradient? gradient, HomeUnlockEffectColorMapping mapping) => new(
        [new GradientColorKey(0f, mapping.StartColor), new GradientColorKey(1f, mapping.EndColor)],
        gradient?.AlphaKeys,
        gradient?.Mode ?? GradientMode.Blend);

    protected override void Awake()
    {
        Cubes?.SetActive(false);
        CombinedCubes?.SetActive(true);
    }

    protected override void Start()
    {
        _sidePfxSystems.Clear();
        // Inactive children are included because effects and cubes may be hidden by now; Awake has
        // already switched Cubes off.
        SidePfx?.GetComponentsInChildren(_sidePfxSystems, includeInactive: true);
        _cubesPerRow.Clear();
        var cubes = new List<UnlockingEffectGridCube>();
        foreach (var row in Rows)
        {
            cubes.Clear();
            row.GameObject.GetComponentsInChildren(cubes, includeInactive: true);
            // Copied, because the list is reused for the next row. The order found becomes the
            // column number, so a row's children must run from one side to the other.
            _cubesPerRow.Add([.. cubes]);
        }
    }
}
