using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Raylib_cs;
using Color = Host.Drawing.Color;
using Mesh = Host.Meshes.Mesh;
using Shader = Host.Materials.Shader;

namespace Host.RenderPasses;

/// <summary>
/// The GL pipelines a window draws with. A software GL (what a player without a graphics driver has) compiles each
/// pipeline, a program in one blend, depth state, target and kind of texture, the first time a draw needs it, and a
/// lit mesh takes it 50 to 150 ms; a game that ships the list of the pipelines its start needs has them drawn once,
/// showing nothing, before its first frame (<see cref="WarmUp"/>), and the frames after never wait for one. The list
/// comes from <see cref="Seen"/> after a run of the flows it covers. Each line names a shader by its name, so the
/// shaders it names must exist when it is drawn.
/// </summary>
public static class GpuPipelines
{
    /// <summary>The pipelines drawn in the open window so far, one line each, sorted; empty without a window.</summary>
    public static IReadOnlyList<string> Seen => GpuContext.Current is { IsDisposed: false } context ? context.Pipelines.Describe() : [];

    /// <summary>Each line that <see cref="WarmUp"/> would skip, with the reason: not a pipeline's line, or naming a shader, pass or keyword that does not exist.</summary>
    public static IReadOnlyList<(string Line, string Reason)> Problems(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var problems = new List<(string, string)>();
        Read(lines, (line, reason) => problems.Add((line, reason)));
        return problems;
    }

    // The same reading serves both, so that a check of the lines off the main thread also compiles the reading the
    // warm-up does on it.
    private static PipelineKey[] Read(IEnumerable<string> lines, Action<string, string> problem)
    {
        var keys = new List<PipelineKey>();
        foreach (var line in lines)
        {
            if (PipelineKey.TryParse(line, Shader.Find, out var key, out var error))
            {
                keys.Add(key);
            }
            else
            {
                problem(line, error);
            }
        }
        return keys.ToArray();
    }

    /// <summary>
    /// Draws each pipeline of <paramref name="lines"/> once, showing nothing, into a target of its kind (the window's
    /// own for the window's lines); gives how many were drawn. A line that cannot be read, or names a shader, pass or
    /// keyword that does not exist, is logged and skipped. Draws nothing without a window or while a render texture is
    /// being drawn into. These draws are not among <see cref="Seen"/>.
    /// </summary>
    public static int WarmUp(MainLoop loop, IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(loop);
        ArgumentNullException.ThrowIfNull(lines);
        if (!GlThread.IsCurrent || RenderTexture.IsDrawingAny)
        {
            return 0;
        }
        var keys = Read(lines, (line, reason) => loop.Log.Warning("GpuPipelines: the pipeline \"" + line + "\" is not drawn ahead: " + reason + "."));
        if (keys.Length == 0)
        {
            return 0;
        }
        var context = GpuContext.Require(loop);
        using var warmUp = new Session(context, RenderPipeline.Of(loop).Drawer);
        var drawn = 0;
        // One target at a time: switching targets flushes and rebinds.
        foreach (var target in new[] { PipelineTarget.Screen, PipelineTarget.Texture, PipelineTarget.TextureWithDepth, PipelineTarget.ScreenLayoutTexture })
        {
            drawn += warmUp.Draw(keys, target);
        }
        return drawn;
    }

    private sealed class Session : IDisposable
    {
        private readonly GpuContext _context;
        private readonly GpuDrawer _drawer;
        private readonly Dictionary<ushort, Texture?> _textures = new();
        private readonly Texture?[] _samplers = new Texture?[PipelineKey.MAX_SAMPLERS];
        private readonly Mesh _mesh = new("Pipeline warm-up");
        private readonly DynamicGeometry _geometry = new();
        private readonly DrawList _list = new(8);
        private readonly List<RenderTexture> _targets = new();

        public Session(GpuContext context, GpuDrawer drawer)
        {
            _context = context;
            _drawer = drawer;
            // Every vertex in one point: the draws cover no pixel whatever their vertex code does with the rest.
            _mesh.SetVertices(new Vector3[24]);
            var triangles = new int[120];
            for (var i = 0; i < triangles.Length; i++)
            {
                triangles[i] = i % 24;
            }
            _mesh.SetTriangles(triangles);
            _geometry.AddQuad(Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, Color.White, 0f, 0f, 0f, 0f);
            _context.Pipelines.Suspended = true;
        }

        public int Draw(PipelineKey[] keys, PipelineTarget target)
        {
            if (!HasTarget(keys, target))
            {
                return 0;
            }
            var drawing = default(RenderTexture.DrawingScope);
            if (target != PipelineTarget.Screen)
            {
                var texture = new RenderTexture(4, 4, depth: target == PipelineTarget.TextureWithDepth,
                    screenLayout: target == PipelineTarget.ScreenLayoutTexture);
                _targets.Add(texture);
                drawing = texture.BeginDrawing();
            }
            var drawn = 0;
            try
            {
                _drawer.Use(_context);
                foreach (var key in keys)
                {
                    if (key.Target == target && Draw(in key))
                    {
                        drawn++;
                    }
                }
            }
            finally
            {
                _drawer.End();
                drawing.Dispose();
            }
            return drawn;
        }

        // A loop, not the library's search: that is generic over the key, so it would be compiled in the first frame it ran.
        private static bool HasTarget(PipelineKey[] keys, PipelineTarget target)
        {
            foreach (var key in keys)
            {
                if (key.Target == target)
                {
                    return true;
                }
            }
            return false;
        }

        public void Dispose()
        {
            _context.Pipelines.Suspended = false;
            foreach (var texture in _textures.Values)
            {
                texture?.Dispose();
            }
            foreach (var target in _targets)
            {
                target.Dispose();
            }
            _mesh.ReleaseGpu();
            _geometry.Release();
        }

        private bool Draw(in PipelineKey key)
        {
            if (key.Geometry != PipelineGeometry.List)
            {
                for (var slot = 0; slot < _samplers.Length; slot++)
                {
                    _samplers[slot] = TextureOf(key.Sampler(slot));
                }
                return _drawer.WarmUp(in key, _samplers, _mesh, _geometry);
            }
            if (!_context.Renderer.IsBuffered)
            {
                return false;
            }
            // A list is drawn over the GL state Raylib's own drawing expects (blending on), as the pipeline hands it over.
            _drawer.End();
            if (key.DepthTest)
            {
                Rlgl.EnableDepthTest();
            }
            else
            {
                Rlgl.DisableDepthTest();
            }
            if (key.DepthWrite)
            {
                Rlgl.EnableDepthMask();
            }
            else
            {
                Rlgl.DisableDepthMask();
            }
            var textured = ReferenceEquals(key.Program, PipelineKey.TexturedList);
            var identity = Matrix4x4.Identity;
            _list.Clear();
            _list.Blend = key.ListBlend;
            // A see-through pixel: every blend leaves what is under it.
            _list.AddQuad(in identity, Vector2.Zero, Vector2.One, new Color(0, 0, 0, 0), textured ? TextureOf(key.Sampler(0)) : null);
            _context.Renderer.Draw(_list, _context, flat: true);
            _drawer.Forget();
            return true;
        }

        // A small texture of the kind (a side of 4 where it is a power of two, 3 where not); none for the default one.
        private Texture? TextureOf(ushort kind)
        {
            if (kind == SamplerKinds.DEFAULT)
            {
                return null;
            }
            if (_textures.TryGetValue(kind, out var texture))
            {
                return texture;
            }
            var image = Raylib.GenImageColor(SamplerKinds.Width(kind), SamplerKinds.Height(kind), Raylib_cs.Color.White);
            var format = SamplerKinds.Format(kind);
            if (format != PixelFormat.UncompressedR8G8B8A8)
            {
                Raylib.ImageFormat(ref image, format);
            }
            texture = image.Format == format ? new ImageTexture(image, SamplerKinds.Filter(kind), SamplerKinds.Mipmaps(kind)) : null;
            if (texture == null)
            {
                Raylib.UnloadImage(image);
            }
            _textures[kind] = texture;
            return texture;
        }
    }
}
