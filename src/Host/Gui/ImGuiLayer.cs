using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using ImGuiNET;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Gui;

/// <summary>
/// ImGui on one loop, for developer overlays. Each frame it reads the raw input before the game does (as the input's
/// <see cref="IInputCapture"/>), runs the ImGui frame of its contents and keeps from the game the pointer and the keys
/// while ImGui wants them; it draws after the UI through the host's draw lists, one scissor and texture per command.
/// Nothing of ImGui is loaded until a loop asks for its layer, and a frame in which no content is visible costs one
/// check. ImGui keeps one current context per process, so the frames of loops on different threads take turns.
/// </summary>
public sealed unsafe class ImGuiLayer : IInputCapture, IFrameDrawer, IDisposable
{
    /// <summary>After the UI's canvases (1000): the overlay is on top of everything.</summary>
    public const int DRAW_ORDER = 2000;

    public const string FONT_FILE = "Fonts/DejaVuSans.ttf";

    public const float FONT_SIZE = 18f;

    private const int FONT_TEXTURE_ID = 1;

    private static readonly ConditionalWeakTable<MainLoop, ImGuiLayer> LAYERS = new();
    private static readonly object NativeTurn = new();

    private static readonly (Key Key, ImGuiKey ImKey)[] KeyMap =
    [
        (Key.Tab, ImGuiKey.Tab), (Key.Left, ImGuiKey.LeftArrow), (Key.Right, ImGuiKey.RightArrow), (Key.Up, ImGuiKey.UpArrow),
        (Key.Down, ImGuiKey.DownArrow), (Key.PageUp, ImGuiKey.PageUp), (Key.PageDown, ImGuiKey.PageDown), (Key.Home, ImGuiKey.Home),
        (Key.End, ImGuiKey.End), (Key.Insert, ImGuiKey.Insert), (Key.Delete, ImGuiKey.Delete), (Key.Backspace, ImGuiKey.Backspace),
        (Key.Space, ImGuiKey.Space), (Key.Enter, ImGuiKey.Enter), (Key.Escape, ImGuiKey.Escape), (Key.A, ImGuiKey.A),
        (Key.C, ImGuiKey.C), (Key.V, ImGuiKey.V), (Key.X, ImGuiKey.X), (Key.Y, ImGuiKey.Y), (Key.Z, ImGuiKey.Z),
        (Key.LeftControl, ImGuiKey.LeftCtrl), (Key.RightControl, ImGuiKey.RightCtrl), (Key.LeftShift, ImGuiKey.LeftShift),
        (Key.RightShift, ImGuiKey.RightShift), (Key.LeftAlt, ImGuiKey.LeftAlt), (Key.RightAlt, ImGuiKey.RightAlt),
    ];

    // The clipboard callbacks are native calls without a target: they find the layer whose frame runs.
    [ThreadStatic]
    private static ImGuiLayer? _framing;

    private readonly MainLoop _loop;
    private readonly Display _display;
    private readonly List<IImGuiContent> _contents = new();
    private readonly bool[] _keysDown = new bool[KeyMap.Length];
    private readonly DrawList _drawList = new();
    private readonly IntPtr _context;
    private readonly ImageTexture _fontTexture;
    private readonly Vector2 _whiteUv;
    private byte[] _frameBytes = new byte[64 * 1024];
    private byte[] _previousBytes = new byte[64 * 1024];
    private int _previousLength = -1;
    private IntPtr _clipboardCopy;
    private double _lastTime = -1;
    private bool _framed;
    private bool _disposed;

    private ImGuiLayer(MainLoop loop)
    {
        _loop = loop;
        _display = Display.Of(loop);
        Clipboard = Clipboard.Of(loop);
        lock (NativeTurn)
        {
            _context = ImGui.CreateContext();
            ImGui.SetCurrentContext(_context);
            var io = ImGui.GetIO();
            io.NativePtr->IniFilename = null;
            io.BackendFlags |= ImGuiBackendFlags.RendererHasVtxOffset;
            io.GetClipboardTextFn = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)&GetClipboardText;
            io.SetClipboardTextFn = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)&SetClipboardText;
            ImGui.StyleColorsDark();
            var style = ImGui.GetStyle();
            // Software GL pays for every triangle it sets up and every texel it filters: square corners and unfringed
            // fills give the open panel a fifth of the triangles rounded, smoothed ones do, and the axis-aligned
            // shapes that are left have no edge to smooth.
            style.WindowRounding = 0f;
            style.FrameRounding = 0f;
            style.ScrollbarRounding = 0f;
            style.GrabRounding = 0f;
            style.TabRounding = 0f;
            style.AntiAliasedFill = false;
            // Lines smooth by their own fringe, not by the atlas's baked line texels, so the atlas can be read
            // without filtering: glyphs land on whole pixels, texel for pixel.
            style.AntiAliasedLinesUseTex = false;
            style.ScrollbarSize = 18f;
            var font = Path.Combine(loop.Application.ShippedDataPath, FONT_FILE);
            if (File.Exists(font))
            {
                io.Fonts.AddFontFromFileTTF(font, FONT_SIZE);
            }
            else
            {
                loop.Log.Warning("ImGuiLayer: the font \"" + font + "\" is missing; the overlay uses ImGui's own.");
                io.Fonts.AddFontDefault();
            }
            io.Fonts.GetTexDataAsRGBA32(out byte* pixels, out int width, out int height, out _);
            _fontTexture = ImageTexture.FromPixels(width, height, new ReadOnlySpan<Color>(pixels, width * height), TextureFilter.Point);
            _whiteUv = io.Fonts.TexUvWhitePixel;
            io.Fonts.SetTexID(FONT_TEXTURE_ID);
            io.Fonts.ClearTexData();
        }
    }

    public Clipboard Clipboard { get; }

    // A headless loop next to an open window (tests) must neither draw into it nor take its typed characters.
    private bool OwnsWindow => _display.FollowsWindow && Raylib.IsWindowReady();

    public int DrawOrder => DRAW_ORDER;

    /// <summary>What ImGui kept from the game in the last frame.</summary>
    public InputCapture Captured { get; private set; }

    /// <summary>The triangles of the last frame, as they go to the GPU (built headless too).</summary>
    public DrawList DrawList => _drawList;

    /// <summary>Whether the layer of <paramref name="loop"/> was ever made (ImGui is loaded only then).</summary>
    public static bool IsLoadedIn(MainLoop loop) => LAYERS.TryGetValue(loop, out _);

    /// <summary>The layer of a loop, made (and hooked into its input and drawing) the first time it is asked for.</summary>
    public static ImGuiLayer Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return LAYERS.TryGetValue(loop, out var layer) ? layer : Attach(loop);
    }

    private static ImGuiLayer Attach(MainLoop loop)
    {
        var layer = new ImGuiLayer(loop);
        LAYERS.Add(loop, layer);
        InputSystem.Of(loop).Capture = layer;
        loop.AddDrawer(layer);
        loop.Quitting += layer.Dispose;
        return layer;
    }

    public void Add(IImGuiContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        if (!_contents.Contains(content))
        {
            _contents.Add(content);
        }
    }

    public void Remove(IImGuiContent content) => _contents.Remove(content);

    InputCapture IInputCapture.Capture(IInputSource source, IReadOnlyList<RawPointer> pointers, float wheel, double unscaledTime)
    {
        var delta = _lastTime < 0 ? 1.0 / 60.0 : unscaledTime - _lastTime;
        _lastTime = unscaledTime;
        _framed = false;
        Captured = InputCapture.None;
        if (_disposed || !AnyVisible())
        {
            return InputCapture.None;
        }
        lock (NativeTurn)
        {
            ImGui.SetCurrentContext(_context);
            _framing = this;
            try
            {
                Feed(source, pointers, wheel, (float)Math.Max(delta, 1e-4));
                ImGui.NewFrame();
                foreach (var content in _contents)
                {
                    if (content.IsVisible)
                    {
                        content.Layout(this);
                    }
                }
                ImGui.Render();
                BuildDrawList(ImGui.GetDrawData());
                _framed = true;
                var io = ImGui.GetIO();
                Captured = (io.WantCaptureMouse ? InputCapture.Pointer : InputCapture.None)
                    | (io.WantCaptureKeyboard || io.WantTextInput ? InputCapture.Keyboard : InputCapture.None);
            }
            finally
            {
                _framing = null;
            }
        }
        return Captured;
    }

    void IFrameDrawer.Draw(HostTime time)
    {
        if (!_framed || _drawList.CommandCount == 0 || !OwnsWindow)
        {
            return;
        }
        DrawListRenderer.Submit(_drawList, GpuContext.Require(_loop), flat: true);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _contents.Clear();
        _loop.RemoveDrawer(this);
        var input = InputSystem.Of(_loop);
        if (input.Capture == this)
        {
            input.Capture = null;
        }
        lock (NativeTurn)
        {
            ImGui.DestroyContext(_context);
        }
        if (_clipboardCopy != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(_clipboardCopy);
            _clipboardCopy = IntPtr.Zero;
        }
        _fontTexture.Dispose();
    }

    private bool AnyVisible()
    {
        foreach (var content in _contents)
        {
            if (content.IsVisible)
            {
                return true;
            }
        }
        return false;
    }

    private void Feed(IInputSource source, IReadOnlyList<RawPointer> pointers, float wheel, float delta)
    {
        var io = ImGui.GetIO();
        io.DisplaySize = new Vector2(_display.Width, _display.Height);
        io.DeltaTime = delta;
        // The mouse is finger 0; a screen point is y up, ImGui's y down.
        for (var i = 0; i < pointers.Count; i++)
        {
            var pointer = pointers[i];
            if (pointer.Id != 0)
            {
                continue;
            }
            io.AddMousePosEvent(pointer.Position.X, _display.Height - pointer.Position.Y);
            io.AddMouseButtonEvent(0, pointer.IsDown);
            break;
        }
        if (wheel != 0f)
        {
            io.AddMouseWheelEvent(0f, wheel);
        }
        for (var i = 0; i < KeyMap.Length; i++)
        {
            var down = source.IsKeyDown(KeyMap[i].Key);
            if (down != _keysDown[i])
            {
                _keysDown[i] = down;
                io.AddKeyEvent(KeyMap[i].ImKey, down);
            }
        }
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Ctrl, source.IsKeyDown(Key.LeftControl) || source.IsKeyDown(Key.RightControl));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Shift, source.IsKeyDown(Key.LeftShift) || source.IsKeyDown(Key.RightShift));
        io.AddKeyEvent(ImGuiKey.ImGuiMod_Alt, source.IsKeyDown(Key.LeftAlt) || source.IsKeyDown(Key.RightAlt));
        if (OwnsWindow)
        {
            for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            {
                io.AddInputCharacter((uint)c);
            }
        }
    }

    // A panel nobody touches gives the same triangles every frame: then the list stays as it is, and the renderer draws
    // it from what the GPU already holds instead of planning and uploading it again.
    private void BuildDrawList(ImDrawDataPtr data)
    {
        var length = CopyFrame(data);
        if (length == _previousLength && _frameBytes.AsSpan(0, length).SequenceEqual(_previousBytes.AsSpan(0, length)))
        {
            return;
        }
        (_frameBytes, _previousBytes) = (_previousBytes, _frameBytes);
        _previousLength = length;
        _drawList.Clear();
        var identity = Matrix4x4.Identity;
        var origin = data.DisplayPos;
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            var vertices = (ImDrawVert*)list.VtxBuffer.Data;
            var indices = (ushort*)list.IdxBuffer.Data;
            for (var c = 0; c < list.CmdBuffer.Size; c++)
            {
                var command = list.CmdBuffer[c];
                if (command.UserCallback != IntPtr.Zero || command.ElemCount == 0)
                {
                    continue;
                }
                var clip = command.ClipRect;
                var x0 = MathF.Max(clip.X - origin.X, 0f);
                var y0 = MathF.Max(clip.Y - origin.Y, 0f);
                var x1 = MathF.Min(clip.Z - origin.X, _display.Width);
                var y1 = MathF.Min(clip.W - origin.Y, _display.Height);
                if (x1 <= x0 || y1 <= y0)
                {
                    continue;
                }
                _drawList.Clip = new Rect(x0, y0, x1 - x0, y1 - y0);
                var texture = command.TextureId == FONT_TEXTURE_ID ? _fontTexture : null;
                var count = (int)command.ElemCount;
                var baseVertex = vertices + command.VtxOffset;
                var baseIndex = indices + command.IdxOffset;
                // Fills and frames read the atlas's white texel: runs of such triangles go without the atlas, so the
                // renderer draws them in plain colour without a texture read per pixel (the panel's background is
                // most of its pixels). The runs keep their order; the renderer only regroups runs that do not overlap.
                var start = 0;
                var solid = false;
                for (var e = 0; e < count; e += 3)
                {
                    var plain = texture != null && IsPlain(baseVertex, baseIndex + e);
                    if (e > 0 && plain != solid)
                    {
                        Put(baseVertex, baseIndex, start, e, solid ? null : texture, origin, in identity);
                        start = e;
                    }
                    solid = plain;
                }
                Put(baseVertex, baseIndex, start, count, solid ? null : texture, origin, in identity);
            }
        }
    }

    private bool IsPlain(ImDrawVert* vertices, ushort* triangle) =>
        vertices[triangle[0]].uv == _whiteUv && vertices[triangle[1]].uv == _whiteUv && vertices[triangle[2]].uv == _whiteUv;

    private void Put(ImDrawVert* vertices, ushort* indices, int from, int to, Texture? texture, Vector2 origin, in Matrix4x4 identity)
    {
        var first = _drawList.Reserve(texture, to - from);
        for (var e = from; e < to; e++)
        {
            ref var vertex = ref vertices[indices[e]];
            var packed = vertex.col;
            var color = new Color((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
            _drawList.Put(first + e - from, in identity, vertex.pos - origin, vertex.uv, color);
        }
    }

    /// <summary>The frame's vertices, indices and commands as bytes, for comparing one frame with the last.</summary>
    private int CopyFrame(ImDrawDataPtr data)
    {
        var length = 0;
        for (var n = 0; n < data.CmdListsCount; n++)
        {
            var list = data.CmdListsRange[n];
            Append(ref length, (byte*)list.VtxBuffer.Data, list.VtxBuffer.Size * sizeof(ImDrawVert));
            Append(ref length, (byte*)list.IdxBuffer.Data, list.IdxBuffer.Size * sizeof(ushort));
            Append(ref length, (byte*)list.CmdBuffer.Data, list.CmdBuffer.Size * sizeof(ImDrawCmd));
        }
        var origin = data.DisplayPos;
        Append(ref length, (byte*)&origin, sizeof(Vector2));
        return length;
    }

    private void Append(ref int length, byte* source, int count)
    {
        if (length + count > _frameBytes.Length)
        {
            Array.Resize(ref _frameBytes, Math.Max(length + count, _frameBytes.Length * 2));
        }
        new ReadOnlySpan<byte>(source, count).CopyTo(_frameBytes.AsSpan(length));
        length += count;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static IntPtr GetClipboardText(IntPtr userData)
    {
        var layer = _framing;
        if (layer == null)
        {
            return IntPtr.Zero;
        }
        if (layer._clipboardCopy != IntPtr.Zero)
        {
            Marshal.FreeHGlobal(layer._clipboardCopy);
        }
        var bytes = Encoding.UTF8.GetBytes(layer.Clipboard.Text + "\0");
        layer._clipboardCopy = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, layer._clipboardCopy, bytes.Length);
        return layer._clipboardCopy;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetClipboardText(IntPtr userData, IntPtr text)
    {
        if (_framing is { } layer)
        {
            layer.Clipboard.Text = Marshal.PtrToStringUTF8(text) ?? string.Empty;
        }
    }
}
