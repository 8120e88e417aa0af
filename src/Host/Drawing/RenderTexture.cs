using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// A texture that is drawn into: cameras can render into it, code can draw into it between
/// <see cref="BeginDrawing"/> and the end of the returned scope, and a raw image shows it in the UI. Its GPU side is
/// made when first used in a window and freed by <see cref="Release"/> (it can be made again) or by disposal.
/// Headless it has a size but no pixels. It has a depth buffer unless made without one (a target that only blits and
/// blurs needs none). One made in the screen's layout is stored as a window is (see <see cref="ScreenLayout"/>).
/// </summary>
public sealed class RenderTexture : Texture
{
    private RenderTexture2D _gpu;
    private GpuContext? _context;
    private static RenderTexture? _drawing;
    private int _width;
    private int _height;

    public RenderTexture(int width, int height, bool depth = true, bool screenLayout = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        _width = width;
        _height = height;
        HasDepth = depth || screenLayout;
        ScreenLayout = screenLayout;
    }

    public bool HasDepth { get; }

    /// <summary>
    /// Stored as a window is: rows from the top, channels blue first, depth with stencil. A software GL copies such an
    /// image into the screen (colour and depth, the way a kept layer starts a frame) as plain rows of memory, where
    /// any other render texture is turned over and reordered pixel by pixel through a shader. The pipeline draws into
    /// it upside down for that, and copies it the right way up; shown as a texture it needs no turning over.
    /// </summary>
    public bool ScreenLayout { get; }

    public override int Width => _width;

    public override int Height => _height;

    /// <summary>True while its GPU side exists in the current window.</summary>
    public bool IsCreated => _gpu.Id != 0 && _context != null && _context == GpuContext.Current && !_context.IsDisposed;

    internal override bool FlipY => !ScreenLayout;

    /// <summary>Makes the GPU side now (it is also made on first use); needs an open window.</summary>
    public void Create() => Ensure(GpuContext.Require());

    /// <summary>Frees the GPU side; the texture can be drawn into again later.</summary>
    public void Release()
    {
        if (_context != null)
        {
            ReleaseGpu(_context);
        }
    }

    /// <summary>
    /// Takes another size, its GPU side freed where the size differs (made again at the new one on first use), so
    /// that one object serves targets of many sizes one after another.
    /// </summary>
    internal void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == _width && height == _height)
        {
            return;
        }
        if (_drawing == this)
        {
            throw new InvalidOperationException("A render texture cannot change its size while it is drawn into.");
        }
        Release();
        _width = width;
        _height = height;
    }

    /// <summary>
    /// Makes this texture the target of drawing until the scope ends: <c>using (rt.BeginDrawing()) { rt.Clear(...); }</c>.
    /// Drawing into two render textures at once is not possible.
    /// </summary>
    public DrawingScope BeginDrawing()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (_drawing != null)
        {
            throw new InvalidOperationException("Another render texture is being drawn into.");
        }
        Ensure(GpuContext.Require());
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_gpu);
        _drawing = this;
        Revision++;
        return new DrawingScope(this);
    }

    /// <summary>Fills the whole texture with a colour; only while drawing into it.</summary>
    public void Clear(Color color)
    {
        if (_drawing != this)
        {
            throw new InvalidOperationException("Clear is only possible between BeginDrawing and the end of its scope.");
        }
        RenderPasses.Gl.Clear(color);
    }

    /// <summary>Fills the whole texture (colour and depth) with a colour now, outside any drawing; false without a window.</summary>
    public bool TryClear(Color color)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (GpuContext.Current is not { IsDisposed: false } || _drawing != null)
        {
            return false;
        }
        using (BeginDrawing())
        {
            Clear(color);
        }
        return true;
    }

    internal static bool IsDrawingAny => _drawing != null;

    /// <summary>
    /// Counts the times its pixels may have changed (made, drawn into, copied into), so that what shows it (a cached
    /// layer's picture) can tell a still image from a moving one.
    /// </summary>
    internal long Revision { get; private set; }

    /// <summary>Counts a write into its pixels made other than by drawing into it (a copy from another target).</summary>
    internal void MarkWritten() => Revision++;

    /// <summary>The render texture being drawn into, if any.</summary>
    internal static RenderTexture? DrawingTarget => _drawing;

    internal override ushort SamplerKind => SamplerKinds.Of(PixelFormat.UncompressedR8G8B8A8, TextureFilter.Bilinear, false, Width, Height);

    internal RenderTexture2D Target => _gpu;

    internal override uint Bind(GpuContext context)
    {
        Ensure(context);
        return _gpu.Texture.Id;
    }

    internal override void ReleaseGpu(GpuContext context)
    {
        if (_context != context || _gpu.Id == 0)
        {
            return;
        }
        Raylib.UnloadRenderTexture(_gpu);
        _gpu = default;
        _context = null;
        context.Untrack(this);
    }

    private void Ensure(GpuContext context)
    {
        if (_context == context && _gpu.Id != 0)
        {
            return;
        }
        _gpu = ScreenLayout ? LoadInScreenLayout(Width, Height) : HasDepth ? Raylib.LoadRenderTexture(Width, Height) : LoadWithoutDepth(Width, Height);
        Raylib.SetTextureFilter(_gpu.Texture, TextureFilter.Bilinear);
        // Blurs and other passes read past the edges: they see the edge, not the other side.
        Raylib.SetTextureWrap(_gpu.Texture, TextureWrap.Clamp);
        _context = context;
        context.Track(this);
        Revision++;
    }

    private static RenderTexture2D LoadWithoutDepth(int width, int height)
    {
        var target = default(RenderTexture2D);
        target.Id = Rlgl.LoadFramebuffer();
        if (target.Id == 0)
        {
            return target;
        }
        Rlgl.EnableFramebuffer(target.Id);
        uint color;
        unsafe
        {
            color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        AttachColor(ref target, color, width, height);
        return target;
    }

    // The colour texture joins the framebuffer, which is then complete and no longer bound.
    private static void AttachColor(ref RenderTexture2D target, uint color, int width, int height)
    {
        target.Texture = new Texture2D { Id = color, Width = width, Height = height, Format = PixelFormat.UncompressedR8G8B8A8, Mipmaps = 1 };
        Rlgl.FramebufferAttach(target.Id, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
    }

    // Where the GL's calls for it are missing, an ordinary target: drawn upside down and copied back, it shows the same.
    private static RenderTexture2D LoadInScreenLayout(int width, int height)
    {
        var target = default(RenderTexture2D);
        target.Id = Rlgl.LoadFramebuffer();
        if (target.Id == 0)
        {
            return target;
        }
        Rlgl.EnableFramebuffer(target.Id);
        var (color, depthStencil) = RenderPasses.Gl.AttachScreenLayout(width, height);
        Rlgl.DisableFramebuffer();
        if (color == 0)
        {
            Rlgl.UnloadFramebuffer(target.Id);
            return Raylib.LoadRenderTexture(width, height);
        }
        // Unloading finds the depth and stencil buffer as the framebuffer's depth and frees it with the framebuffer.
        target.Depth = new Texture2D { Id = depthStencil, Width = width, Height = height, Mipmaps = 1 };
        AttachColor(ref target, color, width, height);
        return target;
    }

    private void EndDrawing()
    {
        if (_drawing != this)
        {
            return;
        }
        _drawing = null;
        Raylib.EndTextureMode();
    }

    /// <summary>Ends drawing into the render texture when disposed.</summary>
    public readonly struct DrawingScope : IDisposable
    {
        private readonly RenderTexture _texture;

        internal DrawingScope(RenderTexture texture)
        {
            _texture = texture;
        }

        public void Dispose() => _texture?.EndDrawing();
    }
}
