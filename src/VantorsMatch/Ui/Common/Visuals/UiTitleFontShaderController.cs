/*
 * Packs the offset, scale, intensity and skew of two shine bands into three vectors and writes
 * them to the font material on every update. Whatever changes the public fields therefore needs no
 * further call for the change to reach the shader.
 */
using System.Numerics;
using Host.Materials;
using Host.Objects;

namespace VantorsMatch.Ui.Common.Visuals;

/// <summary>Feeds the two shine bands of the title font's material from its fields, which an animation may drive.</summary>
public sealed class UiTitleFontShaderController : Component
{
    public const string SHINE1_SETTINGS = "_Shine1Settings";
    public const string SHINE2_SETTINGS = "_Shine2Settings";
    public const string SHINE_SETTINGS = "_ShineSettings";

    /// <summary>
    /// The property names are resolved to ids once for the class, which spares a lookup by name in
    /// each update.
    /// </summary>
    private static readonly int Shine1SettingsId = ShaderProperty.ToId(SHINE1_SETTINGS);
    private static readonly int Shine2SettingsId = ShaderProperty.ToId(SHINE2_SETTINGS);
    private static readonly int ShineSettingsId = ShaderProperty.ToId(SHINE_SETTINGS);

    public Material? FontMaterial { get; set; }

    public Vector2 Shine1Offset { get; set; }

    public Vector2 Shine1Scale { get; set; } = Vector2.One;

    public float Shine1Intensity { get; set; } = 1f;

    public float Shine1Skew { get; set; }

    public Vector2 Shine2Offset { get; set; }

    public Vector2 Shine2Scale { get; set; } = Vector2.One;

    public float Shine2Intensity { get; set; } = 1f;

    public float Shine2Skew { get; set; }

    public Vector4 Shine1SettingsVal { get; private set; }

    public Vector4 Shine2SettingsVal { get; private set; }

    public Vector4 ShineSettingsVal { get; private set; }

    protected override void Update()
    {
        // Offset goes in X and Y, scale in Z and W; the shader has to read them in this order.
        Shine1SettingsVal = new Vector4(Shine1Offset.X, Shine1Offset.Y, Shine1Scale.X, Shine1Scale.Y);
        Shine2SettingsVal = new Vector4(Shine2Offset.X, Shine2Offset.Y, Shine2Scale.X, Shine2Scale.Y);
        // Both bands share this vector, band 1 in X and Y and band 2 in Z and W. The defaults give
        // (1, 0, 1, 0).
        ShineSettingsVal = new Vector4(Shine1Intensity, Shine1Skew, Shine2Intensity, Shine2Skew);
        // The packed values above are refreshed even when there is no material to receive them.
        if (FontMaterial == null)
        {
            return;
        }
        FontMaterial.SetVector(Shine1SettingsId, Shine1SettingsVal);
        FontMaterial.SetVector(Shine2SettingsId, Shine2SettingsVal);
        FontMaterial.SetVector(ShineSettingsId, ShineSettingsVal);
    }
}
