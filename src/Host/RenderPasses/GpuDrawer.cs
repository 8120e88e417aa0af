using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Raylib_cs;
using BlendMode = Host.Materials.BlendMode;
using Material = Host.Materials.Material;
using Mesh = Host.Meshes.Mesh;

namespace Host.RenderPasses;

/// <summary>
/// Issues the pipeline's draws: picks the compiled variant of a material's pass, sets the render state, binds
/// the values every uniform asks for (property block, then material, then globals, then the shader's defaults)
/// and draws. State and values are only sent again when they change.
/// </summary>
internal sealed unsafe class GpuDrawer
{
    private const int FLOAT = 0x1406;
    private const int MATRIX_SIZE = 64;
    private const int WARM_UP_INSTANCES = 4;

    private readonly ShaderGlobals _globals;
    private readonly IHostLog _log;
    private readonly DynamicGeometry _fullScreen = new();
    private GpuContext _context = null!;
    private ShaderProgram? _program;
    private Material? _boundMaterial;
    private int _boundMaterialVersion;
    private int _boundGlobalsVersion;
    private float _boundTime;
    private bool _boundWithBlock;
    private RenderView? _boundView;
    private ShaderPass? _statePass;
    private bool _stateKnown;
    private bool _stateFlat;
    // One buffer per upload of the frame: software GL waits for every draw so far before it rewrites a buffer that
    // an earlier draw of the frame still reads.
    private readonly List<(uint Buffer, int Capacity)> _instanceBuffers = new();
    private int _instanceSlot;
    private uint _instanceBuffer;
    private GpuContext? _instanceContext;
    // What the last prepared draw goes through, noted with the draw in the window's pipeline ledger.
    private ShaderPass? _preparedPass;
    private int _preparedMask;
    private bool _preparedFlat;
    private ulong _boundSamplers;

    public GpuDrawer(ShaderGlobals globals, IHostLog log)
    {
        _globals = globals;
        _log = log;
        _fullScreen.AddQuad(new Vector3(-1, -1, 0), new Vector3(1, -1, 0), new Vector3(1, 1, 0), new Vector3(-1, 1, 0), Host.Drawing.Color.White);
    }

    /// <summary>Draws issued since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    public GpuContext Context => _context;

    public void Begin(GpuContext context)
    {
        Use(context);
        DrawCalls = 0;
    }

    /// <summary>Draws in this context from now on, forgetting what was bound (after Raylib's batch has drawn).</summary>
    public void Use(GpuContext context)
    {
        _context = context;
        Rlgl.DrawRenderBatchActive();
        Forget();
    }

    /// <summary>Forgets what is bound, after someone else (Raylib's 2D batcher) has drawn.</summary>
    public void Forget()
    {
        _program = null;
        _boundMaterial = null;
        _boundView = null;
        _stateKnown = false;
    }

    /// <summary>Puts the GL state back as Raylib's own drawing expects it.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Forget();
    }

    /// <summary>Whether renderers of this material can be drawn many at a time.</summary>
    public static bool CanInstance(Material material) => material.Shader.Passes[0].SupportsInstancing;

    /// <summary>A new frame: its uploads take the buffers from the first on.</summary>
    public void BeginFrame() => _instanceSlot = 0;

    // The model matrices of one instanced draw go into a buffer of their own, read from its start: the attributes'
    // offset never changes, where a software GL compiles a pipeline again for an instance offset it has not met.
    private void UploadInstances(ReadOnlySpan<Matrix4x4> models)
    {
        if (models.IsEmpty)
        {
            return;
        }
        if (_instanceContext != _context)
        {
            ReleaseInstances();
            _instanceContext = _context;
        }
        if (_instanceSlot == _instanceBuffers.Count)
        {
            _instanceBuffers.Add((0u, 0));
        }
        var (buffer, capacity) = _instanceBuffers[_instanceSlot];
        if (capacity < models.Length)
        {
            if (buffer != 0)
            {
                Rlgl.UnloadVertexBuffer(buffer);
            }
            capacity = Math.Max(256, models.Length * 2);
            // The store is reserved without contents (the upload below fills what is drawn), so a larger batch
            // makes no managed array just to size a buffer on the GPU.
            buffer = Rlgl.LoadVertexBuffer(null, capacity * MATRIX_SIZE, true);
            _instanceBuffers[_instanceSlot] = (buffer, capacity);
        }
        _instanceSlot++;
        fixed (Matrix4x4* data = models)
        {
            Rlgl.UpdateVertexBuffer(buffer, data, models.Length * MATRIX_SIZE, 0);
        }
        _instanceBuffer = buffer;
    }

    /// <summary>
    /// Draws one mesh once for each of <paramref name="models"/>: one call for what would otherwise be as many draws
    /// as objects. Each such draw of a frame uploads its matrices into a buffer of its own.
    /// </summary>
    public void DrawMeshInstanced(Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4x4> models, RenderView view)
    {
        var (start, indices) = mesh.SubMeshRange(subMesh);
        var identity = Matrix4x4.Identity;
        if (indices == 0 || models.IsEmpty || !Prepare(material, 0, null, null, in identity, view, instanced: true) || _program!.InstanceTransform < 0)
        {
            return;
        }
        var gpu = MeshGpu.Bind(mesh, _context);
        if (!gpu.Enable())
        {
            return;
        }
        UploadInstances(models);
        Note(PipelineGeometry.Instanced);
        DrawInstances(_program, start, indices, models.Length);
        DrawCalls++;
    }

    private void DrawInstances(ShaderProgram program, int start, int indices, int count)
    {
        Rlgl.EnableVertexBuffer(_instanceBuffer);
        var location = (uint)program.InstanceTransform;
        for (var column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(location + (uint)column, 4, FLOAT, false, MATRIX_SIZE, column * 16);
            Rlgl.EnableVertexAttribute(location + (uint)column);
            Rlgl.SetVertexAttributeDivisor(location + (uint)column, 1);
        }
        Gl.DrawTrianglesInstanced(start, indices, count);
        // The mesh's vertex array is drawn plainly too: the instance attributes leave it again.
        for (var column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttributeDivisor(location + (uint)column, 0);
            Rlgl.DisableVertexAttribute(location + (uint)column);
        }
    }

    public void DrawMesh(Mesh mesh, int subMesh, Material material, MaterialPropertyBlock? block, in Matrix4x4 model, RenderView view)
    {
        var (start, count) = mesh.SubMeshRange(subMesh);
        if (count == 0 || !Prepare(material, 0, block, null, in model, view))
        {
            return;
        }
        var gpu = MeshGpu.Bind(mesh, _context);
        if (!gpu.Enable())
        {
            return;
        }
        Note(PipelineGeometry.Mesh);
        Gl.DrawTriangles(start, count);
        DrawCalls++;
    }

    /// <summary>
    /// World-space geometry built this frame (its model matrix is the identity). Flat geometry (UI) is drawn without
    /// depth and without culling, whatever the pass says: its triangles wind either way once the UI turns y down.
    /// </summary>
    public void DrawGeometry(DynamicGeometry geometry, Material material, MaterialPropertyBlock? block, RenderView view, bool flat = false) =>
        DrawGeometry(geometry, 0, geometry.IndexCount, material, block, view, flat);

    /// <summary>The triangles of <paramref name="indexCount"/> of the geometry's indices from <paramref name="firstIndex"/> on.</summary>
    public void DrawGeometry(DynamicGeometry geometry, int firstIndex, int indexCount, Material material, MaterialPropertyBlock? block, RenderView view,
        bool flat = false)
    {
        var identity = Matrix4x4.Identity;
        if (indexCount <= 0 || !Prepare(material, 0, block, null, in identity, view, flat: flat))
        {
            return;
        }
        if (!geometry.Bind(_context))
        {
            return;
        }
        Note(PipelineGeometry.Geometry);
        Gl.DrawTriangles(firstIndex, indexCount);
        DrawCalls++;
    }

    /// <summary>A quad over the whole bound target through <paramref name="pass"/> of the material, "_MainTex" set to <paramref name="source"/>.</summary>
    public void DrawFullScreen(Material material, int pass, ShaderValues? overrides, RenderView view)
    {
        var identity = Matrix4x4.Identity;
        if (!Prepare(material, pass, null, overrides, in identity, view))
        {
            return;
        }
        if (_fullScreen.Bind(_context))
        {
            Note(PipelineGeometry.Geometry);
            Gl.DrawTriangles(0, _fullScreen.IndexCount);
            DrawCalls++;
        }
    }

    public void ReleaseGpu()
    {
        _fullScreen.Release();
        ReleaseInstances();
    }

    private void ReleaseInstances()
    {
        if (_instanceContext is { IsDisposed: false } && _instanceContext == GpuContext.Current)
        {
            foreach (var (buffer, _) in _instanceBuffers)
            {
                if (buffer != 0)
                {
                    Rlgl.UnloadVertexBuffer(buffer);
                }
            }
        }
        _instanceBuffers.Clear();
        _instanceSlot = 0;
        _instanceBuffer = 0;
        _instanceContext = null;
    }

    private bool Prepare(Material material, int passIndex, MaterialPropertyBlock? block, ShaderValues? overrides, in Matrix4x4 model, RenderView view,
        bool instanced = false, bool flat = false)
    {
        var passes = material.Shader.Passes;
        if (passIndex < 0 || passIndex >= passes.Count)
        {
            return false;
        }
        var pass = passes[passIndex];
        var mask = material.KeywordMask(pass, _globals) | (instanced ? ShaderProgram.INSTANCING_BIT : 0);
        var program = ShaderProgram.Get(pass, mask, out _, _log);
        if (program == null)
        {
            return false;
        }
        _preparedPass = pass;
        _preparedMask = mask & ~ShaderProgram.INSTANCING_BIT;
        _preparedFlat = flat;
        // Raylib's blend switch flushes its 2D batch, which unbinds the program: the state goes first.
        var stateChanged = ApplyState(pass, flat);
        if (program != _program || stateChanged)
        {
            Rlgl.EnableShader(program.Id);
        }
        if (program != _program)
        {
            _program = program;
            _boundMaterial = null;
            _boundView = null;
        }
        var rebind = block != null || overrides != null || _boundWithBlock || _boundMaterial != material
            || _boundMaterialVersion != material.Version || _boundGlobalsVersion != _globals.Version || (program.ReadsTime && _boundTime != _globals.Time);
        if (rebind)
        {
            BindValues(program, material, block, overrides);
            _boundMaterial = material;
            _boundMaterialVersion = material.Version;
            _boundGlobalsVersion = _globals.Version;
            _boundTime = _globals.Time;
            _boundWithBlock = block != null || overrides != null;
        }
        if (_boundView != view)
        {
            if (program.View >= 0)
            {
                Rlgl.SetUniformMatrix(program.View, Matrix4x4.Transpose(view.View));
            }
            if (program.Projection >= 0)
            {
                Rlgl.SetUniformMatrix(program.Projection, Matrix4x4.Transpose(view.Projection));
            }
            if (program.ViewProjection >= 0)
            {
                Rlgl.SetUniformMatrix(program.ViewProjection, Matrix4x4.Transpose(view.ViewProjection));
            }
            if (program.ViewSize >= 0)
            {
                var size = new Vector4(view.Width, view.Height, 1f / Math.Max(view.Width, 1), 1f / Math.Max(view.Height, 1));
                Rlgl.SetUniform(program.ViewSize, &size, (int)ShaderUniformDataType.Vec4, 1);
            }
            _boundView = view;
        }
        if (instanced)
        {
            return true;
        }
        if (program.Mvp >= 0)
        {
            Rlgl.SetUniformMatrix(program.Mvp, Matrix4x4.Transpose(model * view.ViewProjection));
        }
        if (program.Model >= 0)
        {
            Rlgl.SetUniformMatrix(program.Model, Matrix4x4.Transpose(model));
        }
        return true;
    }

    private void BindValues(ShaderProgram program, Material material, MaterialPropertyBlock? block, ShaderValues? overrides)
    {
        var slot = 0;
        _boundSamplers = 0;
        foreach (var (uniform, location) in program.Uniforms)
        {
            if (uniform.Type == ShaderUniformType.Sampler2D)
            {
                BindSampler(slot, location, ResolveTexture(uniform.Id, material, block, overrides));
                slot++;
                continue;
            }
            Vector4 value;
            if (uniform.TexelOf >= 0)
            {
                var texture = ResolveTexture(uniform.TexelOf, material, block, overrides);
                value = texture is { Width: > 0, Height: > 0 }
                    ? new Vector4(1f / texture.Width, 1f / texture.Height, texture.Width, texture.Height)
                    : new Vector4(1f, 1f, 1f, 1f);
            }
            else
            {
                value = ResolveVector(uniform.Id, material, block, overrides);
            }
            switch (uniform.Type)
            {
                case ShaderUniformType.Float:
                    Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
                    break;
                case ShaderUniformType.Vec2:
                    Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
                    break;
                case ShaderUniformType.Vec3:
                    Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
                    break;
                case ShaderUniformType.Vec4:
                    Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
                    break;
                case ShaderUniformType.Int:
                    var integer = (int)value.X;
                    Rlgl.SetUniform(location, &integer, (int)ShaderUniformDataType.Int, 1);
                    break;
            }
        }
        Rlgl.ActiveTextureSlot(0);
    }

    private void BindSampler(int slot, int location, Texture? texture)
    {
        var bound = texture is { IsDisposed: false };
        var id = bound ? texture!.Bind(_context) : Rlgl.GetTextureIdDefault();
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(id);
        var unit = slot;
        Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);
        _boundSamplers = PipelineKey.WithSampler(_boundSamplers, slot, bound ? texture!.SamplerKind : SamplerKinds.DEFAULT);
    }

    private void Note(PipelineGeometry geometry) =>
        _context.Pipelines.Note(PipelineKey.ForPass(_preparedPass!, _preparedMask, geometry, PipelineLedger.CurrentTarget, _preparedFlat, _boundSamplers));

    /// <summary>
    /// Draws a pipeline's key once with nothing to show (every vertex of <paramref name="mesh"/> or
    /// <paramref name="geometry"/> in one point), with <paramref name="samplers"/> bound in its slots, so that a GL
    /// that compiles pipelines on first use does it now; false when the pass's variant cannot be drawn that way.
    /// </summary>
    internal bool WarmUp(in PipelineKey key, IReadOnlyList<Texture?> samplers, Mesh mesh, DynamicGeometry geometry)
    {
        if (key.Program is not ShaderPass pass)
        {
            return false;
        }
        var instanced = key.Geometry == PipelineGeometry.Instanced;
        var program = ShaderProgram.Get(pass, key.Mask | (instanced ? ShaderProgram.INSTANCING_BIT : 0), out _, _log);
        if (program == null || (instanced && program.InstanceTransform < 0))
        {
            return false;
        }
        ApplyState(pass, key.Flat);
        Rlgl.EnableShader(program.Id);
        _program = program;
        _boundMaterial = null;
        _boundView = null;
        var slot = 0;
        foreach (var (uniform, location) in program.Uniforms)
        {
            if (uniform.Type == ShaderUniformType.Sampler2D)
            {
                BindSampler(slot, location, slot < samplers.Count ? samplers[slot] : null);
                slot++;
            }
        }
        Rlgl.ActiveTextureSlot(0);
        if (key.Geometry == PipelineGeometry.Geometry)
        {
            if (!geometry.Bind(_context))
            {
                return false;
            }
            Gl.DrawTriangles(0, geometry.IndexCount);
            return true;
        }
        var gpu = MeshGpu.Bind(mesh, _context);
        if (!gpu.Enable())
        {
            return false;
        }
        var (start, indices) = mesh.SubMeshRange(0);
        if (instanced)
        {
            Span<Matrix4x4> models = stackalloc Matrix4x4[WARM_UP_INSTANCES];
            UploadInstances(models);
            DrawInstances(program, start, indices, WARM_UP_INSTANCES);
        }
        else
        {
            Gl.DrawTriangles(start, indices);
        }
        return true;
    }

    private Vector4 ResolveVector(int id, Material material, MaterialPropertyBlock? block, ShaderValues? overrides)
    {
        if (overrides != null && overrides.TryGetVector(id, out var value))
        {
            return value;
        }
        if (block != null && block.TryGetVector(id, out value))
        {
            return value;
        }
        if (material.TryGetVector(id, out value))
        {
            return value;
        }
        if (id == ShaderGlobals.TimeId)
        {
            return new Vector4(_globals.Time, 0f, 0f, 0f);
        }
        if (_globals.TryGetVector(id, out value) || material.Shader.Defaults.TryGetVector(id, out value))
        {
            return value;
        }
        return Vector4.Zero;
    }

    /// <summary>The texture a draw of the material would bind for a sampler, as a draw finds it.</summary>
    public Texture? Resolve(int id, Material material, MaterialPropertyBlock? block) => ResolveTexture(id, material, block, null);

    private Texture? ResolveTexture(int id, Material material, MaterialPropertyBlock? block, ShaderValues? overrides)
    {
        if (overrides != null && overrides.TryGetTexture(id, out var texture))
        {
            return texture;
        }
        if (block != null && block.TryGetTexture(id, out texture))
        {
            return texture;
        }
        if (material.TryGetTexture(id, out texture) || _globals.TryGetTexture(id, out texture) || material.Shader.Defaults.TryGetTexture(id, out texture))
        {
            return texture;
        }
        return null;
    }

    private bool ApplyState(ShaderPass pass, bool flat)
    {
        if (_stateKnown && ReferenceEquals(_statePass, pass) && _stateFlat == flat)
        {
            return false;
        }
        if (pass.DepthTest && !flat)
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }
        if (pass.DepthWrite && !flat)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }
        switch (flat ? CullMode.Off : pass.Cull)
        {
            case CullMode.Off:
                Rlgl.DisableBackfaceCulling();
                break;
            case CullMode.Front:
                // Front faces wind clockwise on screen, which OpenGL takes for its back faces.
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(1);
                break;
            default:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(0);
                break;
        }
        switch (pass.Blend)
        {
            case BlendMode.Off:
                Rlgl.DisableColorBlend();
                break;
            case BlendMode.Additive:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
                break;
            case BlendMode.Premultiplied:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
                break;
            default:
                Rlgl.EnableColorBlend();
                Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
                break;
        }
        _statePass = pass;
        _stateFlat = flat;
        _stateKnown = true;
        return true;
    }
}
