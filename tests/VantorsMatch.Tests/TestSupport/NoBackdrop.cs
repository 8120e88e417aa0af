/*
 * Lets hub code run with no picture behind it: the void steps do nothing and the tasks returned
 * are already completed, so awaiting one continues without yielding.
 */
using VantorsMatch.Hub.World;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A hub backdrop whose every step is done at once.</summary>
internal sealed class NoBackdrop : IHubBackdrop
{
    public void SetBackgroundOverlay()
    {
    }

    public void UpdateBackgroundImage()
    {
    }

    public Task HideBackgroundImage() => Task.CompletedTask;

    public void SelectMetaRenderer()
    {
    }

    public void SetOverrideBlurredState(int passes)
    {
    }

    public void RemoveOverriddenBlurredState()
    {
    }

    /// <summary>
    /// The duration is ignored: a blur asked to take 2 seconds has ended when the call returns.
    /// </summary>
    public Task BlurBackgroundAsync(float targetBlurAmount, float targetBlurMaskAmount, float blurDurationSeconds) => Task.CompletedTask;

    public Task UnblurBackgroundAsync(float durationSeconds) => Task.CompletedTask;

    public void ShowLoadingView()
    {
    }

    public void HideLoadingView()
    {
    }
}
