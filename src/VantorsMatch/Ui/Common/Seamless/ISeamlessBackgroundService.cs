namespace VantorsMatch.Ui.Common.Seamless;

/// <summary>The full-screen picture that hides the switch between the hub and the board.</summary>
public interface ISeamlessBackgroundService
{
    /// <summary>Shows the first, static background (the board's, while its scene loads).</summary>
    void ShowFirstBackground();

    /// <summary>Freezes what the main camera sees now into the background and shows it.</summary>
    void UpdateImage();

    /// <summary>The background draws over every camera's picture.</summary>
    void SetOverlay();

    /// <summary>The background is drawn by the main camera, behind what it sees.</summary>
    void SetCameraSpace();

    /// <summary>Fades the shown background out; ends when it has faded.</summary>
    Task HideImage();
}
