using System.Numerics;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.RenderPasses;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>
/// Draws the renderers of its layer into an image of the camera's size, with depth, and copies that image into the
/// camera's target before anything else is drawn. The image is drawn again only on a frame where the camera's view,
/// the target's size, the background, the lights or one of the renderers (which ones there are, their placement,
/// material values, own values or mesh) differ from the frame it was drawn in. Renderers of the settling layer (the
/// board's tiles) join the kept layer once they have not changed for <see cref="SETTLE_FRAMES"/> frames on a frame
/// when none of them changed, and go back to their own layer, drawn live, as soon as they change, leave or are hidden.
/// </summary>
public sealed class CachedLayerRenderPass : RenderPass
{
    private static readonly int[] LightIds =
    [
        ShaderProperty.ToId("_MainLightPosition"), ShaderProperty.ToId("_MainLightColor"), ShaderProperty.ToId("_SecondaryLightPosition"),
        ShaderProperty.ToId("_SecondaryLightColor"), ShaderProperty.ToId("_AmbientColor"),
    ];

    /// <summary>Frames a settling renderer stays as it is before it is kept with the layer.</summary>
    public const int SETTLE_FRAMES = 20;

    private readonly int _layerMask;
    private readonly int _layer;
    private readonly int _settlingLayer;
    private readonly List<Renderer> _renderers = new();
    private readonly Dictionary<Renderer, Quiet> _settling = new();
    private readonly Dictionary<Renderer, RendererStamp> _kept = new();
    private readonly List<Renderer> _changed = new();
    private long _frame;
    private List<RendererStamp> _stamps = new();
    private List<RendererStamp> _next = new();
    private readonly Vector4[] _lights = new Vector4[LightIds.Length];
    private RenderTexture? _image;
    private ViewStamp _view;

    /// <param name="settlingLayer">The layer whose renderers join the kept ones while they rest; none when negative.</param>
    public CachedLayerRenderPass(int layer, int settlingLayer = -1)
    {
        _layer = layer;
        _layerMask = 1 << layer;
        _settlingLayer = settlingLayer;
        PassEvent = RenderPassEvent.BeforeRenderingOpaques;
    }

    /// <summary>Settling renderers kept with the layer now.</summary>
    public int KeptSettlingCount => _kept.Count;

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
        if (_settlingLayer >= 0)
        {
            Settle(context);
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

    /// <summary>Lets the kept image go (the next frame draws it again) and gives the settling renderers their layer back.</summary>
    public void Release()
    {
        _image?.Dispose();
        _image = null;
        _stamps.Clear();
        _view = default;
        foreach (var renderer in _kept.Keys)
        {
            if (renderer.GameObject.Layer == _layer)
            {
                renderer.GameObject.Layer = _settlingLayer;
            }
        }
        _kept.Clear();
        _settling.Clear();
    }

    // Kept renderers that changed go back to being drawn live; resting ones join the layer, all in one frame so that
    // the image is drawn again once for them, and only on a frame when nothing of them moved.
    private void Settle(RenderPassContext context)
    {
        _frame++;
        _changed.Clear();
        foreach (var (renderer, stamp) in _kept)
        {
            if (!renderer.IsActiveAndEnabled || renderer.GameObject.Layer != _layer || RendererStamp.Of(renderer) != stamp)
            {
                _changed.Add(renderer);
            }
        }
        foreach (var renderer in _changed)
        {
            _kept.Remove(renderer);
            // One the game has put on a layer of its own (a tile flying to the HUD) keeps that one.
            if (renderer.GameObject.Layer == _layer)
            {
                renderer.GameObject.Layer = _settlingLayer;
            }
        }
        _renderers.Clear();
        context.CollectRenderers(1 << _settlingLayer, _renderers);
        var moving = false;
        var ready = 0;
        foreach (var renderer in _renderers)
        {
            var stamp = RendererStamp.Of(renderer);
            var quiet = _settling.TryGetValue(renderer, out var before) && before.Stamp == stamp ? before with { Frames = before.Frames + 1, Seen = _frame } : new Quiet(stamp, 0, _frame);
            _settling[renderer] = quiet;
            moving |= quiet.Frames == 0;
            ready += quiet.Frames >= SETTLE_FRAMES && MayKeep(renderer, stamp) ? 1 : 0;
        }
        _changed.Clear();
        foreach (var (renderer, quiet) in _settling)
        {
            if (quiet.Seen != _frame || (!moving && ready > 0 && quiet.Frames >= SETTLE_FRAMES && MayKeep(renderer, quiet.Stamp)))
            {
                _changed.Add(renderer);
            }
        }
        foreach (var renderer in _changed)
        {
            if (_settling.Remove(renderer, out var quiet) && quiet.Seen == _frame)
            {
                renderer.GameObject.Layer = _layer;
                _kept[renderer] = quiet.Stamp;
            }
        }
        _renderers.Clear();
        _changed.Clear();
    }

    // A mesh only: anything else can change without a sign of it, and a pulsing material moves with the clock alone.
    private static bool MayKeep(Renderer renderer, in RendererStamp stamp) =>
        stamp.Mesh != null && renderer.MaterialCount == 1 && stamp.Material is { } material && !material.IsKeywordEnabled(BuiltinShaders.PULSE_KEYWORD);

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

    private readonly record struct Quiet(RendererStamp Stamp, int Frames, long Seen);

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
