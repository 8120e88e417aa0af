using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Host.Drawing;

/// <summary>
/// Hands <see cref="DrawList"/>s to the GPU of one window, under whatever matrices are set: a list is planned into as
/// few draw calls as its textures, clips and blends allow (see <see cref="DrawBatchPlanner"/>), goes into a vertex
/// buffer in one upload and is drawn as triangles. A list handed over again unchanged, under the same matrices, is
/// drawn from what the GPU already holds, without planning or uploading. The shader is as plain as Raylib's own (a
/// texel times the vertex colour), which software GL draws on its fast path; plain colour is drawn without blending
/// where it is opaque and premultiplied where it is not, which software GL does for less than blending by alpha (a
/// dialog's dimmer and panels cover the screen about twice over). Made with the window's context and freed with it.
/// </summary>
internal sealed unsafe class DrawListRenderer : IDisposable
{
    // Each list fills its buffers in turn, so that it never writes into one the GPU may still be reading from.
    private const int BUFFER_RING = 3;
    private const int GL_UNSIGNED_BYTE = 0x1401;
    private const int GL_FLOAT = 0x1406;
    private const int GL_ZERO = 0;
    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_FUNC_ADD = 0x8006;
    private const int POSITION = 0;
    private const int TEXCOORD = 1;
    private const int COLOR = 2;
    private const float FLAT_DEPTH = -1f + 1f / 20000f;

    private const string VERTEX_SHADER = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec4 vertexColor;
        uniform mat4 mvp;
        // x: 1 to draw every vertex at the depth y (flat 2D drawing), 0 to keep its own z.
        uniform vec2 flatDepth;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, mix(vertexPosition.z, flatDepth.y, flatDepth.x), 1.0);
        }
        """;

    private const string FRAGMENT_SHADER = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    // What the textured shader gives for the default white texture, without the read: a software GL pays for a texture
    // read on every pixel, and the dimmer, panels and shapes draw large areas of plain colour.
    private const string SOLID_FRAGMENT_SHADER = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly List<Uploaded> _uploads = new();
    private readonly DrawBatchPlanner _planner = new();
    private uint[] _textureIds = new uint[64];
    private Program _textured;
    private Program _solid;
    private uint _bound;
    private bool _ready;
    private bool _disposed;

    private DrawListRenderer()
    {
    }

    /// <summary>Draw calls issued so far in this context.</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Whether lists go through the vertex buffers (false: the shader could not be made, and Raylib's batcher draws them).</summary>
    public bool IsBuffered => _ready;

    /// <summary>Makes the shader and buffers in the current window; needs its GL context.</summary>
    public static DrawListRenderer Create(Action<string>? warn)
    {
        var renderer = new DrawListRenderer();
        renderer.Load(warn);
        return renderer;
    }

    /// <param name="flat">2D drawing under Raylib's screen matrices: positions go in without their z.</param>
    public static void Submit(DrawList list, GpuContext context, bool flat) => context.Renderer.Draw(list, context, flat);

    public void Draw(DrawList list, GpuContext context, bool flat)
    {
        if (list.CommandCount == 0 || _disposed)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (!_ready)
        {
            SubmitThroughBatcher(list, context, flat);
            return;
        }
        // Every texture is made resident before any of this renderer's GL state is set: uploading binds textures too.
        ResolveTextures(list, context);
        var white = Rlgl.GetTextureIdDefault();
        // Raylib's matrices come as Matrix4x4 whose M(row, column) is its element (row, column) for column vectors, so
        // the product that applies the transform first, as its batcher does, is written the other way round.
        var mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview() * Rlgl.GetMatrixTransform();
        var upload = UploadedFor(list);
        if (!upload.Holds(list, _textureIds, flat, in mvp))
        {
            _planner.Plan(list, _textureIds.AsSpan(0, list.CommandCount), flat ? null : Matrix4x4.Transpose(mvp), white);
            upload.Take(list, _planner, _textureIds, flat, in mvp);
        }
        var buffers = upload.Current;
        // Flat drawing sits where Raylib's batcher puts its first 2D call: just inside the far end of the depth range,
        // so that what a camera drew with depth stays in front of a canvas it draws.
        var flatDepth = flat ? new Vector2(1f, FLAT_DEPTH) : Vector2.Zero;
        var commands = list.Commands;
        Rect? activeClip = null;
        var activeBlend = DrawBlend.Alpha;
        SetBlend(activeBlend);
        // The caller's depth state and target are part of every pipeline drawn here: noted once for the list.
        var (depthTest, depthWrite) = RenderPasses.Gl.DepthState();
        var target = PipelineLedger.CurrentTarget;
        var pipelines = context.Pipelines;
        _solid.SetUniforms(in mvp, flatDepth);
        _textured.SetUniforms(in mvp, flatDepth);
        Bind(buffers, _textured.Id);
        Rlgl.DisableBackfaceCulling();
        try
        {
            foreach (var batch in upload.Batches)
            {
                ref readonly var command = ref commands[batch.Command];
                // Raylib flushes its own batcher on these changes, which leaves no program or vertex array bound.
                var rebind = Change(in command, batch.Blend, ref activeClip, ref activeBlend);
                if (command.Custom != null)
                {
                    command.Custom.Draw(context);
                    // It leaves the GL as it likes: this renderer's state goes back on before its next call.
                    Rlgl.DisableBackfaceCulling();
                    SetBlend(activeBlend);
                    Bind(buffers, _bound);
                    continue;
                }
                var program = _textureIds[batch.Command] == white ? _solid.Id : _textured.Id;
                if (rebind || program != _bound)
                {
                    Bind(buffers, program);
                }
                Rlgl.EnableTexture(_textureIds[batch.Command]);
                var textured = program == _textured.Id;
                pipelines.Note(PipelineKey.ForList(textured, activeBlend, depthTest, depthWrite, target, command.Texture?.SamplerKind ?? SamplerKinds.DEFAULT));
                Rlgl.DrawVertexArray(batch.FirstVertex, batch.VertexCount);
                DrawCalls++;
            }
        }
        finally
        {
            Rlgl.DisableTexture();
            Rlgl.DisableVertexArray();
            Rlgl.DisableShader();
            if (activeClip != null)
            {
                Raylib.EndScissorMode();
            }
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableColorBlend();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// Draws one see-through quad in every blend, with the default texture and each of <paramref name="textures"/>,
    /// into a small render texture and onto the target, and shows that render texture too: a GL that compiles its
    /// pipelines on first use (software GL does, for each blend and kind of texture) does it now, in the first
    /// frame, rather than on the frame a dialog or a cached title first appears.
    /// </summary>
    public void Prime(GpuContext context, params Texture?[] textures)
    {
        if (!_ready || _disposed)
        {
            return;
        }
        var list = new DrawList(64);
        using var target = new RenderTexture(4, 4);
        var identity = Matrix4x4.Identity;
        var clear = new Color(0, 0, 0, 0);
        foreach (var blend in Enum.GetValues<DrawBlend>())
        {
            list.Blend = blend;
            list.AddQuad(in identity, Vector2.Zero, Vector2.One, clear);
            foreach (var texture in textures)
            {
                list.AddQuad(in identity, Vector2.Zero, Vector2.One, clear, texture);
            }
        }
        using (target.BeginDrawing())
        {
            Draw(list, context, flat: true);
        }
        list.Blend = DrawBlend.Premultiplied;
        list.AddQuad(in identity, Vector2.Zero, Vector2.One, clear, target);
        Draw(list, context, flat: true);
    }

    /// <summary>Frees the shader and buffers; called while the window is still open.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        if (!_ready)
        {
            return;
        }
        foreach (var upload in _uploads)
        {
            upload.Unload();
        }
        _uploads.Clear();
        Rlgl.UnloadShaderProgram(_textured.Id);
        Rlgl.UnloadShaderProgram(_solid.Id);
        _ready = false;
    }

    private void Load(Action<string>? warn)
    {
        if (Unsafe.SizeOf<DrawVertex>() != 24)
        {
            warn?.Invoke("DrawListRenderer: the vertex layout is not the one the shader reads; lists go through Raylib's batcher.");
            return;
        }
        if (Program.Load(FRAGMENT_SHADER) is not { } textured)
        {
            warn?.Invoke("DrawListRenderer: the drawing shader could not be made; lists go through Raylib's batcher.");
            return;
        }
        if (Program.Load(SOLID_FRAGMENT_SHADER) is not { } solid)
        {
            Rlgl.UnloadShaderProgram(textured.Id);
            warn?.Invoke("DrawListRenderer: the drawing shader could not be made; lists go through Raylib's batcher.");
            return;
        }
        _textured = textured;
        _solid = solid;
        _ready = true;
    }

    private void Bind(Buffers buffers, uint program)
    {
        _bound = program;
        Rlgl.EnableShader(program);
        Rlgl.EnableVertexArray(buffers.Vao);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>A drawing program of the shared vertex shader and the locations of its two uniforms.</summary>
    private readonly record struct Program(uint Id, int MvpLocation, int FlatDepthLocation)
    {
        public static Program? Load(string fragment)
        {
            var shader = Raylib.LoadShaderFromMemory(VERTEX_SHADER, fragment);
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            {
                return null;
            }
            var program = new Program(shader.Id, Raylib.GetShaderLocation(shader, "mvp"), Raylib.GetShaderLocation(shader, "flatDepth"));
            // The program is kept and freed by its id; the table of default locations Raylib made for it is not used.
            Raylib.MemFree(shader.Locs);
            return program;
        }

        // Uniforms go to the program in use, so each is set with its own program bound.
        public void SetUniforms(in Matrix4x4 mvp, Vector2 flatDepth)
        {
            Rlgl.EnableShader(Id);
            Rlgl.SetUniformMatrix(MvpLocation, mvp);
            Rlgl.SetUniform(FlatDepthLocation, &flatDepth, (int)ShaderUniformDataType.Vec2, 1);
        }
    }

    private void ResolveTextures(DrawList list, GpuContext context)
    {
        var commands = list.Commands;
        if (_textureIds.Length < commands.Length)
        {
            Array.Resize(ref _textureIds, Math.Max(commands.Length, _textureIds.Length * 2));
        }
        var white = Rlgl.GetTextureIdDefault();
        for (var i = 0; i < commands.Length; i++)
        {
            _textureIds[i] = commands[i].Texture is { IsDisposed: false } texture ? texture.Bind(context) : white;
        }
    }

    /// <summary>What the GPU holds for <paramref name="list"/>, made the first time the list is drawn; lists gone since are freed.</summary>
    private Uploaded UploadedFor(DrawList list)
    {
        Uploaded? found = null;
        for (var i = _uploads.Count - 1; i >= 0; i--)
        {
            var upload = _uploads[i];
            if (!upload.Owner.TryGetTarget(out var owner))
            {
                upload.Unload();
                _uploads.RemoveAt(i);
            }
            else if (owner == list)
            {
                found = upload;
            }
        }
        if (found == null)
        {
            found = new Uploaded(list);
            _uploads.Add(found);
        }
        return found;
    }

    // The colour's coverage is added to the target's alpha the way it blends over it, so a render texture drawn into
    // keeps a true alpha and can itself be drawn over something else.
    private static void SetBlend(DrawBlend blend)
    {
        if (blend == DrawBlend.Opaque)
        {
            // What Raylib's batch holds was drawn over what is below; it goes first.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            return;
        }
        switch (blend)
        {
            case DrawBlend.Premultiplied:
                Rlgl.SetBlendFactorsSeparate(GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
                break;
            case DrawBlend.Additive:
                Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE, GL_ZERO, GL_ONE, GL_FUNC_ADD, GL_FUNC_ADD);
                break;
            default:
                Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
                break;
        }
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.EnableColorBlend();
    }

    /// <summary>Sets the clip of <paramref name="command"/> and <paramref name="blend"/> where they differ from the active ones; true when it set any.</summary>
    private static bool Change(in DrawCommand command, DrawBlend blend, ref Rect? activeClip, ref DrawBlend activeBlend)
    {
        var changed = false;
        if (command.Clip != activeClip)
        {
            // Raylib's scissor calls flush its batcher first, so what it holds is drawn under the old clip.
            if (activeClip != null)
            {
                Raylib.EndScissorMode();
            }
            activeClip = command.Clip;
            if (activeClip is { } clip)
            {
                Scissor(clip);
            }
            changed = true;
        }
        if (blend != activeBlend)
        {
            activeBlend = blend;
            SetBlend(activeBlend);
            changed = true;
        }
        return changed;
    }

    private static void Scissor(Rect clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(clip.XMax) - x), Math.Max(0, (int)MathF.Ceiling(clip.YMax) - y));
    }

    // Without the shader: Raylib's own batcher, which keeps a texture per run of quads; triangles go in as quads whose
    // last corner repeats, which draw as the triangle and an empty one.
    private static void SubmitThroughBatcher(DrawList list, GpuContext context, bool flat)
    {
        const int QUADS = 7;
        const int TRIANGLES_PER_CHUNK = 1024;
        var vertices = list.Vertices;
        var commands = list.Commands;
        var white = Rlgl.GetTextureIdDefault();
        Rect? activeClip = null;
        var activeBlend = DrawBlend.Alpha;
        SetBlend(activeBlend);
        Rlgl.DisableBackfaceCulling();
        try
        {
            foreach (var command in commands)
            {
                Change(in command, command.Blend, ref activeClip, ref activeBlend);
                if (command.Custom != null)
                {
                    Rlgl.DrawRenderBatchActive();
                    command.Custom.Draw(context);
                    Rlgl.DisableBackfaceCulling();
                    SetBlend(activeBlend);
                    continue;
                }
                var textureId = command.Texture is { IsDisposed: false } texture ? texture.Bind(context) : white;
                var end = command.FirstVertex + command.VertexCount;
                for (var start = command.FirstVertex; start < end; start += TRIANGLES_PER_CHUNK * 3)
                {
                    var stop = Math.Min(end, start + TRIANGLES_PER_CHUNK * 3);
                    Rlgl.CheckRenderBatchLimit((stop - start) / 3 * 4);
                    Rlgl.SetTexture(textureId);
                    Rlgl.Begin(QUADS);
                    for (var i = start; i + 2 < stop; i += 3)
                    {
                        Put(in vertices[i], flat);
                        Put(in vertices[i + 1], flat);
                        Put(in vertices[i + 2], flat);
                        Put(in vertices[i + 2], flat);
                    }
                    Rlgl.End();
                    Rlgl.SetTexture(0);
                }
            }
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            if (activeClip != null)
            {
                Raylib.EndScissorMode();
            }
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableColorBlend();
            Rlgl.EnableBackfaceCulling();
        }
    }

    private static void Put(in DrawVertex v, bool flat)
    {
        Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        if (flat)
        {
            Rlgl.Vertex2f(v.Position.X, v.Position.Y);
        }
        else
        {
            Rlgl.Vertex3f(v.Position.X, v.Position.Y, v.Position.Z);
        }
    }

    /// <summary>A vertex array with its buffer of vertices, laid out as a list holds them.</summary>
    private struct Buffers
    {
        public uint Vao;
        public uint Vertices;
        public int Capacity;
    }

    /// <summary>
    /// One list's vertices on the GPU (in a few buffers used in turn) and its planned calls, with what they were made
    /// from: the list's revision, its texture ids and its matrices.
    /// </summary>
    private sealed class Uploaded
    {
        private readonly Buffers[] _ring = new Buffers[BUFFER_RING];
        private DrawBatchPlanner.Batch[] _batches = new DrawBatchPlanner.Batch[16];
        private uint[] _textureIds = new uint[16];
        private int _batchCount;
        private int _revision;
        private int _commandCount;
        private bool _flat;
        private Matrix4x4 _mvp;
        private int _next;
        private bool _valid;

        public Uploaded(DrawList owner)
        {
            Owner = new WeakReference<DrawList>(owner);
        }

        public WeakReference<DrawList> Owner { get; }

        public Buffers Current { get; private set; }

        public ReadOnlySpan<DrawBatchPlanner.Batch> Batches => _batches.AsSpan(0, _batchCount);

        public bool Holds(DrawList list, uint[] textureIds, bool flat, in Matrix4x4 mvp) =>
            _valid && _revision == list.Revision && _commandCount == list.CommandCount && _flat == flat && _mvp == mvp
            && textureIds.AsSpan(0, _commandCount).SequenceEqual(_textureIds.AsSpan(0, _commandCount));

        public void Take(DrawList list, DrawBatchPlanner planner, uint[] textureIds, bool flat, in Matrix4x4 mvp)
        {
            ref var buffers = ref _ring[_next];
            _next = (_next + 1) % BUFFER_RING;
            var vertices = planner.Vertices;
            if (buffers.Capacity < Math.Max(1, vertices.Length))
            {
                Grow(ref buffers, vertices.Length);
            }
            if (vertices.Length > 0)
            {
                fixed (DrawVertex* data = vertices)
                {
                    Rlgl.UpdateVertexBuffer(buffers.Vertices, data, vertices.Length * sizeof(DrawVertex), 0);
                }
            }
            Current = buffers;
            var batches = planner.Batches;
            if (_batches.Length < batches.Length)
            {
                Array.Resize(ref _batches, Math.Max(batches.Length, _batches.Length * 2));
            }
            batches.CopyTo(_batches);
            _batchCount = batches.Length;
            _commandCount = list.CommandCount;
            if (_textureIds.Length < _commandCount)
            {
                Array.Resize(ref _textureIds, Math.Max(_commandCount, _textureIds.Length * 2));
            }
            textureIds.AsSpan(0, _commandCount).CopyTo(_textureIds);
            _revision = list.Revision;
            _flat = flat;
            _mvp = mvp;
            _valid = true;
        }

        public void Unload()
        {
            foreach (var buffers in _ring)
            {
                if (buffers.Vertices != 0)
                {
                    Rlgl.UnloadVertexBuffer(buffers.Vertices);
                }
                if (buffers.Vao != 0)
                {
                    Rlgl.UnloadVertexArray(buffers.Vao);
                }
            }
            _valid = false;
        }

        private static void Grow(ref Buffers buffers, int count)
        {
            var capacity = Math.Max(4096, buffers.Capacity);
            while (capacity < count)
            {
                capacity *= 2;
            }
            if (buffers.Vao == 0)
            {
                buffers.Vao = Rlgl.LoadVertexArray();
            }
            Rlgl.EnableVertexArray(buffers.Vao);
            if (buffers.Vertices != 0)
            {
                Rlgl.UnloadVertexBuffer(buffers.Vertices);
            }
            buffers.Vertices = Rlgl.LoadVertexBuffer(null, capacity * sizeof(DrawVertex), true);
            Rlgl.SetVertexAttribute(POSITION, 3, GL_FLOAT, false, sizeof(DrawVertex), 0);
            Rlgl.EnableVertexAttribute(POSITION);
            Rlgl.SetVertexAttribute(TEXCOORD, 2, GL_FLOAT, false, sizeof(DrawVertex), 12);
            Rlgl.EnableVertexAttribute(TEXCOORD);
            Rlgl.SetVertexAttribute(COLOR, 4, GL_UNSIGNED_BYTE, true, sizeof(DrawVertex), 20);
            Rlgl.EnableVertexAttribute(COLOR);
            Rlgl.DisableVertexArray();
            buffers.Capacity = capacity;
        }
    }
}
