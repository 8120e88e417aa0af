using Host.Audio;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// The challenge dialogs' sounds, synthesised. The board win dialog plays a stinger, a stage sweep and a reward chime
/// per stage (the names end in the stage won, 1 to 3, each a step brighter than the last); the rewards dialog's chest
/// uses the appear, idle, open, item and close sounds. They join the audio while a dialog that uses them is open.
/// </summary>
public static class OstrelsChallengeSounds
{
    public const string BUS = "SFX Global";
    public const string STINGER_PREFIX = "Audio_OstrelsChallenge_Stinger_";
    public const string STAGE_ANIMATION_PREFIX = "Audio_OstrelsChallenge_Stage_";
    public const string STAGE_REWARD_PREFIX = "Audio_OstrelsChallenge_StageReward_";
    public const string CHEST_APPEAR = "Audio_OstrelsChallenge_ChestAppear";
    public const string CHEST_IDLE = "Audio_OstrelsChallenge_ChestIdle";
    public const string CHEST_OPEN = "Audio_OstrelsChallenge_ChestOpen";
    public const string CHEST_ITEM = "Audio_OstrelsChallenge_ChestItem";
    public const string CHEST_LAST_ITEM = "Audio_OstrelsChallenge_ChestLastItem";
    public const string CHEST_CLOSE = "Audio_OstrelsChallenge_ChestClose";
    public const int STAGES = 3;

    public static List<SoundGroupDefinition> CreateGroups()
    {
        var groups = new List<SoundGroupDefinition>();
        for (var stage = 1; stage <= STAGES; stage++)
        {
            // A major third higher for every stage won, so the last win sounds the brightest.
            var lift = MathF.Pow(1.26f, stage - 1);
            groups.Add(Group(STINGER_PREFIX + stage, 1, 0f, Tone(Waveform.Triangle, 392f * lift, 587f * lift, 0.35f, 0.6f, Waveform.Sine, 784f * lift)));
            groups.Add(Group(STAGE_ANIMATION_PREFIX + stage, 2, 0.02f, Tone(Waveform.Sine, 300f * lift, 900f * lift, 0.3f, 0.45f, null, 0f)));
            groups.Add(Group(STAGE_REWARD_PREFIX + stage, 2, 0.03f, Tone(Waveform.Sine, 1047f * lift, 1047f * lift, 0.2f, 0.5f, Waveform.Triangle, 1568f * lift)));
        }
        groups.Add(Group(CHEST_APPEAR, 1, 0.02f, Tone(Waveform.Sine, 180f, 90f, 0.18f, 0.6f, null, 0f)));
        groups.Add(Group(CHEST_IDLE, 1, 0.05f, Tone(Waveform.Triangle, 660f, 700f, 0.1f, 0.2f, null, 0f)));
        groups.Add(Group(CHEST_OPEN, 1, 0.02f, Tone(Waveform.Square, 220f, 880f, 0.3f, 0.35f, Waveform.Sine, 1320f)));
        groups.Add(Group(CHEST_ITEM, 4, 0.06f, Tone(Waveform.Sine, 1319f, 1568f, 0.09f, 0.4f, null, 0f)));
        groups.Add(Group(CHEST_LAST_ITEM, 2, 0.02f, Tone(Waveform.Sine, 1568f, 2093f, 0.2f, 0.5f, Waveform.Triangle, 2637f)));
        groups.Add(Group(CHEST_CLOSE, 1, 0.03f, Tone(Waveform.Sine, 440f, 260f, 0.12f, 0.45f, null, 0f)));
        return groups;
    }

    private static SoundRecipe Tone(Waveform wave, float from, float to, float seconds, float gain, Waveform? sparkle, float sparkleFrequency)
    {
        var layers = new List<SoundLayer>
        {
            new() { Wave = wave, Frequency = from, FrequencyEnd = to, Duration = seconds, Attack = 0.003f, Decay = seconds * 0.9f, Sustain = 0f, Release = 0.01f, Volume = 0.6f },
        };
        if (sparkle is { } second)
        {
            layers.Add(new SoundLayer
            {
                Wave = second, Frequency = sparkleFrequency, Start = seconds * 0.5f, Duration = seconds, Attack = 0.002f, Decay = seconds * 0.9f, Sustain = 0f,
                Release = 0.01f, Volume = 0.3f,
            });
        }
        return new SoundRecipe { Gain = gain, Layers = layers };
    }

    private static SoundGroupDefinition Group(string name, int voices, float randomPitch, SoundRecipe recipe) => new()
    {
        Name = name,
        Bus = BUS,
        MaxVoices = voices,
        Variations = [new SoundVariationDefinition { Name = name + "_01", Recipe = recipe, RandomPitch = randomPitch }],
    };
}
