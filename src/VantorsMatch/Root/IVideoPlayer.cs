namespace VantorsMatch.Root;

/// <summary>A player of the intro: it reports its start, the end of the clip and an error, as a video player does.</summary>
public interface IVideoPlayer
{
    event Action? Started;

    event Action? LoopPointReached;

    /// <summary>Argument: the player's message.</summary>
    event Action<string>? ErrorReceived;

    void Play();
}
