using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Particles;
using Host.Ui;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>
/// The board's booster instructions: the screen darkens, the armed booster's button is lifted above the dark, six
/// sparkling strokes frame it on a hexagon, and the booster's title and description say what to tap. A tap on the
/// dark area cancels; the shuffle booster has a button that fires it at once.
/// </summary>
public sealed class UiSwitcherBoosterInstructionOverlayView : Component
{
    public const int EDGE_COUNT = 6;

    private static readonly float Sqrt3 = 1.7320508f;

    /// <summary>The dimmer's canvas order; the instructions sort just above it and the lifted button between the two.</summary>
    public const int DIMMER_SORTING_ORDER = 400;

    private readonly ButtonListener _shuffleListener = new();
    private readonly List<ParticleSystem> _edgeEffects = new();
    private readonly Vector3[] _corners = new Vector3[4];
    private ILocalizationService? _localization;
    private Random _random = new(17);
    private float _edgeEffectMinSizeRatio;
    private float _edgeEffectMaxSizeRatio;

    public event Action? OnShuffleButtonClicked;

    public event Action? OnCancelButtonClicked;

    /// <summary>The dimmer whose cells the board cuts out for the armed booster.</summary>
    public UiDimmer Dimmer { get; set; } = null!;

    public DrawnPicture? BoosterImage { get; set; }

    public DrawnPicture? BoosterBlurImage { get; set; }

    public Label? BoosterTitle { get; set; }

    public Label? BoosterDescription { get; set; }

    public Button? ShuffleButton { get; set; }

    public GameObjectTemplate? EdgeEffectTemplate { get; set; }

    public Transform? EffectsContainer { get; set; }

    public IReadOnlyList<ParticleSystem> EdgeEffects => _edgeEffects;

    /// <summary>The camera that sees the UI, through which the dimmer tests its taps.</summary>
    public Camera? UiCamera { get; private set; }

    public void Construct(ILocalizationService localizationService) => _localization = localizationService;

    public void SetUiCamera(Camera? camera)
    {
        UiCamera = camera;
        Dimmer?.SetUiCamera(camera);
    }

    /// <summary>Seeds the start sizes the strokes draw from (tests fix it).</summary>
    public void SetRandom(Random random) => _random = random;

    public void Show(ISwitcherBoosterData data, bool isTutorial, RectTransform buttonRect)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(buttonRect);
        GameObject.SetActive(true);
        BoosterImage?.TrySetKey(data.BoosterSprite);
        if (_localization != null)
        {
            Bind(BoosterDescription, _localization, data.LocalizedDescription);
            Bind(BoosterTitle, _localization, data.LocalizedTitle);
        }
        ShuffleButton?.GameObject.SetActive(data.BoosterType == BoosterType.Shuffle);
        BoosterBlurImage?.TrySetKey(data.BoosterBlurSprite);
        Dimmer.Show(isTutorial ? UiDimmerInputBlockMode.DimmedAreaDisallowCancelClicks : UiDimmerInputBlockMode.DimmedArea, true);
        Dimmer.AddUiElementCutout(buttonRect, true);
        AddEdgeEffects(buttonRect);
    }

    public void Hide()
    {
        Dimmer.Hide();
        GameObject.SetActive(false);
        foreach (var effect in _edgeEffects)
        {
            if (!effect.GameObject.IsDestroyed)
            {
                effect.GameObject.Destroy();
            }
        }
        _edgeEffects.Clear();
    }

    protected override void Awake()
    {
        _shuffleListener.Listen(ShuffleButton, RaiseShuffle);
        Dimmer.OnClick += RaiseCancel;
        // The strokes' sizes scale with each stroke's length, from the template's own start-size range.
        if (EdgeEffectTemplate != null)
        {
            var probe = GameObject.Instantiate(EdgeEffectTemplate, Transform);
            if (probe.GetComponent<ParticleSystem>() is { } particles)
            {
                _edgeEffectMinSizeRatio = particles.StartSize.Min * 2f;
                _edgeEffectMaxSizeRatio = particles.StartSize.Max * 2f;
            }
            probe.Destroy();
        }
    }

    protected override void OnDestroy()
    {
        _shuffleListener.Stop();
        if (Dimmer != null)
        {
            Dimmer.OnClick -= RaiseCancel;
        }
    }

    /// <summary>The template of the strokes: a line of gold sparks along x.</summary>
    public static GameObjectTemplate CreateEdgeEffectTemplate() => new("BoosterEdgeEffect", root =>
        root.AddComponent<ParticleSystem>(particles =>
        {
            particles.Shape = ParticleShape.Edge;
            particles.StartLifetime = new ParticleRange(0.35f, 0.7f);
            particles.StartSpeed = new ParticleRange(10f, 40f);
            particles.StartSize = new ParticleRange(0.06f, 0.14f);
            particles.RateOverTime = 40f;
            particles.StartColor = ParticleColor.Of(BrandPalette.GOLD);
            particles.SimulationSpace = ParticleSimulationSpace.World;
        }));

    private void AddEdgeEffects(RectTransform buttonRect)
    {
        buttonRect.GetWorldCorners(_corners);
        var bottomLeft = _corners[0];
        var topLeft = _corners[1];
        var topRight = _corners[2];
        var centre = (bottomLeft + topRight) * 0.5f;
        var radius = Vector3.Distance(bottomLeft, topLeft) / Sqrt3 * 0.9f;
        for (var i = 0; i < EDGE_COUNT; i++)
        {
            var a = (30f + 60f * i) * MathF.PI / 180f;
            var b = a + 60f * MathF.PI / 180f;
            var from = new Vector2(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a));
            var to = new Vector2(centre.X + radius * MathF.Cos(b), centre.Y + radius * MathF.Sin(b));
            AddEdgeEffect(from, to, centre.Z);
        }
    }

    private void AddEdgeEffect(Vector2 from, Vector2 to, float z)
    {
        if (EdgeEffectTemplate == null)
        {
            return;
        }
        var effect = GameObject.Instantiate(EdgeEffectTemplate, EffectsContainer ?? Transform);
        effect.Layer = LayerRegistry.UI;
        if (effect.GetComponent<ParticleSystem>() is not { } particles)
        {
            effect.Destroy();
            return;
        }
        _edgeEffects.Add(particles);
        var edge = to - from;
        var length = edge.Length();
        var direction = length > 0.00001f ? edge / length : Vector2.Zero;
        var middle = (from + to) * 0.5f;
        effect.Transform.Position = new Vector3(middle, z);
        effect.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));
        var halfLength = length * 0.5f;
        particles.Radius = halfLength;
        particles.StartSize = new ParticleRange(_edgeEffectMinSizeRatio * halfLength, _edgeEffectMaxSizeRatio * halfLength);
        particles.RandomSeed = _random.Next();
    }

    private void RaiseShuffle() => OnShuffleButtonClicked?.Invoke();

    private void RaiseCancel() => OnCancelButtonClicked?.Invoke();

    /// <summary>Shows the booster's text on the label in the player's language, and again in each one picked later.</summary>
    internal static void Bind(Label? label, ILocalizationService localization, LocalizedText text)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, localization, text);
        }
    }
}
