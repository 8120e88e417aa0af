namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The reward dialog's sounds: the stinger and its effect as the presentation starts, the end sound as the board is left.</summary>
public interface IUiRewardDialogAudio
{
    void PlayStinger();

    void PlayStingerSFX();

    void PlayEndSound();
}
