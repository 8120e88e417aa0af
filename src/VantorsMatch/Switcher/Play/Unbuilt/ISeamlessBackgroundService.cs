namespace VantorsMatch.Switcher.Play.Unbuilt;

/// <summary>The picture that stays on screen while the game switches between the hub and the board.</summary>
public interface ISeamlessBackgroundService
{
    /// <summary>Shows the first background, before the very first level.</summary>
    void ShowFirstBackground();

    /// <summary>Switches the background to the board camera's space after the camera moved.</summary>
    void SetCameraSpace();
}
