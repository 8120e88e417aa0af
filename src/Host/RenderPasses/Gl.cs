using System.Runtime.InteropServices;
using Host.Drawing;
using Raylib_cs;

namespace Host.RenderPasses;

/// <summary>
/// The few OpenGL calls that Raylib's own layer does not offer (a depth-only clear, the depth function, the driver's
/// strings), taken from the function pointers Raylib's loader keeps. Where a build of Raylib does not export them
/// the calls do nothing.
/// </summary>
internal static unsafe class Gl
{
    public const uint DEPTH_BUFFER_BIT = 0x00000100;
    public const uint COLOR_BUFFER_BIT = 0x00004000;
    public const uint STENCIL_BUFFER_BIT = 0x00000400;
    public const uint LEQUAL = 0x0203;
    public const uint ALWAYS = 0x0207;
    public const uint VENDOR = 0x1F00;
    public const uint RENDERER = 0x1F01;
    public const uint VERSION = 0x1F02;
    public const uint TRIANGLES = 0x0004;
    public const uint UNSIGNED_INT = 0x1405;
    public const uint NEAREST = 0x2600;
    public const uint DEPTH_TEST = 0x0B71;
    public const uint DEPTH_WRITEMASK = 0x0B72;
    private const uint TEXTURE_2D = 0x0DE1;
    private const uint RGBA = 0x1908;
    private const uint BGRA = 0x80E1;
    private const uint UNSIGNED_BYTE = 0x1401;
    private const uint FRAMEBUFFER = 0x8D40;
    private const uint RENDERBUFFER = 0x8D41;
    private const uint DEPTH_STENCIL_ATTACHMENT = 0x821A;
    private const uint DEPTH24_STENCIL8 = 0x88F0;
    private const uint CW = 0x0900;
    private const uint CCW = 0x0901;

    private static readonly Export IsEnabledCall = new("glad_glIsEnabled");
    private static readonly Export GetBooleanCall = new("glad_glGetBooleanv");
    private static readonly Export ClearCall = new("glad_glClear");
    private static readonly Export DepthFuncCall = new("glad_glDepthFunc");
    private static readonly Export DrawElementsCall = new("glad_glDrawElements");
    private static readonly Export DrawElementsInstancedCall = new("glad_glDrawElementsInstanced");
    private static readonly Export BlitFramebufferCall = new("glad_glBlitFramebuffer");
    private static readonly Export GetStringCall = new("glad_glGetString");
    private static readonly Export GenTexturesCall = new("glad_glGenTextures");
    private static readonly Export BindTextureCall = new("glad_glBindTexture");
    private static readonly Export TexImage2DCall = new("glad_glTexImage2D");
    private static readonly Export GenRenderbuffersCall = new("glad_glGenRenderbuffers");
    private static readonly Export BindRenderbufferCall = new("glad_glBindRenderbuffer");
    private static readonly Export RenderbufferStorageCall = new("glad_glRenderbufferStorage");
    private static readonly Export FramebufferRenderbufferCall = new("glad_glFramebufferRenderbuffer");
    private static readonly Export FrontFaceCall = new("glad_glFrontFace");
    private static readonly Export FlushCall = new("glad_glFlush");

    private static IntPtr _library;
    private static bool _looked;

    /// <summary>Whether depth testing and depth writes are on now (both false where the calls are not there).</summary>
    public static (bool Test, bool Write) DepthState()
    {
        var isEnabled = (delegate* unmanaged<uint, byte>)IsEnabledCall.Pointer;
        var getBoolean = (delegate* unmanaged<uint, byte*, void>)GetBooleanCall.Pointer;
        if (isEnabled == null || getBoolean == null)
        {
            return (false, false);
        }
        byte write = 0;
        getBoolean(DEPTH_WRITEMASK, &write);
        return (isEnabled(DEPTH_TEST) != 0, write != 0);
    }

    /// <summary>
    /// Clears only the depth of the bound target, with its stencil: nothing draws with a stencil, and a software GL
    /// clears a combined depth and stencil buffer whole far faster than it keeps the stencil bits of every pixel.
    /// </summary>
    public static void ClearDepth()
    {
        var clear = (delegate* unmanaged<uint, void>)ClearCall.Pointer;
        if (clear != null)
        {
            clear(DEPTH_BUFFER_BIT | STENCIL_BUFFER_BIT);
        }
    }

    /// <summary>Clears the bound target to the colour, with its depth and stencil (see <see cref="ClearDepth"/>).</summary>
    public static void Clear(Host.Drawing.Color color)
    {
        var clear = (delegate* unmanaged<uint, void>)ClearCall.Pointer;
        if (clear == null)
        {
            Raylib.ClearBackground(color.ToRaylib());
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        clear(COLOR_BUFFER_BIT | DEPTH_BUFFER_BIT | STENCIL_BUFFER_BIT);
    }

    public static void DepthFunc(uint function)
    {
        var depthFunc = (delegate* unmanaged<uint, void>)DepthFuncCall.Pointer;
        if (depthFunc != null)
        {
            depthFunc(function);
        }
    }

    /// <summary>Draws triangles from the bound vertex array's 32-bit index buffer, starting <paramref name="firstIndex"/> indices in.</summary>
    public static void DrawTriangles(int firstIndex, int indexCount)
    {
        var draw = (delegate* unmanaged<uint, int, uint, void*, void>)DrawElementsCall.Pointer;
        if (draw != null && indexCount > 0)
        {
            draw(TRIANGLES, indexCount, UNSIGNED_INT, (void*)(firstIndex * (long)sizeof(uint)));
        }
    }

    /// <summary>The same, <paramref name="instances"/> times (the instance attributes step once per instance).</summary>
    public static void DrawTrianglesInstanced(int firstIndex, int indexCount, int instances)
    {
        var draw = (delegate* unmanaged<uint, int, uint, void*, int, void>)DrawElementsInstancedCall.Pointer;
        if (draw != null && indexCount > 0 && instances > 0)
        {
            draw(TRIANGLES, indexCount, UNSIGNED_INT, (void*)(firstIndex * (long)sizeof(uint)), instances);
        }
    }

    /// <summary>Copies the colour of the bound read framebuffer into the bound draw framebuffer.</summary>
    public static void BlitColor(int width, int height) => Blit(width, height, COLOR_BUFFER_BIT, flipped: false);

    /// <summary>Copies colour and depth of the bound read framebuffer into the bound draw framebuffer (of one depth format).</summary>
    public static void BlitColorAndDepth(int width, int height) => Blit(width, height, COLOR_BUFFER_BIT | DEPTH_BUFFER_BIT, flipped: false);

    /// <summary>
    /// Copies colour, depth and stencil of the bound read framebuffer into the bound draw framebuffer upside down: an
    /// image stored as the screen is (see <see cref="AttachScreenLayout"/>) lands the right way up, and a software GL
    /// copying it into the screen, which it stores from the top, copies plain rows of memory.
    /// </summary>
    public static void BlitAllFlipped(int width, int height) =>
        Blit(width, height, COLOR_BUFFER_BIT | DEPTH_BUFFER_BIT | STENCIL_BUFFER_BIT, flipped: true);

    private static void Blit(int width, int height, uint mask, bool flipped)
    {
        var blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)BlitFramebufferCall.Pointer;
        if (blit != null)
        {
            blit(0, flipped ? height : 0, width, flipped ? 0 : height, 0, 0, width, height, mask, NEAREST);
        }
    }

    /// <summary>
    /// Gives the bound framebuffer a colour texture kept in the screen's channel order (blue first) and a combined
    /// depth and stencil buffer, the formats of a window's own: the texture's name, or 0 where the calls are missing.
    /// </summary>
    public static (uint Color, uint DepthStencil) AttachScreenLayout(int width, int height)
    {
        var genTextures = (delegate* unmanaged<int, uint*, void>)GenTexturesCall.Pointer;
        var bindTexture = (delegate* unmanaged<uint, uint, void>)BindTextureCall.Pointer;
        var texImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)TexImage2DCall.Pointer;
        var genRenderbuffers = (delegate* unmanaged<int, uint*, void>)GenRenderbuffersCall.Pointer;
        var bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)BindRenderbufferCall.Pointer;
        var storage = (delegate* unmanaged<uint, uint, int, int, void>)RenderbufferStorageCall.Pointer;
        var attach = (delegate* unmanaged<uint, uint, uint, uint, void>)FramebufferRenderbufferCall.Pointer;
        if (genTextures == null || bindTexture == null || texImage == null || genRenderbuffers == null || bindRenderbuffer == null || storage == null
            || attach == null)
        {
            return (0, 0);
        }
        uint color = 0;
        genTextures(1, &color);
        bindTexture(TEXTURE_2D, color);
        // An unsized format with blue-first data lets the GL choose storage in that order, which a sized one would not.
        texImage(TEXTURE_2D, 0, (int)RGBA, width, height, 0, BGRA, UNSIGNED_BYTE, null);
        bindTexture(TEXTURE_2D, 0);
        uint depthStencil = 0;
        genRenderbuffers(1, &depthStencil);
        bindRenderbuffer(RENDERBUFFER, depthStencil);
        storage(RENDERBUFFER, DEPTH24_STENCIL8, width, height);
        bindRenderbuffer(RENDERBUFFER, 0);
        attach(FRAMEBUFFER, DEPTH_STENCIL_ATTACHMENT, RENDERBUFFER, depthStencil);
        return (color, depthStencil);
    }

    /// <summary>
    /// Which winding faces the viewer: counter-clockwise (the GL's own) unless <paramref name="flipped"/>, for drawing
    /// upside down, where every triangle's winding on the target turns over.
    /// </summary>
    public static void FrontFace(bool flipped)
    {
        var frontFace = (delegate* unmanaged<uint, void>)FrontFaceCall.Pointer;
        if (frontFace != null)
        {
            frontFace(flipped ? CW : CCW);
        }
    }

    /// <summary>
    /// Hands what was drawn so far to the GL: a software GL's rasterising threads then fill it while this thread goes
    /// on recording the rest of the frame, where otherwise they would wait for all of it until the frame is shown.
    /// </summary>
    public static void Flush()
    {
        var flush = (delegate* unmanaged<void>)FlushCall.Pointer;
        if (flush != null)
        {
            Rlgl.DrawRenderBatchActive();
            flush();
        }
    }

    /// <summary>One of the driver's strings (<see cref="RENDERER"/>, <see cref="VERSION"/>, <see cref="VENDOR"/>); null without a context.</summary>
    public static string? GetString(uint name)
    {
        if (!GlThread.IsCurrent)
        {
            return null;
        }
        var getString = (delegate* unmanaged<uint, byte*>)GetStringCall.Pointer;
        if (getString == null)
        {
            return null;
        }
        var text = getString(name);
        return text == null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
    }

    private static IntPtr Slot(string pointerName)
    {
        if (!_looked)
        {
            _looked = true;
            NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out _library);
        }
        return _library != IntPtr.Zero && NativeLibrary.TryGetExport(_library, pointerName, out var slot) ? slot : IntPtr.Zero;
    }

    // The loader's slot for one function, looked up once: several of these are called for every draw. The pointer in
    // it is read at each call, since the loader fills the slots again for every new context.
    private sealed class Export(string pointerName)
    {
        private IntPtr _slot;
        private bool _found;

        public void* Pointer
        {
            get
            {
                if (!_found)
                {
                    _found = true;
                    _slot = Slot(pointerName);
                }
                return _slot == IntPtr.Zero ? null : *(void**)_slot;
            }
        }
    }
}
