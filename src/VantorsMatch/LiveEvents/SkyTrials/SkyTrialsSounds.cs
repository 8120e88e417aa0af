using Host.Audio;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>
/// The race dialogs' sounds, synthesised: play (a rising bright chime), close (a soft low tap) and the finding-players
/// counter's tick (a very short high blip, quiet enough to run at every step of the count). They join the audio while
/// a dialog that uses them is open.
/// </summary>
public static class SkyTrialsSounds
{
    public const string BUS = "SFX Global";
    public const string PLAY = "Audio_SkyTrials_Play";
    public const string CLOSE = "Audio_SkyTrials_Close";
    public const string FINDING_PLAYERS = "Audio_SkyTrials_FindingPlayers";

    public static List<SoundGroupDefinition> CreateGroups() =>
    [
        Group(PLAY, 2, 0.02f, new SoundRecipe
        {
            Gain = 0.55f,
            Layers =
            [
                new SoundLayer { Wave = Waveform.Sine, Frequency = 784f, FrequencyEnd = 1175f, Duration = 0.12f, Attack = 0.002f, Decay = 0.11f, Sustain = 0f, Release = 0.01f, Volume = 0.6f },
                new SoundLayer { Wave = Waveform.Triangle, Frequency = 1568f, Start = 0.08f, Duration = 0.18f, Attack = 0.002f, Decay = 0.17f, Sustain = 0f, Release = 0.01f, Volume = 0.35f },
            ],
        }),
        Group(CLOSE, 2, 0.03f, new SoundRecipe
        {
            Gain = 0.5f,
            Layers =
            [
                new SoundLayer { Wave = Waveform.Sine, Frequency = 520f, FrequencyEnd = 380f, Duration = 0.08f, Attack = 0.001f, Decay = 0.075f, Sustain = 0f, Release = 0.004f, Volume = 0.6f },
            ],
        }),
        Group(FINDING_PLAYERS, 4, 0.06f, new SoundRecipe
        {
            Gain = 0.3f,
            Layers =
            [
                new SoundLayer { Wave = Waveform.Square, Frequency = 1760f, Duration = 0.025f, Attack = 0.0005f, Decay = 0.024f, Sustain = 0f, Release = 0.0005f, Duty = 0.25f, Volume = 0.35f },
            ],
        }),
    ];

    private static SoundGroupDefinition Group(string name, int voices, float randomPitch, SoundRecipe recipe) => new()
    {
        Name = name,
        Bus = BUS,
        MaxVoices = voices,
        Variations = [new SoundVariationDefinition { Name = name + "_01", Recipe = recipe, RandomPitch = randomPitch }],
    };
}
