using Host.Materials;
using Host.Objects;
using Host.RenderPasses;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// Writes a shader's values through its renderer's property block every frame, so that each renderer keeps its own
/// values while they share one material; the kinds of controller differ only in the values they write.
/// </summary>
public abstract class PropertyBlockShaderController : Component
{
    private Renderer? _renderer;
    private MaterialPropertyBlock? _block;

    public int Number { get; set; } = 1;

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
        Write(_block);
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

    /// <summary>Sets this controller's values on the block, which holds the renderer's other values already.</summary>
    protected abstract void Write(MaterialPropertyBlock block);

    protected override void Start()
    {
        Initialize();
        UpdateDrawLine();
    }

    protected override void Update() => UpdateDrawLine();
}
