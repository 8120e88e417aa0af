using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Common.RenderFeatures.Layer;

/// <summary>
/// Draws the renderers of its layers into an image of the camera's size, with depth, and copies that image into the
/// camera's target before anything else is drawn. The image is drawn again only on a frame where the camera's view,
/// the target's size, the background, the lights or one of the renderers (which ones there are, their placement,
/// material values, own values or mesh) differ from the frame it was drawn in.
/// </summary>
public sealed class CachedLayerRenderPass : RenderPass
{
    private static readonly int[] LightIds =
    [
        ShaderProperty.ToId("_MainLightPosition"), ShaderProperty.ToId("_MainLightColor"), ShaderProperty.ToId("_SecondaryLightPosition"),
        ShaderProperty.ToId("_SecondaryLightColor"), ShaderProperty.ToId("_AmbientColor"),
    ];

    private readonly int _layerMask;
    private readonly List<Renderer> _renderers = new();
    private List<RendererStamp> _stamps = new();
    private List<RendererStamp> _next = new();
    private readonly Vector4[] _lights = new Vector4[LightIds.Length];
    private RenderTexture? _image;
    private ViewStamp _view;

    public CachedLayerRenderPass(int layerMask)
    {
        _layerMask = layerMask;
        PassEvent = RenderPassEvent.BeforeRenderingOpaques;
    }

    /// <summary>Frames on which the kept image was drawn again (for tests and tools).</summary>
    public int Redraws { get; private set; }

    /// <summary>Whether the last frame drew the kept image again rather than copying it as it was.</summary>
    public bool RedrewLastFrame { get; private set; }

    /// <summary>The kept image, once drawn.</summary>
    public RenderTexture? Image => _image;

    public override void Execute(RenderPassContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        RedrewLastFrame = false;
        var target = context.ColorTarget;
        if (context.SceneDrawingSkipped || !target.HasDepth)
        {
            return;
        }
        if (!IsCurrent(context))
        {
            if (_image == null || _image.Width != context.Width || _image.Height != context.Height)
            {
                Release();
                _image = new RenderTexture(context.Width, context.Height, depth: true);
            }
            context.DrawRenderers(_image, _layerMask, RenderQueueRange.All, context.Camera.BackgroundColor);
            (_stamps, _next) = (_next, _stamps);
            Redraws++;
            RedrewLastFrame = true;
        }
        context.CopyWithDepth(_image!, target);
    }

    /// <summary>Lets the kept image go; the next frame draws it again.</summary>
    public void Release()
    {
        _image?.Dispose();
        _image = null;
        _stamps.Clear();
        _view = default;
    }

    // Compares this frame's view and renderers with those the image was drawn from; this frame's go to _next.
    private bool IsCurrent(RenderPassContext context)
    {
        var globals = context.Globals;
        for (var i = 0; i < LightIds.Length; i++)
        {
            _lights[i] = globals.GetVector(LightIds[i]);
        }
        var view = new ViewStamp(context.View, context.Projection, context.Width, context.Height, context.Camera.BackgroundColor,
            globals.KeywordVersion, LightsHash());
        var current = _image != null && view == _view;
        _view = view;
        _renderers.Clear();
        context.CollectRenderers(_layerMask, _renderers);
        _next.Clear();
        foreach (var renderer in _renderers)
        {
            _next.Add(RendererStamp.Of(renderer));
        }
        _renderers.Clear();
        if (!current || _next.Count != _stamps.Count)
        {
            return false;
        }
        for (var i = 0; i < _next.Count; i++)
        {
            // Anything but a plain mesh (particles, trails, geometry made each frame) can change without a sign of it.
            if (_next[i] != _stamps[i] || _next[i].Mesh == null)
            {
                return false;
            }
        }
        return true;
    }

    private int LightsHash()
    {
        var hash = new HashCode();
        foreach (var light in _lights)
        {
            hash.Add(light);
        }
        return hash.ToHashCode();
    }

    private readonly record struct ViewStamp(Matrix4x4 View, Matrix4x4 Projection, int Width, int Height, Color Background, int GlobalKeywords, int Lights);

    private readonly record struct RendererStamp(Renderer Renderer, Matrix4x4 Placement, Material? Material, int MaterialVersion, int Keywords,
        int OwnValues, Mesh? Mesh, int Geometry, int Vertices, int Colors)
    {
        public static RendererStamp Of(Renderer renderer)
        {
            var material = renderer.SharedMaterial;
            var mesh = (renderer as MeshRenderer)?.Filter?.SharedMesh;
            return new RendererStamp(renderer, renderer.Transform.LocalToWorldMatrix, material, material?.Version ?? 0, material?.KeywordVersion ?? 0,
                renderer.PropertyBlockVersion, mesh, mesh?.GeometryVersion ?? 0, mesh?.VertexVersion ?? 0, mesh?.ColorVersion ?? 0);
        }
    }
}
