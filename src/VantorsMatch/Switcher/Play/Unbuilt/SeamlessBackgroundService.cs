namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>No seamless background exists yet (it comes with the render textures): showing it and moving it do nothing.</summary>
public sealed class SeamlessBackgroundService : ISeamlessBackgroundService
{
    public void ShowFirstBackground()
    {
    }

    public void SetCameraSpace()
    {
    }
}
