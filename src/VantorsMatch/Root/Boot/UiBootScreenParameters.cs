namespace VantorsMatch.Root.Boot;

/// <summary>
/// The boot screen's progress, reported by code that holds no reference to the screen. Updates made before the
/// screen listens reach nobody; only the last text and progress are kept.
/// </summary>
public sealed class UiBootScreenParameters
{
    public float CurrentProgress { get; private set; }

    public string CurrentText { get; private set; } = string.Empty;

    /// <summary>Arguments: text, progress.</summary>
    public event Action<string, float>? ProgressUpdated;

    public event Action<string>? AppVersionUpdated;

    public event Action<string>? PlayerIdUpdated;

    public void UpdateTextAndProgress(string text, float progress)
    {
        CurrentText = text;
        CurrentProgress = progress;
        ProgressUpdated?.Invoke(text, progress);
    }

    public void UpdateText(string text)
    {
        CurrentText = text;
        ProgressUpdated?.Invoke(text, CurrentProgress);
    }

    public void UpdateProgress(float progress)
    {
        CurrentProgress = progress;
        ProgressUpdated?.Invoke(CurrentText, progress);
    }

    public void SetAppVersion(string text) => AppVersionUpdated?.Invoke(text);

    public void SetPlayerId(string text) => PlayerIdUpdated?.Invoke(text);
}
