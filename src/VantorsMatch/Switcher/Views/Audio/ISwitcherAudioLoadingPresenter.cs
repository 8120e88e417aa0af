using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>Loads the sound groups a level needs and lets them go at its end.</summary>
public interface ISwitcherAudioLoadingPresenter
{
    /// <summary>Loads the families of these tile looks, then rescans the player.</summary>
    Task LoadAllAudio(IReadOnlySet<TileViewType> tileViewTypes, CancellationToken cancellationToken);

    /// <summary>Releases every loaded template and rescans the player; completes at once.</summary>
    Task UnloadAllAudio();

    /// <summary>Loads the challenge family for a challenge progression, nothing otherwise.</summary>
    Task LoadAudio(int progressionId, CancellationToken cancellationToken);
}
