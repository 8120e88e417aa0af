using Host.Materials;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Drives a string-flop shader's "_StringFlopAmount" through its renderer's property block; its
/// <see cref="PropertyBlockShaderController.Number"/> is kept for the views that set it, the shader does not read it.
/// </summary>
public sealed class StringFlopShaderController : PropertyBlockShaderController
{
    public static readonly int StringFlopAmountId = ShaderProperty.ToId("_StringFlopAmount");

    public float StringFlopAmount { get; set; }

    protected override void Write(MaterialPropertyBlock block) => block.SetFloat(StringFlopAmountId, StringFlopAmount);
}
