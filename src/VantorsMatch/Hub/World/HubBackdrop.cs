using VantorsMatch.Ui.Common.Loading;
using VantorsMatch.Ui.Common.Seamless;
using VantorsMatch.Ui.Framework.RenderFeatures;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Hub.World;

/// <summary>
/// The hub's backdrop over the common presentation and the UI framework: the seamless background's still and overlay,
/// the main camera's renderer, the background blur and the loading view. Without a global volume (a root scene that
/// brings none) there is no blur manager, and the blur steps complete at once.
/// </summary>
public sealed class HubBackdrop : IHubBackdrop
{
    private readonly ISeamlessBackgroundService _seamlessBackground;
    private readonly RendererDataManager _renderers;
    private readonly LoadingViewService _loadingView;
    private BackgroundBlurManager? _blur;

    public HubBackdrop(ISeamlessBackgroundService seamlessBackground, RendererDataManager renderers, LoadingViewService loadingView)
    {
        _seamlessBackground = seamlessBackground;
        _renderers = renderers;
        _loadingView = loadingView;
    }

    /// <summary>The blur, handed over by the container when the root scene has the global volume.</summary>
    public void Construct(BackgroundBlurManager? blur = null) => _blur = blur;

    public void UpdateBackgroundImage() => _seamlessBackground.UpdateImage();

    public Task HideBackgroundImage() => _seamlessBackground.HideImage();

    public void SelectMetaRenderer() => _renderers.SetCameraRendererDataIndex(CameraRendererDataType.Meta);

    public void SetOverrideBlurredState(int passes) => _blur?.SetOverrideBlurredState(passes);

    public void RemoveOverriddenBlurredState() => _blur?.RemoveOverriddenBlurredState();

    public Task BlurBackgroundAsync(float targetBlurAmount, float targetBlurMaskAmount, float blurDurationSeconds) =>
        _blur?.BlurBackgroundAsync(targetBlurAmount, targetBlurMaskAmount, blurDurationSeconds) ?? Task.CompletedTask;

    public Task UnblurBackgroundAsync(float durationSeconds) => _blur?.UnblurBackgroundAsync(durationSeconds) ?? Task.CompletedTask;

    public void ShowLoadingView() => _loadingView.ShowLoadingView();

    public void HideLoadingView() => _loadingView.HideLoadingView();
}
