using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// The full-screen backdrop: night plum above, glowing into ember below, a soft amber glow and a few twinkling sparks.
/// The sky and its glow are painted once into a texture, so the whole screen is covered once a frame rather than
/// under a stack of see-through rings; it is painted again when the backdrop's proportions or the glow move.
/// </summary>
public sealed class WarmBackdrop : Graphic
{
    // The sky is all smooth gradients: painted at a fraction of the screen's resolution, it stretches without a seam.
    private const int SKY_WIDTH = 180;
    private const int GLOW_RINGS = 18;
    private const float GLOW_OUTER_RADIUS = 0.64f;
    private const float GLOW_RING_STEP = 0.5f / GLOW_RINGS;

    // Fixed spots (fractions of the screen) so that every screen shows the same sky.
    private static readonly Vector3[] SPARKS =
    [
        new(0.12f, 0.88f, 0.0f), new(0.31f, 0.93f, 1.3f), new(0.78f, 0.9f, 2.1f), new(0.9f, 0.78f, 0.7f),
        new(0.07f, 0.64f, 2.8f), new(0.94f, 0.55f, 1.9f), new(0.2f, 0.45f, 0.4f), new(0.84f, 0.36f, 3.3f),
        new(0.55f, 0.97f, 2.5f), new(0.66f, 0.72f, 1.1f), new(0.4f, 0.8f, 3.9f), new(0.15f, 0.2f, 1.6f),
    ];

    // Each ring of the glow lays amber at this alpha over what is below it.
    private static readonly float RingAlpha = BrandPalette.WithAlpha(BrandPalette.AMBER, 0.022f).A / 255f;

    private float _glowHeight = 0.62f;
    private ImageTexture? _sky;
    private int _skyHeight;
    private float _skyGlowHeight;

    /// <summary>Where the glow sits, as a fraction of the height from the bottom.</summary>
    public float GlowHeight
    {
        get => _glowHeight;
        set => Change(ref _glowHeight, value);
    }

    // The sparks twinkle with the clock.
    protected override void Update() => SetVerticesDirty();

    protected override void OnDestroying()
    {
        _sky?.Dispose();
        _sky = null;
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var rect = context.Rect;
        var matrix = context.Matrix;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        list.AddQuad(in matrix, rect.Min, rect.Max, Faded(context, Color.White), Sky(rect.Width / rect.Height));

        var time = (float)Time.UnscaledTime;
        var size = rect.Width * 0.012f;
        foreach (var spark in SPARKS)
        {
            var twinkle = 0.35f + 0.65f * (0.5f + 0.5f * MathF.Sin(time * 1.7f + spark.Z));
            var center = new Vector2(rect.XMin + spark.X * rect.Width, rect.YMin + spark.Y * rect.Height);
            list.AddStar(in matrix, center, size * (1f + twinkle), size * 0.3f, 4, 90f,
                Faded(context, BrandPalette.WithAlpha(BrandPalette.CREAM, twinkle * 0.7f)));
        }
    }

    // The graphic's own alpha fades the whole backdrop (a background fading out), as the groups' alpha does.
    private Color Faded(in UiDrawContext context, Color color) => context.Fade(Color.A == 255 ? color : BrandPalette.WithAlpha(color, Color.A / 255f));

    /// <summary>The sky for a backdrop of the given width over height, painted when it is first needed or its shape changed.</summary>
    private ImageTexture Sky(float aspect)
    {
        var height = Math.Max(2, (int)MathF.Round(SKY_WIDTH / aspect));
        if (_sky != null && _skyHeight == height && _skyGlowHeight == _glowHeight)
        {
            return _sky;
        }
        var pixels = new Color[SKY_WIDTH * height];
        for (var y = 0; y < height; y++)
        {
            // Rows run down from the top; the gradient is measured up from the bottom.
            var t = 1f - (y + 0.5f) / height;
            var sky = t < 0.5f
                ? BrandPalette.Lerp(BrandPalette.EMBER, BrandPalette.WINE, t * 2f)
                : BrandPalette.Lerp(BrandPalette.WINE, BrandPalette.NIGHT, (t - 0.5f) * 2f);
            // Distances in widths of the backdrop, as the glow's rings are sized.
            var dy = (t - _glowHeight) * height / SKY_WIDTH;
            for (var x = 0; x < SKY_WIDTH; x++)
            {
                var dx = (x + 0.5f) / SKY_WIDTH - 0.5f;
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                var rings = Math.Clamp((GLOW_OUTER_RADIUS - distance) / GLOW_RING_STEP + 0.5f, 0f, GLOW_RINGS);
                pixels[y * SKY_WIDTH + x] = BrandPalette.Lerp(BrandPalette.AMBER, sky, MathF.Pow(1f - RingAlpha, rings));
            }
        }
        _sky?.Dispose();
        _sky = ImageTexture.FromPixels(SKY_WIDTH, height, pixels);
        _skyHeight = height;
        _skyGlowHeight = _glowHeight;
        return _sky;
    }
}
