namespace Host.Particles;

/// <summary>What a system does once it has stopped and its last particle has died.</summary>
public enum ParticleStopAction
{
    None = 0,

    /// <summary>Deactivates its object (a pooled effect returns itself this way).</summary>
    Disable = 1,

    Destroy = 2,

    /// <summary>Only raises <see cref="ParticleSystem.Stopped"/> (which is raised in every case).</summary>
    Callback = 3,
}
