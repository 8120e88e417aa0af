using Host.Drawing;
using Host.Materials;
using Host.Objects;
using Host.RenderPasses;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Drives a line-mask shader through its renderer's property block, so that each renderer keeps its own values:
/// which sprite of the sheet it shows ("_SpriteNum" = <see cref="Number"/> - 1) and how far its line is drawn.
/// </summary>
public sealed class LineMaskShaderController : Component
{
    public static readonly int DrawProgressId = ShaderProperty.ToId("_DrawProgress");
    public static readonly int DrawIntensityId = ShaderProperty.ToId("_DrawIntensity");
    public static readonly int ShakeIntensityId = ShaderProperty.ToId("_ShakeIntensity");
    public static readonly int SpriteNumId = ShaderProperty.ToId("_SpriteNum");
    public static readonly int BgColorId = ShaderProperty.ToId("_BgColor");
    public static readonly int LineColorId = ShaderProperty.ToId("_LineColor");

    private Renderer? _renderer;
    private MaterialPropertyBlock? _block;

    public int Number { get; set; } = 1;

    public float DrawProgress { get; set; }

    public float DrawIntensity { get; set; }

    public float ShakeIntensity { get; set; }

    public Color BgColor { get; set; } = new(255, 255, 255, 255);

    public Color LineColor { get; set; } = new(0, 0, 0, 255);

    public bool Initialized { get; private set; }

    public void Initialize()
    {
        Initialized = true;
        _renderer = GetComponent<Renderer>();
        _block = new MaterialPropertyBlock();
    }

    public void UpdateDrawLine()
    {
        if (_renderer == null || _block == null)
        {
            return;
        }
        _renderer.GetPropertyBlock(_block);
        _block.SetFloat(DrawProgressId, DrawProgress);
        _block.SetFloat(DrawIntensityId, DrawIntensity);
        _block.SetFloat(ShakeIntensityId, ShakeIntensity);
        _block.SetFloat(SpriteNumId, Number - 1);
        _block.SetColor(BgColorId, BgColor);
        _block.SetColor(LineColorId, LineColor);
        _renderer.SetPropertyBlock(_block);
    }

    public void ChangeNumber(int newNumber)
    {
        Number = newNumber;
        if (Initialized)
        {
            UpdateDrawLine();
        }
    }

    protected override void Start()
    {
        Initialize();
        UpdateDrawLine();
    }

    protected override void Update() => UpdateDrawLine();
}
