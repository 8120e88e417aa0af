/*
 * Defines the building sounds as synthesis recipes. CreateGroups returns a new list on each call,
 * which the effects handler gives to a component on its own scene object; from then on the sounds
 * are played by the group names declared here.
 */
using Host.Audio;

namespace VantorsMatch.Hub.World.Building;

/// <summary>
/// The sounds of building, synthesised: a card turning full over its plot (a soft two-note chime), a decoration
/// popping in (a short wooden pluck with a little air) and the not-enough-scrap dialog (a falling, muted "uh-oh").
/// They join the audio while the hub lives.
/// </summary>
public static class BuildingSounds
{
    public const string BUS = "SFX Hub";
    /// <summary>
    /// These names are the keys passed to the sound player, so a group and its callers must share
    /// the constant. CARD is also the build card's default sound.
    /// </summary>
    public const string CARD = "Audio_Hub_BuildCard";
    public const string REVEAL = "Audio_Hub_DecorationReveal";
    public const string NOT_ENOUGH_SCRAP = "Audio_Hub_NotEnoughScrap";

    /// <summary>
    /// Start offsets shape the sounds. In CARD the second note enters at 0.06 while the first lasts
    /// until 0.09, so the two overlap. In NOT_ENOUGH_SCRAP the first note ends at 0.14 and the
    /// second starts at 0.16, so a short gap parts them.
    /// </summary>
    public static List<SoundGroupDefinition> CreateGroups() =>
    [
        Group(CARD, 3, 0.03f, new SoundRecipe
        {
            Gain = 0.55f,
            Layers =
            [
                new SoundLayer { Wave = Waveform.Sine, Frequency = 1046.5f, Duration = 0.09f, Attack = 0.002f, Decay = 0.08f, Sustain = 0f, Release = 0.01f, Volume = 0.6f },
                new SoundLayer { Wave = Waveform.Sine, Frequency = 1568f, Start = 0.06f, Duration = 0.16f, Attack = 0.002f, Decay = 0.15f, Sustain = 0f, Release = 0.01f, Volume = 0.5f },
                new SoundLayer { Wave = Waveform.Triangle, Frequency = 3136f, Start = 0.06f, Duration = 0.05f, Attack = 0.001f, Decay = 0.045f, Sustain = 0f, Release = 0.004f, Volume = 0.12f },
            ],
        }),
        Group(REVEAL, 6, 0.08f, new SoundRecipe
        {
            Gain = 0.6f,
            Layers =
            [
                new SoundLayer { Wave = Waveform.Triangle, Frequency = 520f, FrequencyEnd = 780f, Duration = 0.07f, Attack = 0.001f, Decay = 0.065f, Sustain = 0f, Release = 0.004f, Volume = 0.7f },
                new SoundLayer { Wave = Waveform.Noise, Frequency = 5000f, Duration = 0.03f, Attack = 0.0005f, Decay = 0.028f, Sustain = 0f, Release = 0.002f, Volume = 0.18f },
            ],
        }),
        Group(NOT_ENOUGH_SCRAP, 1, 0f, new SoundRecipe
        {
            Gain = 0.6f,
            LowPass = 2400f,
            Layers =
            [
                new SoundLayer { Wave = Waveform.Square, Frequency = 392f, Duration = 0.14f, Attack = 0.004f, Decay = 0.05f, Sustain = 0.6f, Release = 0.03f, Duty = 0.3f, Volume = 0.35f },
                new SoundLayer { Wave = Waveform.Square, Frequency = 311f, FrequencyEnd = 262f, Start = 0.16f, Duration = 0.26f, Attack = 0.004f, Decay = 0.1f, Sustain = 0.5f, Release = 0.08f, Duty = 0.3f, Volume = 0.35f },
            ],
        }),
    ];

    /// <summary>
    /// Wraps one recipe as a group with a single variation, named after the group: CARD gives
    /// "Audio_Hub_BuildCard_01". Repeats therefore differ only by the random pitch, and a
    /// randomPitch of 0 adds no variation.
    /// </summary>
    private static SoundGroupDefinition Group(string name, int voices, float randomPitch, SoundRecipe recipe) => new()
    {
        Name = name,
        Bus = BUS,
        MaxVoices = voices,
        Variations = [new SoundVariationDefinition { Name = name + "_01", Recipe = recipe, RandomPitch = randomPitch }],
    };
}
