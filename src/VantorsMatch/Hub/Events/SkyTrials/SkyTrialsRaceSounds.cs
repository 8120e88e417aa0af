using Host.Audio;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>
/// The race scene's sounds, synthesised: the dialog's entrance whoosh, the chest landing, the jumps (the player's a
/// bright hop, the opponents' softer, the last one to the goal a fanfare), the falls, the platform's crack and the
/// goal's success chime. They join the audio while the race is open.
/// </summary>
public static class SkyTrialsRaceSounds
{
    public const string BUS = "SFX Global";
    public const string TRANSITION_ENTER = "Audio_SkyTrials_Enter";
    public const string CHEST_APPEAR = "Audio_SkyTrials_ChestAppear";
    public const string PLAYER_JUMP = "Audio_SkyTrials_PlayerJump";
    public const string OPPONENT_JUMP = "Audio_SkyTrials_OpponentJump";
    public const string PLAYER_FAIL = "Audio_SkyTrials_PlayerFail";
    public const string OPPONENT_FAIL = "Audio_SkyTrials_OpponentFail";
    public const string PLAYER_JUMP_FINAL = "Audio_SkyTrials_PlayerJumpFinal";
    public const string PLATFORM_SHOOT = "Audio_SkyTrials_PlatformShoot";
    public const string SUCCESS = "Audio_SkyTrials_Success";

    /// <summary>The dialog's own: its entrance and the chest's landing.</summary>
    public static List<SoundGroupDefinition> CreateDialogGroups() =>
    [
        Group(TRANSITION_ENTER, 1, 0f, 0.4f, Layer(Waveform.Noise, 300f, 1200f, 0.35f, 0.5f), Layer(Waveform.Sine, 220f, 440f, 0.35f, 0.3f)),
        Group(CHEST_APPEAR, 1, 0.02f, 0.55f, Layer(Waveform.Sine, 140f, 70f, 0.18f, 0.7f), Layer(Waveform.Noise, 900f, 400f, 0.1f, 0.3f)),
    ];

    /// <summary>The scene's: its animation can outlast the dialog's fade-out, so the scene holds them.</summary>
    public static List<SoundGroupDefinition> CreateSceneGroups() =>
    [
        Group(PLAYER_JUMP, 2, 0.03f, 0.5f, Layer(Waveform.Square, 440f, 880f, 0.12f, 0.4f)),
        Group(OPPONENT_JUMP, 6, 0.08f, 0.25f, Layer(Waveform.Triangle, 520f, 940f, 0.08f, 0.4f)),
        Group(PLAYER_FAIL, 1, 0f, 0.5f, Layer(Waveform.Sawtooth, 520f, 110f, 0.6f, 0.45f)),
        Group(OPPONENT_FAIL, 4, 0.08f, 0.22f, Layer(Waveform.Triangle, 640f, 200f, 0.3f, 0.4f)),
        Group(PLAYER_JUMP_FINAL, 1, 0f, 0.55f, Layer(Waveform.Square, 523f, 1046f, 0.14f, 0.4f), Layer(Waveform.Sine, 1318f, 1568f, 0.3f, 0.35f, 0.12f)),
        Group(PLATFORM_SHOOT, 2, 0.05f, 0.5f, Layer(Waveform.Noise, 2400f, 300f, 0.25f, 0.6f), Layer(Waveform.Sine, 90f, 50f, 0.3f, 0.5f)),
        Group(SUCCESS, 1, 0f, 0.55f, Layer(Waveform.Sine, 784f, 784f, 0.15f, 0.4f), Layer(Waveform.Sine, 988f, 988f, 0.15f, 0.4f, 0.12f),
            Layer(Waveform.Sine, 1175f, 1175f, 0.4f, 0.45f, 0.24f)),
    ];

    private static SoundLayer Layer(Waveform wave, float from, float to, float duration, float volume, float start = 0f) => new()
    {
        Wave = wave,
        Frequency = from,
        FrequencyEnd = to,
        Start = start,
        Duration = duration,
        Attack = 0.003f,
        Decay = duration * 0.9f,
        Sustain = 0f,
        Release = duration * 0.1f,
        Volume = volume,
    };

    private static SoundGroupDefinition Group(string name, int voices, float randomPitch, float gain, params SoundLayer[] layers) => new()
    {
        Name = name,
        Bus = BUS,
        MaxVoices = voices,
        Variations = [new SoundVariationDefinition { Name = name + "_01", Recipe = new SoundRecipe { Gain = gain, Layers = [.. layers] }, RandomPitch = randomPitch }],
    };
}
