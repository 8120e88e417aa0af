using Host.Audio;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>
/// One sound-group template of the board (design data): the group as the audio makes it, and how its sounds are
/// placed across the board. Its instance is an object named after the group, whose groups join the audio while it
/// lives.
/// </summary>
public sealed class SwitcherAudioGroupTemplate
{
    /// <summary>The asset key the loading view instantiates it by.</summary>
    public string Key { get; set; } = string.Empty;

    public SoundGroupDefinition Group { get; set; } = new();

    public KeyframeCurve DistanceX { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public float DistanceXMultiplier { get; set; } = 1f;

    public KeyframeCurve DistanceY { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public float DistanceYMultiplier { get; set; }

    public float PitchChangeAtTop { get; set; }

    public float PitchChangeAtBottom { get; set; }

    public GameObjectTemplate CreateTemplate() => new(Group.Name, root =>
    {
        root.AddComponent<DynamicSoundGroups>(groups => groups.Groups = [Group]);
        root.AddComponent<SwitcherAudioGroup>(settings =>
        {
            settings.DistanceX = DistanceX;
            settings.DistanceXMultiplier = DistanceXMultiplier;
            settings.DistanceY = DistanceY;
            settings.DistanceYMultiplier = DistanceYMultiplier;
            settings.PitchChangeAtTop = PitchChangeAtTop;
            settings.PitchChangeAtBottom = PitchChangeAtBottom;
        });
    });
}
