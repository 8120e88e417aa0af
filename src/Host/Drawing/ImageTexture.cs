using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace Host.Drawing;

/// <summary>
/// A texture made from a CPU image (drawn by code with Raylib's image functions); it owns the image. One given a way
/// to make its image again (a large atlas) keeps its pixels on the GPU alone once uploaded, and makes the image anew
/// only when another graphics context asks for it: reading pixels back from a context that is closing, or from
/// another one, is not something every driver does right.
/// </summary>
public sealed class ImageTexture : Texture
{
    private RaylibImage _image;
    private readonly bool _mipmaps;
    private readonly TextureFilter _filter;
    private readonly Func<RaylibImage>? _remake;
    private readonly bool _gpuOnly;
    private int _width;
    private int _height;
    private PixelFormat _format;
    private Texture2D _gpu;
    private GpuContext? _context;

    /// <summary>Takes ownership of <paramref name="image"/>; it is unloaded when the texture is disposed.</summary>
    /// <param name="remake">
    /// Makes the same image again: given, the CPU image is let go once uploaded, and made anew for the next upload.
    /// </param>
    public ImageTexture(RaylibImage image, TextureFilter filter = TextureFilter.Bilinear, bool mipmaps = false, Func<RaylibImage>? remake = null)
    {
        if (image.Width <= 0 || image.Height <= 0)
        {
            throw new ArgumentException("The image is empty.", nameof(image));
        }
        _image = image;
        _filter = filter;
        _mipmaps = mipmaps;
        _remake = remake;
        _width = image.Width;
        _height = image.Height;
        _format = image.Format;
    }

    // Held on the GPU alone: the CPU image is let go once uploaded, and a blank one of its size stands in should the
    // context go (a holder that shows it checks IsOn first).
    private ImageTexture(RaylibImage image, bool gpuOnly)
        : this(image) => _gpuOnly = gpuOnly;

    public override int Width => _width;

    public override int Height => _height;

    /// <summary>Whether the CPU image is held now (one that lets it go has none while it is uploaded).</summary>
    public unsafe bool HasImage => _image.Data != null;

    /// <summary>A texture of one colour, the size given.</summary>
    public static ImageTexture Solid(int width, int height, Color color) => new(Raylib.GenImageColor(width, height, color.ToRaylib()));

    /// <summary>A texture of the pixels given, row by row from the top (<paramref name="pixels"/> holds width times height of them), filtered bilinearly unless told otherwise.</summary>
    public static unsafe ImageTexture FromPixels(int width, int height, ReadOnlySpan<Color> pixels, TextureFilter filter = TextureFilter.Bilinear)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"{pixels.Length} pixels do not make a {width} x {height} image.", nameof(pixels));
        }
        var image = Raylib.GenImageColor(width, height, Color.Blank.ToRaylib());
        // A new image of one colour holds its pixels as 8-bit RGBA, laid out as the host's colour is.
        pixels.CopyTo(new Span<Color>(image.Data, width * height));
        return new ImageTexture(image, filter);
    }

    /// <summary>A texture drawn by code: a transparent image of the size given, handed to <paramref name="paint"/>.</summary>
    public static ImageTexture Paint(int width, int height, PaintImage paint, TextureFilter filter = TextureFilter.Bilinear)
    {
        var image = Raylib.GenImageColor(width, height, Color.Blank.ToRaylib());
        try
        {
            paint(ref image);
        }
        catch
        {
            Raylib.UnloadImage(image);
            throw;
        }
        return new ImageTexture(image, filter);
    }

    /// <summary>The colour of one pixel of the CPU image (row 0 at the top).</summary>
    public Color GetPixel(int x, int y) =>
        HasImage ? Raylib.GetImageColor(_image, x, y).FromRaylib() : throw new InvalidOperationException("The texture has let its CPU image go.");

    /// <summary>
    /// A picture kept only as the GPU's copy, uploaded now where a window is open; <see cref="Replace"/> gives it
    /// another picture in the same object.
    /// </summary>
    internal static ImageTexture OnGpu(RaylibImage image)
    {
        var texture = new ImageTexture(image, gpuOnly: true);
        texture.Upload();
        return texture;
    }

    /// <summary>
    /// Shows <paramref name="image"/> (of any size, taken over as the constructor does) in place of its picture: the old
    /// GPU copy is let go and the new one made now where a window is open. Nothing is allocated for it here.
    /// </summary>
    internal void Replace(RaylibImage image)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (image.Width <= 0 || image.Height <= 0)
        {
            throw new ArgumentException("The image is empty.", nameof(image));
        }
        if (_context != null)
        {
            ReleaseGpu(_context);
        }
        DisposeCpu();
        _image = image;
        _width = image.Width;
        _height = image.Height;
        _format = image.Format;
        Upload();
    }

    /// <summary>Whether the picture is on the GPU of that context.</summary>
    internal bool IsOn(GpuContext context) => _context == context && _gpu.Id != 0;

    internal override ushort SamplerKind => SamplerKinds.Of(_format, _filter, _mipmaps, Width, Height);

    /// <summary>
    /// Puts the picture on the GPU now, while a window is open (nothing without one), so that the frame that first
    /// draws it, perhaps a still one, neither uploads it nor makes anything.
    /// </summary>
    public void Upload()
    {
        if (!IsDisposed && GpuContext.Current is { IsDisposed: false } context)
        {
            Bind(context);
        }
    }

    internal override uint Bind(GpuContext context)
    {
        if (_context == context && _gpu.Id != 0)
        {
            return _gpu.Id;
        }
        if (!HasImage)
        {
            _image = _gpuOnly ? Raylib.GenImageColor(_width, _height, Raylib_cs.Color.Blank) : _remake!();
        }
        _gpu = Raylib.LoadTextureFromImage(_image);
        if (_mipmaps)
        {
            Raylib.GenTextureMipmaps(ref _gpu);
        }
        Raylib.SetTextureFilter(_gpu, _filter);
        // Edges are held rather than wrapped round, so that a filtered edge does not take in the opposite side.
        Raylib.SetTextureWrap(_gpu, TextureWrap.Clamp);
        _context = context;
        context.Track(this);
        if ((_remake != null || _gpuOnly) && _gpu.Id != 0)
        {
            Raylib.UnloadImage(_image);
            _image = default;
        }
        return _gpu.Id;
    }

    internal override void ReleaseGpu(GpuContext context)
    {
        if (_context != context || _gpu.Id == 0)
        {
            return;
        }
        Raylib.UnloadTexture(_gpu);
        _gpu = default;
        _context = null;
        context.Untrack(this);
    }

    protected override void DisposeCpu()
    {
        Raylib.UnloadImage(_image);
        _image = default;
    }
}
