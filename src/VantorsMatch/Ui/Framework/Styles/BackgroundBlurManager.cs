using Host.Tweening;
using VantorsMatch.Ui.Framework.RenderFeatures.Blur;

namespace VantorsMatch.Ui.Framework.Styles;

/// <summary>
/// Animates the full-screen blur of the global post-processing volume behind the UI: the dialog tint, the hub's entry
/// and exit, the narrative dialog and the hub tutorials blur and unblur the world through it. A new blur or unblur
/// takes over from the amounts the last one reached.
/// </summary>
public sealed class BackgroundBlurManager
{
    public const int BLUR_TWEEN_ID = 9001;
    public const int BLUR_MASK_TWEEN_ID = 9002;
    public const string BLUR_SETTINGS_NOT_FOUND = "Blur settings not found in the provided volume profile.";

    private readonly BlurPostProcessingVolume _blurPostProcessingVolume;
    private readonly TweenRunner _tweens;
    private readonly float _originalBlurAmount;
    private readonly float _originalBlurMaskAmount;
    private Tween? _backgroundBlurTween;
    private Tween? _backgroundBlurMaskTween;
    private int _originalBlurPasses;

    public BackgroundBlurManager(PostProcessingVolumeManager volumeManager, TweenRunner tweens)
    {
        ArgumentNullException.ThrowIfNull(volumeManager);
        ArgumentNullException.ThrowIfNull(tweens);
        _blurPostProcessingVolume = volumeManager.Blur ?? throw new InvalidOperationException(BLUR_SETTINGS_NOT_FOUND);
        _tweens = tweens;
        _originalBlurAmount = _blurPostProcessingVolume.BlurAmount.Value;
        _originalBlurMaskAmount = _blurPostProcessingVolume.BlurMaskAmount.Value;
    }

    /// <summary>Ends when both the blur and its mask have reached their targets, or were taken over by a newer call.</summary>
    public Task BlurBackgroundAsync(float targetBlurAmount, float targetBlurMaskAmount, float blurDurationSeconds)
    {
        _backgroundBlurTween?.Kill();
        _backgroundBlurMaskTween?.Kill();
        var blur = _blurPostProcessingVolume.BlurAmount;
        var mask = _blurPostProcessingVolume.BlurMaskAmount;
        var blurTween = _tweens.To(() => blur.Value, value => blur.Value = value, targetBlurAmount, blurDurationSeconds).WithId(BLUR_TWEEN_ID);
        var maskTween = _tweens.To(() => mask.Value, value => mask.Value = value, targetBlurMaskAmount, blurDurationSeconds).WithId(BLUR_MASK_TWEEN_ID);
        _backgroundBlurTween = blurTween;
        _backgroundBlurMaskTween = maskTween;
        return UiTasks.WhenAll(blurTween.ToTask(), maskTween.ToTask());
    }

    /// <summary>Back to the amounts the volume had when the manager was built.</summary>
    public Task UnblurBackgroundAsync(float unblurDurationSeconds) =>
        BlurBackgroundAsync(_originalBlurAmount, _originalBlurMaskAmount, unblurDurationSeconds);

    public void SetOverrideBlurredState(int newValue)
    {
        var passes = _blurPostProcessingVolume.BlurPasses;
        _originalBlurPasses = passes.Value;
        passes.OverrideState = true;
        passes.Value = newValue;
    }

    public void RemoveOverriddenBlurredState()
    {
        var passes = _blurPostProcessingVolume.BlurPasses;
        passes.OverrideState = false;
        passes.Value = _originalBlurPasses;
    }
}
