using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;
using SharedModel.Logging;
using Host.Objects;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;

namespace VantorsMatch.Ui.Framework.RenderFeatures;

/// <summary>
/// The game's renderers and the main camera's choice among them: the hub's (Meta) and the board's (Switcher) blur
/// what lies behind dialogs; the board's keeps what lies on the "Still" layer and its resting tiles in an image of
/// its own, and the hub's the resting pieces of its world (when given the layers to find them in); the UI's adds
/// nothing. Their indices in the pipeline are the values of
/// <see cref="CameraRendererDataType"/>.
/// </summary>
public sealed class RendererDataManager
{
    private readonly Camera? _mainCamera;
    private readonly RenderPipeline _pipeline;

    public RendererDataManager(RenderPipeline pipeline, VolumeStack volumes, ILoggerFactory loggerFactory, Camera? mainCamera = null,
        LayerRegistry? layers = null)
    {
        ArgumentNullException.ThrowIfNull(pipeline);
        ArgumentNullException.ThrowIfNull(volumes);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _pipeline = pipeline;
        _mainCamera = mainCamera;
        var datas = pipeline.RendererDatas;
        if (datas.Count == 1)
        {
            pipeline.AddRendererData(new RendererData(nameof(CameraRendererDataType.Switcher)));
            pipeline.AddRendererData(new RendererData(nameof(CameraRendererDataType.Ui)));
            foreach (var type in new[] { CameraRendererDataType.Meta, CameraRendererDataType.Switcher })
            {
                datas[(int)type].Add(new BlurRenderFeature(new BlurSettings { BlurShader = BuiltinShaders.Blur }, volumes, loggerFactory));
            }
            if (layers != null)
            {
                datas[(int)CameraRendererDataType.Switcher].Add(new CachedLayerRenderFeature(pipeline, layers.Define(CachedLayerRenderFeature.STILL_LAYER),
                    1 << layers.Define(CachedLayerRenderFeature.SETTLING_LAYER), KeepRules.Board));
                // The hub's world lies on the default layer: what of it rests is kept, what idles is drawn live.
                datas[(int)CameraRendererDataType.Meta].Add(new CachedLayerRenderFeature(pipeline, -1, 1 << LayerRegistry.DEFAULT, KeepRules.World));
            }
        }
        else if (datas.Count <= (int)CameraRendererDataType.Ui)
        {
            throw new InvalidOperationException("The pipeline has renderers of its own already; the game's renderers need indices 0 to 2.");
        }
    }

    /// <summary>The renderer of that type (its features can be added to or switched).</summary>
    public RendererData GetRendererData(CameraRendererDataType type) => _pipeline.RendererDatas[(int)type];

    /// <summary>The main camera draws with the renderer of that type from now on.</summary>
    public void SetCameraRendererDataIndex(CameraRendererDataType type)
    {
        if (_mainCamera != null)
        {
            _mainCamera.RendererIndex = (int)type;
        }
    }
}
