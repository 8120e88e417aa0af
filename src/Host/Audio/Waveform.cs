namespace Host.Audio;

/// <summary>The shape of a synthesised tone.</summary>
public enum Waveform
{
    Sine = 0,
    Square = 1,
    Triangle = 2,
    Sawtooth = 3,

    /// <summary>White noise; the layer's frequency sets how often a new random value is drawn.</summary>
    Noise = 4,
}
