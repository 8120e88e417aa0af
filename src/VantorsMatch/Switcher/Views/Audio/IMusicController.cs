using SharedModel.Levels;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>The board's music.</summary>
public interface IMusicController
{
    /// <summary>Plays one of the difficulty's music groups, never the one played last in this board scene.</summary>
    void PlayMusicForCurrentLevel(SwitcherLevelDifficulty difficulty);

    /// <summary>Picks and makes the music the next level start of the difficulty plays, without playing it.</summary>
    void PrepareMusicForLevel(SwitcherLevelDifficulty difficulty);

    void PlayStinger(string soundGroupName, float crossFade);
}
