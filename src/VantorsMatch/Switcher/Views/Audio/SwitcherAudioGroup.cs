using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>
/// Sits beside a sound-group template's groups: how a sound of the group is placed across the board. The horizontal
/// distance from the board's centre (0 at the centre, 1 at an edge) gives a stereo offset; the height (0 at the
/// bottom edge, 1 at the top) a vertical offset and, when the pitch values are not both 0, a pitch offset.
/// </summary>
public sealed class SwitcherAudioGroup : Component
{
    public KeyframeCurve DistanceX { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public float DistanceXMultiplier { get; set; } = 1f;

    public KeyframeCurve DistanceY { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public float DistanceYMultiplier { get; set; }

    public float PitchChangeAtTop { get; set; }

    public float PitchChangeAtBottom { get; set; }
}
