namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>Instantiates the board's sound-group templates by key and lets them go.</summary>
public interface ISwitcherAudioLoadingView
{
    /// <summary>Starts instantiating each template and waits for every one it holds, earlier ones included.</summary>
    Task LoadAudio(IEnumerable<string> templateKeys, CancellationToken cancellationToken);

    /// <summary>Destroys every instance it holds and releases their templates.</summary>
    void ReleaseAudio();

    ISwitcherAudioData GetSwitcherAudioData();
}
