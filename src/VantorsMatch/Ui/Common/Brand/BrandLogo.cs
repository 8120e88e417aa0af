using System.Numerics;
using Host.Drawing;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// The six tiles in a gentle arc. <see cref="Reveal"/> counts the tiles shown (0 to 6, fractions while one drops in
/// with a bounce), so the intro can build the logo up; the default shows them all.
/// </summary>
public sealed class BrandLogo : Graphic
{
    private float _reveal = TileArt.TILES.Length;

    public float Reveal
    {
        get => _reveal;
        set => Change(ref _reveal, Math.Clamp(value, 0f, TileArt.TILES.Length));
    }

    /// <summary>Whether the tiles bob gently (the menu's logo does).</summary>
    public bool Bobbing { get; set; }

    // The bob follows the clock, so the tiles are drawn anew on every frame they move.
    protected override void Update()
    {
        if (Bobbing)
        {
            SetVerticesDirty();
        }
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var rect = context.Rect;
        var count = TileArt.TILES.Length;
        var size = MathF.Min(rect.Width / (count + 0.6f), rect.Height * 0.7f);
        var step = rect.Width / (count + 0.6f);
        var middle = (count - 1) * 0.5f;
        var time = (float)Time.UnscaledTime;
        for (var i = 0; i < count; i++)
        {
            var shown = Math.Clamp(_reveal - i, 0f, 1f);
            if (shown <= 0f)
            {
                continue;
            }
            var fromMiddle = (i - middle) / middle;
            var arc = (1f - fromMiddle * fromMiddle) * rect.Height * 0.18f;
            var bob = Bobbing ? MathF.Sin(time * 2.2f + i * 0.9f) * size * 0.05f : 0f;
            var drop = (1f - EaseFunctions.Evaluate(Ease.OutBounce, shown)) * rect.Height * 0.9f;
            var center = new Vector2(rect.XMin + step * (i + 0.8f), rect.YMin + rect.Height * 0.42f + arc + bob + drop);
            TileArt.Draw(list, context.Matrix, center, size, i, context.Alpha * MathF.Min(1f, shown * 3f));
        }
    }
}
