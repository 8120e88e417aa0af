using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The authored values of the board elements' templates beyond the common tile settings: clip lengths, per-hp sound
/// and effect lists, queue pacing, tension thresholds and generator timings. Times are seconds; an element reads only
/// the values it uses.
/// </summary>
public sealed class ElementViewSettings
{
    /// <summary>How many hit points the template draws a look for (the idle and damage clips run 1 to this).</summary>
    public int HpLooks { get; set; } = 3;

    public float DamageClipSeconds { get; set; } = 0.3f;

    public float DestroyClipSeconds { get; set; } = 0.45f;

    /// <summary>Entry i is played by the hit that leaves i hp.</summary>
    public List<string> SoundsWhenDamaged { get; set; } = new();

    public List<EffectType> DamageEffects { get; set; } = new();

    /// <summary>Element4: entry hpAfter - 1 is the wait before the new hp's colour shows.</summary>
    public List<float> ChangeColorDelays { get; set; } = new();

    public float ShakeDuration { get; set; } = 0.3f;

    /// <summary>Element7: the least time between two shown hits.</summary>
    public float MinIntervalBetweenDamage { get; set; } = 0.05f;

    /// <summary>Element10: the time each queued hit takes.</summary>
    public float AnimationTimePerDamageStep { get; set; } = 0.5f;

    public float AnimationDestroyDelay { get; set; } = 0.3f;

    public string DamageStartSound { get; set; } = string.Empty;

    public string DamageLoopSound { get; set; } = string.Empty;

    public string DamageEndSound { get; set; } = string.Empty;

    public float LowToMediumTensionThreshold { get; set; } = 0.81f;

    public float MediumToHighTensionThreshold { get; set; } = 0.15f;

    public string SoundDamagedLow { get; set; } = string.Empty;

    public string SoundDamagedMedium { get; set; } = string.Empty;

    public string SoundDamagedHigh { get; set; } = string.Empty;

    public string SoundLowToMediumTension { get; set; } = string.Empty;

    public string SoundMediumToHighTension { get; set; } = string.Empty;

    /// <summary>Generators: the upper bound of the random wait before a generate clip.</summary>
    public float RandomMaxDelay { get; set; } = 0.3f;

    public float MaxClosedDelay { get; set; } = 1f;

    public float TimeBeforeFall { get; set; } = 1.2f;

    public float GenerateClipSeconds { get; set; } = 0.5f;

    public float CloseClipSeconds { get; set; } = 0.8f;

    public string SoundWhenClosed { get; set; } = string.Empty;

    public string SoundWhenClosed2 { get; set; } = string.Empty;

    /// <summary>Element6's bolt or Element20's cartridge: played when the generator goes back to idle.</summary>
    public string SoundWhenGeneratorCreates { get; set; } = string.Empty;

    public string FallSound { get; set; } = string.Empty;

    /// <summary>Element13: played as the drawing is redrawn after a hit, and once the level's intro ends.</summary>
    public string SoundWhenDrawing { get; set; } = string.Empty;

    /// <summary>The fly handler's wait from taking an item off its queue to spawning it.</summary>
    public float FlyDelay { get; set; } = 0.5f;

    public float MinTimeBetweenSpawns { get; set; } = 0.2f;

    public string SoundWhenLoading { get; set; } = string.Empty;

    public string SoundWhenSpinning { get; set; } = string.Empty;

    public string SoundWhenEjecting { get; set; } = string.Empty;

    public string SoundWhenClosing { get; set; } = string.Empty;

    /// <summary>Element22: from the last key's press to the panel's destroy clip.</summary>
    public float KeyPressToDestroyAnimationDelay { get; set; } = 0.25f;

    public List<string> DamageSounds { get; set; } = new();

    public string DestroySound { get; set; } = string.Empty;

    /// <summary>Element11: the snap of a piece opening its jaw.</summary>
    public string OpenJawSound { get; set; } = string.Empty;

    /// <summary>Element11: seconds between two jaw openings of one piece; the pieces of a platform are spread apart.</summary>
    public float OpenJawInterval { get; set; } = 4.5f;
}
