namespace Host.Animation;

/// <summary>What a clip does past its end.</summary>
public enum WrapMode
{
    /// <summary>Plays once and stops, leaving the last pose.</summary>
    Once = 0,

    Loop = 1,

    /// <summary>Forth and back.</summary>
    PingPong = 2,

    /// <summary>Holds the last pose and keeps playing.</summary>
    ClampForever = 3,
}
