/*
 * Bridges plain properties, which an animation or other code can change, to the shader properties
 * of one material. Update pushes the values whether or not they changed, so a value written
 * straight to the material lasts only until the next update.
 */
using Host.Materials;
using Host.Objects;

namespace VantorsMatch.Ui.Common.Rewards.Effects;

/// <summary>Copies the reward icon's five animated values into its material every frame.</summary>
public sealed class UiRewardIconShaderController : Component
{
    /// <summary>
    /// Names are resolved to ids once for the type, which spares a lookup by name on each frame.
    /// </summary>
    private static readonly int ShineRotation = ShaderProperty.ToId("_ShineRotation");
    private static readonly int ShineIntensity = ShaderProperty.ToId("_ShineIntensity");
    private static readonly int LightRotation = ShaderProperty.ToId("_LightRotation");
    private static readonly int LightIntensity = ShaderProperty.ToId("_LightIntensity");
    private static readonly int ExtraChromaticAberration = ShaderProperty.ToId("_ExtraChromaticAberration");

    public Material? IconMaterial { get; set; }

    public float ShineRotationVal { get; set; }

    public float ShineIntensityVal { get; set; }

    public float LightRotationVal { get; set; }

    public float LightIntensityVal { get; set; }

    public float ExtraChromaticAberrationVal { get; set; }

    protected override void Update()
    {
        // Without a material the values are kept and take effect on the first update after one is
        // assigned.
        if (IconMaterial == null)
        {
            return;
        }
        IconMaterial.SetFloat(ShineRotation, ShineRotationVal);
        IconMaterial.SetFloat(ShineIntensity, ShineIntensityVal);
        IconMaterial.SetFloat(LightRotation, LightRotationVal);
        IconMaterial.SetFloat(LightIntensity, LightIntensityVal);
        IconMaterial.SetFloat(ExtraChromaticAberration, ExtraChromaticAberrationVal);
    }
}
