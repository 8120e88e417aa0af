using System.Numerics;
using SharedModel.Grid;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>
/// The board's sound player: every request is queued and played on the next frame, positional ones placed across the
/// board by their group's settings. Positions are view positions.
/// </summary>
public interface ISwitcherAudioPlayer
{
    /// <summary>Rebuilds the map of group names to their placement settings from the groups present.</summary>
    void Initialize();

    /// <summary>Records the board's extent, in cells.</summary>
    void InitBoard(Point size);

    void Play(string name);

    void PlayAtPos(string name, Vector3 position);

    void PlayVariationAtPos(string name, Vector3 position, string variationName);

    /// <summary>A positional sound on an anchor of its own; the handle is made and returned at once.</summary>
    SwitcherAudioHandle PlaySoundAtPositionWithHandle(string name, Vector3 position, string? variationName);
}
