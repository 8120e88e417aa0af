namespace VantorsMatch.Hub.World;

/// <summary>
/// What the hub asks of the presentation around it as it comes and goes: the seamless background's still of the last
/// frame, the background blur, the main camera's renderer and the loading view. It is the seam to the common
/// presentation and the UI framework: each member stands for one of their operations, and the hub takes their
/// services in its place as they land.
/// </summary>
public interface IHubBackdrop
{
    /// <summary>Freezes the main camera's last frame into the seamless background (its UpdateImage).</summary>
    void UpdateBackgroundImage();

    /// <summary>Fades the seamless background's picture out (its HideImage).</summary>
    Task HideBackgroundImage();

    /// <summary>The main camera draws with the hub's renderer (the renderer data Meta).</summary>
    void SelectMetaRenderer();

    /// <summary>Sets the blur's pass count, remembering the one it had.</summary>
    void SetOverrideBlurredState(int passes);

    /// <summary>Gives the blur back the pass count it had.</summary>
    void RemoveOverriddenBlurredState();

    Task BlurBackgroundAsync(float targetBlurAmount, float targetBlurMaskAmount, float blurDurationSeconds);

    Task UnblurBackgroundAsync(float durationSeconds);

    void ShowLoadingView();

    void HideLoadingView();
}
