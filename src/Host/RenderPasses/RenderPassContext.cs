using System.Numerics;
using Host.Drawing;
using Host.Materials;

namespace Host.RenderPasses;

/// <summary>
/// What a pass works with in one camera's frame: the camera, its colour target, render textures lent by name,
/// blits through a material's pass, the globals, and draws of chosen renderers with other matrices.
/// </summary>
public sealed class RenderPassContext
{
    private readonly RenderPipeline _pipeline;

    internal RenderPassContext(RenderPipeline pipeline)
    {
        _pipeline = pipeline;
    }

    public Camera Camera { get; private set; } = null!;

    /// <summary>
    /// The target the camera draws into this frame: a texture of the camera's size that is copied to the camera's
    /// own target (or the screen) at the end, whenever a feature of the camera's renderer takes part; where every one
    /// taking part draws into any target (<see cref="RenderFeature.DrawsIntoAnyTarget"/>), the camera's own target,
    /// which is null for the screen.
    /// </summary>
    public RenderTexture? ColorTarget { get; private set; }

    /// <summary>Whether the target the camera draws into this frame has depth (the screen's has).</summary>
    public bool TargetHasDepth => ColorTarget?.HasDepth ?? true;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public ShaderGlobals Globals => _pipeline.Globals;

    /// <summary>Blits and renderer draws made by passes in this frame (for tests and tools).</summary>
    public int DrawCount { get; internal set; }

    /// <summary>The pipeline's <see cref="RenderPipeline.RendererSetVersion"/>.</summary>
    public int RendererSetVersion => _pipeline.RendererSetVersion;

    /// <summary>Set by <see cref="SkipSceneDrawing"/> for this camera's frame.</summary>
    public bool SceneDrawingSkipped { get; private set; }

    /// <summary>
    /// From a feature's <see cref="RenderFeature.AddRenderPasses"/>: this camera's frame draws none of its renderers,
    /// canvases or drawables and clears nothing; only the queued passes run (one that shows a kept image over the
    /// whole target, so that drawing what lies under it would be wasted).
    /// </summary>
    public void SkipSceneDrawing() => SceneDrawingSkipped = true;

    /// <summary>Set by <see cref="SkipClear"/> for this camera's frame.</summary>
    public bool ClearSkipped { get; private set; }

    /// <summary>
    /// From a feature's <see cref="RenderFeature.AddRenderPasses"/>: a pass of this frame fills the whole colour target,
    /// colour and depth, before anything is drawn (a copy of a kept image), so the camera does not clear it first.
    /// </summary>
    public void SkipClear() => ClearSkipped = true;

    /// <summary>Layers set by <see cref="ExcludeLayers"/> for this camera's frame.</summary>
    public int ExcludedLayers { get; private set; }

    /// <summary>
    /// From a feature's <see cref="RenderFeature.AddRenderPasses"/>: this camera's own drawing leaves out the renderers
    /// of those layers this frame (a pass draws them itself, or shows an image of them it kept).
    /// </summary>
    public void ExcludeLayers(int layerMask) => ExcludedLayers |= layerMask;

    /// <summary>The set given to <see cref="ExcludeRenderers"/> for this camera's frame, if any.</summary>
    public RendererSet? ExcludedRenderers { get; private set; }

    /// <summary>
    /// From a feature's <see cref="RenderFeature.AddRenderPasses"/>: this camera's own drawing leaves out the renderers
    /// of the set this frame (a pass shows an image of them it kept). One set a frame.
    /// </summary>
    public void ExcludeRenderers(RendererSet renderers)
    {
        ArgumentNullException.ThrowIfNull(renderers);
        if (ExcludedRenderers != null && ExcludedRenderers != renderers)
        {
            throw new InvalidOperationException("A camera's frame leaves out one set of renderers at most.");
        }
        ExcludedRenderers = renderers;
    }

    /// <summary>The renderers of those layers that would be drawn now, before culling, added to <paramref name="results"/>.</summary>
    public void CollectRenderers(int layerMask, List<Renderer> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        _pipeline.CollectRenderers(layerMask, results);
    }

    /// <summary>
    /// The renderers of those layers that this camera's view reaches now (its frustum), added to
    /// <paramref name="results"/> in the pipeline's own order: what an image of them drawn now would show.
    /// </summary>
    public void CollectRenderersInView(int layerMask, List<Renderer> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        _pipeline.CollectRenderersInView(layerMask, results);
    }

    /// <summary>
    /// Fills the target the camera draws into this frame, colour and depth, from an image of the camera's size made
    /// with depth (a kept layer the camera then draws over).
    /// </summary>
    public void CopyIntoTarget(RenderTexture image)
    {
        ArgumentNullException.ThrowIfNull(image);
        _pipeline.CopyWithDepth(image, ColorTarget);
        DrawCount++;
    }

    /// <summary>A render texture lent until the end of the camera's frame (or <see cref="ReleaseTemporary"/>).</summary>
    public RenderTexture GetTemporary(string name, int width, int height, bool depth = false) =>
        _pipeline.Targets.Get(name, width, height, depth);

    public bool TryGetTemporary(string name, out RenderTexture texture) => _pipeline.Targets.TryGet(name, out texture);

    public void ReleaseTemporary(string name) => _pipeline.Targets.Release(name);

    /// <summary>
    /// Draws <paramref name="source"/> over all of <paramref name="destination"/> through pass <paramref name="pass"/>
    /// of <paramref name="material"/> (a plain copy without one); the material reads the source as "_MainTex".
    /// A blit of a texture onto itself goes through a copy.
    /// </summary>
    public void Blit(Texture source, RenderTexture destination, Material? material = null, int pass = 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        _pipeline.Blit(source, destination, material, pass);
        DrawCount++;
    }

    /// <summary>
    /// Whether the pass running now can put the camera's last image straight into the camera's own target (or the
    /// screen) with <see cref="TryBlitToCameraTarget"/>, sparing the closing copy of the colour target: only the last
    /// pass of the frame can, and only where that copy would be a plain one of the same size.
    /// </summary>
    public bool CanBlitToCameraTarget => _pipeline.CanBlitToCameraTarget(ColorTarget);

    /// <summary>
    /// Draws <paramref name="source"/> through the material's pass into the camera's own target instead of the colour
    /// target, which the camera then leaves uncopied; false (and nothing drawn) where <see cref="CanBlitToCameraTarget"/> is.
    /// </summary>
    public bool TryBlitToCameraTarget(Texture source, Material? material = null, int pass = 0)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!CanBlitToCameraTarget)
        {
            return false;
        }
        _pipeline.BlitToCameraTarget(source, material, pass);
        DrawCount++;
        return true;
    }

    /// <summary>Publishes a texture under a name every material can read.</summary>
    public void SetGlobalTexture(string name, Texture? texture) => Globals.SetTexture(name, texture);

    /// <summary>
    /// Draws the renderers on <paramref name="layerMask"/>'s layers whose queue is in <paramref name="range"/> into
    /// <paramref name="target"/> with the given matrices (the camera's when null), cleared first when
    /// <paramref name="clear"/> is given.
    /// </summary>
    public void DrawRenderers(RenderTexture target, int layerMask, RenderQueueRange range, Color? clear = null,
        Matrix4x4? view = null, Matrix4x4? projection = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        _pipeline.DrawRenderersInto(target, layerMask, range, clear, view ?? View, projection ?? Projection);
        DrawCount++;
    }

    /// <summary>
    /// Draws into <paramref name="target"/>, with the camera's matrices, the renderers on <paramref name="layerMask"/>'s
    /// layers and those of <paramref name="renderers"/> that lie on a layer the camera sees, whose queue is in
    /// <paramref name="range"/>; cleared first to <paramref name="clear"/> when given (else only its depth).
    /// </summary>
    public void DrawRenderers(RenderTexture target, int layerMask, RendererSet renderers, RenderQueueRange range, Color? clear = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(renderers);
        _pipeline.DrawRenderersInto(target, layerMask, range, clear, View, Projection, renderers);
        DrawCount++;
    }

    internal void Begin(Camera camera, RenderTexture? colorTarget, int width, int height)
    {
        Camera = camera;
        ColorTarget = colorTarget;
        Width = width;
        Height = height;
        View = camera.WorldToCameraMatrix;
        Projection = camera.ProjectionMatrix;
        DrawCount = 0;
        SceneDrawingSkipped = false;
        ClearSkipped = false;
        ExcludedLayers = 0;
        ExcludedRenderers = null;
    }
}
