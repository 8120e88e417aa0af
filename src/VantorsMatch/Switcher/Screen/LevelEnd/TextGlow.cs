using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// The glow around a text: copies of it spread around and behind it in the glow's colour, as bright as
/// <see cref="GlowPower"/> (0 none, 1 full). It takes the font material's glow value by its shader name.
/// </summary>
public sealed class TextGlow : Component
{
    public static readonly int GlowPowerId = ShaderProperty.ToId("_GlowPower");

    private float _glowPower;

    /// <summary>The copies, drawn before the text.</summary>
    public List<Label> Halo { get; } = new();

    public Color GlowColor { get; set; } = Color.White;

    public float GlowPower
    {
        get => _glowPower;
        set
        {
            _glowPower = Math.Clamp(value, 0f, 1f);
            var alpha = (byte)(GlowColor.A * _glowPower);
            foreach (var copy in Halo)
            {
                copy.Color = new Color(GlowColor.R, GlowColor.G, GlowColor.B, alpha);
            }
        }
    }

    /// <summary>A material float of the text; only the glow's value means anything here.</summary>
    public void SetFloat(int propertyId, float value)
    {
        if (propertyId == GlowPowerId)
        {
            GlowPower = value;
        }
    }
}
