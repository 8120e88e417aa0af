using VantorsMatch.Ui.Common.RenderFeatures;
using VantorsMatch.Ui.Common.Seamless;

namespace VantorsMatch.Hub.World;

/// <summary>
/// The hub's backdrop over the common presentation: the seamless background's still and overlay and the main camera's
/// renderer. The background blur and the loading view belong to the UI framework and are not built yet, so those
/// steps complete at once and the world simply appears and goes.
/// </summary>
public sealed class HubBackdrop : IHubBackdrop
{
    private readonly ISeamlessBackgroundService _seamlessBackground;
    private readonly RendererDataManager _renderers;

    public HubBackdrop(ISeamlessBackgroundService seamlessBackground, RendererDataManager renderers)
    {
        _seamlessBackground = seamlessBackground;
        _renderers = renderers;
    }

    public void UpdateBackgroundImage() => _seamlessBackground.UpdateImage();

    public Task HideBackgroundImage() => _seamlessBackground.HideImage();

    public void SelectMetaRenderer() => _renderers.SetCameraRendererDataIndex(CameraRendererDataType.Meta);

    public void SetOverrideBlurredState(int passes)
    {
    }

    public void RemoveOverriddenBlurredState()
    {
    }

    public Task BlurBackgroundAsync(float targetBlurAmount, float targetBlurMaskAmount, float blurDurationSeconds) => Task.CompletedTask;

    public Task UnblurBackgroundAsync(float durationSeconds) => Task.CompletedTask;

    public void ShowLoadingView()
    {
    }

    public void HideLoadingView()
    {
    }
}
