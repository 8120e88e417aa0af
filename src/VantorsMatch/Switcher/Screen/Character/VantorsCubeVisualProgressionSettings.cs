using Host.Audio;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// The authored values of the progress cube ("Switcher/Character/VantorsCubeVisualProgression.json"): the solving
/// pace, the presentation's timings and the twist sound with its synthesised group; defaults as constructed.
/// </summary>
public sealed class VantorsCubeVisualProgressionSettings
{
    public bool AutoSolve { get; set; }

    public int ScrambleMoves { get; set; } = 20;

    /// <summary>Seconds of one solving turn at speed 1.</summary>
    public float ScrambleTime { get; set; } = 0.2f;

    /// <summary>Seconds of the hands rig's counter-move at speed 1.</summary>
    public float CounterTime { get; set; } = 2f;

    /// <summary>Degrees of the rig's counter-move over the move's 0 to 1.</summary>
    public List<float[]> CounterAnimationCurve { get; set; } = [[0f, 0f], [0.2f, 8f], [1f, 0f]];

    public float AnimatorSpeed { get; set; } = 1f;

    public float SpeedIncreasePerMove { get; set; } = 0.15f;

    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Backlog above which the speed grows.</summary>
    public int SpeedIncreaseMoveThreshold { get; set; } = 5;

    public float FastLeftHandSpeedThreshold { get; set; } = 2f;

    public float MinSpeedToShowSpeedSolveAnim { get; set; } = 2f;

    public bool UseSpeedSolve { get; set; } = true;

    /// <summary>Backlog above which a speed solve may happen.</summary>
    public int ThresholdSpeedSolve { get; set; } = 2;

    public float SpeedSolveTime { get; set; } = 1f;

    /// <summary>The sound group of a solving turn; none when empty.</summary>
    public string TwistSound { get; set; } = string.Empty;

    /// <summary>The twist sound's group, synthesised when the character is built (left out when it has no name).</summary>
    public SoundGroupDefinition TwistSoundGroup { get; set; } = new();

    public float ShowHandsDelay { get; set; } = 0.1f;

    public float ExitDuration { get; set; } = 1.25f;

    public float ColorSideScaleDuration { get; set; } = 0.2f;

    /// <summary>The pop-in's ease over 0 to 1.</summary>
    public List<float[]> ColorSideScaleCurve { get; set; } = [[0f, 0f, 0f, 2.5f], [0.7f, 1.1f], [1f, 1f]];

    /// <summary>Particle colours by colour index, "#RRGGBB".</summary>
    public List<string> EffectColors { get; set; } = [];

    public bool PlayPfxForIntroExtraColors { get; set; }

    public float Amplitude { get; set; } = 5f;

    public float Frequency { get; set; } = 3f;

    public float Clamp { get; set; } = 2f;

    public float Smoothness { get; set; } = 0.5f;

    public bool UseWiggle { get; set; } = true;
}
