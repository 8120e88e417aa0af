using SharedModel.Levels;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>The board's music.</summary>
public interface IMusicController
{
    /// <summary>Plays one of the difficulty's music groups, never the one played last in this board scene.</summary>
    void PlayMusicForCurrentLevel(SwitcherLevelDifficulty difficulty);

    /// <summary>
    /// Picks and makes the music the next level start of the difficulty plays, without playing it; its clip is
    /// synthesised on a worker, and the task ends once the group is in the audio.
    /// </summary>
    Task PrepareMusicForLevelAsync(SwitcherLevelDifficulty difficulty, CancellationToken cancellationToken);

    void PlayStinger(string soundGroupName, float crossFade);
}
