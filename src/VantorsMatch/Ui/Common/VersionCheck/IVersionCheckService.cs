namespace VantorsMatch.Ui.Common.VersionCheck;

public interface IVersionCheckService
{
    /// <summary>
    /// Offers the update dialog, and waits until it closes, when the app is at or above the backend's minimum version
    /// and below its latest one. Skipped while the player is not signed in or offline; a failed request ends it quietly.
    /// </summary>
    Task CheckIfUpdateAvailableAsync();
}
