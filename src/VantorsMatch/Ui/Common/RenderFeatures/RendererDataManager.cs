using Host.Drawing;
using Host.Materials;
using Host.RenderPasses;
using SharedModel.Logging;
using VantorsMatch.Ui.Common.RenderFeatures.Blur;

namespace VantorsMatch.Ui.Common.RenderFeatures;

/// <summary>
/// The game's renderers and the main camera's choice among them: the hub's (Meta) and the board's (Switcher) blur
/// what lies behind dialogs; the UI's adds nothing. Their indices in the pipeline are the values of
/// <see cref="CameraRendererDataType"/>.
/// </summary>
public sealed class RendererDataManager
{
    private readonly Camera? _mainCamera;
    private readonly RenderPipeline _pipeline;

    public RendererDataManager(RenderPipeline pipeline, VolumeStack volumes, ILoggerFactory loggerFactory, Camera? mainCamera = null)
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
