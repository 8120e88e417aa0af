using Host.Materials;
using Host.Objects;
using Host.RenderPasses;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Drives a string-flop shader's "_StringFlopAmount" through its renderer's property block.</summary>
public sealed class StringFlopShaderController : Component
{
    public static readonly int StringFlopAmountId = ShaderProperty.ToId("_StringFlopAmount");

    private Renderer? _renderer;
    private MaterialPropertyBlock? _block;

    /// <summary>Kept for the views that set it; the shader does not read it.</summary>
    public int Number { get; set; } = 1;

    public float StringFlopAmount { get; set; }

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
        _block.SetFloat(StringFlopAmountId, StringFlopAmount);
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
