using Host.Drawing;
using Host.Materials;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Drives a line-mask shader through its renderer's property block, so that each renderer keeps its own values:
/// which sprite of the sheet it shows ("_SpriteNum" = <see cref="PropertyBlockShaderController.Number"/> - 1) and how
/// far its line is drawn.
/// </summary>
public sealed class LineMaskShaderController : PropertyBlockShaderController
{
    public static readonly int DrawProgressId = ShaderProperty.ToId("_DrawProgress");
    public static readonly int DrawIntensityId = ShaderProperty.ToId("_DrawIntensity");
    public static readonly int ShakeIntensityId = ShaderProperty.ToId("_ShakeIntensity");
    public static readonly int SpriteNumId = ShaderProperty.ToId("_SpriteNum");
    public static readonly int BgColorId = ShaderProperty.ToId("_BgColor");
    public static readonly int LineColorId = ShaderProperty.ToId("_LineColor");

    public float DrawProgress { get; set; }

    public float DrawIntensity { get; set; }

    public float ShakeIntensity { get; set; }

    public Color BgColor { get; set; } = new(255, 255, 255, 255);

    public Color LineColor { get; set; } = new(0, 0, 0, 255);

    protected override void Write(MaterialPropertyBlock block)
    {
        block.SetFloat(DrawProgressId, DrawProgress);
        block.SetFloat(DrawIntensityId, DrawIntensity);
        block.SetFloat(ShakeIntensityId, ShakeIntensity);
        block.SetFloat(SpriteNumId, Number - 1);
        block.SetColor(BgColorId, BgColor);
        block.SetColor(LineColorId, LineColor);
    }
}
